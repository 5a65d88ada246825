using Status = Lorvane.Game.Screens.ReinforceResultDialog.eBeforeAfterStatus;

namespace Lorvane.Game.Screens;

/// <summary>
/// What the preview and the result of a growth share: a row for each figure, and a list of skill and ability boards, before and
/// after, under a title for each kind. The boards are copies of hidden templates.
/// </summary>
public abstract class BaseReinforceDialogUIController : CommonDialogUIControllerBase
{
    public enum eParameterColor
    {
        Normal = 0,
        AddValue = 1,
    }

    [Stored]
    public Dictionary<eParameterColor, Color> _parameterColorDic { get; set; } = [];

    [Stored]
    public RResult_BeforeAfterRarityUISet? _beforeAfterRarityUISet { get; set; }

    [Stored]
    public RResult_BeforeAfterNumberUISet? _beforeAfterLvUISet { get; set; }

    [Stored]
    public RResult_BeforeAfterNumberUISet? _beforeAfterCubeSlotUISet { get; set; }

    [Stored]
    public RResult_BeforeAfterNumberUISet? _beforeAfterParamHP_UISet { get; set; }

    [Stored]
    public RResult_BeforeAfterNumberUISet? _beforeAfterParamShotAtk_UISet { get; set; }

    [Stored]
    public RResult_BeforeAfterNumberUISet? _beforeAfterParamSkillAtk_UISet { get; set; }

    [Stored]
    public CharaInfoStatusSkillBoardTitleUISet? _abilityList_PartsCategory { get; set; }

    [Stored]
    public RResult_BeforeAfterAbilityUISet? _abilityList_PartsBeforeAfter { get; set; }

    /// <summary>The column of figure rows, which the window fits to the rows that show.</summary>
    [Stored]
    public RectTransform? _statusRows { get; set; }

    public List<CharaInfoStatusSkillBoardTitleUISet> _skillBoardTitleUISetList { get; } = [];

    public List<RResult_BeforeAfterAbilityUISet> _skillBeforeAfterBoardUISetList { get; } = [];

    public RResult_BeforeAfterRarityUISet? beforeAfterRarityUISet => _beforeAfterRarityUISet.OrNull();

    public RResult_BeforeAfterNumberUISet? beforeAfterLvUISet => _beforeAfterLvUISet.OrNull();

    public RResult_BeforeAfterNumberUISet? beforeAfterCubeSlotUISet => _beforeAfterCubeSlotUISet.OrNull();

    public RResult_BeforeAfterNumberUISet? beforeAfterParamHP_UISet => _beforeAfterParamHP_UISet.OrNull();

    public RResult_BeforeAfterNumberUISet? beforeAfterParamShotAtk_UISet => _beforeAfterParamShotAtk_UISet.OrNull();

    public RResult_BeforeAfterNumberUISet? beforeAfterParamSkillAtk_UISet => _beforeAfterParamSkillAtk_UISet.OrNull();

    public virtual void setBeforeAfterStatus(Status type, uint before, uint after)
    {
        if (type == Status.Rarity)
            beforeAfterRarityUISet?.setInfo(message(ML.home.charaInfo.BEFORE_AFTER_TITLE_RARITY), before, after);
        else if (numberRowOf(type) is var (row, title))
            setNumber(row, title, before, after);
    }

    // Each figure but the rarity is a number row under its own title.
    private (RResult_BeforeAfterNumberUISet? row, ulong title)? numberRowOf(Status type) => type switch
    {
        Status.Lv => (beforeAfterLvUISet, ML.home.charaInfo.BEFORE_AFTER_TITLE_LV),
        Status.CubeSlot => (beforeAfterCubeSlotUISet, ML.home.charaInfo.BEFORE_AFTER_TITLE_CUBE_SLOT),
        Status.HP => (beforeAfterParamHP_UISet, ML.home.common.PARAM_HP),
        Status.ShotAtk => (beforeAfterParamShotAtk_UISet, ML.home.common.PARAM_ATK_SHOT),
        Status.SkillAtk => (beforeAfterParamSkillAtk_UISet, ML.home.common.PARAM_ATK_SKIL),
        _ => null,
    };

    /// <summary>A ship's growth has no figures of its own to show, so the figure rows that the data lacks stay out.</summary>
    public void showParameterRowsOf(IEnumerable<Status> rows)
    {
        var shown = rows.ToHashSet();
        beforeAfterParamHP_UISet.OrNull()?.SceneObject.SetActive(shown.Contains(Status.HP));
        beforeAfterParamShotAtk_UISet.OrNull()?.SceneObject.SetActive(shown.Contains(Status.ShotAtk));
        beforeAfterParamSkillAtk_UISet.OrNull()?.SceneObject.SetActive(shown.Contains(Status.SkillAtk));
    }

    public void addBeforeAfterSkillAbityCategory(DataRecordAbility.eASDispCategory category) =>
        FwEngineObj.useGameObj(_skillBoardTitleUISetList).setTitle(AbilityUtility.getCategoryMessageText(category));

    public void addBeforeAfterSkillAbity(IAbilitySkillBase before, IAbilitySkillBase after) =>
        FwEngineObj.useGameObj(_skillBeforeAfterBoardUISetList).setInfo(before, after);

    /// <summary>The skill rows in groups by kind, the groups in the order of their first members.</summary>
    public void addBeforeAfterSkillRows(IEnumerable<ReinforceResultDialog.OpenData.BeforeAfterSkillData> pairs)
    {
        foreach (var group in pairs.GroupBy(pair => pair.before.asDispCategory))
        {
            addBeforeAfterSkillAbityCategory(group.Key);
            foreach (var pair in group)
                addBeforeAfterSkillAbity(pair.before, pair.after);
        }
    }

    protected virtual void subAwake()
    {
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        subAwake();
        if (_abilityList_PartsCategory.OrNull() is { } title)
        {
            _skillBoardTitleUISetList.Insert(0, title);
            title.SceneObject.SetActive(false);
        }

        if (_abilityList_PartsBeforeAfter.OrNull() is { } pair)
        {
            _skillBeforeAfterBoardUISetList.Insert(0, pair);
            pair.SceneObject.SetActive(false);
        }
    }

    /// <summary>The column of figure rows and the height of the rows that show in it, or null while none shows.</summary>
    protected (RectTransform rows, float height)? shownStatusRows()
    {
        if (_statusRows.OrNull() is not { } rows || rows.GetComponent<VerticalLayoutGroup>() is not { } column)
            return null;

        var shown = rows.Children.ToArray().OfType<RectTransform>().Where(row => row.SceneObject.IsActive).ToList();
        if (shown.Count == 0)
            return null;
        return (rows, shown.Sum(LayoutUtility.GetPreferredHeight) + (column.Spacing * (shown.Count - 1)));
    }

    private void setNumber(RResult_BeforeAfterNumberUISet? row, ulong title, uint before, uint after)
    {
        if (row == null)
            return;

        if (before < after)
            row.setInfo(message(title), before, after, after - before, colour(eParameterColor.AddValue));
        else
            row.setInfo(message(title), before, after, colour(eParameterColor.Normal));
    }

    private Color colour(eParameterColor kind) => _parameterColorDic.GetValueOrDefault(kind, new Color(1, 1, 1));

    protected static string message(ulong label) => FwUISSManager.MessageManager?.getMessage(label) ?? "";
}
