using Lorvane.Game.DevTools;
using Lorvane.Game.Framework;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// The developer test scenes: the gyro test from its row, and the scenes that have none (the popup test, the samples, the map
/// creator and the UI screen test) from the start option, as a developer reaches them. Each shows itself and Escape leads back to
/// the menu.
/// </summary>
internal static class DeveloperScenesScenario
{
    [Scenario("developer-scenes", IsDeveloper = true, Description = "The gyro test, the popup test, the samples, the map creator and the UI screen test, each left by Escape.")]
    private static void DeveloperScenes(PlaytestGame game)
    {
        FirstRunScenario.Boot(game);
        GyroTestScenario.Walk(game);
        StartAt(game, "UITestPopup");
        UITestPopupScenario.Walk(game);
        StartAt(game, "Sample");
        SampleScenario.Walk(game);
        StartAt(game, "MapCreator");
        VisitMapCreator(game);
        StartAt(game, "UIScreenTest");
        UIScreenTestScenario.Walk(game);
    }

    /// <summary>Starts the game again at the developer scene of that name, as <c>--developer NAME</c> does.</summary>
    internal static void StartAt(PlaytestGame game, string scene)
    {
        game.RestartAt(scene);
        FirstRunScenario.Boot(game);
    }

    /// <summary>Escape, and the developer menu again.</summary>
    internal static void BackToMenu(PlaytestGame game, string from)
    {
        game.Back();
        game.WaitUntil(() => FwAppManager.Instance?.currentSceneDirector is AppDeveloperMenuSceneDirector, $"Escape to lead from {from} back to the menu");
        DeveloperScenario.WaitForMenu(game);
    }

    internal static void ExpectText(PlaytestGame game, string? shown, string expected, string what)
    {
        if (shown != expected)
            game.Fail($"{what} shows \"{shown}\", not \"{expected}\".");
    }

    // The map creator loads the two samples and places neither; its board is all that shows.
    private static void VisitMapCreator(PlaytestGame game)
    {
        var scene = game.WaitFor<MapCreatorSceneController>(seconds: 60);
        game.WaitUntil(() => scene.currentState == MapCreatorSceneController.State.Stay, "the map creator to come in");
        if (scene.assetRequestPack?.isError() != false)
            game.Fail("The map creator did not load its two samples.");
        game.RunSeconds(0.5f);
        game.Shot("map-creator");
        BackToMenu(game, "the map creator");
    }
}
