/*
 * Lets the player page to the deck that a copy will go onto and reports its number through the
 * callback. initialize creates the displayer, load gives it the starting deck and asks for that
 * page, update keeps it moving, and release cleans it up. The choice is simply the deck on show
 * when OK is pressed.
 */
namespace Lorvane.Game.Screens.Deck;

/// <summary>Picks the deck to copy onto, paging through the decks as the deck list does; answers OK with the shown deck's number.</summary>
public sealed class DeckCopyDialog : CommonDialogScreenBase<DeckCopyDialogUIController>
{
    private readonly uint initSelectDeckNo;
    private readonly OnDeckCopyOKCallback? onOKCallback;
    private DeckMembarListPanelUIDisplayer? deckMembarListPanelUIDisplayer;

    public DeckCopyDialog(uint deckNo, OnDeckCopyOKCallback? onOKCallback)
    {
        initSelectDeckNo = deckNo;
        this.onOKCallback = onOKCallback;
        addPrefabAddress("UISS/Home/Formation/Prefabs/Pf_CmnPopup_Lay_FormationChange_Copy");
    }

    /// <summary>
    /// selectDeckNo counts only when isOK is true; a refusal passes 0.
    /// </summary>
    public delegate void OnDeckCopyOKCallback(bool isOK, uint selectDeckNo);

    public DeckMembarListPanelUIDisplayer? displayer => deckMembarListPanelUIDisplayer;

    public override void initialize()
    {
        // The number of decks to page through, or 1 when the server's parameters are not there.
        var decks = (uint)(NetworkClient.Instance.ServerCommonParam?.GetIntValue("MAX_PARTY_NUMBER") ?? 1);
        base.initialize();
        deckMembarListPanelUIDisplayer = new DeckMembarListPanelUIDisplayer();
        if (uiController != null)
            deckMembarListPanelUIDisplayer.setup(uiController, new DeckMembarListPanelUIDisplayer.SetupData(DeckMembarListPanelUIDisplayer.eMode.Normal, decks, isCanIconClick: false));
    }

    public override void load(uint loadStep)
    {
        base.load(loadStep);
        if (deckMembarListPanelUIDisplayer is not { } shown)
            return;

        // Only the starting deck is supplied here, before its page is requested, and updateDisp
        // runs at once without waiting for the first update.
        shown.updateDeckData(new Dictionary<uint, DeckEditData> { [initSelectDeckNo] = DeckEditData.create(initSelectDeckNo) });
        shown.showRequestDeck(initSelectDeckNo);
        shown.updateDisp();
    }

    public override void update()
    {
        base.update();
        deckMembarListPanelUIDisplayer?.updateDisp();
    }

    public override void OnClickCommonPositive()
    {
        base.OnClickCommonPositive();
        // Read at the moment of the press, so it follows the paging; without a displayer the
        // starting number is the answer.
        onOKCallback?.Invoke(true, deckMembarListPanelUIDisplayer?.showDeckNo ?? initSelectDeckNo);
    }

    public override void OnClickCommonNegative()
    {
        base.OnClickCommonNegative();
        onOKCallback?.Invoke(false, 0);
    }

    public override void release()
    {
        base.release();
        deckMembarListPanelUIDisplayer?.cleanup();
    }
}

public sealed class DeckCopyDialogUIController : CommonDialogUIControllerBase, IDeckMembarListPanelUIDisplayerUIController
{
    [Stored]
    public DeckMembarListPanelUISet? deckMembarListPanelUISet { get; set; }
}
