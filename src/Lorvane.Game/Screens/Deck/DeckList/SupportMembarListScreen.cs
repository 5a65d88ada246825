/*
 * Drives the list of borrowable members through four states. UpdateSupportList makes sure the
 * player cache holds a list, View builds and draws the sorted, filtered array, and UserInput waits
 * for a press while timing the Reload button. Sorting or filtering returns to View, reloading
 * returns to UpdateSupportList, and choosing a member enters End, which hands the lender to the
 * deck edit manager and goes back. Panel numbers in presses and icon messages are indexes into
 * supportSortFilerDataList.
 */
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Support;
using Lorvane.Game.Network.User;
using Lorvane.Game.Screens.TitleHome;
using Button = Lorvane.Game.Screens.Deck.SupportMembarListScreenUIController.eButton;

namespace Lorvane.Game.Screens.Deck;

public sealed class SupportMembarListScreenOpenData : BaseDeckListScreenOpenData
{
    public override GameScreenBase createScreen() => new SupportMembarListScreen(this);
}

/// <summary>
/// The supporters other players lend for a solo flight, friends first, sorted and filtered as the player last chose. The list
/// is fetched only when none is kept or when the player reloads, at most every half minute. Borrowing one fetches the
/// lender's details and goes back to the deck, where the player places the supporter.
/// </summary>
public sealed partial class SupportMembarListScreen : BaseDeckListScreen<SupportMembarListScreenOpenData>, IFwMessage2Listener<IconEventMessage.IconClick>
{
    private const string LayoutAddress = "UISS/Home/Formation/Prefabs/Pf_FormationChange_Support_Lay";

    private readonly FwStateSimpleController<eState> stateCtrl = new(eState.UpdateSupportList);
    /// <summary>
    /// Friends first, then the other players; this is the order that the stable sort falls back on.
    /// </summary>
    private readonly List<SupportData> netSupportDataList = [];
    private SupportMembarListScreenUIController? uiController;
    /// <summary>
    /// Null until a panel is chosen; state_End sends its request only when there is an id.
    /// </summary>
    private long? selectUserId;
    private ReloadSupportList? networkGetListReq;
    private GetOtherUserDatailInfo? networkGetUsetDetailReq;
    /// <summary>
    /// The entries as drawn, replaced as a whole in state_View, so a panel's index matches its
    /// entry here.
    /// </summary>
    private SupportData[] supportSortFilerDataList = [];
    /// <summary>
    /// Makes state_UpdateSupportList fetch even though a valid list is kept; cleared once the new
    /// list has arrived.
    /// </summary>
    private bool isClickReloadButton;
    /// <summary>
    /// Follows the Reload button's enabled state, so state_UserInput switches the button on once
    /// and not at every update.
    /// </summary>
    private bool isCanSupportListReload;
    private float canSupportListReloadTimeSec = 30f;

    public SupportMembarListScreen(SupportMembarListScreenOpenData openData)
        : base(openData) => addPrefabAddress(LayoutAddress);

    public enum eState
    {
        UserInput = 0,
        UpdateSupportList = 1,
        View = 2,
        End = 3,
    }

    /// <summary>One listed player and the member they lend.</summary>
    public sealed class SupportData(UserProfileSupport netData)
    {
        public UserProfileSupport netData { get; } = netData;

        /// <summary>
        /// Can be null, and the character is asked for again at each read, so keep the result when
        /// it is needed more than once.
        /// </summary>
        public ICacheDataChara? cacheChara => netData.supportMembar.createCacheChara();
    }

    public eState currentState => stateCtrl.getCurrentState();

    public IReadOnlyList<SupportData> shownList => supportSortFilerDataList;

    public SupportMembarListScreenUIController? controller => uiController;

    protected override ulong topicMsgKey => MessageLabels.home.supportList.TOPIC_SUPPORT_LIST;

    private static PlayerConfigData config => PlayerConfigDataManager.Instance.ConfigData;

    public override void initialize()
    {
        base.initialize();
        uiController = getUIController<SupportMembarListScreenUIController>();
        if (uiController != null)
            uiController.onButtonClickCallback = onButtonClick;
        attachMessage2Listner();
        baseInitialize(uiController);
        stateCtrl.registerState(eState.UserInput, state_UserInput);
        stateCtrl.registerState(eState.View, state_View);
        stateCtrl.registerState(eState.UpdateSupportList, state_UpdateSupportList);
        stateCtrl.registerState(eState.End, state_End);
        canSupportListReloadTimeSec = 30f;
    }

    public override void load(uint loadStep)
    {
        base.load(loadStep);
        // Runs the first step already during loading, so a needed request goes out before the
        // screen is shown.
        stateCtrl.update();
    }

    /// <summary>The screen shows only once its list is ready.</summary>
    public override bool loadWait(uint loadStep)
    {
        stateCtrl.update();
        // True means keep waiting. Once the state has moved on from fetching, the base class alone
        // decides.
        return stateCtrl.getCurrentState() is eState.UpdateSupportList or eState.End || base.loadWait(loadStep);
    }

    public override void start()
    {
        base.start();
        stateCtrl.update();
    }

    public override void update()
    {
        base.update();
        stateCtrl.update();
    }

    /// <summary>
    /// HomeManager keeps the stopwatch, so opening the screen anew does not restart the wait.
    /// Without a HomeManager the wait counts as over.
    /// </summary>
    private static float secondsSinceReload => HomeManager.Instance?.getStopWatchElapsedTimeSec(HomeManager.eStopWatch.SupportListReload) ?? float.MaxValue;

    private void state_UpdateSupportList()
    {
        switch (stateCtrl.getStateStep())
        {
            case 0:
                isCanSupportListReload = secondsSinceReload > canSupportListReloadTimeSec;
                uiController?.setButtonEnable(Button.Reload, isCanSupportListReload);
                // A valid list that is already kept goes straight to View, unless the player
                // pressed Reload.
                if (!isClickReloadButton && NetCachePlayerInfo.Instance.get()?.isValidSupportListInfo == true)
                {
                    stateCtrl.changeState(eState.View);
                    break;
                }

                // Blocks input until step 1 has received the list and lowers the counter again.
                prohibitInputCounter++;
                networkGetListReq = new ReloadSupportList();
                sendThenWait(stateCtrl, networkGetListReq);
                break;
            case 1:
                if (networkGetListReq is not { IsFinished: true, IsSuccess: true })
                    break;

                networkGetListReq = null;
                uiController?.setButtonEnable(Button.Reload, false);
                // The wait is counted from the arrival of the list and not from the press: if the
                // reply takes 2 seconds, Reload returns about 32 seconds after the press.
                HomeManager.Instance?.resetStopWatch(HomeManager.eStopWatch.SupportListReload);
                isClickReloadButton = false;
                isCanSupportListReload = false;
                prohibitInputCounter--;
                stateCtrl.changeState(eState.View);
                break;
        }
    }

    /// <summary>
    /// Rebuilds everything from the cached list on each entry, which is why a new sort or filter
    /// needs no request.
    /// </summary>
    private void state_View()
    {
        switch (stateCtrl.getStateStep())
        {
            case 0:
                var sort = config._charaList_support_SortData;
                // A sort type without a label leaves the button as it was.
                if (GameTextUtility.createCharaSortButtonMsgKeyDic().TryGetValue(sort._sortType, out var label))
                    uiController?.setSortButtonInfo(FwUISSManager.MessageManager?.getMessage(label) ?? "", sort._isAscending);
                // The list is kept between entries, so without clearing it the users would be
                // added twice. With no cached info it stays empty and the panels are set up with
                // no entries.
                netSupportDataList.Clear();
                if (NetCachePlayerInfo.Instance.get()?.supportListInfo is { } list)
                {
                    netSupportDataList.AddRange(list.friendUserList.Select(user => new SupportData(user)));
                    netSupportDataList.AddRange(list.otherUserRequestList.Select(user => new SupportData(user)));
                }

                // The query is lazy; spreading it into an array runs it once here and fixes the
                // indexes that presses refer to.
                supportSortFilerDataList = [.. SupportListOrder.filter(SupportListOrder.sortList(netSupportDataList, sort), config._charaList_support_FilterData)];
                uiController?.setupSupportMembarPanel(supportSortFilerDataList);
                stateCtrl.nextStep();
                break;
            default:
                stateCtrl.changeState(eState.UserInput);
                break;
        }
    }

    /// <summary>Reload lights again once half a minute has passed since the last one.</summary>
    private void state_UserInput()
    {
        // Does nothing once the button is lit. Exactly 30 seconds is still too early; the time
        // must be greater.
        if (isCanSupportListReload || secondsSinceReload <= canSupportListReloadTimeSec)
            return;

        isCanSupportListReload = true;
        uiController?.setButtonEnable(Button.Reload, true);
    }

    /// <summary>
    /// Sends the request, waits for the lender's details, then leaves. Step 3 has no case, so
    /// backScreen runs once.
    /// </summary>
    private void state_End()
    {
        switch (stateCtrl.getStateStep())
        {
            case 0:
                if (selectUserId is { } userId)
                {
                    networkGetUsetDetailReq = new GetOtherUserDatailInfo(new GetOtherUserDatailInfo.RequestData { userId = userId });
                    networkGetUsetDetailReq.request();
                }

                stateCtrl.nextStep();
                break;
            case 1:
                if (networkGetUsetDetailReq is { } request)
                {
                    if (request is not { IsFinished: true, IsSuccess: true })
                        break;

                    // Must come before backScreen: MyDeckListScreen.load checks for a selected
                    // support user to decide whether to open on placing the supporter.
                    HomeManager.DeckEditMgr?.setSelectSupportUser(request.Result?.userInfo);
                    networkGetUsetDetailReq = null;
                }

                stateCtrl.nextStep();
                break;
            case 2:
                backScreen();
                stateCtrl.nextStep();
                break;
        }
    }

    /// <summary>
    /// For the panel buttons arg1 is the panel's index. With 3 entries, 0 to 2 are accepted, and 3
    /// matches no case, so nothing happens beyond the sound and log line.
    /// </summary>
    private void onButtonClick(Button button, uint arg1)
    {
        FwDebugLog.PrintFormat("onButtonClick {0} arg1={1}", button, arg1);
        playSE_Decie();
        switch (button)
        {
            case Button.Sort:
                // Anything but OK leaves the settings alone. OK stores and saves them before View
                // is entered, since View reads them from the config.
                openDialog(new CharaListSortDialog(CharaListSortDialog.eContentsType.SupportSelect, config._charaList_support_SortData, (result, data) =>
                {
                    if (result != CharaListSortDialog.eResult.OK)
                        return;

                    config._charaList_support_SortData._sortType = data._sortType;
                    config._charaList_support_SortData._isAscending = data._isAscending;
                    PlayerConfigDataManager.Instance.saveConfig();
                    stateCtrl.changeState(eState.View);
                }));
                break;
            case Button.Filter:
                openDialog(new CharaListFilterDialog(CharaListFilterDialog.eContentsType.SupportSelect, config._charaList_support_FilterData, (result, data) =>
                {
                    if (result != CharaListFilterDialog.eResult.OK)
                        return;

                    // Stores a clone, not the object the dialog handed over.
                    config._charaList_support_FilterData = data.clone();
                    PlayerConfigDataManager.Instance.saveConfig();
                    stateCtrl.changeState(eState.View);
                }));
                break;
            case Button.Reload:
                // Set before the state change because step 0 checks it to decide against using the
                // kept list.
                isClickReloadButton = true;
                stateCtrl.changeState(eState.UpdateSupportList);
                break;
            case Button.MembarPanel_Enter when arg1 < supportSortFilerDataList.Length:
                selectUserId = supportSortFilerDataList[arg1].netData.userId;
                stateCtrl.changeState(eState.End);
                break;
            case Button.MembarPanel_Info when arg1 < supportSortFilerDataList.Length:
                setFadeOut();
                changeScreen(new Social.PlayerInformationScreenOpenData { _playerId = supportSortFilerDataList[arg1].netData.userId, _backScreen = Social.PlayerInformationScreenOpenData.eBackScreen.SupportList });
                break;
        }
    }

    /// <summary>A lent unit's popup, by its panel's lender and the slot.</summary>
    public void receiveMessage(IconEventMessage.IconClick message)
    {
        // Taps are dropped while the screen is not interactable, as are messages without a click
        // payload.
        if (uiController?.isInteractable != true || message.Payload is not { } click)
            return;

        FwDebugLog.Print(click.logLine);
        playSE_Decie();
        // A cube's dataIndex holds panel and slot together, which CubeSlotPlaceValue takes apart.
        // For the other icons dataIndex is the panel itself, and the slot is 0.
        var place = click.iconType == BaseIconSet.eIconType.TalunCube
            ? new BaseDeckMembarPanelUISet.CubeSlotPlaceValue(click.dataIndex)
            : new BaseDeckMembarPanelUISet.CubeSlotPlaceValue((uint)click.dataIndex, 0);
        // Chooses what the popup shows from the icon that was tapped; any other icon type gives
        // null and is turned away below.
        CharaStatusDialog.eContentsType? contents = click.iconType switch
        {
            BaseIconSet.eIconType.TalunCube => CharaStatusDialog.eContentsType.TalunCube,
            BaseIconSet.eIconType.StrikeShipFormation => CharaStatusDialog.eContentsType.StrikeShip,
            BaseIconSet.eIconType.CharaFormation => CharaStatusDialog.eContentsType.Chara,
            _ => null,
        };
        // Also catches a panel index beyond the shown list, before it is used to find the lender.
        if (contents is not { } kind || place.panelIndex >= supportSortFilerDataList.Length)
        {
            FwDebugLog.PrintWarningFormat("Invalid iconType ={0}", click.iconType);
            return;
        }

        openDialog(new OtherUserSupportCharaStatusDialog(kind, supportSortFilerDataList[place.panelIndex].netData.userId, place.slotIndex, null));
    }
}
