/*
 * Shows the player's decks page by page and hands the shown one to the training entry. Loading
 * sets the page count and the first page, draws that deck without member info, and the start then
 * adds the info and enters Stay. Page buttons and arrows only move the page index and raise a
 * flag; the next update redraws the deck once. A turn of the carousel works the same way through a
 * second flag, which the Stay state takes up. The deck object built at each redraw is kept, and
 * both the member info and the training save read it.
 */
using Lorvane.Game.Screens.Deck;
using Lorvane.Game.Screens.TitleHome;
using Button = Lorvane.Game.Screens.Room.MyFormationScreenUIController.eButton;

namespace Lorvane.Game.Screens.Room;

public sealed class MyFormationScreenOpenData : FormationScreenOpenDataBase
{
    /// <summary>
    /// The largest uint serves as a marker, so it can never be taken for a real deck number.
    /// </summary>
    public const uint UseDeck = uint.MaxValue;

    /// <summary>A deck by its number, from 1; <see cref="UseDeck"/> asks for the deck in use and forgets any deck picked for one play.</summary>
    public MyFormationScreenOpenData(uint deckNo)
    {
        if (deckNo == UseDeck)
        {
            NetCacheDeckInfo.Instance.clearTempSelectDeckNo();
            // With no player info cached, deck 1 is used.
            deckNo = NetCachePlayerInfo.Instance.get()?.useDeckNo ?? 1;
        }

        selectDeckNo = deckNo;
    }

    public uint selectDeckNo { get; }

    public override GameScreenBase createScreen() => new MyFormationScreen(this);
}

/// <summary>
/// The player's decks, one at a time, with the same carousel, board and member info as the pre-battle room. From here the
/// player pages through the decks and starts a training battle on the fixed training stage, alone, in a private room of one.
/// </summary>
public sealed partial class MyFormationScreen : FormationScreenBase<MyFormationScreenOpenData>,
    IFwMessage2Listener<FwMultiplaySystemMessage.JoinedRoom>, IFwMessage2Listener<FwMultiplaySystemMessage.JoinRoomFailed>
{
    private const string DefaultDeckNameFormat = "Deck {0}";

    /// <summary>
    /// Starts in End, whose handler does nothing, so updates during loading have no effect until
    /// subStart moves to Stay.
    /// </summary>
    private readonly FwStateController<State> _stateCtrl = new(State.End);
    /// <summary>
    /// Counts from 0 while deck numbers count from 1, so each crossing between the two adds or
    /// takes one.
    /// </summary>
    private readonly FwIndex _pageIndex = new(isLoopEnable: true);
    private MyFormationScreenUIController? _uiController;
    /// <summary>
    /// The deck as last drawn by showDeck. The training entry checks it to decide whether a save is
    /// needed.
    /// </summary>
    private DeckEditData? _cacheSelectDeck;
    private bool _isUpdateDisp;
    private bool _isRequestShowMembarInfo;
    private AppDef.PlayerType _showMembarInfoPlayerType = AppDef.PlayerType.Player1;
    /// <summary>
    /// Set by the JoinedRoom message and polled by the training entry's wait step; cleared before a
    /// room is requested and when joining fails.
    /// </summary>
    private bool _isCreateRoom;

    public MyFormationScreen(MyFormationScreenOpenData openData)
        : base(openData) => addPrefabAddress("UISS/Home/Formation/Prefabs/Pf_Formation_Lay_Menu");

    public enum State
    {
        Load = 0,
        LoadWait = 1,
        Stay = 2,
        End = 3,
        EntryTrainingMode = 4,
        __Default__ = End,
    }

    public State currentState => _stateCtrl.getCurrentState();

    /// <summary>
    /// Follows the page index at once: after an arrow press it already names the new deck, while
    /// the board and the kept deck change at the next update.
    /// </summary>
    public uint shownDeckNo => (uint)_pageIndex.getIndex() + 1;

    public override void initialize()
    {
        base.initialize();
        // An open with an explicit deck number does not clear the one-play pick in its
        // constructor, so it is dropped here for both kinds of opening.
        NetCacheDeckInfo.Instance.clearTempSelectDeckNo();
        _stateCtrl.registerState(State.Load, _ => _stateCtrl.changeState(State.LoadWait));
        _stateCtrl.registerState(State.LoadWait, _ => _stateCtrl.changeState(State.Stay));
        _stateCtrl.registerState(State.Stay, stateStay);
        _stateCtrl.registerState(State.End, _ => { });
        _stateCtrl.registerState(State.EntryTrainingMode, stateEntryTrainingMode);
        _uiController = getUIController<MyFormationScreenUIController>();
        if (_uiController != null)
        {
            _uiController.onButtonClick = onButtonClick;
            _uiController.onPageButtonClickCallback = onPageButtonClick;
        }

        baseInitialize(AppDef.PlayerType.Player1, _uiController);
        // The training entry waits for the room messages, so without this listener its wait step
        // would not end.
        attachMessage2Listner();
    }

    public override void update()
    {
        base.update();
        _stateCtrl.update();
        // The flag is lowered before drawing, and several presses between two updates cost one
        // redraw, of the last page chosen.
        if (_isUpdateDisp)
        {
            _isUpdateDisp = false;
            changeDeckFromPageIndex(_pageIndex.getIndex(), isShowMembarInfo: true);
        }

        // Ends the hold that showDeck placed, once the models it asked for are no longer pending.
        if (isInputBrieflyHeld && isModelRequestEmpty())
            releaseBriefHold();
    }

    /// <summary>
    /// Shares the title bar's path, so a back press is also ignored while input is prohibited.
    /// </summary>
    public override void onBackButton() => onTopicClick();

    public override void onClose()
    {
        base.onClose();
        // The title bar goes at close, while the footer stays until release.
        hideHud<HomeTopicHudScreen>(isAnimation: false);
    }

    public override void release()
    {
        base.release();
        hideHud<HomeFooterHudScreen>(isAnimation: false);
    }

    /// <summary>Shows a deck by its page: its name, its members on the board and their pilots and ships on the set.</summary>
    public void changeDeckFromPageIndex(int pageIndex, bool isShowMembarInfo) => showDeck(pageIndex, isShowMembarInfo, _cacehBgController);

    /// <summary>
    /// The background is a parameter because subLoadEnd draws the first deck with the one it is
    /// only just handing out; later redraws pass the stored one. Old models are cleared before new
    /// ones are requested, and input is held until those requests are done.
    /// </summary>
    private void showDeck(int pageIndex, bool isShowMembarInfo, IFormationBgController? background)
    {
        var deckNo = (uint)pageIndex + 1;
        _uiController?.switchSelectPageButton(deckNo, PlayerConfigDataManager.Instance.ConfigData.getDeckName(deckNo, isUseDefaultName: true, DefaultDeckNameFormat));
        _cacheSelectDeck = DeckEditData.create(deckNo);
        background?.modelMgr.allClearModel(isCallEvent: true);
        formationUIController?.hideMembarInfo();
        setupBoard(_cacheSelectDeck);
        background?.modelMgr.showModelRequest(deckModels(_cacheSelectDeck));
        holdInputBriefly();
        // Skipped for the first draw during loading; subStart shows the info then.
        if (isShowMembarInfo)
            showMembarInfo_MyData(getNowRollSelectPlayerType(), _cacheSelectDeck);
    }

    /// <summary>
    /// Only notes the join. The state change is left to the wait step at its next run.
    /// </summary>
    public void receiveMessage(FwMultiplaySystemMessage.JoinedRoom message)
    {
        FwDebugLog.Print("JoinedRoom");
        _isCreateRoom = true;
    }

    public void receiveMessage(FwMultiplaySystemMessage.JoinRoomFailed message)
    {
        FwDebugLog.PrintWarning($"{message.Payload.Code} : {message.Payload.Message}");
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.system.error.ERROR, RoomText.message(ML.home.formation.TRAININGMODE_FAILED), null));
        _isCreateRoom = false;
        // Gives back the hold taken when the player agreed to the training, so the screen can be
        // used again in Stay.
        prohibitInputCounter--;
        _stateCtrl.changeState(State.Stay);
    }

    protected override void subLoad()
    {
        var decks = (int)(NetworkClient.Instance.ServerCommonParam?.GetIntValue("MAX_PARTY_NUMBER") ?? 1);
        // At least one page, even if the server's number is missing or 0. The count has to be set
        // before the page buttons are made from it and before the jump to the first page.
        _pageIndex.setIndexCount(Math.Max(1, decks));
        _uiController?.setup((uint)_pageIndex.getIndexCount());
        loadBG(new MyFormationBgScreenOpenData(0));
        // Deck 1 is page 0, so a screen opened for deck 3 starts on page 2.
        _pageIndex.jumpTo((int)getScreenOpenData().selectDeckNo - 1);
        reserveHud<HomeTopicHudScreen>((_, _, _, _) => onTopicClick());
        reserveHud<HomeFooterHudScreen>();
    }

    protected override void subLoadEnd(out IFormationBgController? background)
    {
        background = getBG<MyFormationBgScreen>();
        showDeck(_pageIndex.getIndex(), isShowMembarInfo: false, background);
    }

    protected override void subStart()
    {
        getHud<HomeTopicHudScreen>()?.setText(RoomText.message(ML.home.formation.TOPIC_MY_FORMATION), isBackButtonShow: true);
        showHud<HomeTopicHudScreen>(isAnimation: false);
        getHud<HomeFooterHudScreen>()?.setSelectTab(HomeFooterHudUIController.eTab.Formation);
        showHud<HomeFooterHudScreen>(isAnimation: false);
        showMembarInfo_MyData(_showMembarInfoPlayerType, _cacheSelectDeck);
        _stateCtrl.changeState(State.Stay);
    }

    protected override void onCharaRollChange(eRollState rollState, AppDef.PlayerType playerType)
    {
        FwDebugLog.Print($"onCharaRollChange rollState={rollState} arg_1={playerType}");
        if (rollState != eRollState.Change)
            FwDebugLog.PrintError($"Invalid Tyep {rollState}");
        _showMembarInfoPlayerType = playerType;
        // Only a request: Stay draws it at its next run, so turns during the training entry do not
        // redraw the info, and of several quick turns only the last place is shown.
        _isRequestShowMembarInfo = true;
    }

    /// <summary>Each member's pilot, waiting for the battle, and its ship, at the member's place on the set.</summary>
    private static List<ShowModelRequest> deckModels(DeckEditData deck)
    {
        // An empty pilot or ship slot adds nothing, and a pilot and ship of one member share a
        // place. Three members with both give six requests, and a deck with nothing equipped gives
        // an empty list.
        List<ShowModelRequest> requests = [];
        foreach (var (playerType, member) in deck.membarDic)
        {
            var posId = (uint)getPosIndexByPlayerType(playerType);
            if (member.equipChara is { } chara)
            {
                requests.Add(new ShowModelRequest
                {
                    modelType = eShowModelType.ShootingChara,
                    resId = chara.commonMaster.modelResId,
                    posId = posId,
                    action = new ShowModelActionRequest.Action(ShowModelActionRequest.eActionType.BattleWait),
                });
            }

            if (member.equipStrikeShip is { } ship)
                requests.Add(new ShowModelRequest { modelType = eShowModelType.StrikeShip, resId = ship.commonMaster.modelResId, posId = posId });
        }

        return requests;
    }

    private void setupBoard(DeckEditData deck)
    {
        foreach (var (playerType, member) in deck.membarDic)
            formationUIController?.setSoloMemberText(playerType, member.equipChara);
    }

    private void stateStay(int step)
    {
        if (!_isRequestShowMembarInfo)
            return;
        // Lowered first, so the info is drawn once for each request and not at each update.
        _isRequestShowMembarInfo = false;
        showMembarInfo_MyData(_showMembarInfoPlayerType, _cacheSelectDeck);
    }

    private void onTopicClick()
    {
        // Leaving is refused while anything holds input, such as a training entry under way.
        if (prohibitInputCounter > 0)
            return;
        playSE_Cancel();
        changeScreen(new HomeScreenOpenData(isUseNetworkHomeTopRequest: true, isUseFreshBadge: false));
    }

    private void onPageButtonClick(uint pageIndex)
    {
        FwDebugLog.Print($"onPageButtonClickCallback pageIndex={pageIndex}");
        // Pages run from 0 to the count less one: with 5 decks, page 4 passes and page 5 is
        // dropped without a sound or a redraw.
        if (pageIndex >= _pageIndex.getIndexCount())
            return;
        _pageIndex.jumpTo((int)pageIndex);
        _isUpdateDisp = true;
        playSE_Decie();
    }

    private void onButtonClick(Button button)
    {
        FwDebugLog.Print($"OnClick type={button}");
        switch (button)
        {
            case Button.Formation:
                playSE_Decie();
                changeScreen(new MyDeckListScreenOpenData(MyDeckListScreenOpenData.eMode.DeckEdit, shownDeckNo), isWaitParentScreenEnd: true, isLeaveBackLog: false);
                break;
            case Button.TrainingMode:
                playSE_Decie();
                // A full cube stock stops the training before the question is asked; its own
                // dialog opens instead.
                if (NetCacheTalunCubeInfo.Instance.isStockLimit())
                    Deck.CharaListPowerUpSelectScreenOpenData.openCubeStockOverDialog(this);
                else
                    openTrainingConfirm();
                break;
            case Button.DeckChange_Left:
            case Button.DeckChange_Right:
                playSE_Decie();
                // Left steps back one page and right steps on one; the flag leaves the drawing to
                // update, as with the page buttons.
                _pageIndex.next(button == Button.DeckChange_Left ? -1 : 1);
                _isUpdateDisp = true;
                break;
        }
    }
}
