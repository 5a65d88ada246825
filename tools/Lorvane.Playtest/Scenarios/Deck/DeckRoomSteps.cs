/*
 * Takes the player from home into a solo quest room and follows a deck choice from the room's deck
 * list to the battle. FliesSecondDeck and BorrowsSupporter both start in the room and come back to
 * it through the button that flies the deck. BorrowsSupporter expects deck 2 to be the flying one,
 * which is what FliesSecondDeck leaves behind. It returns the supporter it placed, and
 * SupporterFlies compares that with the battle's left member.
 */
using Lorvane.Data;
using Lorvane.Game.Battle;
using Lorvane.Game.Foundation;
using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Deck;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.Screens.Room;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;
using State = Lorvane.Game.Screens.Deck.MyDeckListScreen.eState;

namespace Lorvane.Playtest;

// From a solo room: another deck chosen to fly, a supporter found in the sorted and filtered list and placed on the left, and
// the battle that flies them.
internal static partial class DecksScenario
{
    private static QuestFormationScreen OpenSoloRoom(PlaytestGame game)
    {
        game.ClickWhenShown("Home");
        WaitForHome(game);
        game.RunSeconds(1.5f);
        QuestScenario.WalkToStage(game);
        game.ClickWhenShown("Launch");
        // Solo play also goes through the multiplay screen, so its top menu must have settled
        // before Solo is clicked.
        WaitForScreen<MultiplayScreen>(game, screen => screen.controller?.currentState == MultiplayScreenUIController.State.TopStay);
        game.ClickWhenShown("Solo");
        return WaitForRoom(game);
    }

    private static QuestFormationScreen WaitForRoom(PlaytestGame game)
    {
        var room = WaitForScreen<QuestFormationScreen>(game, screen => screen.currentState == QuestFormationScreen.State.Stay, seconds: 30);
        game.RunSeconds(1);
        return room;
    }

    /// <summary>
    /// Needs the room on show, and fails unless the list opens in View, so callers begin with no
    /// edit under way.
    /// </summary>
    private static MyDeckListScreen OpenRoomDeckList(PlaytestGame game)
    {
        game.ClickWhenShown("Edit deck");
        var list = WaitForDeckList(game);
        TitleCheck.NamedAs(game, list, "Edit deck");
        if (list.currentState != State.View)
            game.Fail($"The room's deck list opened in {list.currentState}.");
        return list;
    }

    /// <summary>The second deck flies: the list pages to it and leaves once the server has taken it, and the room shows it.</summary>
    private static void FliesSecondDeck(PlaytestGame game)
    {
        var list = OpenRoomDeckList(game);
        if (list.selectDeckNo != NetCachePlayerInfo.Instance.get()?.useDeckNo)
            game.Fail("The room's deck list did not open on the deck that flies.");

        // Held, the front's pilot, ship and cube each show their status.
        var front = list.shownDeck!.getMembar(AppDef.PlayerType.Player1)!;
        // The expected id comes from the deck itself, so each popup must show the very unit that
        // was held. The front therefore needs a pilot, a ship and a cube in its first slot;
        // without one of them the step throws.
        StatusPopups.LongPress(game, IconOf(game, list, AppDef.PlayerType.Player1, panel => panel.charaIconRoot), front.equipChara!.commonMaster.objId, "decks-room-hold-pilot");
        StatusPopups.LongPress(game, IconOf(game, list, AppDef.PlayerType.Player1, panel => panel.shipIconRoot), front.equipStrikeShip!.commonMaster.objId, "decks-room-hold-ship");
        StatusPopups.LongPress(game, IconOf(game, list, AppDef.PlayerType.Player1, panel => panel.cubeIconRootList[0]), front.cubeSlotList[0].equipCube!.commonMaster.objId, "decks-room-hold-cube");
        game.Click(">");
        // A single press has to land on deck 2, so this step counts on deck 1 having been the
        // flying deck until now.
        game.WaitUntil(() => list.selectDeckNo == 2 && list.isInteractable, "the second deck");
        game.RunSeconds(0.4f);
        game.Shot("decks-room-list");
        game.Click("Fly this deck");
        WaitForRoom(game);
        // Read only after the room is back, because the list leaves once the choice has been
        // taken.
        if (NetCachePlayerInfo.Instance.get()?.useDeckNo != 2)
            game.Fail("The second deck was not made the deck that flies.");
        game.Shot("decks-room-second");
        RoomLayout.MemberPanelWhole(game, "the room of the second deck");
    }

    /// <summary>The supporters sorted by rank, high first, then filtered to one pilot's kind; the first is borrowed and placed on the left.</summary>
    private static SupportMembarListScreen.SupportData BorrowsSupporter(PlaytestGame game)
    {
        var list = OpenRoomDeckList(game);
        game.Click("Supporter");
        var supporters = WaitForScreen<SupportMembarListScreen>(game, screen => screen.isStarted && screen.isInteractable);
        game.RunSeconds(0.5f);
        // An empty list would pass the order check below and then throw where the last supporter
        // is read, so it is ruled out first.
        if (supporters.shownList.Count == 0)
            game.Fail("The supporters' list is empty.");
        game.Shot("decks-supporters");
        CaptionFit.CheckDrawnSizes(game, "the supporters' list", supporters.controller!.SceneObject);

        game.Click("Sort");
        var sort = WaitForDialog<CharaListSortDialog>(game);
        game.Click("Rank");
        game.RunSeconds(0.3f);
        game.Click("Down");
        game.RunSeconds(0.3f);
        game.Click("OK");
        // The list is read only after the sort dialog has left the stack and the list takes input
        // again; before that it may still stand in its old order.
        game.WaitUntil(() => FwUISSManager.ScreenManager?.dialogStack.Contains(sort) != true && supporters.isInteractable, "the sort to apply");
        game.RunSeconds(0.4f);
        var ranks = supporters.shownList.Select(user => user.netData.level).ToList();
        // The ranks are compared with their own descending sort, so ties are fine: 30, 20, 20
        // passes and 20, 30 fails.
        if (!ranks.SequenceEqual(ranks.OrderByDescending(rank => rank)))
            game.Fail($"The supporters stand in ranks {string.Join(", ", ranks)}, not highest first.");

        // The kind is taken from a supporter in the list, here the last one, so the filter has at
        // least one match and an empty result can be treated as a failure.
        var kind = supporters.shownList[^1].cacheChara!.commonMaster.species;
        game.Click("Filter");
        var filter = WaitForDialog<CharaListFilterDialog>(game);
        game.RunSeconds(0.3f);
        game.Tap((RectTransform)filter.controller!.speciesButtons[kind].Transform);
        game.RunSeconds(0.3f);
        game.Click("OK");
        game.WaitUntil(() => FwUISSManager.ScreenManager?.dialogStack.Contains(filter) != true && supporters.isInteractable, "the filter to apply");
        game.RunSeconds(0.4f);
        // Species 0 is let through beside the chosen kind: with kind 3, supporters of 3 and 0
        // pass, and one of 2 fails.
        if (supporters.shownList.Count == 0 || supporters.shownList.Any(user => user.cacheChara!.commonMaster.species is var species && species != kind && species != 0))
            game.Fail("The filter left supporters of another kind.");
        game.Shot("decks-supporters-filtered");

        // A tap on a lent unit shows its status as its lender has it.
        var chosen = supporters.shownList[0];
        // The first panel is taken to show the first entry of shownList, and the status popup's id
        // confirms it. The icon inside the panel opens the status, while a tap on the panel
        // itself, further down, borrows the unit.
        game.Tap((RectTransform)supporters.controller!.panels[0].charaIconRoot!.GetChild(0));
        var lent = WaitForDialog<OtherUserSupportCharaStatusDialog>(game);
        game.WaitUntil(() => lent.isStarted, "the lent pilot's status");
        game.RunSeconds(0.4f);
        if (lent.objId.ID != chosen.cacheChara!.commonMaster.objId.ID)
            game.Fail($"The lent pilot's status shows {lent.objId.hexString()}.");
        game.Shot("decks-supporter-status");
        game.Click("Close");
        game.WaitUntil(() => FwUISSManager.ScreenManager?.dialogStack.Contains(lent) != true && supporters.isInteractable, "the lent pilot's status to close");
        game.RunSeconds(0.3f);
        game.Tap((RectTransform)supporters.controller!.panels[0].Transform);
        list = WaitForDeckList(game);
        // The borrowed unit has no position yet, so the list must come back waiting for one; the
        // tap on the left panel then places it.
        if (list.currentState != State.RelocationSupporter)
            game.Fail($"Back from the supporters the deck list stands in {list.currentState}.");
        game.Shot("decks-place-supporter");

        game.Tap((RectTransform)list.displayer.panels[AppDef.PlayerType.Player4].panelButton!.Transform);
        game.RunSeconds(0.4f);
        if (list.shownDeck?.getSupporterMembar().playerType != AppDef.PlayerType.Player4)
            game.Fail("The supporter does not stand on the left.");
        game.Click("OK");
        // The save has to finish before the deck is flown, so that the room and the battle get it
        // with the supporter in place.
        WaitForState(game, list, State.View, "the deck with its supporter to be saved");
        game.Shot("decks-supporter-placed");
        game.Click("Fly this deck");
        var room = WaitForRoom(game);
        game.Shot("decks-room-supporter");
        // The supporter is looked up under deck 2, the deck that flies at this point.
        if (NetCacheDeckInfo.Instance.getCacheSelectSupportUser(2)?.userId != chosen.netData.userId)
            game.Fail("The room's deck does not carry the chosen supporter.");
        SoloBoardSaysWhoseEach(game, room, chosen);
        return chosen;
    }

    /// <summary>
    /// Alone, each entry of the board starts its pilot at its left, with no room kept for the co-op's ready mark, and the lent
    /// pilot's entry says whose it is, in words clear of the entry's others.
    /// </summary>
    private static void SoloBoardSaysWhoseEach(PlaytestGame game, QuestFormationScreen room, SupportMembarListScreen.SupportData chosen)
    {
        foreach (var playerType in new[] { AppDef.PlayerType.Player1, AppDef.PlayerType.Player2, AppDef.PlayerType.Player3, AppDef.PlayerType.Player4 })
        {
            var entry = room.boardEntry(playerType) ?? game.Fail<Lorvane.Game.Screens.Room.FormationListUI>($"The room's board has no entry for {playerType}.");
            var (card, name) = (LayoutCheck.Bounds((RectTransform)entry.Transform), LayoutCheck.Bounds(LayoutCheck.Node(game, entry.SceneObject, "charaName")));
            // The gap runs from the card's left edge to the name's: a card at 100 with its name at
            // 130 leaves 30 and passes, a name at 145 leaves 45 and fails. Exactly 40 still
            // passes.
            if (name.X - card.X > MostLeftMargin)
                game.Fail($"Alone, the board's {playerType} entry keeps {name.X - card.X:0} units empty before its pilot's name.");
            LayoutCheck.TextsApart(game, $"the board's {playerType} entry", entry.SceneObject);
            // Text under a hidden root counts as none, so leftover words that the player cannot
            // see do not matter.
            var lent = entry._lentRoot is { IsActiveInTree: true } ? entry._lentText?.getText() : null;
            bool isLent = playerType == AppDef.PlayerType.Player4;
            // Two rules in one test: only the left entry may carry a lender's line, and that line
            // must contain the supporter's name. A supporter without a name is looked for as a
            // question mark.
            if (isLent != (lent != null) || (isLent && lent?.Contains(chosen.netData.name ?? "?", StringComparison.Ordinal) != true))
                game.Fail($"The board's {playerType} entry says \"{lent}\" of whose pilot it is; the supporter of {chosen.netData.name} stands on the left.");
        }
    }

    // The entry's own margin, as the co-op room's ready mark keeps it.
    private const float MostLeftMargin = 40f;

    /// <summary>Ready launches the battle, and the supporter flies on the left.</summary>
    private static void SupporterFlies(PlaytestGame game, SupportMembarListScreen.SupportData chosen)
    {
        game.Click("Ready");
        var battle = game.WaitFor<InGameManager>(seconds: 60);
        // The battle manager can be found before its members are filled in, so the left one gets a
        // wait of its own before it is read.
        game.WaitUntil(() => battle.getEquipData(InGameDef.DockingPos.Left) != null, "the battle's members", seconds: 60);
        var left = battle.getEquipData(InGameDef.DockingPos.Left)!;
        // The user id is compared along with the pilot, since the player may own the same pilot
        // and the pilot's id alone would not show that this one is borrowed.
        if (left.userId != chosen.netData.userId || (long)left.chara.id != chosen.cacheChara!.commonMaster.objId.CharaId)
            game.Fail($"The left member flies {left.chara.id} of {left.userId}, not the supporter's pilot.");
        game.RunSeconds(2);
        game.Shot("decks-battle-supporter");
    }
}
