/*
 * Edits decks through the deck list's own buttons and compares the outcome with the screen, the
 * player's config and the server's deck. EditsFront leaves the edit open and returns the pilot and
 * ship it picked; Saves needs that pair and that open edit. CopiesOntoSecond ends with the list on
 * the second deck, while SwapsRightAndBack and RefusesDeckWithoutFront work on whichever deck is
 * selected. Steps that save wait for the View state before they read the server's deck, because an
 * earlier read could still give the old one.
 */
using Lorvane.Data;
using Lorvane.Game.Foundation;
using Lorvane.Game.Network;
using Lorvane.Game.Screens.Deck;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;
using State = Lorvane.Game.Screens.Deck.MyDeckListScreen.eState;

namespace Lorvane.Playtest;

// Editing the first deck: another pilot and ship in front, a name, a save; a copy onto the second deck; a deck without a
// front pilot refused with its caution.
internal static partial class DecksScenario
{
    /// <summary>
    /// Twelve characters long, as many as Names erases, so a field that already holds this name is
    /// cleared whole.
    /// </summary>
    private const string DeckName = "Skyhook Wing";

    /// <summary>While a deck is edited, the line over it names the button that keeps the edit, as that button is captioned.</summary>
    private static void EditHintNamesItsButton(PlaytestGame game, MyDeckListScreen list)
    {
        var ui = list.controller?.SceneObject ?? game.Fail<SceneObject>("The deck list has no view.");
        var hint = LayoutCheck.Node(game, ui, "headerEdit").SceneObject.GetComponentInChildren<TextGraphic>()?.Text ?? "";
        var ok = LayoutCheck.Node(game, ui, "okButton").SceneObject.GetComponentInChildren<TextGraphic>()?.Text ?? "";
        // A button without a caption has to fail by its length, because Contains would find an
        // empty text in any hint.
        if (!LayoutCheck.Node(game, ui, "headerEdit").SceneObject.IsActiveInTree || ok.Length == 0 || !hint.Contains(ok, StringComparison.Ordinal))
            game.Fail($"While the deck is edited the line over it reads \"{hint}\", which does not name its \"{ok}\" button.");
    }

    /// <summary>
    /// The front takes the back's pilot and the right's ship: a unit that stands elsewhere changes places, so the deck stays whole
    /// however few units the player owns.
    /// </summary>
    private static (long pilot, long ship) EditsFront(PlaytestGame game, MyDeckListScreen list)
    {
        var front = AppDef.PlayerType.Player1;
        // Pilot and ship are both read before the first pick, since picking moves units between
        // positions: once the back's pilot goes to the front, the back no longer holds it.
        var pilot = list.shownDeck!.getMembar(AppDef.PlayerType.Player2)?.charaDataIndex ?? game.Fail<long>("The back position has no pilot.");
        var ship = list.shownDeck!.getMembar(AppDef.PlayerType.Player3)?.strikeShipDataIndex ?? game.Fail<long>("The right position has no ship.");
        var equip = OpenEquipList(game, list, front, panel => panel.charaIconRoot);
        game.Shot("decks-pick-pilot");
        IconMarks.Check(game, "the pilot picker");
        if (equip.getItemDataList().FirstOrDefault()?.iconData.dataIndex != list.shownDeck.getMembar(front)?.charaDataIndex)
            game.Fail("The pilot list does not put the front's own pilot first.");
        // Pick returns the deck list it waited for, and the checks and later picks have to go
        // through that screen, so the variable is replaced after each pick.
        list = Pick(game, equip, pilot);
        // No button is pressed here to begin an edit; the pick itself must have left the list in
        // Edit.
        if (list.currentState != State.Edit || list.shownDeck?.getMembar(front)?.charaDataIndex != pilot)
            game.Fail($"The picked pilot does not stand in front of the edited deck ({list.currentState}).");

        equip = OpenEquipList(game, list, front, panel => panel.shipIconRoot);
        game.Shot("decks-pick-ship");
        IconMarks.Check(game, "the ship picker");
        list = Pick(game, equip, ship);
        if (list.shownDeck?.getMembar(front)?.strikeShipDataIndex != ship)
            game.Fail("The picked ship does not stand in front of the edited deck.");

        // The ship's first open slot takes a cube.
        equip = OpenEquipList(game, list, front, panel => panel.cubeIconRootList[0]);
        game.Shot("decks-pick-cube");
        IconMarks.Check(game, "the cube picker");
        // Which cube is fitted does not matter, so the first one offered is taken and its index
        // kept for the check after the pick.
        var cube = equip.getItemDataList().FirstOrDefault()?.iconData.dataIndex ?? game.Fail<long>("The cube list is empty.");
        list = Pick(game, equip, cube);
        // The pattern turns down both a missing slot and an empty one before it binds slot, so the
        // index is compared only for a slot that is filled.
        if (list.shownDeck?.getMembar(front)?.cubeSlotList.FirstOrDefault() is not { isEquip: true } slot || slot.cubeDataIndex != cube)
            game.Fail("The picked cube does not sit in the front ship's first slot.");
        game.Shot("decks-edited");
        // This has to run before the save, because the hint's header must be active in the tree
        // and that is checked while the edit is open.
        EditHintNamesItsButton(game, list);
        return (pilot, ship);
    }

    /// <summary>The name is kept as the player types it, on the deck's page, before anything is saved.</summary>
    private static void Names(PlaytestGame game, MyDeckListScreen list)
    {
        game.Tap((RectTransform)list.controller!.deckMembarListPanelUISet!.deckNameInputField!.Transform);
        // End puts the caret behind the last character so that Backspace eats the old name from
        // its tail. Twelve presses clear a name of up to twelve characters; one of fifteen would
        // keep its first three, and the comparison below would fail.
        game.Press(Key.End);
        for (var i = 0; i < 12; i++)
            game.Press(Key.Backspace);
        game.Type(DeckName);
        game.Press(Key.Enter);
        game.RunSeconds(0.3f);
        // The name is read from the config of deck 1 and not from the input field, so the typed
        // text must have got through to the config, and the list must be showing the first deck.
        if (PlayerConfigDataManager.Instance.ConfigData.getDeckName(1, isUseDefaultName: false, "") != DeckName)
            game.Fail($"The deck is named \"{PlayerConfigDataManager.Instance.ConfigData.getDeckName(1, false, "")}\", not \"{DeckName}\".");
    }

    private static void Saves(PlaytestGame game, MyDeckListScreen list, (long pilot, long ship) front)
    {
        game.Click("OK");
        WaitForState(game, list, State.View, "the saved deck to be shown");
        var saved = ServerDeck(game, 1).getMembar(AppDef.PlayerType.Player1);
        // A missing front member fails on the first comparison, since null differs from any pilot
        // index, so the second one can read saved without a null check.
        if (saved?.charaDataIndex != front.pilot || saved.strikeShipDataIndex != front.ship)
            game.Fail("The server's first deck does not hold the picked pilot and ship in front.");
        // The cube hangs on the ship and not on the deck, so it is looked up through the ship's
        // own data index.
        if (NetCacheStrikeShipInfo.Instance.get(front.ship)?.cubeSlotList.FirstOrDefault() is not { isEquip: true })
            game.Fail("The server's front ship wears no cube in its first slot.");
        game.Shot("decks-saved");
    }

    /// <summary>The picker's arrows stand beside its panels, covering none, and inside its window: they once sat on both.</summary>
    private static void ArrowsBesidePanels(PlaytestGame game, SceneObject picker)
    {
        const string Where = "the deck copy's picker";
        var (row, window) = (LayoutCheck.Node(game, picker, "row"), LayoutCheck.Node(game, picker, "window"));
        foreach (var arrow in new[] { LayoutCheck.Node(game, picker, "previous"), LayoutCheck.Node(game, picker, "next") })
        {
            // Hidden panels are left out, so an arrow is measured only against the panels on show.
            LayoutCheck.Apart(game, Where, arrow, [.. row.SceneObject.GetComponentsInChildren<DeckMembarPanelUISet>(includeInactive: false).Select(panel => (RectTransform)panel.Transform)]);
            LayoutCheck.Within(game, Where, arrow, window);
        }
    }

    /// <summary>Copy, the second deck in the picker, Yes: the second deck is the first's.</summary>
    private static void CopiesOntoSecond(PlaytestGame game, MyDeckListScreen list)
    {
        game.Click("Copy");
        var picker = WaitForDialog<DeckCopyDialog>(game);
        game.RunSeconds(0.4f);
        game.Tap((RectTransform)picker.getUIController<DeckCopyDialogUIController>()!.deckMembarListPanelUISet!.buttonDic[DeckMembarListPanelUISet.eButton.ChangeArrow_R]!.Transform);
        // Waiting for deck 2 makes sure that the OK further down picks the second deck and not the
        // one the picker opened on.
        game.WaitUntil(() => picker.displayer?.showDeckNo == 2, "the picker to show the second deck");
        game.RunSeconds(0.3f);
        game.Shot("decks-copy-pick");
        ArrowsBesidePanels(game, picker.getUIController<DeckCopyDialogUIController>()!.SceneObject);
        CaptionFit.CheckDrawnSizes(game, "the copy's deck picker", picker.getUIController<DeckCopyDialogUIController>()!.SceneObject);
        game.Click("OK");
        // OK in the picker only settles the target; the copy is made after Yes in this second
        // dialog.
        var question = WaitForDialog<DeckCopyConfirmDialog>(game);
        game.RunSeconds(0.4f);
        game.Shot("decks-copy-confirm");
        CaptionFit.CheckDrawnSizes(game, "the copy's question", question.getUIController<DeckCopyConfirmDialogUIController>()!.SceneObject);
        game.Click("Yes");
        WaitForState(game, list, State.View, "the copy to be saved");
        var first = ServerDeck(game, 1);
        var second = ServerDeck(game, 2);
        foreach (var position in new[] { AppDef.PlayerType.Player1, AppDef.PlayerType.Player2, AppDef.PlayerType.Player3, AppDef.PlayerType.Player4 })
        {
            // Pilot and ship are compared by data index. A position that is missing from both
            // decks gives null twice and counts as equal.
            if (first.getMembar(position)?.charaDataIndex != second.getMembar(position)?.charaDataIndex
                || first.getMembar(position)?.strikeShipDataIndex != second.getMembar(position)?.strikeShipDataIndex)
                game.Fail($"The copy's {position} differs from the first deck's.");
        }

        if (list.selectDeckNo != 2)
            game.Fail($"After the copy the list shows deck {list.selectDeckNo}, not the second.");
        game.Shot("decks-copied");
    }

    /// <summary>Swap, then the right and the back: the two positions change places, and the save keeps it.</summary>
    private static void SwapsRightAndBack(PlaytestGame game, MyDeckListScreen list)
    {
        var (right, back) = (AppDef.PlayerType.Player3, AppDef.PlayerType.Player2);
        // Kept in the order right, back, and compared in reverse after the swap: with pilots 11 on
        // the right and 22 at the back, the deck must then read 22 and 11.
        var before = (list.shownDeck!.getMembar(right)!.charaDataIndex, list.shownDeck.getMembar(back)!.charaDataIndex);
        game.Click("Swap");
        // The panels are tapped only once the list is in Relocation, where the first tap chooses a
        // position and the second one completes the exchange.
        WaitForState(game, list, State.Relocation, "the swap to begin");
        game.Tap((RectTransform)list.displayer.panels[right].panelButton!.Transform);
        game.RunSeconds(0.4f);
        game.Shot("decks-swap-first");
        // Each panel's badge that asks for a pick hangs at its foot, clear of the member's figures.
        foreach (var panel in list.displayer.panels.Values)
            LayoutCheck.Apart(game, "a deck panel while swapping", LayoutCheck.Node(game, panel.SceneObject, "selectEff"), LayoutCheck.Node(game, panel.SceneObject, "params"));
        game.Tap((RectTransform)list.displayer.panels[back].panelButton!.Transform);
        game.RunSeconds(0.4f);
        if ((list.shownDeck!.getMembar(right)!.charaDataIndex, list.shownDeck.getMembar(back)!.charaDataIndex) != (before.Item2, before.Item1))
            game.Fail("The right and back positions did not change places.");
        game.Click("OK");
        WaitForState(game, list, State.View, "the swapped deck to be saved");
        // Item2 is the pilot who stood at the back, so finding it on the right of the server's
        // deck shows that the swap was saved.
        if (ServerDeck(game, list.selectDeckNo).getMembar(right)?.charaDataIndex != before.Item2)
            game.Fail("The server's deck does not hold the swap.");
    }

    /// <summary>The front pilot taken out: OK shows the caution and saves nothing; Cancel drops the edit.</summary>
    private static void RefusesDeckWithoutFront(PlaytestGame game, MyDeckListScreen list)
    {
        var front = AppDef.PlayerType.Player1;
        // Taken from the server before the edit, this is the value that both the refused save and
        // the cancelled edit must leave in place.
        var before = ServerDeck(game, list.selectDeckNo).getMembar(front)?.charaDataIndex;
        var equip = OpenEquipList(game, list, front, panel => panel.charaIconRoot);
        // Picking the pilot who already stands there works as a toggle and empties the position.
        list = Pick(game, equip, before ?? 0);
        // Comparing with false also fails when the deck or its front member is null, so only a
        // member that is present without a pilot passes.
        if (list.shownDeck?.getMembar(front)?.isEquipChara != false)
            game.Fail("Picking the front pilot again did not take it out.");

        game.Click("OK");
        var caution = WaitForDialog<DeckMembarSetErrorDialog>(game);
        game.RunSeconds(0.4f);
        game.Shot("decks-caution");
        if (!caution.shownMessage.Contains("front", StringComparison.OrdinalIgnoreCase))
            game.Fail($"The caution says \"{caution.shownMessage}\".");
        game.Click("OK");
        // Both conditions are needed: the caution must be off the dialog stack and the list must
        // take input again, or the next click could come too early.
        game.WaitUntil(() => list.isInteractable && FwUISSManager.ScreenManager?.dialogStack.Contains(caution) != true, "the caution to close");
        // The refusal must leave the edit open as well as the server's deck unchanged, because the
        // Cancel below acts on that edit.
        if (list.currentState != State.Edit || ServerDeck(game, list.selectDeckNo).getMembar(front)?.charaDataIndex != before)
            game.Fail("The deck without a front pilot was saved.");

        game.Click("Cancel");
        WaitForDialog<GeneralDialog>(game);
        // This OK answers the question raised by Cancel, so it drops the edit, unlike the earlier
        // OK that tried to save it.
        game.Click("OK");
        WaitForState(game, list, State.View, "the edit to be dropped");
        if (list.shownDeck?.getMembar(front)?.charaDataIndex != before)
            game.Fail("Cancel did not bring the front pilot back.");
    }
}
