/*
 * Runs the home hub's footer: a click on a tab picks the screen to open, marks the tab, starts its
 * music and changes the parent screen. HomeFooterHudScreen holds the state, above all the last
 * selected tab, and pushes it to HomeFooterHudUIController, which owns the buttons and badges and
 * reports clicks through tabCallback. initialize has to run first, since it finds the controller
 * and connects that callback. Other screens can lock and unlock the tabs by message, and each
 * showing may trigger a timed check for calls for help, whose answer sets the co-op badge.
 */
namespace Lorvane.Game.Screens.TitleHome;

/// <summary>The footer of the home hub: six tabs between the main screens, the co-op tab with a badge for new calls for help.</summary>
public sealed class HomeFooterHudScreen : GameHudScreenBase,
    IFwMessage2Listener<HomeFooterButtonCtrlMessage.DisableFooterButton>, IFwMessage2Listener<HomeFooterButtonCtrlMessage.EnableFooterButton>
{
    // Each tab names its own music, so a tab added to the footer or moved along it cannot pick up its neighbour's.
    private static readonly Dictionary<HomeFooterHudUIController.eTab, string> _bgmLabelList = new()
    {
        [HomeFooterHudUIController.eTab.Quest] = "BGM_MENU_QUEST",
        [HomeFooterHudUIController.eTab.Chara] = "BGM_MENU_FORMATION",
        [HomeFooterHudUIController.eTab.Home] = "BGM_MENU_HOME",
        [HomeFooterHudUIController.eTab.Gacha] = "BGM_MENU_HOME",
        [HomeFooterHudUIController.eTab.Formation] = "BGM_MENU_FORMATION",
        [HomeFooterHudUIController.eTab.QuickMulti] = "BGM_MENU_QUEST",
    };
    private HomeFooterHudUIController? _uiController;
    /// <summary>
    /// The invalid value means that no tab is selected, which is also the state between clearing
    /// the tabs and marking a new one.
    /// </summary>
    private HomeFooterHudUIController.eTab _lastSelectTabType = HomeFooterHudUIController.eTab.__Invalid__;
    private bool _isFirstScreen = true;
    /// <summary>
    /// Uptime of the last check sent, or null before the first, which therefore goes out without
    /// waiting.
    /// </summary>
    private TimeSpan? _accessDateTime;
    /// <summary>
    /// True from sending a check until its success or failure callback, so two checks never
    /// overlap.
    /// </summary>
    private bool _isAceessing;

    public HomeFooterHudScreen() => addPrefabAddress("UISS/Home/Common/FooterMenu/Prefabs/Pf_HomeCmnFooterMenu_Hud");

    public HomeFooterHudUIController.eTab selectedTab => _lastSelectTabType;

    /// <summary>
    /// Lights the gacha badge from the count already held, without a request, and registers for the
    /// lock messages last, once the controller is in place.
    /// </summary>
    public override void initialize()
    {
        _uiController = getUIController<HomeFooterHudUIController>();
        if (_uiController != null)
            _uiController.tabCallback = onTabClick;
        if (HomeManager.BadgeMgr?.getBadgeNum(eIconBadge.Gacha) is > 0)
            setBadge(HomeFooterHudUIController.eTab.Gacha, true);
        attachMessage2Listner();
    }

    public void receiveMessage(HomeFooterButtonCtrlMessage.DisableFooterButton message) => setTabEanbleAll(false);

    public void receiveMessage(HomeFooterButtonCtrlMessage.EnableFooterButton message) => setTabEanbleAll(true);

    /// <summary>
    /// Names the server parameter holding the least number of seconds between two checks; a missing
    /// value counts as 0.
    /// </summary>
    public const string RESCUE_SPAN_PARAM = "RESCUE_GET_LIST_SPAN_SECONDS_HOME";

    /// <summary>The home screen that opens the hub has just had its badges from the home summary, so its first showing asks for none.</summary>
    public override void show()
    {
        _uiController?.SceneObject.SetActive(true);
        // The tab must be selected before the first showing for this to hold. The flag below drops
        // after any first showing, so a later return to Home does ask.
        bool isArrival = _lastSelectTabType == HomeFooterHudUIController.eTab.Home && _isFirstScreen;
        // With the co-op tab selected no check is made either, so the badge that its click cleared
        // is not lit again from here.
        if (_lastSelectTabType != HomeFooterHudUIController.eTab.QuickMulti && !isArrival)
            requestGetBadgeParam();
        _isFirstScreen = false;
    }

    public override void hide() => _uiController?.SceneObject.SetActive(false);

    public override void playInAnimation() => show();

    public override void playOutAnimation() => hide();

    // Each click holds the footer for a frame, so one press cannot change the screen twice.
    public override void updateAlways() => releaseBriefHold();

    public void setSelectTab(HomeFooterHudUIController.eTab tab)
    {
        setSelectTabNotPlayBGM(tab);
        // A tab without a label leaves the current music playing.
        if (_bgmLabelList.TryGetValue(tab, out var bgm))
            SoundAcc.playSoundRequest(bgm, null);
    }

    /// <summary>
    /// Marks one tab and disables it, so it cannot be clicked again while its screen is open.
    /// Passing the invalid value disables all the tabs, unlike setSelectOffAllTab, which leaves
    /// them enabled.
    /// </summary>
    public void setSelectTabNotPlayBGM(HomeFooterHudUIController.eTab tab)
    {
        setSelectOffAllTab();
        for (var each = (HomeFooterHudUIController.eTab)0; each < HomeFooterHudUIController.eTab.__Count__; each++)
            _uiController?.setTabEnable(each, isEnable: tab != HomeFooterHudUIController.eTab.__Invalid__ && each != tab, isSelect: each == tab, forceUpdate: false);
        // Has to follow the clearing call above, which resets this field to the invalid value.
        _lastSelectTabType = tab;
    }

    /// <summary>
    /// Enables and deselects the tabs. The one selected until now takes the ordinary selection
    /// change and the others the forced one, so the field must still hold the old tab during the
    /// loop.
    /// </summary>
    public void setSelectOffAllTab()
    {
        for (var each = (HomeFooterHudUIController.eTab)0; each < HomeFooterHudUIController.eTab.__Count__; each++)
            _uiController?.setTabEnable(each, isEnable: true, isSelect: false, forceUpdate: each != _lastSelectTabType);
        _lastSelectTabType = HomeFooterHudUIController.eTab.__Invalid__;
    }

    public void setBadge(HomeFooterHudUIController.eTab tab, bool isOn) => _uiController?.setBadge(tab, isOn);

    /// <summary>Asks for the calls for help now and then; a failed check is let go, so the next showing asks again.</summary>
    public void requestGetBadgeParam()
    {
        if (_isAceessing || HomeManager.BadgeMgr is not { } badges)
            return;

        var span = NetworkClient.Instance?.ServerCommonParam?.GetIntValue(RESCUE_SPAN_PARAM) ?? 0;
        // With a span of 30, a check sent at uptime 100 s blocks the next up to and including 130
        // s.
        if (_accessDateTime is { } last && (Clock.Uptime - last).TotalSeconds <= span)
            return;

        _isAceessing = true;
        // Stamped when the check is sent, so after a failure the busy flag is cleared but the span
        // still has to pass.
        _accessDateTime = Clock.Uptime;
        badges.checkBadgeRequest(eIconBadge.Rescue, result =>
        {
            setBadge(HomeFooterHudUIController.eTab.QuickMulti, result.badgeNum != 0);
            _isAceessing = false;
        }, isForce: true, failedCallback: () => _isAceessing = false);
    }

    /// <summary>
    /// Locks or unlocks the footer without losing the selection: the selected tab stays disabled
    /// and selected in both cases. Unlocking forces the button state of the other tabs.
    /// </summary>
    public void setTabEanbleAll(bool isEnable)
    {
        for (var each = (HomeFooterHudUIController.eTab)0; each < HomeFooterHudUIController.eTab.__Count__; each++)
        {
            bool isSelected = each == _lastSelectTabType;
            _uiController?.setTabEnable(each, isEnable && !isSelected, isSelected, forceUpdate: isEnable && !isSelected);
        }
    }

    /// <summary>
    /// Input checks come first, then the target screen, then the badge, the selection and the
    /// screen change. A click without a parent screen, or while the parent prohibits input, changes
    /// nothing.
    /// </summary>
    private void onTabClick(HomeFooterHudUIController.eTab tab)
    {
        FwDebugLog.Print($"HomeFooterHudScreen OnTabClick type={tab}");
        if (ParentScreen is not GameScreenBase parent)
        {
            FwDebugLog.PrintWarning("parentScreen=NULL!");
            return;
        }

        if (parent.prohibitInputCounter > 0)
            return;

        // Taken before the target is looked up, so a tab that leads only to the not-open notice is
        // held as well.
        holdInputBriefly();
        if (targetScreen(tab) is not { } target)
        {
            NotOpenYet.open();
            return;
        }

        // Opening the co-op screen counts as having seen the calls for help: the rescue data is
        // saved and the badge put out.
        if (tab == HomeFooterHudUIController.eTab.QuickMulti)
        {
            HomeManager.BadgeMgr?.SaveRescueData();
            setBadge(tab, false);
        }

        setSelectTab(tab);
        GameScreenBase.playSE_Decie();
        parent.changeScreen(target);
        FwMessage2Base.create<HomeEventMessage.ClickHomeFooter>().send(tab);
    }

    /// <summary>
    /// Builds a new open-data object on each call. A tab without a case gives null, which
    /// onTabClick answers with the not-open notice.
    /// </summary>
    internal static GameScreenOpenDataBase? targetScreen(HomeFooterHudUIController.eTab tab) => tab switch
    {
        HomeFooterHudUIController.eTab.Quest => new Quest.WorldSelectScreenOpenData(),
        HomeFooterHudUIController.eTab.QuickMulti => new Quest.MultiplayRecruitScreenOpenData(),
        HomeFooterHudUIController.eTab.Home => new HomeScreenOpenData(isUseNetworkHomeTopRequest: true, isUseFreshBadge: true),
        HomeFooterHudUIController.eTab.Formation => new Room.MyFormationScreenOpenData(Room.MyFormationScreenOpenData.UseDeck),
        HomeFooterHudUIController.eTab.Chara => new Deck.CharaListPowerUpSelectScreenOpenData(
            Deck.BaseCharaListScreenOpenData.eSelectTab.Chara, new Deck.CharaTabParam(Deck.CharaTabParam.eMode.Normal)),
        HomeFooterHudUIController.eTab.Gacha => new Gacha.GachaScreenOpenData(),
        _ => null,
    };
}

public sealed class HomeFooterHudUIController : HudUIControllerBase
{
    /// <summary>
    /// The loops over tabs run from 0 up to __Count__, so a new tab belongs before it; the two last
    /// entries are not tabs.
    /// </summary>
    public enum eTab
    {
        Quest,
        Chara,
        Home,
        Gacha,
        Formation,
        QuickMulti,
        __Count__,
        __Invalid__,
    }

    [Stored]
    public Dictionary<eTab, CustomButton> _tabDic { get; set; } = [];

    [Stored]
    public Dictionary<eTab, IconBadgeUISet> _buttonBadgeDic { get; set; } = [];

    public Action<eTab>? tabCallback { get; set; }

    /// <summary>
    /// A tab whose button is missing or destroyed gets a warning and is otherwise skipped, so one
    /// gap does not stop a loop over the tabs.
    /// </summary>
    public void setTabEnable(eTab tab, bool isEnable, bool isSelect, bool forceUpdate)
    {
        if (_tabDic.GetValueOrDefault(tab) is not { } button || !button.IsAlive())
        {
            FwDebugLog.PrintWarning($"tabType={tab}がNULL");
            return;
        }

        if (forceUpdate)
            button.setForceSelected(isSelect);
        else
            button.isSelected = isSelect;
        button.isButtonEnable = isEnable;
    }

    public void setBadge(eTab tab, bool isOn) => _buttonBadgeDic.GetValueOrDefault(tab).OrNull()?.setManualVisible(isOn);

    protected override void callbackAwake()
    {
        base.callbackAwake();
        foreach (var (tab, button) in _tabDic)
        {
            button.isMultiTapEnable = false;
            // tabCallback is read at the moment of the click, so it can be assigned after this
            // method has run; until then clicks do nothing.
            addButtonEvent(button, () => tabCallback?.Invoke(tab));
        }
    }
}
