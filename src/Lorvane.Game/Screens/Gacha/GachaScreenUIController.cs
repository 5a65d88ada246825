/*
 * Drives the gacha screen as a state machine. MovieSetup starts the page's movie, raises waiting
 * notices and passes to Top, where buttons open dialogs that carry this class's methods as
 * callbacks. A confirmed draw returns through playGacha, plays in the appear controller and ends
 * in startResult, which fills the board and enters Result; restartIn leads back to MovieSetup.
 * Units given without a draw go from startDirectIn to DirectEnd instead. Before startIn, load must
 * have made the board and setup the pages, and updateProc has to keep running the state handlers.
 */
using Lorvane.Game.Network.Gacha;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// The flow of the gacha screen: the top with its pages, the draw from the confirmation to the presentation, and the result board.
/// </summary>
public sealed partial class GachaScreenUIController : ScreenUIControllerBase
{
    private readonly FwStateSimpleController<State> stateCtrl = new(State.MovieSetup);
    private GachaAppearController? gachaAppearController;
    private GachaResultUI? resultUI;
    private Action<GachaScreen.TopicType>? topicHudMethod;
    private Action<GachaDialogParamBase>? startDialogMethod;
    /// <summary>
    /// Set when a draw is confirmed and cleared by startResult or restartIn; while it is set,
    /// OnClickDrawButton ignores presses.
    /// </summary>
    private bool isPlayGacha;
    /// <summary>
    /// The gacha that was drawn, kept apart from the page because the reply may rebuild the pages
    /// and move the selection before the board asks about it.
    /// </summary>
    private uint playGachaId;
    private DrawGachaInfo? drawInfo;
    /// <summary>
    /// The cost waiting in the confirmation dialog or being drawn; startResult clears it once the
    /// board has it.
    /// </summary>
    private GachaCosts? gachaCost;

    // The cost of the last draw: the result board's own draw-again asks with it, after the pending one has been cleared.
    private GachaCosts? lastGachaCost;

    public enum State
    {
        MovieSetup = 0,
        Top = 1,
        Result = 2,
        Shop = 3,
        ExchangeStart = 4,
        DirectEnd = 5,
    }

    public enum eButton
    {
        ExchangePoint = 0,
        OfferRatio = 1,
        ArrowL = 2,
        ArrowR = 3,
        __Count__ = 4,
    }

    /// <summary>
    /// Slot numbers in prefabs, as PosType gives the slots in positions.
    /// </summary>
    public enum PrefabType
    {
        Result = 0,
        __Count__ = 1,
    }

    public enum PosType
    {
        Result = 0,
        __Count__ = 1,
    }

    [Stored] public SceneObject?[] prefabs { get; set; } = [];

    [Stored] public Transform?[] positions { get; set; } = [];

    [Stored] public Dictionary<eButton, CustomButton> buttonDic { get; set; } = [];

    public State currentState => stateCtrl.getCurrentState();

    public GachaResultUI? result => resultUI.OrNull();

    public GachaAppearController? appear => gachaAppearController.OrNull();

    /// <summary>
    /// False until load has made the board and the board reports itself ready.
    /// </summary>
    public bool isLoadEnd() => resultUI.OrNull()?.isScriptReady() == true;

    public bool isShop() => stateCtrl.checkCurrentState(State.Shop);

    public bool isDirectEnd() => stateCtrl.checkCurrentState(State.DirectEnd);

    public void updateProc() => stateCtrl.update();

    protected override void callbackAwake()
    {
        base.callbackAwake();
        stateCtrl.registerState(State.MovieSetup, stateMovieSetup);
        stateCtrl.registerState(State.Top, stateTop);
        stateCtrl.registerState(State.Result, stateResult);
        stateCtrl.registerState(State.Shop, stateShop);
        stateCtrl.registerState(State.ExchangeStart, stateExchangeStart);
        stateCtrl.registerState(State.DirectEnd, stateDirectEnd);
        // Wired once here, while the board's buttons are wired in load, because the board does not
        // exist before that.
        addButtonEvents(buttonDic, onButtonClick);
        gachaAppearController = SceneObject.GetOrAddComponent<GachaAppearController>();
    }

    public void load()
    {
        var template = prefabs.slot((int)PrefabType.Result);
        // Without a position in the layout, the board hangs under this object itself.
        var parent = positions.Length > (int)PosType.Result ? positions[(int)PosType.Result] : Transform;
        resultUI = FwUIManager.Instance?.instantiate<GachaResultUI>(template, parent);
        if (resultUI != null)
            addButtonEvents(resultUI.resultButtonDic, onResultButtonClick);

        loadMovie();
    }

    /// <summary>
    /// The two callbacks are stored before anything else, since the notices that MovieSetup raises
    /// go out through the dialog one. The movie order is taken from the current page, so without
    /// pages it is empty.
    /// </summary>
    public void startIn(Action<GachaScreen.TopicType> topicHud, Action<GachaDialogParamBase> dialog)
    {
        (topicHudMethod, startDialogMethod) = (topicHud, dialog);
        topicHudMethod(GachaScreen.TopicType.Top);
        pageSelectIndex.jumpTo(pageSelectIndex.getIndex());
        setupMovie();
        stateCtrl.changeState(State.MovieSetup);
    }

    public void startDirectIn(Action<GachaScreen.TopicType> topicHud, Action<GachaDialogParamBase> dialog, ObjectIDValue[] objectIds)
    {
        (topicHudMethod, startDialogMethod) = (topicHud, dialog);
        topicHudMethod(GachaScreen.TopicType.Play);

        // The board's state first: a showing with nothing to play ends within the call, and its end must stand.
        stateCtrl.changeState(State.Result);
        playDirectGachaByPresentBox(objectIds);
    }

    /// <summary>Back to the top from the board, a failed draw or a notice: the page as it is now, and no draw under way.</summary>
    public void restartIn()
    {
        // Redrawn from the stored pages, so points and play counts that a draw's reply changed
        // appear here. gachaTop comes back on because startResult hid it, and the movie resumes
        // because playGacha paused it.
        SetUpPageUI(pageSelectIndex.getIndex());
        gachaTop.OrNull()?.SetActive(true);
        topicHudMethod?.Invoke(GachaScreen.TopicType.Top);
        pageSelectIndex.jumpTo(pageSelectIndex.getIndex());
        resultUI.OrNull()?.startOut();
        resumeMovie();
        stateCtrl.changeState(State.MovieSetup);
        (isPlayGacha, isExchange) = (false, false);
    }

    public void startOut() => gachaAppearController.OrNull()?.startOut();

    public void startShop() => stateCtrl.changeState(State.Shop);

    public void startDirectEnd()
    {
        topicHudMethod?.Invoke(GachaScreen.TopicType.Direct);
        stateCtrl.changeState(State.DirectEnd);
    }

    /// <summary>
    /// A state of a single pass: it does its work and moves on to Top. It is entered again for each
    /// page turn, each return to the top and each movie that ends there.
    /// </summary>
    private void stateMovieSetup()
    {
        playPageMovie();
        // Opening this dialog empties the list, so later passes skip it.
        if (IsExistConvertedExchangePoint)
            setupPointChangeDialog();
        // The flag on the page keeps the notice from opening again with each new movie;
        // startPageChange clears it when the player leaves the page.
        if (!isExchange && currentPage is { ExistExchangeList: true, IsLimitOverExchangePoint: true, IsShowExchangePointMaxDialog: false } page)
        {
            page.IsShowExchangePointMaxDialog = true;
            setupExchangePointMaxDialog();
        }

        stateCtrl.changeState(State.Top);
    }

    // The top, the board, the hand-over to the missions and the way back from a direct showing wait on the player or on the screen.
    private void stateTop()
    {
    }

    private void stateResult()
    {
    }

    private void stateShop()
    {
    }

    private void stateDirectEnd()
    {
    }

    private void onButtonClick(eButton button)
    {
        // Page buttons work only at the top and not during a trade. The board has its own handler,
        // onResultButtonClick.
        if (!stateCtrl.checkCurrentState(State.Top) || isExchange)
            return;

        switch (button)
        {
            case eButton.ArrowL or eButton.ArrowR:
                GameScreenBase.playSE_Select();
                int previous = pageSelectIndex.getIndex();
                pageSelectIndex.next(button == eButton.ArrowL ? BACK_PAGE_INDEX : NEXT_PAGE_INDEX);
                // The index has already moved, so the page being left is passed along.
                startPageChange(previous);
                break;
            case eButton.OfferRatio when currentPage?.currentGachaInfo is { } gacha:
                GameScreenBase.playSE_Decie();
                setupRatioDialog(gacha, currentPage.percentageOfferedTab);
                break;
            case eButton.ExchangePoint when !isExchange:
                GameScreenBase.playSE_Decie();
                setupExchangeDialog();
                break;
        }
    }

    /// <summary>A draw button of the page, or the board's draw-again with the cost of the last draw.</summary>
    public void OnClickDrawButton(GachaCosts cost)
    {
        // Both the top's buttons and the board's draw-again arrive here, hence the two states
        // allowed.
        if (isPlayGacha || isExchange || !(stateCtrl.checkCurrentState(State.Top) || stateCtrl.checkCurrentState(State.Result)))
            return;

        GameScreenBase.playSE_Decie();
        // Full points stop the draw: the player gets the notice in place of the confirmation.
        if (currentPage is { ExistExchangeList: true, IsLimitOverExchangePoint: true })
            setupExchangePointMaxDialog();
        else
            setupGachaDrawDialog(cost);
    }

    private void onResultButtonClick(GachaResultUI.eButton button)
    {
        FwDebugLog.Print($"OnClick type={button}");
        switch (button)
        {
            // Draw-again straight from the board needs a remembered cost and room for points.
            // Otherwise the case below takes the press and returns to the top, where MovieSetup
            // can raise the full-points notice.
            case GachaResultUI.eButton.GachaPlay when lastGachaCost != null && currentPage is not { ExistExchangeList: true, IsLimitOverExchangePoint: true }:
                GameScreenBase.playSE_Decie();
                setupGachaDrawDialog(lastGachaCost);
                break;
            case GachaResultUI.eButton.GachaPlay:
                GameScreenBase.playSE_Decie();
                restartIn();
                break;
            case GachaResultUI.eButton.Top:
                GameScreenBase.playSE_Cancel();
                restartIn();
                break;
        }
    }

    private void setupGachaDrawDialog(GachaCosts cost)
    {
        if (currentPage?.currentGachaInfo is not { } gacha)
            return;

        // Stored before the dialog opens, because playGacha takes no arguments and reads the draw
        // from these fields when the player confirms.
        drawInfo = new DrawGachaInfo(cost, currentPage.endAt);
        gachaCost = cost;
        startDialogMethod?.Invoke(new ConfirmationDialogParam(gacha, drawInfo, playGacha, restartIn, startShop, null));
    }

    private void setupRatioDialog(GachaInfo gacha, GachaGroup.ePercentageOfferedTab tab) =>
        startDialogMethod?.Invoke(new RationDialogParam(gacha, tab, playGacha, restartIn, startShop, playExchange));

    /// <summary>
    /// Used both by MovieSetup, once per visit to a page, and by a draw button, on each press while
    /// the points are full.
    /// </summary>
    private void setupExchangePointMaxDialog()
    {
        if (currentPage?.currentGachaInfo is { } gacha)
            startDialogMethod?.Invoke(new ExchangeMaxDialogParam(gacha, playGacha, restartIn, startShop, null));
    }

    private void playGacha()
    {
        // Nothing can be drawn before a confirmation has filled drawInfo, or without a page.
        if (drawInfo == null || currentPage == null)
            return;

        isPlayGacha = true;
        pauseMovie();
        topicHudMethod?.Invoke(GachaScreen.TopicType.Play);
        playGachaId = currentPage.gachaId;
        // startResult is the callback for the end of the presentation and reads the results and
        // the new groups back from the same controller.
        gachaAppearController?.play(playGachaId, drawInfo.gachaCostUId, startResult);
    }

    /// <summary>The presentation is over: the board shows what came, with the points before and after.</summary>
    public void startResult()
    {
        gachaTop.OrNull()?.SetActive(false);
        topicHudMethod?.Invoke(GachaScreen.TopicType.Result);
        var results = gachaAppearController?.getGachaResult() ?? [];
        bool existExchangeList = currentPage?.ExistExchangeList == true;
        // Read before the pages are updated below, since the update replaces them. A page at 40
        // points whose reply says 50 gives 40 and 50. A trade has updated its page in
        // stateExchangeStart already, so its earlier figure comes from playExchange.
        uint before = isExchange ? beforeExchangePoint : currentPage?.currentExchangePoint ?? 0;
        if (!isExchange && gachaAppearController?.getGachaGroup() is { Length: > 0 } groups)
            UpdateGachaPageInfoList(groups);

        // Looked up again, because the update may have put a new object at this index or gone back
        // to page 0.
        var page = currentPage;
        bool isLimitOverPlayNum = page?.IsLimitOverPlayNum == true;
        uint after = page?.currentExchangePoint ?? 0;
        // Searches all pages for the gacha that was drawn, since the selected page may be another
        // one by now; false when it is no longer listed or cannot be drawn.
        bool isExistPlayedGacha = gachaPageUIInfo.Values.Any(info => info.currentGachaInfo?.gachaId == playGachaId && info.IsDrawable);
        bool isExchanged = beforeExchangePoint != 0;
        if (!isExchanged)
            lastGachaCost = gachaCost;
        // Only a draw hands its cost to the board. After a trade the cost is null and the play
        // limit is given as reached, and lastGachaCost keeps the draw before it.
        if (gachaCost != null && !isExchanged)
            resultUI?.startIn(gachaCost, results, before, after, isLimitOverPlayNum, existExchangeList, false, isExistPlayedGacha, OnClickDrawButton);
        else
            resultUI?.startIn(null, results, before, after, true, existExchangeList, isExchanged, false, OnClickDrawButton);
        if (isExchanged)
            (isExchange, beforeExchangePoint) = (false, 0);
        gachaCost = null;
        isPlayGacha = false;
        // Entering Result also means that a movie ending now does not restart MovieSetup.
        stateCtrl.changeState(State.Result);
    }

    /// <summary>
    /// Pilots or ships given without a draw: the pilots up to the first thing of another kind, or ships when all of them are ships.
    /// A list with nothing to play ends at once, so that the screen does not wait for an end that never comes.
    /// </summary>
    private void playDirectGachaByPresentBox(ObjectIDValue[] objectIds)
    {
        // The first entry decides: pilot, pilot, ship, pilot plays the first two, while ship,
        // pilot plays nothing and goes straight to startDirectEnd. The checks on length matter
        // because All is true for an empty list.
        if (objectIds.Length > 0 && objectIds[0].isChara())
            gachaAppearController?.playChara([.. objectIds.TakeWhile(id => id.isChara()).Select(id => id.CharaId)], startDirectEnd, isDirect: true);
        else if (objectIds.Length > 0 && objectIds.All(id => id.isStrikeShip()))
            gachaAppearController?.playStrikeShip([.. objectIds.Select(id => id.StrikeShipId)], startDirectEnd, isDirect: true);
        else
            startDirectEnd();
    }

    public void cleanUp()
    {
        // With the pages gone currentPage is null, and with the costs gone playGacha has no draw
        // to start, so a dialog callback that comes late finds nothing to play.
        gachaPageUIInfo.Clear();
        ResetScreen();
        (drawInfo, gachaCost, lastGachaCost) = (null, null, null);
        foreach (var custom in buttonDic.Values)
            custom.removeAllClickListeners();
    }
}
