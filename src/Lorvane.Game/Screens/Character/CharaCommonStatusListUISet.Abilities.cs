using Lorvane.Game.Network;
using Lorvane.Game.UI;

namespace Lorvane.Game.Screens;

// The list of what the unit can do: headings and boards taken from two pools, so that paging through units makes no new boards
// once the pools are large enough.
public sealed partial class CharaCommonStatusListUISet
{
    private readonly List<CharaInfoStatusSkillBoardTitleUISet> _skillCategoryUISetList = [];
    private readonly List<CharaInfoStatusSkillBoardUISet> _skillBoardUISetList = [];

    [Stored]
    public CharaInfoStatusSkillBoardTitleUISet? _abilityList_PartsCategory { get; set; }

    [Stored]
    public CharaInfoStatusSkillBoardUISet? _abilityList_PartsBoard { get; set; }

    public IReadOnlyList<CharaInfoStatusSkillBoardTitleUISet> skillCategoryUISetList => _skillCategoryUISetList;

    public IReadOnlyList<CharaInfoStatusSkillBoardUISet> skillBoardUISetList => _skillBoardUISetList;

    protected override void processAwake()
    {
        base.processAwake();
        if (_abilityList_PartsCategory.OrNull() is { } title)
        {
            title.SceneObject.SetActive(false);
            _skillCategoryUISetList.Insert(0, title);
        }

        if (_abilityList_PartsBoard.OrNull() is { } board)
        {
            board.SceneObject.SetActive(false);
            _skillBoardUISetList.Insert(0, board);
        }
    }

    public void addAbilityBoardCategory(DataRecordAbility.eASDispCategory category)
    {
        if (_skillCategoryUISetList.Count == 0)
            return;

        FwEngineObj.useGameObj(_skillCategoryUISetList, isCopySrcUse: true).setTitle(AbilityUtility.getCategoryMessageText(category));
    }

    public void addAbilityBoard(string name, IAbilitySkillBase asData, string description, string? ctText)
    {
        if (_skillBoardUISetList.Count == 0)
            return;

        var board = FwEngineObj.useGameObj(_skillBoardUISetList, isCopySrcUse: true);
        if (ctText != null)
            board.setInfo_skill(name, asData, description, ctText);
        else
            board.setInfo(name, asData, description);
        board.setLockInfo(asData);
    }

    public void SetActiveAbilityListItems(bool value)
    {
        foreach (var title in _skillCategoryUISetList)
            title.SceneObject.SetActive(value);
        foreach (var board in _skillBoardUISetList)
            board.SceneObject.SetActive(value);
    }

    public void ResetVisibleAbilityList() => SetActiveAbilityListItems(false);
}
