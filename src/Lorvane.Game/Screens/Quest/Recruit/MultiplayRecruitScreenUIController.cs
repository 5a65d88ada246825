/*
 * Turns calls from MultiplayRecruitScreen into changes on scene objects, and passes clicks and
 * finished text entry back through two callbacks. It holds no search or tab state: the screen
 * decides what is selected and what is shown. The listeners are attached on awake and read the
 * callbacks only when they fire, so the screen can assign them later, in its load, and input
 * before that does nothing. A missing scene reference makes a call do nothing.
 */
namespace Lorvane.Game.Screens.Quest;

/// <summary>The room list, its tabs and reload button, and the room number panel.</summary>
public sealed class MultiplayRecruitScreenUIController : ScreenUIControllerBase
{
    /// <summary>
    /// Only these four take part in tab switching and tab hiding; Reload and DecideRoomNumber keep
    /// their state through both.
    /// </summary>
    private static readonly eButton[] _tabList = [eButton.TabAll, eButton.TabBoss, eButton.TabEvent, eButton.TabRoomNumber];

    public enum TabType
    {
        All,
        Boss,
        Event,
        RoomNumber,
        __Count__,
        None,
    }

    public enum eButton
    {
        TabAll,
        TabBoss,
        TabEvent,
        TabRoomNumber,
        Reload,
        DecideRoomNumber,
    }

    /// <summary>
    /// The number of each value is the slot passed for _texts, RecruitCount 0 and NoList 1, so the
    /// order here must match the order of that list.
    /// </summary>
    public enum TextType
    {
        RecruitCount,
        NoList,
    }

    [Stored]
    public Dictionary<eButton, CustomButton> _buttonDic { get; set; } = [];

    [Stored]
    public MultiEntryListScrollView? _multiEntryListScrollView { get; set; }

    [Stored]
    public List<FwTextUIBase?> _texts { get; set; } = [];

    [Stored]
    public SceneObject? _noListTextObject { get; set; }

    [Stored]
    public SceneObject? _roomNumberUI { get; set; }

    [Stored]
    public InputField? _roomNumberInput { get; set; }

    [Stored]
    public SceneObject? _MenuObject { get; set; }

    public Action<eButton>? onCustomButtonClickCallback { get; set; }

    public Action<string>? onRoomNumberEditEndCallback { get; set; }

    public MultiEntryListScrollView? listView => _multiEntryListScrollView.OrNull();

    /// <summary>
    /// None and __Count__ fall to TabAll, so a screen with no tab chosen yet still gets a button.
    /// </summary>
    public static eButton buttonOf(TabType tab) => tab switch
    {
        TabType.Boss => eButton.TabBoss,
        TabType.Event => eButton.TabEvent,
        TabType.RoomNumber => eButton.TabRoomNumber,
        _ => eButton.TabAll,
    };

    /// <summary>
    /// Reload and DecideRoomNumber also give All, so a caller must rule them out before it takes
    /// the result as a tab choice.
    /// </summary>
    public static TabType tabOf(eButton button) => button switch
    {
        eButton.TabBoss => TabType.Boss,
        eButton.TabEvent => TabType.Event,
        eButton.TabRoomNumber => TabType.RoomNumber,
        _ => TabType.All,
    };

    public void switchSelectTab(eButton button, bool isOnlySeclectEnable)
    {
        foreach (var tab in _tabList)
        {
            if (_buttonDic.GetValueOrDefault(tab).OrNull() is not { } custom)
                continue;

            // With the flag set, only the chosen tab stays enabled: TabBoss and true disable the
            // other three, while TabBoss and false enable all four. The selected look follows the
            // chosen tab either way.
            custom.isButtonEnable = !isOnlySeclectEnable || tab == button;
            custom.setForceSelected(tab == button);
        }
    }

    public void setVisibleTab(bool isVisible)
    {
        foreach (var tab in _tabList)
            setVisibleButton(tab, isVisible);
    }

    public void setVisibleButton(eButton button, bool isVisible) => _buttonDic.GetValueOrDefault(button).OrNull()?.SceneObject.SetActive(isVisible);

    public void setEnabledButton(eButton button, bool isEnabled)
    {
        if (_buttonDic.GetValueOrDefault(button).OrNull() is { } custom)
            custom.isButtonEnable = isEnabled;
    }

    public void setText(TextType type, string text) => _texts.setSlotText((int)type, text);

    public void openRoomNumberMenu() => _roomNumberUI.OrNull()?.SetActive(true);

    public void closeRoomNumberMenu() => _roomNumberUI.OrNull()?.SetActive(false);

    public void setVisibleMenuObject(bool isVisible) => _MenuObject.OrNull()?.SetActive(isVisible);

    public void setVisibleNoListText(bool isVisible) => _noListTextObject.OrNull()?.SetActive(isVisible);

    public void scrollTo(float position)
    {
        if (listView is { } list)
            list.scrollPos = position;
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        addButtonEvents(_buttonDic, key => onCustomButtonClickCallback?.Invoke(key));
        _roomNumberInput.OrNull()?.OnEndEdit.AddListener(onEndEdit);
    }

    protected override void callbackDestroyed()
    {
        base.callbackDestroyed();
        // This drops every listener added to the field from code, not just onEndEdit.
        _roomNumberInput.OrNull()?.OnEndEdit.RemoveAllListeners();
    }

    private void onEndEdit(string text) => onRoomNumberEditEndCallback?.Invoke(text);
}
