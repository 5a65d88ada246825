/*
 * Runs the hangar list, from choosing the first tab to opening a unit's screen or scrapping cubes.
 * A small state machine, driven from update(), starts by requesting the player's own details to
 * learn which cubes are lent, then rests in Select. Taps arrive as callbacks: outside sell mode
 * they open a growth screen, and in sell mode they change sellCubeInfoList. The base's
 * changeStateCallbackEvent moves the machine to CubeSell, which sends those picks, shows the
 * rewards and returns to Select.
 */
using Lorvane.Game.Network.Growth;
using Lorvane.Game.Network.User;
using Lorvane.Game.Screens.TitleHome;
using Tab = Lorvane.Game.Screens.Deck.BaseCharaListScreenOpenData.eSelectTab;

namespace Lorvane.Game.Screens.Deck;

/// <summary>The hangar opened from the footer, or on the cube tab when the cube hold is full.</summary>
public sealed class CharaListPowerUpSelectScreenOpenData : BaseCharaListScreenOpenData
{
    public CharaListPowerUpSelectScreenOpenData(eSelectTab initSelectTab, CharaTabParam charaTabParam)
        : this(initSelectTab, charaTabParam, isCubeAmountLimitOver: false)
    {
    }

    /// <summary>
    /// Both constructors end here, so the hangar is opened with cube selling permitted in either
    /// case.
    /// </summary>
    public CharaListPowerUpSelectScreenOpenData(eSelectTab initSelectTab, CharaTabParam charaTabParam, bool isCubeAmountLimitOver)
        : base(initSelectTab, charaTabParam, isPermissionCubeSell: true) => IsCubeAmountLimitOver = isCubeAmountLimitOver;

    /// <summary>
    /// Makes start() use initSelectTab instead of the tab saved in the player's config.
    /// </summary>
    public bool IsCubeAmountLimitOver { get; }

    /// <summary>The hangar on its cube tab, as the cube hold's full notice leads there.</summary>
    public static CharaListPowerUpSelectScreenOpenData cubeLimitOver() =>
        new(eSelectTab.TalunCube, new CharaTabParam(CharaTabParam.eMode.Normal), isCubeAmountLimitOver: true);

    /// <summary>The cube hold's full notice, whose second button leads from the screen to the hangar's cubes.</summary>
    public static void openCubeStockOverDialog(GameScreenBase from) => DialogUtility.OpenCubeStockOverDialog(result =>
    {
        // Other results leave the player on the screen the notice was opened from.
        if (result == GeneralDialog.eResult.custom2)
            from.changeScreen(cubeLimitOver());
    });

    public override GameScreenBase createScreen() => new CharaListPowerUpSelectScreen(this);
}

/// <summary>
/// The hangar: every pilot, ship and cube the player owns, a tap leading to its growth screen and a long press to its status.
/// On the cube tab cubes may be scrapped; the screen sends the sale and shows what it paid.
/// </summary>
public sealed partial class CharaListPowerUpSelectScreen : BaseCharaListScreen<CharaListPowerUpSelectScreenOpenData>
{
    private readonly FwStateSimpleController<eState> stateCtrl = new(eState.GetSupportDeck);
    /// <summary>
    /// Kept in a field because a later step, in a later update, reads the result of the request
    /// sent by the first.
    /// </summary>
    private TalunCubeSellRequest? cubeSellRequest;
    private GetOtherUserDatailInfo? getOtherUserDetailInfoRequest;
    private IDisposable? listener;

    public CharaListPowerUpSelectScreen(CharaListPowerUpSelectScreenOpenData openData)
        : base(openData)
    {
    }

    public enum eState
    {
        Select = 0,
        CubeSell = 1,
        GetSupportDeck = 2,
    }

    public eState currentState => stateCtrl.getCurrentState();

    /// <summary>Whether the player's own lent cubes are known; until then no cube can be scrapped.</summary>
    public bool isSupportDeckKnown => stateCtrl.getCurrentState() != eState.GetSupportDeck;

    protected override bool isUseHomeFooter => true;

    public override void initialize()
    {
        base.initialize();
        // The states are registered before changeState, so the controller knows the one it is told
        // to enter.
        stateCtrl.registerState(eState.Select, stateSelect);
        stateCtrl.registerState(eState.CubeSell, stateCubeSell);
        stateCtrl.registerState(eState.GetSupportDeck, stateGetSupportDeck);
        stateCtrl.changeState(eState.GetSupportDeck);
        // stateCubeSell reads sellCubeInfoList when its first step runs, so the picks must still
        // be there after this switch.
        changeStateCallbackEvent = () => stateCtrl.changeState(eState.CubeSell, 0);
        setStockMaxNum(NetCachePlayerInfo.Instance.get()?.maxStockCubeNum ?? 0);
        // Selling stays off until stateGetSupportDeck has stored the lent cubes and turns it on.
        SetEnableCubeSellModeButton(false);
        listener = FwMessage2Manager.attachListener(this);
    }

    public override void start()
    {
        base.start();
        setSellCubeSelectNum(0);
        setCubeSellMaxNum(CUBE_SELL_MAX);
        if (openData.charaTabParam.mode == CharaTabParam.eMode.FormationOnly)
        {
            changeSelectTab(openData.initSelectTab, true);
            return;
        }

        // A full cube hold overrides the saved tab: a player who last left on ships still lands on
        // cubes. Otherwise the tab written by onClose is restored.
        changeSelectTab(openData.IsCubeAmountLimitOver ? openData.initSelectTab : (Tab)PlayerConfigDataManager.Instance.ConfigData._selectCharaListTab, false);
    }

    public override void update()
    {
        base.update();
        stateCtrl.update();
        releaseBriefHold();
    }

    public override void onClose()
    {
        base.onClose();
        // Written whichever way the list was opened, so a visit from the full notice also decides
        // where the next normal opening starts.
        PlayerConfigDataManager.Instance.ConfigData._selectCharaListTab = (int)selectTab;
    }

    public override void release()
    {
        listener?.Dispose();
        // Cleared so that a second release does not dispose the listener again.
        listener = null;
        base.release();
    }

    /// <summary>Back leads home, wherever the list was opened from.</summary>
    protected override void onClickTopicButton(long type, long param0, long param1, bool isLongTap)
    {
        playSE_Cancel();
        changeScreen(new HomeScreenOpenData(isUseNetworkHomeTopRequest: true, isUseFreshBadge: true));
    }

    protected override bool isHoldingInputAfterTap => true;

    protected override void onUnitTap(IconEventMessage.IconClickParam click) => openInfoScreen(click);

    protected override void onCubeTap(IconEventMessage.IconClickParam click) => ReceiveMessageTalunCubeEvent(click);

    protected override void onLongPress(IconEventMessage.IconLongClickParam hold)
    {
        FwDebugLog.Print("CharaListPowerUpSelectScreen ReceiveMessage");
        base.onLongPress(hold);
    }

    private void openInfoScreen(IconEventMessage.IconClickParam click)
    {
        // When there is no screen for the tapped unit, the tap ends here, before the sound.
        if (UnitInfoScreens.openDataOf(click.dataIndex, click.objId, openData.charaTabParam, CharaDataList) is not { } next)
            return;

        if (click.isPlaySE)
            playSE_Decie();
        changeScreen(next);
    }

    private void ReceiveMessageTalunCubeEvent(IconEventMessage.IconClickParam click)
    {
        if (!isEnableCubeSell)
        {
            openInfoScreen(click);
            return;
        }

        // Until the lent cubes are known they cannot be told apart, so nothing is picked.
        if (!isSupportDeckKnown)
            return;

        updateSellCubeDataIndexList(click);
        // Selling needs at least one pick, and batch select is offered while there is room below
        // CUBE_SELL_MAX. With no picks just batch select is on; at the maximum just selling is.
        SetEnableCubeSellButton(sellCubeInfoList.Count > 0);
        SetEnableBatchSelectButton(sellCubeInfoList.Count < CUBE_SELL_MAX);
    }

    /// <summary>
    /// Nothing to do per update: in this state the screen waits for taps, which come in through
    /// callbacks.
    /// </summary>
    private void stateSelect()
    {
    }

    private void stateGetSupportDeck()
    {
        switch (stateCtrl.getStateStep())
        {
            case 0:
                getOtherUserDetailInfoRequest = new GetOtherUserDatailInfo(new GetOtherUserDatailInfo.RequestData { userId = NetCachePlayerInfo.ownUserId });
                sendThenWait(stateCtrl, getOtherUserDetailInfoRequest);
                break;
            case 1:
                // The step moves on after a successful answer; until then it is checked again on
                // the next update.
                if (getOtherUserDetailInfoRequest is { IsFinished: true, IsSuccess: true })
                    stateCtrl.nextStep();
                break;
            default:
                supportDeckCubeDataIndex.Clear();
                // An answer without a support member or cube list gives an empty list, so no cube
                // counts as lent.
                supportDeckCubeDataIndex.AddRange((getOtherUserDetailInfoRequest?.Result?.userInfo.supportMembar?.cubeList ?? []).Select(cube => cube.dataIndex));
                getOtherUserDetailInfoRequest = null;
                // The order matters: the lent indexes are stored before selling is allowed, and
                // the list is refreshed last so that its marks can use them.
                SetEnableCubeSellModeButton(true);
                stateCtrl.changeState(eState.Select);
                requestRefresh(selectTab, isLockInput: false);
                break;
        }
    }

    private void stateCubeSell()
    {
        switch (stateCtrl.getStateStep())
        {
            case 0:
                // The indexes are copied into the request's own list, so clearing the picks later
                // does not alter what was sent.
                cubeSellRequest = new TalunCubeSellRequest(new TalunCubeSellRequest.RequestData { _dataIndexList = [.. sellCubeInfoList.Select(info => info.dataIndex)] });
                sendThenWait(stateCtrl, cubeSellRequest);
                break;
            case 1:
                if (cubeSellRequest is not { IsFinished: true, IsSuccess: true })
                    break;

                // Cleared after success and not at sending, so the picks remain while the answer
                // is outstanding.
                ClearSellCubeDataIndexList();
                stateCtrl.nextStep();
                break;
            case 2:
                // A result without rewards is passed on as an empty list, not null.
                openDialogGetItems(cubeSellRequest?.Result?.rewardList ?? []);
                cubeSellRequest = null;
                stateCtrl.nextStep();
                break;
            default:
                // Lowered once per sale, because changeState leaves this step at once. Repeating
                // it would unbalance the counter.
                prohibitInputCounter--;
                stateCtrl.changeState(eState.Select);
                break;
        }
    }
}
