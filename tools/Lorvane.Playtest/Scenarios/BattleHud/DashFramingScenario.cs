using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// A dash out of the dock: the ship leaves the base, flies off a little and dashes on, and the camera keeps the ship in the
/// screen's middle, clear of the skill buttons, as it follows the ship through the dash.
/// </summary>
internal static class DashFramingScenario
{
    /// <summary>How long the pilot steers away from the base before the dash, and watches the view after it, of the game's own time.</summary>
    private const float FlyOffSeconds = 0.5f;

    private const float WatchSeconds = 4f;

    /// <summary>When after the dash the picture is taken: the camera has had its time to turn.</summary>
    private const float PictureSeconds = 2f;

    [Scenario("dash-framing", Description = "A pilot undocks in the first quest, flies off and dashes, and the camera follows the ship through it, the ship in the screen's middle and clear of the HUD, at 60 and at a low frame rate alike (--frame-rate).")]
    private static void DashFraming(PlaytestGame game)
    {
        var root = BattleScenario.Launch(game, BattlePlan.Fight, BattleLaunch.DefaultStage).Root;
        var ship = root.ReplicatorManager?.SelfPlayer?.ControlStrikeShip ?? game.Fail<InGameStrikeShip>("The battle has no ship of the player's own.");
        var button = BattleHud.dashButton() ?? game.Fail<InGameUISeparationButton>("The HUD has no undock button.");
        game.WaitUntil(() => button.IsOn, "the undock button to be ready", seconds: 10);
        game.Tap((RectTransform)button.Transform);
        game.WaitUntil(() => !ship.isDocking(), "the ship to undock", seconds: 5);
        game.Hold(Key.Up, FlyOffSeconds);
        game.WaitUntil(() => button.IsOn, "the dash to be ready", seconds: 10);
        game.Tap((RectTransform)button.Transform);
        game.WaitUntil(ship.isDashMoving, "the ship to dash", seconds: 2);

        var cover = new HudCover(game);
        var (start, pictured) = (Clock.Uptime, false);
        while ((Clock.Uptime - start).TotalSeconds < WatchSeconds)
        {
            game.RunFrames(1);
            cover.look();
            if (pictured || (Clock.Uptime - start).TotalSeconds < PictureSeconds)
                continue;
            pictured = true;
            game.Shot("dash-framing");
        }

        if (ship.isDocking())
            game.Fail("The ship docked again while the view was watched; the dash did not carry it off the base.");
    }
}
