/*
 * Opens the question that guards moving a cube between two ships, and checks what it shows and how
 * it answers. CubeMove reaches the deck screen, takes two ships from the cached ship list and
 * calls Ask once each for No, Yes and the back key. Ask builds a new dialog each time, and its
 * verdict is the value that dialog hands to its callback.
 */
using Lorvane.Game.Network;
using Lorvane.Game.Screens.Deck;
using Lorvane.Game.Screens.Room;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>The question before a cube leaves the ship that wears it for another.</summary>
internal static class CubeMoveScenario
{
    [Scenario("deck-cube-move", Description = "On the deck screen the cube move question shows the ship that would lose the cube and the one that would get it; No keeps the cube, Yes moves it.")]
    private static void CubeMove(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Lyra");
        game.Click("Decks");
        var decks = WaitForScreen<MyFormationScreen>(game, screen => screen.currentState == MyFormationScreen.State.Stay);
        var ships = NetCacheStrikeShipInfo.Instance.getAll().Values.Take(2).ToList();
        if (ships.Count < 2)
            game.Fail("The pilot owns fewer than two ships to move a cube between.");

        // The list that fits cubes to slots asks this question; it is opened here as that list opens it.
        if (Ask(game, decks, ships[0], ships[1], "No", "the first question") is not false)
            game.Fail("No did not keep the cube where it was.");
        if (Ask(game, decks, ships[0], ships[1], "Yes", "the second question") is not true)
            game.Fail("Yes did not move the cube.");
        // The ships trade roles here, so the question is also read in the other direction.
        if (Ask(game, decks, ships[1], ships[0], "back", "the third question") is not false)
            game.Fail("The back key moved the cube.");
    }

    private static bool? Ask(PlaytestGame game, MyFormationScreen decks, ICacheDataStrikeShip from, ICacheDataStrikeShip to, string answer, string what)
    {
        // Null means the dialog has not answered yet, which keeps a pending question apart from a
        // No.
        bool? result = null;
        var dialog = new EquipCubeChangeConfirmDialog(from, to, isOk => result = isOk);
        decks.openDialog(dialog);
        WaitForDialog<EquipCubeChangeConfirmDialog>(game);
        var texts = dialog.getUIController<EquipCubeChangeConfirmDialogUIController>();
        var names = (texts?.before_ShipNameUIText?.getText(), texts?.after_ShipNameUIText?.getText());
        // Equal names are a failure only when the ships' objIds differ, since two ships of one
        // kind rightly share a name.
        if (string.IsNullOrEmpty(names.Item1) || string.IsNullOrEmpty(names.Item2) || names.Item1 == names.Item2 && from.commonMaster.objId != to.commonMaster.objId)
            game.Fail($"The question named the ships \"{names.Item1}\" and \"{names.Item2}\".");
        // The pattern also matches null, so a missing icon root fails just as an empty one does.
        if (texts?.before_ShipIconRoot?.ChildCount is not > 0 || texts.after_ShipIconRoot?.ChildCount is not > 0)
            game.Fail("The question showed no icon for a ship.");
        if (answer == "Yes")
            game.Shot("deck-cube-move");

        if (answer == "back")
            game.Back();
        else
            game.Click(answer);
        game.WaitUntil(() => result != null, what + " to answer");
        game.RunSeconds(0.5f);
        return result;
    }
}
