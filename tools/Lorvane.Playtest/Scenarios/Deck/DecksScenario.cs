/*
 * Plays one continuous run through the deck screens, in which each step starts from the screen and
 * saved state that the step before it left, so the calls in Decks can't be reordered freely. The
 * front that EditsFront returns is handed to Saves, and the second deck flown from the solo room
 * is the one expected to be in use after the restart. SavedDecks turns the server's decks into
 * text, once before the restart and once after, and the two texts are compared. OpenDeckList leads
 * from home to the list at both ends of the run.
 */
using Lorvane.Data;
using Lorvane.Game.Foundation;
using Lorvane.Game.Network;
using Lorvane.Game.Screens.Deck;
using Lorvane.Game.Screens.Room;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>The deck list: editing a position, naming, copying and the caution; choosing the deck and a supporter from a solo room.</summary>
internal static partial class DecksScenario
{
    [Scenario("decks", Description = "Decks, Edit deck: the front gets another pilot and ship, the deck is named, saved and copied, a deck without a front pilot is refused; from a solo room the second deck and a supporter fly; the decks are the same after a restart; a cube opened from its slot pages through the cubes owned.")]
    private static void Decks(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Orla");
        var list = OpenDeckList(game);
        game.Shot("decks-list");
        CaptionFit.CheckDrawnSizes(game, "the deck list", list.controller!.SceneObject);
        Names(game, list);
        var front = EditsFront(game, list);
        // The list screen is waited for again once the edit is over, and the later steps work on
        // this instance.
        list = WaitForDeckList(game);
        Saves(game, list, front);
        CopiesOntoSecond(game, list);
        SwapsRightAndBack(game, list);
        RefusesDeckWithoutFront(game, list);
        game.Click("Back");
        WaitForScreen<MyFormationScreen>(game, screen => screen.currentState == MyFormationScreen.State.Stay);

        OpenSoloRoom(game);
        FliesSecondDeck(game);
        var supporter = BorrowsSupporter(game);
        SupporterFlies(game, supporter);

        // Taken after the last step that edits or flies a deck. A position reads as member
        // index/ship index and an empty one as a dash, so a deck may read "5/7, -, -, -".
        var kept = SavedDecks(game);
        game.Restart();
        BattleLaunch.ReturnHome(game);
        if (SavedDecks(game) != kept || NetCachePlayerInfo.Instance.get()?.useDeckNo != 2)
            game.Fail("After a restart the decks or the deck that flies are not what was saved.");
        // The name is read from the player's config data, which the server text compared above
        // doesn't cover, so it needs a check of its own.
        if (PlayerConfigDataManager.Instance.ConfigData.getDeckName(1, isUseDefaultName: false, "") != DeckName)
            game.Fail("After a restart the first deck has lost its name.");
        list = OpenDeckList(game);
        game.Shot("decks-after-restart");
        CaptionFit.CheckDrawnSizes(game, "the deck list", list.controller!.SceneObject);
        CubePagesFromItsSlot(game, list);
    }

    /// <summary>
    /// Call it where the Decks button is shown or about to be. The formation screen must have
    /// reached Stay before Edit deck is clicked.
    /// </summary>
    internal static MyDeckListScreen OpenDeckList(PlaytestGame game)
    {
        game.ClickWhenShown("Decks");
        var decks = WaitForScreen<MyFormationScreen>(game, screen => screen.currentState == MyFormationScreen.State.Stay);
        TitleCheck.NamedAs(game, decks, "Decks");
        game.ClickWhenShown("Edit deck");
        var list = WaitForDeckList(game);
        // The screen that edits a deck goes by its button's name: titled Decks, it passed for the screen it was opened from.
        TitleCheck.NamedAs(game, list, "Edit deck");
        return list;
    }

    /// <summary>The first two decks as the server has them, position by position.</summary>
    private static string SavedDecks(PlaytestGame game) => string.Join(" | ", new uint[] { 1, 2 }.Select(deckNo =>
        string.Join(", ", new[] { AppDef.PlayerType.Player1, AppDef.PlayerType.Player2, AppDef.PlayerType.Player3, AppDef.PlayerType.Player4 }
            .Select(position => ServerDeck(game, deckNo).getMembar(position) is { } member ? $"{member.charaDataIndex}/{member.strikeShipDataIndex}" : "-"))));
}
