using System.Globalization;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>One tab of the mission screen: its button, its title and the badge of missions to receive.</summary>
public sealed class MissionTabUISet : BaseUISet
{
    [Stored]
    public CustomButton? _button { get; set; }

    [Stored]
    public FwTextUIBase? _buttonText { get; set; }

    [Stored]
    public IconBadgeUISet? _iconBadge { get; set; }

    public CustomButton? button => _button.OrNull();

    public void setButtonText(string text) => _buttonText.OrNull()?.setText(text);
}

/// <summary>The mission screen's widgets: a row of three or four tabs, the list, the page arrows and Receive all.</summary>
public sealed class MissionScreenUIController : ScreenUIControllerBase
{
    public const int TAB_MIN_NUM = 3;
    public const int TAB_MAX_NUM = 4;

    private Dictionary<int, MissionTabUISet> _useTabDic = [];

    public enum eVisibleObj
    {
        Tab3Root,
        Tab4Root,
    }

    public enum eCustomButton
    {
        AllReceive,
        PageLeft,
        PageRight,
    }

    public enum eTabMode
    {
        Tab3,
        Tab4,
    }

    [Stored]
    public Dictionary<eVisibleObj, SceneObject> _visibleObjDic { get; set; } = [];

    [Stored]
    public Dictionary<eCustomButton, CustomButton> _customButtonDic { get; set; } = [];

    [Stored]
    public Dictionary<int, MissionTabUISet> _tabDic { get; set; } = [];

    [Stored]
    public Dictionary<int, MissionTabUISet> _tab4Dic { get; set; } = [];

    [Stored]
    public MissionListScrollView? _missionListScrollView { get; set; }

    [Stored]
    public SceneObject? _emptyMessageRoot { get; set; }

    [Stored]
    public FwTextUIBase? _titleText { get; set; }

    [Stored]
    public FwTextUIBase? _page0Text { get; set; }

    [Stored]
    public FwTextUIBase? _page1Text { get; set; }

    public eTabMode _tabMode { get; private set; }

    private Gacha.GachaAppearController? _appear;

    public Gacha.GachaAppearController? appear => _appear.OrNull();

    public Action<eCustomButton>? onCustomButtonClickCallback { get; set; }

    public Action<int>? onTabClickCallback { get; set; }

    public MissionListScrollView? missionListScrollView => _missionListScrollView.OrNull();

    public IReadOnlyDictionary<int, MissionTabUISet> useTabDic => _useTabDic;

    public string titleText => _titleText.OrNull()?.getText() ?? "";

    public CustomButton? customButton(eCustomButton button) => _customButtonDic.GetValueOrDefault(button).OrNull();

    /// <summary>
    /// Shows the row of the mode with the given titles. A row has more buttons than a group may have tabs; a button with no tab to
    /// stand for is hidden, so that no click can ask for a tab that is not there.
    /// </summary>
    public void setTabMode(eTabMode mode, IReadOnlyList<string> texts)
    {
        _tabMode = mode;
        FwEngineObj.setActive(_visibleObjDic.GetValueOrDefault(eVisibleObj.Tab3Root), mode == eTabMode.Tab3);
        FwEngineObj.setActive(_visibleObjDic.GetValueOrDefault(eVisibleObj.Tab4Root), mode == eTabMode.Tab4);
        _useTabDic = mode == eTabMode.Tab3 ? _tabDic : _tab4Dic;
        foreach (var (index, tab) in _useTabDic)
        {
            tab.SceneObject.SetActive(index < texts.Count);
            if (index < texts.Count)
                tab.setButtonText(texts[index]);
        }
    }

    public void switchSelectTab(int tabIndex, string tabText, bool isOnlySeclectEnable)
    {
        foreach (var (index, tab) in _useTabDic)
        {
            if (tab.button is not { } button)
                continue;

            button.isButtonEnable = index == tabIndex || !isOnlySeclectEnable;
            button.setForceSelected(index == tabIndex);
        }

        var format = FwUISSManager.MessageManager?.getMessage(MessageLabels.home.mission.MISSION_TITLE_FORMAT) ?? "{0}";
        _titleText.OrNull()?.setText(string.Format(CultureInfo.InvariantCulture, format, tabText));
    }

    public void setBadgeInfo(int tabIndex, uint count) => _useTabDic.GetValueOrDefault(tabIndex)?._iconBadge.OrNull()?.setInfo(count);

    /// <summary>An arrow that goes off stops its press squeeze on its last frame first, so it does not stay half pressed.</summary>
    public void setEnableArrowButon(eCustomButton button, bool isEnable)
    {
        if (customButton(button) is not { } arrow)
            return;

        if (!isEnable)
            arrow.SceneObject.GetComponent<ButtonScaleBase>()?.cancel();
        arrow.isButtonEnable = isEnable;
    }

    public void setEnabledButton(eCustomButton button, bool isEnable)
    {
        if (customButton(button) is { } custom)
            custom.isButtonEnable = isEnable;
    }

    public void setSlectedButton(eCustomButton button, bool isSelected) => customButton(button)?.setForceSelected(isSelected);

    public void setVisibleButton(eCustomButton button, bool isVisible) => customButton(button)?.SceneObject.SetActive(isVisible);

    public void setTextPageNumber(int n) => _page0Text.OrNull()?.setText(AmountText.of(n));

    public void setTextMaxPageNumber(int n) => _page1Text.OrNull()?.setText(AmountText.of(n));

    public void setActiveEmptyMessage(bool isActive) => FwEngineObj.setActive(_emptyMessageRoot, isActive);

    public void cleanUp() => removeAllEvent();

    /// <summary>The entrances of pilots that missions gave, without a draw's balls; the callback follows the last.</summary>
    public void playChara(uint[] charaIds, Action endCallBack)
    {
        if (_appear.OrNull() is { } appear)
            appear.playCharaSkipTL(charaIds, endCallBack, isDirect: true);
        else
            endCallBack();
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        // Made with the screen, so that its panel has loaded by the time a reward calls a pilot on stage.
        _appear = SceneObject.GetOrAddComponent<Gacha.GachaAppearController>();
        addButtonEvents(_customButtonDic, kind => onCustomButtonClickCallback?.Invoke(kind));
        foreach (var row in (Dictionary<int, MissionTabUISet>[])[_tabDic, _tab4Dic])
        {
            foreach (var (index, tab) in row)
                addButtonEvent(tab.button, () => onTabClickCallback?.Invoke(index));
        }
    }
}
