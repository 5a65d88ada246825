using Button = Lorvane.Game.Screens.Deck.MyDeckListScreenUIController.eButton;
using Visible = Lorvane.Game.Screens.Deck.MyDeckListScreenUIController.eVisible;

namespace Lorvane.Game.Screens.Deck;

public sealed class MyDeckListScreenOpenData : BaseDeckListScreenOpenData
{
    /// <summary>Asks for the deck that flies in battles now.</summary>
    public const uint UseDeck = uint.MaxValue;

    public MyDeckListScreenOpenData(eMode mode, uint selectDeckNo)
    {
        this.mode = mode;
        this.selectDeckNo = selectDeckNo == UseDeck ? NetCachePlayerInfo.Instance.get()?.useDeckNo ?? 1 : selectDeckNo;
    }

    public enum eMode
    {
        DeckEdit = 0,
        SinglePlayBattle = 1,
        MultiPlayBattle = 2,
    }

    public eMode mode { get; }

    public uint selectDeckNo { get; }

    public bool isBattleMode => mode is eMode.SinglePlayBattle or eMode.MultiPlayBattle;

    public override GameScreenBase createScreen() => new MyDeckListScreen(this);
}

/// <summary>
/// The numbered decks, one to a page: the player changes a position's pilot, ship or cubes, swaps two positions, copies,
/// clears and names a deck, and saves it. From a room it also chooses the deck that flies, and in a solo room it places a
/// supporter that another player lends. Nothing reaches the server before the player saves.
/// </summary>
public sealed partial class MyDeckListScreen : DeckPanelScreenBase<MyDeckListScreenOpenData, MyDeckListScreen.eState>
{
    public MyDeckListScreen(MyDeckListScreenOpenData openData)
        : base(openData, eState.View, selectDeckNo: 0)
    {
    }

    public enum eState
    {
        View = 0,
        Edit = 1,
        Relocation = 2,
        DeckEditApply = 3,
        UseDeckApply = 4,
        DeckCopy = 5,
        RelocationSupporter = 6,
    }

    public MyDeckListScreenUIController? controller => uiController;

    /// <summary>A co-op room's deck changes only its front position; every other deck screen edits all four.</summary>
    protected override DeckMembarListPanelUIDisplayer.SetupData panelSetupData => new(
        openData.mode == MyDeckListScreenOpenData.eMode.MultiPlayBattle ? DeckMembarListPanelUIDisplayer.eMode.MainPosOnlyEdit : DeckMembarListPanelUIDisplayer.eMode.Normal,
        (uint)(NetworkClient.Instance.ServerCommonParam?.GetIntValue("MAX_PARTY_NUMBER") ?? 1), isCanIconClick: true);

    public override void initialize()
    {
        base.initialize();
        deckMembarListPanelUIDisplayer.onButtonClickCallback = onMembarListButtonClickCallback;
        deckMembarListPanelUIDisplayer.onMembarPanelClickCallback = onMembarPanelClickCallback;
        registerStates();
    }

    /// <summary>
    /// Picks the deck and the state to open on: a supporter just chosen in the support list is placed next; an edit carried
    /// back from a list goes on; else the deck as the server has it is shown.
    /// </summary>
    public override void load(uint loadStep)
    {
        base.load(loadStep);
        DeckEditData deck;
        if (manager?.getSelectSupportUser() != null && manager.deckData is { } withSupporter)
        {
            deck = withSupporter;
            stateCtrl.changeState(eState.RelocationSupporter);
        }
        else if (manager is { isEditNow: true, deckData: { } edited })
        {
            deck = edited;
            stateCtrl.changeState(eState.Edit);
        }
        else
        {
            deck = DeckEditData.create(openData.selectDeckNo);
            stateCtrl.changeState(eState.View);
        }

        showFirstDeck(deck);
        if (openData.isBattleMode)
            deckMembarListPanelUIDisplayer.setGotoCharaInfoButtonDisable(true);
        deckMembarListPanelUIDisplayer.updateDisp();
        updateModeVisible(openData.mode);
        stateCtrl.update();
    }

    protected override void onDeckShown(DeckEditData shown)
    {
        cacheDeckEditDataDic.TryAdd(shown.deckNo, shown);
        selectDeckNo = shown.deckNo;
        updateModeVisible(openData.mode);
    }

    /// <summary>The support buttons show only while a solo room's deck is viewed; sending the supporter home needs one.</summary>
    private void updateModeVisible(MyDeckListScreenOpenData.eMode mode)
    {
        var isSolo = stateCtrl.getCurrentState() == eState.View && mode == MyDeckListScreenOpenData.eMode.SinglePlayBattle;
        bool hasSupporter = false;
        if (shownDeck is { } deck)
            hasSupporter = deck.isSupporterSet;
        else
            FwDebugLog.PrintFormat("Not CacheDeckEditData selectDeckNo={0}", selectDeckNo);
        uiController?.setButtonVisible(Button.SupportSearch, isSolo);
        uiController?.setButtonVisible(Button.SupportRemove, isSolo && hasSupporter);
    }

    /// <summary>Hands the displayer the copies again, which redraws the page.</summary>
    private void showDecks(bool? isUpdatePanelEnable = null) => deckMembarListPanelUIDisplayer.updateDeckData(cacheDeckEditDataDic, isUpdatePanelEnable);

    protected override void cacheDeckDataEditServerSync()
    {
        cacheDeckEditDataDic[selectDeckNo] = DeckEditData.create(selectDeckNo);
        showDecks();
    }

    private void setVisible(Visible type, bool visible) => uiController?.setVisible(type, visible);
}
