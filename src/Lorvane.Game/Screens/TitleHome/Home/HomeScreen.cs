/*
 * Drives the hub from loading to leaving. Load step 0 may ask the server for the home data, and
 * step 1 sets up the background, the leader, the status bars and the banners; start then shows
 * them, puts up the badges and starts the notice chain, which update carries on. Presses on
 * buttons and banners become dialogs or screen changes, while messages from the menu and other
 * dialogs arrive through receiveMessage. Two things are shared with the rest of the class:
 * prohibitInputCounter, which blocks input while a held notice is open, and the open data, whose
 * flags change during a visit.
 */
using Lorvane.Game.Network.Home;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>
/// Says how the hub is to open. Two of its flags are rewritten by the screen, so the same object
/// used for a second visit behaves differently from the first.
/// </summary>
public sealed class HomeScreenOpenData : GameScreenOpenDataBase
{
    /// <summary>
    /// With no dialog asked for, the request counts as dealt with from the start, and noticeStep
    /// passes it by.
    /// </summary>
    public HomeScreenOpenData(bool isUseNetworkHomeTopRequest, bool isUseFreshBadge)
    {
        openDialogType = eOpenDialog.__Invalid__;
        isOpenDialogProcEnd = true;
        this.isUseNetworkHomeTopRequest = isUseNetworkHomeTopRequest;
        isUseFreshBadgeSource = isUseFreshBadge;
    }

    /// <summary>
    /// The other constructor runs first and marks the dialog as done; this body then sets the
    /// dialog and reopens the request, so it has to come second.
    /// </summary>
    public HomeScreenOpenData(eOpenDialog openDialogType, bool isUseNetworkHomeTopRequest, bool isUseFreshBadge)
        : this(isUseNetworkHomeTopRequest, isUseFreshBadge)
    {
        this.openDialogType = openDialogType;
        isOpenDialogProcEnd = false;
    }

    public enum eOpenDialog
    {
        __Invalid__,
        Notice,
    }

    public eOpenDialog openDialogType { get; }

    /// <summary>
    /// noticeStep sets this to true at its first look, so a dialog asked for opens once, even if
    /// the same data opens the hub again.
    /// </summary>
    public bool isOpenDialogProcEnd { get; set; }

    /// <summary>
    /// HomeScene passes false for an ordinary arrival, because it has just run the same request
    /// itself.
    /// </summary>
    public bool isUseNetworkHomeTopRequest { get; }

    /// <summary>
    /// Whether loading should mark the gift count as out of date. loadStep_1 sets it to true after
    /// use, whatever it was.
    /// </summary>
    public bool isUseFreshBadgeSource { get; set; }

    /// <summary>
    /// The screen receives this very object, so the flags it changes are kept here for another
    /// screen made from the same data.
    /// </summary>
    public override GameScreenBase createScreen() => new HomeScreen(this);
}

/// <summary>
/// The hub of the base: the buttons to the main features with their badges, the banners, and the home character's talk window. On
/// arrival it runs a short chain of one-time notices; the end of the first flight shows its last tip here.
/// </summary>
public sealed partial class HomeScreen : FadeOutScreenBase<HomeScreenOpenData>,
    IFwMessage2Listener<HomeEventMessage.TalkTextWindowDialog>, IFwMessage2Listener<HomeEventMessage.TalkTextWindowDialogEndRequest>,
    IFwMessage2Listener<HomeEventMessage.ChangeAccountSetting>, IFwMessage2Listener<OptionDialogMessage.Close>
{
    /// <summary>
    /// Lies beyond the steps of the notice chain, whose last one is 8, so it cannot be taken for
    /// one of them.
    /// </summary>
    private const int StepNoticeChainEnd = 100;

    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.Notice);
    private HomeScreenUIController? _uiController;
    /// <summary>
    /// Stays null when the open data asks for no request; loadWait relies on that to tell "nothing
    /// to wait for" from "not yet answered".
    /// </summary>
    private SyncHomeTopInfoRequest? _netSyncHomeTopInfo;

    /// <summary>
    /// The two load steps are 0 and 1, the ones that load tells apart.
    /// </summary>
    public HomeScreen(HomeScreenOpenData openData)
        : base(openData, loadStepMax: 2) => addPrefabAddress("UISS/Home/HomeMenu/Prefabs/Pf_HomeMenu_Lay");

    public enum eState
    {
        Notice,
        Stay,
    }

    public eState currentState => _stateCtrl.getCurrentState();

    // The pilot's spoken lines show in the talk window under the pilot's name.
    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => [Assets.DBText.eBook.TxChara, Assets.DBText.eBook.TxCharaVoice];

    /// <summary>
    /// Both states are registered here, before start enters Notice. Without a controller the screen
    /// still runs, since its later uses of _uiController allow for null.
    /// </summary>
    public override void initialize()
    {
        _uiController = getUIController<HomeScreenUIController>();
        if (_uiController != null)
        {
            _uiController.onButtonClickCallback = onButtonClick;
            _uiController.onBannerClickCallbck = onBannerClick;
        }

        attachMessage2Listner();
        _stateCtrl.registerState(eState.Notice, stateNotice);
        _stateCtrl.registerIdle(eState.Stay);
    }

    public override void load(uint loadStep)
    {
        if (loadStep == 0)
            loadStep_0();
        else
            loadStep_1();
    }

    /// <summary>
    /// True means keep waiting. The test is for success, not for the end of the request, so a
    /// failed one also holds the load at step 0 and the hub is not built on data that never came.
    /// </summary>
    public override bool loadWait(uint loadStep) =>
        (loadStep == 0 && _netSyncHomeTopInfo is { } request && !request.IsSuccess) || base.loadWait(loadStep);

    /// <summary>
    /// Runs the notice chain from the beginning at every start. What keeps a notice from showing
    /// twice is its own condition or saved flag, not this method.
    /// </summary>
    public override void start()
    {
        ScreenFade.startFadeIn(isImmediate: false);
        _uiController?.SceneObject.SetActive(true);
        showBG(isAnimation: false);
        getHud<PlayerStatusHudScreen>()?.changeType(PlayerStatusHudScreen.eHudType.Home, isEnableButton: true);
        showHud<PlayerStatusHudScreen>(isAnimation: false);
        getHud<HomeFooterHudScreen>()?.setSelectTab(HomeFooterHudUIController.eTab.Home);
        showHud<HomeFooterHudScreen>(isAnimation: false);
        // Comes after the footer has been set up and shown, because the draw's badge sits on one
        // of its tabs.
        showBadges();
        _stateCtrl.changeState(eState.Notice);
        _uiController?.eventQuestButtonRequest(true);
        _uiController?.challengeQuestButtonRequest(true);
        _uiController?.gachaButtonRequest(true);
        FwUISSManager.ScreenManager?.removeOrMoreLevelScreenLog(0);
    }

    public override void update()
    {
        _stateCtrl.update();
        _uiController?.updateBanner();
        _uiController?.updateEventQuestButton();
        _uiController?.updateChallengeQuestButton();
        _uiController?.updateGachaButton();
    }


    /// <summary>
    /// Leaving also waits for a badge check still under way.
    /// </summary>
    public override bool endWait() => base.endWait() || HomeManager.BadgeMgr?.isCheckBadgeBusy() == true;

    /// <summary>
    /// Hides what start showed: the controls, the background and both bars.
    /// </summary>
    public override void onClose()
    {
        _uiController?.SceneObject.SetActive(false);
        hideBG(isAnimation: false);
        hideHud<PlayerStatusHudScreen>(isAnimation: false);
        hideHud<HomeFooterHudScreen>(isAnimation: false);
    }

    public override void release() => _uiController?.cleanUp();

    public override void onBackButton()
    {
        // openHeldNotice raises this counter while its dialog is open, so the back button cannot
        // put the question to quit on top of a notice.
        if (prohibitInputCounter >= 1)
            return;

        // What stands on top goes first: the leader's speech, then the question to quit.
        if (_uiController?.talkTextWindowUISet is { isShown: true } speech)
        {
            speech.close();
            return;
        }

        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OkCancel, ML.system.common.APP_END_DIALOG_TITLE, ML.system.common.APP_END_DIALOG_TEXT, result =>
        {
            if (result == GeneralDialog.eResult.OK)
                FwAppManager.Instance?.appQuit();
        }));
    }

    public void receiveMessage(HomeEventMessage.TalkTextWindowDialog message)
    {
        // If the talk window refuses the line with this exception, the speech is dropped with a
        // warning and the hub goes on. Other exceptions are not caught.
        try
        {
            _uiController?.talkTextWindowUISet?.playIn(message.Payload.name, message.Payload.text);
        }
        catch (InvalidOperationException failure)
        {
            FwDebugLog.PrintWarning(failure.Message);
        }
    }

    /// <summary>The options may have turned the way of steering over, which the status bar's switch shows.</summary>
    public void receiveMessage(OptionDialogMessage.Close message) => getHud<PlayerStatusHudScreen>()?.applyOptionControl();

    public void receiveMessage(HomeEventMessage.TalkTextWindowDialogEndRequest message) => _uiController?.talkTextWindowUISet?.requestOut();

    // One account settings flow at a time: it goes when its dialogs end.
    public void receiveMessage(HomeEventMessage.ChangeAccountSetting message)
    {
        if (_uiController is { } controller && controller.SceneObject.GetComponent<AccountSetting>() == null)
            controller.SceneObject.AddComponent<AccountSetting>();
    }

    /// <summary>
    /// A press passes three gates in order: held input drops it, a button without an action is
    /// logged, and then the badge, the sound and the action follow.
    /// </summary>
    public void onButtonClick(HomeScreenUIController.eButton button, long param0, long param1)
    {
        FwDebugLog.Print($"OnClick type={button}");
        if (prohibitInputCounter > 0)
            return;

        if (actionOf(button) is not { } action)
        {
            FwDebugLog.PrintWarning($"HomeScreen: no action for the button {button}");
            return;
        }

        // Done before the action, which leaves the hub. The badge returns at the next start if the
        // badge manager still counts something for it.
        if (s_badgeGoesOnClick.Contains(button))
            _uiController?.setBadge(button, false);
        playSE_Decie();
        action();
    }

    // The exchange, the shop and the mentors say something is new until they are visited.
    private static readonly HashSet<HomeScreenUIController.eButton> s_badgeGoesOnClick =
        [HomeScreenUIController.eButton.Trade, HomeScreenUIController.eButton.Shop, HomeScreenUIController.eButton.Mentor];

    /// <summary>
    /// Returns the action unrun, so a value such as the draw's id is read when the button is
    /// pressed. Notice passes null because no chain is waiting for the page to close. RandomBox
    /// opens the same tab of the hold as the first crate's notice does.
    /// </summary>
    private Action? actionOf(HomeScreenUIController.eButton button) => button switch
    {
        HomeScreenUIController.eButton.Menu => () => openDialog(new HomeMenuDialog()),
        HomeScreenUIController.eButton.Notice => () => opneNoticeDialog(null),
        HomeScreenUIController.eButton.Gacha => () => changeScreen(new Gacha.GachaScreenOpenData { selectGachaId = _uiController?.getGachaButtonPriority() ?? 0 }),
        HomeScreenUIController.eButton.Mission => () => changeScreen(new MissionScreenOpenData()),
        HomeScreenUIController.eButton.PresentBox => () => changeScreen(new PresentBoxScreenOpenData()),
        HomeScreenUIController.eButton.RandomBox => () => changeScreen(new PropertyScreenOpenData(PropertyScreenUIController.eMenuButton.MenuOther)),
        HomeScreenUIController.eButton.Trade => () => changeScreen(new TradeScreenOpenData()),
        HomeScreenUIController.eButton.EventQuest => () => changeScreen(new Quest.EventTopScreenOpenData()),
        HomeScreenUIController.eButton.ChallengeMode => () => changeScreen(new Quest.ChallengeTopScreenOpenData()),
        HomeScreenUIController.eButton.Shop => () => changeScreen(new ShopScreenOpenData()),
        HomeScreenUIController.eButton.Mentor => () => changeScreen(new Social.MentorScreenOpenData()),
        _ => null,
    };

    /// <summary>A banner leads to the draw, the quests, the shop or the exchange it names, or opens its web page.</summary>
    public void onBannerClick(HomeBannerInfo.eBannerType bannerType, uint paramId, string bannerUrl)
    {
        FwDebugLog.Print($"onBannerClick bannerType={bannerType} paramId={paramId} bannerUrl={bannerUrl}");
        if (prohibitInputCounter > 0)
            return;

        // Where a type has two cases, the one that needs an id stands first and an id of 0 falls
        // to the general list. EventQuest with id 7 opens that quest's screen; with 0 it opens the
        // event list. A type with no case here does nothing beyond the log line above.
        switch (bannerType)
        {
            case HomeBannerInfo.eBannerType.Quest when paramId != 0:
                playSE_Decie();
                changeScreen(new Quest.QuestSetScreenOpenData { _selectWorldId = paramId });
                break;
            case HomeBannerInfo.eBannerType.Quest:
                playSE_Decie();
                changeScreen(new Quest.WorldSelectScreenOpenData());
                break;
            // The page opens through BrowserPage with no change of screen and no sound from here.
            case HomeBannerInfo.eBannerType.Web:
                BrowserPage.open(bannerUrl);
                break;
            case HomeBannerInfo.eBannerType.Trade:
                playSE_Decie();
                changeScreen(new TradeScreenOpenData());
                break;
            case HomeBannerInfo.eBannerType.Gacha:
                playSE_Decie();
                changeScreen(new Gacha.GachaScreenOpenData { selectGachaId = paramId });
                break;
            // The condition covers all three types. Of these, ChallengeQuest alone sets _isBanner,
            // and its id of 0 goes to the challenge list further down, not to the event list.
            case HomeBannerInfo.eBannerType.EventQuest or HomeBannerInfo.eBannerType.MaterialQuest or HomeBannerInfo.eBannerType.ChallengeQuest
                when paramId != 0:
                playSE_Decie();
                changeScreen(new Quest.EventQuestInfoScreenOpenData { _selectEventId = paramId, _isBanner = bannerType == HomeBannerInfo.eBannerType.ChallengeQuest });
                break;
            case HomeBannerInfo.eBannerType.EventQuest or HomeBannerInfo.eBannerType.MaterialQuest:
                playSE_Decie();
                changeScreen(new Quest.EventTopScreenOpenData());
                break;
            case HomeBannerInfo.eBannerType.ChallengeQuest:
                playSE_Decie();
                changeScreen(new Quest.ChallengeTopScreenOpenData());
                break;
            case HomeBannerInfo.eBannerType.OrbShop:
                playSE_Decie();
                changeScreen(new ShopScreenOpenData());
                break;
        }
    }

    /// <summary>
    /// Returning early leaves the request null, so loadWait falls back on the base class alone.
    /// </summary>
    private void loadStep_0()
    {
        if (!getScreenOpenData().isUseNetworkHomeTopRequest)
            return;

        _netSyncHomeTopInfo = new SyncHomeTopInfoRequest();
        _netSyncHomeTopInfo.request();
    }

    private void loadStep_1()
    {
        // Must come before requestHomeCharacters, which fetches this background to stand the
        // leader in and gives up if there is none.
        loadBG(new HomeBgScreenOpenData(0));
        requestHomeCharacters();
        reserveHud<PlayerStatusHudScreen>((type, p0, p1, isLongTap) => FwDebugLog.Print($"PlayerStatusHudScreen HUD OK : screenUniqueID={screenUniqueId}"));
        reserveHud<HomeFooterHudScreen>();
        _uiController?.setBanner(HomeBanners.inTerm());
        // The crate button is hidden altogether, not just left without a badge, when there is no
        // new crate.
        _uiController?.SetVisibleButton(HomeScreenUIController.eButton.RandomBox, HomeManager.BadgeMgr?.isNewBadgeRandomBox() == true);
        var openData = getScreenOpenData();
        // With false, as HomeScene passes, the first load uses the gift count already held. The
        // flag is then raised, so a later load with the same data marks the count dirty.
        if (openData.isUseFreshBadgeSource)
            HomeManager.BadgeMgr?.setDirty(eIconBadge.PresentBoxNotReceived);
        openData.isUseFreshBadgeSource = true;
    }

    /// <summary>
    /// Apart from the gift count, which is passed on even when it is 0, badges are switched on here
    /// and never off. Without a badge manager or a controller nothing is shown.
    /// </summary>
    private void showBadges()
    {
        if (HomeManager.BadgeMgr is not { } badges || _uiController is not { } controller)
            return;

        controller.setBadgeNum(HomeScreenUIController.eButton.PresentBox, badges.getBadgeNum(eIconBadge.PresentBoxNotReceived));
        // The menu button stands for the entries behind it. Two waiting friend requests, for
        // example, mark it here, and HomeMenuDialog then checks for itself whether to mark its
        // Friend entry.
        if ((badges.getBadgeNum(eIconBadge.FriendRequest) != 0 && HomeMenuDialog.opens(HomeMenuDialogUIController.eButton.Friend))
            || (badges.isNewBadgeRandomBox() && HomeMenuDialog.opens(HomeMenuDialogUIController.eButton.Inventoly)))
            controller.setBadge(HomeScreenUIController.eButton.Menu, true);
        (HomeScreenUIController.eButton, eIconBadge)[] switchedOn =
        [
            (HomeScreenUIController.eButton.Notice, eIconBadge.Notice), (HomeScreenUIController.eButton.Mission, eIconBadge.Mission),
            (HomeScreenUIController.eButton.Shop, eIconBadge.Shop), (HomeScreenUIController.eButton.Trade, eIconBadge.Exchange),
            (HomeScreenUIController.eButton.Mentor, eIconBadge.Mentor),
        ];
        // These buttons show a plain mark, so any count other than 0 is enough and the number
        // itself is not passed on.
        foreach (var (button, badge) in switchedOn)
        {
            if (badges.getBadgeNum(badge) != 0)
                controller.setBadge(button, true);
        }

        // The draw's badge goes on the footer tab, and only if that tab has a screen to open.
        if (badges.getBadgeNum(eIconBadge.Gacha) != 0 && HomeFooterHudScreen.targetScreen(HomeFooterHudUIController.eTab.Gacha) != null)
            getHud<HomeFooterHudScreen>()?.setBadge(HomeFooterHudUIController.eTab.Gacha, true);
    }
}
