/*
 * Asks whether one deck should replace another, drawing both as rows of member panels and passing
 * yes or no to the callback. The controller builds each row when it wakes, from a single template
 * panel, and keeps the panels by position. The dialog's load then fills both rows through
 * showDecks, so the rows must be built before it for anything to appear. Nothing is copied here;
 * acting on the answer is left to whoever gave the callback.
 */
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Deck;

/// <summary>Shows the deck that a copy would overwrite above the deck it would become, and asks yes or no.</summary>
public sealed class DeckCopyConfirmDialog : CommonDialogScreenBase<DeckCopyConfirmDialogUIController>
{
    private readonly Action<bool>? onFinishCallback;
    private readonly DeckEditData beforeDeck;
    private readonly DeckEditData afterDeck;

    public DeckCopyConfirmDialog(DeckEditData beforeDeck, DeckEditData afterDeck, Action<bool>? onFinishCallback)
    {
        this.beforeDeck = beforeDeck;
        this.afterDeck = afterDeck;
        this.onFinishCallback = onFinishCallback;
        addPrefabAddress("UISS/Home/Formation/Prefabs/Pf_CmnPopup_Lay_FormationChange_CopyCheck");
    }

    public override void load(uint loadStep)
    {
        base.load(loadStep);
        uiController?.showDecks(beforeDeck, afterDeck);
    }

    public override void OnClickCommonPositive()
    {
        base.OnClickCommonPositive();
        onFinishCallback?.Invoke(true);
    }

    public override void OnClickCommonNegative()
    {
        base.OnClickCommonNegative();
        onFinishCallback?.Invoke(false);
    }
}

/// <summary>The two rows of the copy's question, each a panel for every position copied from the row's first.</summary>
public sealed class DeckCopyConfirmDialogUIController : CommonDialogUIControllerBase
{
    private readonly Dictionary<AppDef.PlayerType, DeckCopyConfirmMembarPanelUISet> beforeMembarPanelUISetDic = [];
    private readonly Dictionary<AppDef.PlayerType, DeckCopyConfirmMembarPanelUISet> afterMembarPanelUISetDic = [];

    [Stored]
    public DeckCopyConfirmMembarPanelUISet? copySrcDeckCopyConfirmMembarPanelUISet_Before { get; set; }

    [Stored]
    public DeckCopyConfirmMembarPanelUISet? copySrcDeckCopyConfirmMembarPanelUISet_After { get; set; }

    /// <summary>
    /// Walks the panels and not the decks, so a position without a panel is skipped, and a position
    /// without a member still reaches its panel, which is then left empty.
    /// </summary>
    public void showDecks(DeckEditData before, DeckEditData after)
    {
        foreach (var (playerType, panel) in beforeMembarPanelUISetDic)
            panel.setMembarData(playerType, before.getMembar(playerType));
        foreach (var (playerType, panel) in afterMembarPanelUISetDic)
            panel.setMembarData(playerType, after.getMembar(playerType));
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        buildRow(copySrcDeckCopyConfirmMembarPanelUISet_Before, beforeMembarPanelUISetDic);
        buildRow(copySrcDeckCopyConfirmMembarPanelUISet_After, afterMembarPanelUISetDic);
    }

    /// <summary>
    /// Fills the row with one panel per position in the home's show order. Without a template the
    /// row stays empty and showDecks has nothing to draw in it.
    /// </summary>
    private static void buildRow(DeckCopyConfirmMembarPanelUISet? template, Dictionary<AppDef.PlayerType, DeckCopyConfirmMembarPanelUISet> row)
    {
        if (template.OrNull() is not { } first)
            return;

        var order = HomeManager.Instance?.getShowOrderPlayerTypeList()
            ?? [AppDef.PlayerType.Player1, AppDef.PlayerType.Player3, AppDef.PlayerType.Player4, AppDef.PlayerType.Player2];
        // The count is read before the new entry goes in, so the first position takes the template
        // itself and the later ones get clones under the same parent. With the fallback order,
        // Player1 has the template and Player3, Player4 and Player2 have three clones.
        foreach (var playerType in order)
            row[playerType] = row.Count == 0 ? first : first.SceneObject.Clone(first.Transform.Parent).GetComponent<DeckCopyConfirmMembarPanelUISet>()!;
    }
}

/// <summary>A member of the copy's question, drawn without taps or popups.</summary>
public sealed class DeckCopyConfirmMembarPanelUISet : BaseDeckMembarPanelUISet
{
    public void setMembarData(AppDef.PlayerType playerType, DeckEditData.IReadOnlyMembarData? membar)
    {
        // Cleared before the null check, so that a position with no member shows no icons from an
        // earlier call.
        membarIconClear();
        if (membar != null)
            createMembarIcons(playerType, membar, isIconClick: false, isDetailDialogDisableEquipInfo: false, isGotoCharaInfoButtonDisable: false);
    }
}
