using Lorvane.Game.Network.EventGacha;
using Lorvane.Game.Network.PresentBox;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Gacha;

public sealed class BoxGachaScreenOpenData : GameScreenOpenDataBase
{
    /// <summary>The event whose title the box shows.</summary>
    public uint eventTopId { get; set; }

    public uint eventGachaId { get; set; }

    public override GameScreenBase createScreen() => new BoxGachaScreen(this);
}

/// <summary>
/// An event's prize box: the open box's prizes with the packs left of each, a pull of one or of as many as the shells pay for, the
/// packs that came shown one by one (a pilot or a ship with its whole presentation), and the next box once this one is empty.
/// The server keeps the box; each pull returns what is left.
/// </summary>
public sealed partial class BoxGachaScreen : FadeOutScreenBase<BoxGachaScreenOpenData>, IFwMessage2Listener<IconBadgeEventMessage.UpdateGachaBadgeIcon>
{
    private readonly FwStateSimpleController<eState> stateCtrl = new(eState.Stay);
    private BoxGachaScreenUIController? uiController;
    private GetEventGachaDetail? eventGachaDetailRequest;
    private GetPresentList? presentBoxRequest;
    private EventGachaDetail? gachaDetail;
    private BoxGachaUIInfo? boxGachaUIInfo;
    private uint boxGachaId;
    private bool isOutOfTerm;
    private bool isHudPending;
    private bool isStaging;

    public BoxGachaScreen(BoxGachaScreenOpenData openData)
        : base(openData, 2) => addPrefabAddress("UISS/Home/BoxGacha/Prefabs/Pf_BoxGacha_Lay");

    public enum eState
    {
        Invalid = 0,
        Stay = 1,
        WaitPlayGacha = 2,
        ResultIn = 3,
        Reset = 4,
        SyncPresentBox = 5,
    }

    public eState currentState => stateCtrl.getCurrentState();

    public BoxGachaScreenUIController? controller => uiController.OrNull();

    public BoxGachaUIInfo? uiInfo => boxGachaUIInfo;

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() =>
    [
        Assets.DBText.eBook.TxChara, Assets.DBText.eBook.TxStrikeShip, Assets.DBText.eBook.TxTalunCube,
        Assets.DBText.eBook.TxGacha, Assets.DBText.eBook.TxItem, Assets.DBText.eBook.TxStamp,
    ];

    public override void initialize()
    {
        var openData = getScreenOpenData();
        boxGachaId = openData.eventGachaId;
        reserveHud<HomeFooterHudScreen>();
        reserveHud<HomeTopicHudScreen>(onClickTopicBack);
        reserveHud<PlayerStatusHudScreen>();
        uiController = getUIController<BoxGachaScreenUIController>();
        if (uiController != null)
        {
            uiController.onButtonClickCallback = OnClickButton;
            uiController.setActiveHubEvent = SetActiveHub;
            uiController.endResultEvent = CloseGachaResult;
        }

        stateCtrl.registerIdle(eState.Stay);
        stateCtrl.registerState(eState.WaitPlayGacha, stateWaitPlayGacha);
        stateCtrl.registerState(eState.ResultIn, stateResultIn);
        stateCtrl.registerState(eState.Reset, stateReset);
        stateCtrl.registerState(eState.SyncPresentBox, stateSyncPresentBox);
        attachMessage2Listner();
    }

    public override void load(uint loadStep)
    {
        base.load(loadStep);
        if (!IsValidDate(boxGachaId))
        {
            if (!isOutOfTerm)
                OpenDialogOutOfTerm(issystem: true);
            isOutOfTerm = true;
            return;
        }

        if (loadStep == 0)
        {
            RequestEventGachaDetail(boxGachaId);
            RequestPresentBox();
            uiController?.load(boxGachaId);
            return;
        }

        // The event's title is the box's own picture in its layout; the background comes by the box's picture number.
        if (uiController?.BgImage is { } bg && boxGachaUIInfo != null)
            FwUISSManager.CacheManager?.addLoadBoxGachaBGSprite(boxGachaUIInfo.bgResourceId, bg.SceneObject);
    }

    public override bool loadWait(uint loadStep)
    {
        if (isOutOfTerm)
            return true;

        if (loadStep == 0)
        {
            if (eventGachaDetailRequest?.IsSuccess != true || presentBoxRequest?.IsSuccess != true || uiController?.isLoadEnd() == false)
                return true;
            presentBoxRequest = null;
            boxGachaUIInfo ??= CreateBoxGachaUIInfo();
            return base.loadWait(loadStep);
        }

        if (FwUISSManager.CacheManager?.isLoadEnd() == false)
            return true;
        if (boxGachaUIInfo != null)
            uiController?.setup(boxGachaUIInfo);
        return base.loadWait(loadStep);
    }

    public override void start()
    {
        base.start();
        ScreenFade.startFadeIn(isImmediate: false);
        uiController?.CloseGachaResult();
        checkEmptyBox();
        uiController?.SceneObject.SetActive(true);
        isHudPending = true;
        setupHud();
        uiController?.PlayAnimation(DataRecordEventGachaCharaSetAction.eBoxGachaPlaceType.ScreenIn);
        if (boxGachaUIInfo is { bgmLabel.Length: > 0 } info)
            SoundAcc.playSoundRequest(info.bgmLabel, null);
    }

    public override void update()
    {
        base.update();
        if (isHudPending)
            setupHud();
        stateCtrl.update();
        uiController?.update();
    }

    public override void onClose()
    {
        base.onClose();
        uiController?.SceneObject.SetActive(false);
        hideHud<HomeTopicHudScreen>(isAnimation: false);
        hideHud<HomeFooterHudScreen>(isAnimation: false);
        hideHud<PlayerStatusHudScreen>(isAnimation: false);
    }

    public override void release()
    {
        uiController?.Release();
        removeMessage2Listner();
        base.release();
    }

    public void receiveMessage(IconBadgeEventMessage.UpdateGachaBadgeIcon message) =>
        getHud<HomeFooterHudScreen>()?.setBadge(HomeFooterHudUIController.eTab.Gacha, message.Payload);

    /// <summary>Whether the draw is open now; a draw that the master data lacks is closed.</summary>
    public static bool IsValidDate(uint eventId)
    {
        if (DB.Tables?.DataRecordEventGachaTable.TryFindByevent_gacha_id(eventId, out var gacha) != true)
            return false;
        var now = TimeValueObject.Now;
        bool isValid = Quest.EventTerm.contains(gacha!.start_date, gacha.end_date, now.Value);
        FwDebugLog.Print($"Result:{isValid} Now:{now.toLogDateTimeString()}");
        return isValid;
    }

    /// <summary>The box has closed while the player was in it: there is nothing left to do here, so the game starts again.</summary>
    private void OpenDialogOutOfTerm(bool issystem) =>
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.Close, ML.home.gacha.BOX_GACHA_OUT_OF_TERM_DIALOG_TITLE, ML.home.gacha.BOX_GACHA_OUT_OF_TERM_DIALOG_INFO,
            _ => UIServices.requestRebootApp()), issystem ? LayerManager.eLayerType.System : LayerManager.eLayerType.UI);

    private void RequestEventGachaDetail(uint eventId)
    {
        eventGachaDetailRequest = new GetEventGachaDetail(new GetEventGachaDetail.RequestData { eventGachaId = eventId });
        eventGachaDetailRequest.request();
        stateCtrl.changeState(eState.WaitPlayGacha);
    }

    private void RequestPresentBox()
    {
        presentBoxRequest = new GetPresentList();
        presentBoxRequest.request();
    }

    private BoxGachaUIInfo CreateBoxGachaUIInfo()
    {
        gachaDetail = eventGachaDetailRequest!.Result!;
        return BoxGachaUIInfo.create(boxGachaId, gachaDetail);
    }

    /// <summary>The bars belong to the screen only once the screen before it has gone, so they wait for that.</summary>
    private void setupHud()
    {
        if (getHud<HomeFooterHudScreen>() is not { } footer || getHud<HomeTopicHudScreen>() is not { } topic || getHud<PlayerStatusHudScreen>() is not { } status)
            return;
        isHudPending = false;
        footer.setSelectTabNotPlayBGM(HomeFooterHudUIController.eTab.Quest);
        showHud<HomeFooterHudScreen>(isAnimation: false);
        topic.setText(FwUISSManager.MessageManager?.getMessage(ML.home.quest.EVENT_QUEST_SCREEN_NAME) ?? "", isBackButtonShow: true);
        showHud<HomeTopicHudScreen>(isAnimation: false);
        status.changeType(PlayerStatusHudScreen.eHudType.Minimum, isEnableButton: true);
        showHud<PlayerStatusHudScreen>(isAnimation: false);
    }

    /// <summary>
    /// The bars go while a pilot or ship makes its entrance. The entrance is tapped through on this screen's own canvas, so the
    /// pull's input lock gives way to it meanwhile; the screen's buttons are hidden with its content then.
    /// </summary>
    private void SetActiveHub(bool isActive)
    {
        if (isActive == isStaging)
        {
            isStaging = !isActive;
            prohibitInputCounter += isActive ? 1 : -1;
        }

        if (isActive)
        {
            showHud<HomeTopicHudScreen>(isAnimation: false);
            showHud<HomeFooterHudScreen>(isAnimation: false);
            showHud<PlayerStatusHudScreen>(isAnimation: false);
            return;
        }

        hideHud<HomeTopicHudScreen>(isAnimation: false);
        hideHud<HomeFooterHudScreen>(isAnimation: false);
        hideHud<PlayerStatusHudScreen>(isAnimation: false);
    }

    private void onClickTopicBack(long type, long param0, long param1, bool isLongTap)
    {
        if (prohibitInputCounter > 0)
            return;
        playSE_Cancel();
        backScreen();
    }
}
