using Lorvane.Game.DevTools;
using Lorvane.Game.Framework;
using Lorvane.Game.Screens;

namespace Lorvane.Playtest;

/// <summary>The developer menu's small test scenes: each opens from its row, shows itself, and Escape leads back to the menu.</summary>
internal static class TestScenesScenario
{
    /// <summary>Game seconds for the movie to start, and for it to come round: it is a few seconds long.</summary>
    private const float MovieStartSeconds = 15f;

    internal static void Walk(PlaytestGame game)
    {
        Visit<MovieTestSceneController>(game, "MovieTest", "movie-test", WatchTheMovie);
        Visit<SoundTestSceneController>(game, "SoundTest", "sound-test");
        VisitResult(game);
    }

    // The result row's fixed figures are revealed row by row; the button comes last, and Escape leaves before it is used.
    private static void VisitResult(PlaytestGame game)
    {
        var menu = DeveloperScenario.WaitForMenu(game);
        DeveloperScenario.Decide(game, menu, "Result");
        var scene = game.WaitFor<ResultSceneController>(seconds: 60);
        game.WaitUntil(() => scene.isStay(), "the result screen to come in");
        var panel = scene.resultUiPosCtrl?.resultUICtrl ?? game.Fail<ResultUICtrl>("The result screen has no panel.");
        game.WaitUntil(() => panel.getButton()?.isStay() == true, "the result's button after the reveal");
        game.RunSeconds(0.5f);
        ExpectText(game, panel.getPointUI(0)?._scoreText, "01'02'55");
        ExpectText(game, panel.getPointUI(0)?._pointNumText, "11700");
        ExpectText(game, panel.getPointUI(2)?._scoreText, "2 down");
        ExpectText(game, panel.getTotalUI()?._pointNumText, "14100");
        game.Shot("result");
        var next = panel.getButton() ?? game.Fail<CmnButtonUI>("The result screen has no button.");
        var total = panel.getTotalUI() ?? game.Fail<ResultPointUI>("The result screen has no total.");
        LayoutCheck.Apart(game, "the developer result", 10, (RectTransform)next.Transform, (RectTransform)total.Transform);
        if (!ShownTexts.OnScreen().Contains("Next"))
            game.Fail("The result's button does not say Next.");
        game.Back();
        game.WaitUntil(() => FwAppManager.Instance?.currentSceneDirector is AppDeveloperMenuSceneDirector, "Escape to lead from the result back to the menu");
    }

    private static void ExpectText(PlaytestGame game, Lorvane.Game.UI.FwTextUIBase? text, string expected)
    {
        var shown = text?.getText();
        if (shown != expected)
            game.Fail($"The result shows \"{shown}\", not \"{expected}\".");
    }

    /// <summary>The movie starts within a few seconds of the game's clock, runs on, and comes round to its start.</summary>
    private static void WatchTheMovie(PlaytestGame game)
    {
        var stage = game.WaitFor<MovieTestStage>();
        game.WaitUntil(() => stage.isPlaying && stage.playedSeconds > 0.5f, "the movie test's movie to play", seconds: MovieStartSeconds);
        game.Shot("movie-test-playing");
        var reached = stage.playedSeconds;
        game.WaitUntil(() => stage.isPlaying && stage.playedSeconds < reached, "the movie to come round to its start", seconds: MovieStartSeconds);
        if (!ShownTexts.OnScreen().Any(text => text.Contains(Path.GetFileNameWithoutExtension(MovieTestStage.MovieFile), StringComparison.Ordinal)))
            game.Fail($"The movie test does not name the movie it plays: {string.Join(" | ", ShownTexts.OnScreen())}.");
    }

    private static void Visit<T>(PlaytestGame game, string row, string shot, Action<PlaytestGame>? watch = null) where T : FwSceneControllerBase, IDeveloperSceneController
    {
        var menu = DeveloperScenario.WaitForMenu(game);
        DeveloperScenario.Decide(game, menu, row);
        game.WaitFor<T>(seconds: 60);
        game.WaitUntil(() => FwAppManager.Instance?.currentSceneDirector is AppDeveloperSceneDirectorBase<FwSceneDirectorInitParam, T>, $"the {row} scene's director");
        game.RunSeconds(1);
        watch?.Invoke(game);
        game.Shot(shot);
        game.Back();
        game.WaitUntil(() => FwAppManager.Instance?.currentSceneDirector is AppDeveloperMenuSceneDirector, $"Escape to lead from {row} back to the menu");
    }
}
