namespace Lorvane.Game.Screens;

// The list of what the unit can do: headings, boards and the line under a heading with nothing below it, taken from three pools,
// so that paging through units makes no new boards once the pools are large enough. Each piece goes to the end of the list as
// it is taken, so the list reads in the order it was filled whatever the unit before left in the pools.
public sealed partial class CharaCommonStatusListUISet
{
    private readonly List<CharaInfoStatusSkillBoardTitleUISet> _skillCategoryUISetList = [];
    private readonly List<CharaInfoStatusSkillBoardUISet> _skillBoardUISetList = [];
    private readonly List<CharaInfoStatusSkillBoardTitleUISet> _noneLineUISetList = [];

    [Stored]
    public CharaInfoStatusSkillBoardTitleUISet? _abilityList_PartsCategory { get; set; }

    [Stored]
    public CharaInfoStatusSkillBoardUISet? _abilityList_PartsBoard { get; set; }

    /// <summary>The line that says a heading has nothing under it yet; without one, such a heading stands alone.</summary>
    [Stored]
    public CharaInfoStatusSkillBoardTitleUISet? _abilityList_PartsNone { get; set; }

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

        if (_abilityList_PartsNone.OrNull() is { } none)
        {
            none.SceneObject.SetActive(false);
            _noneLineUISetList.Insert(0, none);
        }
    }

    public void addAbilityBoardCategory(DataRecordAbility.eASDispCategory category)
    {
        if (_skillCategoryUISetList.Count == 0)
            return;

        takeLast(_skillCategoryUISetList).setTitle(AbilityUtility.getCategoryMessageText(category));
    }

    /// <summary>Under a heading with nothing in it: a line that says so, which the template words.</summary>
    public void addAbilityNone()
    {
        if (_noneLineUISetList.Count > 0)
            takeLast(_noneLineUISetList);
    }

    public void addAbilityBoard(string name, IAbilitySkillBase asData, string description, string? ctText)
    {
        if (_skillBoardUISetList.Count == 0)
            return;

        var board = takeLast(_skillBoardUISetList);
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
        foreach (var none in _noneLineUISetList)
            none.SceneObject.SetActive(value);
    }

    private static T takeLast<T>(List<T> pool)
        where T : Component
    {
        var taken = FwEngineObj.useGameObj(pool, isCopySrcUse: true);
        taken.Transform.MoveToLast();
        return taken;
    }

    public void ResetVisibleAbilityList() => SetActiveAbilityListItems(false);
}
