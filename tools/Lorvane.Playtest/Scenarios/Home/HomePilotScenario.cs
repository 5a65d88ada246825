/*
 * Plays the home-return scenario to reach the hub, then clicks the leader's model and follows its
 * currentState away from None and back. Each wait gates the next step, and screenPointOf turns a
 * bone of the model into the screen point that the click needs.
 */
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Playtest;

/// <summary>The deck's leader in the home hub's hangar: it stands there, and a click on it makes it react.</summary>
internal static class HomePilotScenario
{
    [Scenario("home-pilot", Description = "A returning pilot reaches the home hub, finds the deck's leader standing in the hangar and clicks it; it reacts.")]
    private static void HomePilot(PlaytestGame game)
    {
        ScenarioCatalog.All["home-return"].Steps(game);

        var pilot = game.WaitFor<UIModelShootingChara>();
        game.WaitUntil(pilot.isScriptReady, "the leader to stand");
        game.RunSeconds(1);
        game.Shot("home-pilot");

        if (pilot.getCurrentAnimIndex() < 0)
            game.Fail("The leader stands still: it has no clips.");
        game.Click(screenPointOf(game, pilot));
        // The state is None before the click too, so this wait has to precede the one for None
        // below, which would otherwise pass at once.
        game.WaitUntil(() => pilot.currentState != UIModelShootingChara.eState.None, "the leader to react to the click", seconds: 5);
        game.RunSeconds(0.4f);
        game.Shot("home-pilot-reacts");
        game.WaitUntil(() => pilot.currentState == UIModelShootingChara.eState.None, "the leader to end its reaction", seconds: 15);
    }

    /// <summary>Where the pilot's chest shows: its point in the set's picture, which fills the screen.</summary>
    private static Vector2 screenPointOf(PlaytestGame game, UIModelShootingChara pilot)
    {
        var viewer = game.WaitFor<HomeBgModelPosController>().viewer ?? game.Fail<UIStageViewer>("The hangar is not filmed.");
        var camera = viewer.filmingCamera ?? game.Fail<Camera>("The set has no camera.");
        var chest = pilot.getBone("Chest") ?? game.Fail<Transform>("The leader has no chest to click.");
        var onPicture = camera.WorldToViewport(chest.Position);
        var image = (RectTransform)viewer.Transform;
        // Stretches the viewport's 0 to 1 over the image's rect: with XMin -960 and a width of
        // 1920, an X of 0.25 gives -480.
        var local = new Vector2(image.Rect.XMin + (onPicture.X * image.Rect.Width), image.Rect.YMin + (onPicture.Y * image.Rect.Height));
        var world = image.LocalToWorldPoint(local);
        // Without an event camera the canvas's world coordinates are taken as screen coordinates.
        return image.Canvas?.EventCamera is { } eventCamera ? (Vector2)eventCamera.WorldToScreen(world) : (Vector2)world;
    }
}
