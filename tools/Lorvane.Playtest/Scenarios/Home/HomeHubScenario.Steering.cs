/*
 * Turns the control switch over and back, comparing isPadControl with its value at the start, so
 * the check works from either setting and ends on the one it found. Each turn waits for canChange
 * before the next counted click.
 */
using Lorvane.Game.Foundation;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Playtest;

// The status bar's control switch: a click turns the way of steering over, and a click during the flip does nothing.
internal static partial class HomeHubScenario
{
    private static void Steering(PlaytestGame game)
    {
        var control = game.WaitFor<PlayerStatusHudHomeUIController>()._changeControl ?? game.Fail<ChangeControlUISet>("The status bar has no control switch.");
        bool wasPad = ChangeControlUISet.isPadControl;
        game.Shot("home-steering");

        game.Click("Steering");
        // Were this click counted too, the setting would turn twice, end at wasPad and fail the
        // check below.
        game.Click("Steering");
        if (ChangeControlUISet.isPadControl == wasPad)
            game.Fail("The control switch did not turn the way of steering over.");
        game.WaitUntil(control.canChange, "the switch to settle");
        game.RunSeconds(0.3f);
        game.Shot("home-steering-flipped");

        game.RunSeconds(0.3f);
        game.Click("Steering");
        game.WaitUntil(control.canChange, "the switch to settle again");
        if (ChangeControlUISet.isPadControl != wasPad)
            game.Fail("The control switch did not turn back.");
        // The stored option is 1 for pad control and 0 otherwise.
        if (Option.getValue(Option.Type.BattleVirtualPad) != (wasPad ? 1 : 0))
            game.Fail("The option and the switch disagree.");
    }
}
