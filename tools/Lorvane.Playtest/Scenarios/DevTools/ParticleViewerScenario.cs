using Lorvane.Game.DevTools;
using Lorvane.Game.Framework;
using Lorvane.Game.MasterData;

namespace Lorvane.Playtest;

/// <summary>The particle viewer from the developer menu: the first effect plays in its loop, another is picked, F2 shows the placement page.</summary>
internal static class ParticleViewerScenario
{
    [Scenario("developer-viewers", Description = "A developer who has played opens the viewers that need the game's data: the particle viewer plays its effects, the talk viewer a story scene, the timeline viewer a draw's chain, the gacha viewer a pilot's entrance.")]
    private static void DeveloperViewers(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Vega");

        // As a developer's run that has signed in: the menu's rows that need the data go through the download check.
        DeveloperMode.set(true);
        try
        {
            FwAppManager.Instance.currentSceneDirector!.endSceneDirector(new AppDeveloperMenuSceneDirectorInitParam());
            var menu = DeveloperScenario.WaitForMenu(game);
            Walk(game, menu);
            TalkViewerScenario.Walk(game, DeveloperScenario.WaitForMenu(game));
            TimeLineViewerScenario.Walk(game, DeveloperScenario.WaitForMenu(game));
            GachaViewerScenario.Walk(game, DeveloperScenario.WaitForMenu(game));
            DeveloperScenario.WaitForMenu(game);
        }
        finally
        {
            DeveloperMode.set(false);
        }
    }

    /// <summary>The particle viewer decided on a data folder that has fetched nothing: the menu fetches the data, and the viewer plays.</summary>
    internal static void WalkFresh(PlaytestGame game, DeveloperMenuSceneController menu) => Walk(game, menu);

    private static void Walk(PlaytestGame game, DeveloperMenuSceneController menu)
    {
        DeveloperScenario.Decide(game, menu, "ParticleViewer");
        var viewer = game.WaitFor<ParticleViewerSceneController>(seconds: 120);
        var first = (uint)DataTableParticle._Data!.getAllRecord().First().id;
        WaitForPlay(game, viewer, first);
        game.Shot("particle-viewer");
        ExpectSound(game, viewer);

        var second = viewer._ui!.particles[1];
        game.Click("ParticleList");
        game.ClickWhenShown($"[1] {second.getPrefabName()}");
        WaitForPlay(game, viewer, (uint)second.id);

        game.Press(Key.F2);
        game.RunFrames(3);
        if (viewer.debugWindow?.debugWindow?.isActiveWindow() != true)
            game.Fail("F2 does not show the particle viewer's placement page.");
        // The page opens over the right of the screen: the list of effects stays in reach beside it.
        if (ClickTargets.Find("ParticleList") is not { } list || ClickTargets.HitAt(list.Point)?.Owner != list.Owner)
            game.Fail("The placement page covers the list of effects.");
        viewer.pickPreset(1);
        game.RunFrames(2);
        if (viewer.setData.StageVisible || viewer.presetSelection != 1)
            game.Fail("Picking Preset01 leaves the placement as it was.");
        viewer.writeText(nameof(ParticleViewerSceneController.PresetData.CameraFovy), "250");
        if (viewer.setData.CameraFovy != 180f || viewer.presetSelection != ParticleViewerSceneController.CustomPreset)
            game.Fail($"A field of view of 250 becomes {viewer.setData.CameraFovy}, on preset {viewer.presetSelection}.");
        game.Shot("particle-viewer-page");

        game.Back();
        game.WaitUntil(() => FwAppManager.Instance?.currentSceneDirector is AppDeveloperMenuSceneDirector, "Escape to lead back to the menu");
    }

    // The label names the effect's sound, or says it has none.
    private static void ExpectSound(PlaytestGame game, ParticleViewerSceneController viewer)
    {
        var shown = viewer._ui!.shownSound;
        if (!shown.StartsWith("SE : ", StringComparison.Ordinal) || shown.TrimEnd().EndsWith(':'))
            game.Fail($"The sound label reads \"{shown}\".");
    }

    private static void WaitForPlay(PlaytestGame game, ParticleViewerSceneController viewer, uint particle) =>
        game.WaitUntil(() => viewer.state == ParticleViewerSceneController.State.Play && viewer.loadId == particle, $"the viewer to play particle {particle}", seconds: 60);
}
