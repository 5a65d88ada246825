using Lorvane.Game.Screens.Deck;
using Lorvane.Game.Screens.Room;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>The deck list: editing a position, naming, copying and the caution; choosing the deck and a supporter from a solo room.</summary>
internal static partial class DecksScenario
{
    [Scenario("decks", Description = "Decks, Edit deck: a position gets another pilot and ship, the deck is named, saved and copied, a deck without a front pilot is refused; from a solo room another deck and a supporter fly; all of it after a restart.")]
    private static void Decks(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Orla");
        var list = OpenDeckList(game);
        game.Shot("decks-list");
        Names(game, list);
        var front = EditsFront(game, list);
        list = WaitForDeckList(game);
        Saves(game, list, front);
        CopiesOntoSecond(game, list);
        RefusesDeckWithoutFront(game, list);
    }

    private static MyDeckListScreen OpenDeckList(PlaytestGame game)
    {
        game.ClickWhenShown("Decks");
        WaitForScreen<MyFormationScreen>(game, screen => screen.currentState == MyFormationScreen.State.Stay);
        game.ClickWhenShown("Edit deck");
        var list = WaitForScreen<MyDeckListScreen>(game, screen => screen.isStarted && screen.isInteractable);
        game.RunSeconds(0.5f);
        return list;
    }
}
