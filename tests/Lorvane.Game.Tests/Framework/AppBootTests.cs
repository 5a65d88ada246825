/*
 * Starts the application through its two runtime entry points and follows it until it updates,
 * reboots and shows its loading cover. The constructor removes the fixture's application object
 * and points asset loading at the installed built-in folder, which must happen before the entry
 * points run. The tests then call the step before scene load and the step after it, in that order,
 * and use RunUntil to wait for states that take several frames.
 */
using Lorvane.Game.Assets;
using Lorvane.Game.Multiplay;
using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.Framework;

/// <summary>The game as it ships: the application object made from its template in the built content.</summary>
public sealed class AppBootTests : GameFixture
{
    /// <summary>
    /// The fixture's own application object has to go first, or the boot would not be what creates
    /// the single one the first test expects.
    /// </summary>
    public AppBootTests()
    {
        App.DestroyNow();
        FwAASDef.builtInDataPath = AssetRelease.Installed.BuiltInFolder;
    }

    /// <summary>
    /// The path is static and would outlive the test, so it is cleared, but only after the base has
    /// taken the application down.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        FwAASDef.builtInDataPath = null!;
    }

    [Fact]
    public void A_run_from_another_scene_makes_the_application_object_and_starts_with_the_empty_director()
    {
        FwAppManager.onRuntimeInitializeBeforeSceneLoad();
        FwAppManager.onRuntimeInitializeAfterSceneLoad();

        Assert.Single(Scenes.FindAll<FwAppManager>());
        Assert.Equal((int)FwSceneDirectorDef.SysSceneDirectorType.SysDummy, FwAppManager.Instance.sceneDirectorTypeForGameStart);
        // Both conditions are needed, since the director and the application state are separate
        // and the checks below need a finished start.
        RunUntil(() => FwAppManager.Instance.currentSceneDirector is FwDummySceneDirector
            && FwAppManager.Instance.currentState == FwAppManager.AppState.Update);
        Assert.NotNull(TouchInputManager.Instance);
        Assert.False(GyroAcc.isEnable());

        // The relay is reached on the game server's host and port, by builds of one network version only.
        var relay = FwMultiplayManager.CurrentNetworkClient!.AppSettings!;
        var server = new Uri(DeploymentSettings.Current.ServerUrl);
        Assert.Equal((server.Host, server.Port), (relay.Host, relay.Port));
        // The version text joins the network version and the application version, so a change to
        // either keeps builds apart.
        Assert.Equal($"prod:{MultiplayConfig.NetworkVersion}:{DeploymentSettings.Current.AppVersion}", relay.AppVersion);

        FwAppManager.Instance.requestRebootApp(isCacheClear: false);
        // The state is still Update when the reboot is asked for, so waiting for Update alone
        // could succeed before anything had happened. Seeing Cleanup first proves that the reboot
        // ran.
        RunUntil(() => FwAppManager.Instance.currentState == FwAppManager.AppState.Cleanup);
        RunUntil(() => FwAppManager.Instance.currentState == FwAppManager.AppState.Update);
        Assert.IsType<FwDummySceneDirector>(FwAppManager.Instance.currentSceneDirector);
        Assert.Contains(Log, entry => entry.Message.Contains("Reboot cleanup: Reboot"));
    }

    [Fact]
    public void The_loading_cover_is_the_look_of_the_loading_fade_and_plays_in_and_out()
    {
        FwAppManager.onRuntimeInitializeBeforeSceneLoad();
        FwAppManager.onRuntimeInitializeAfterSceneLoad();
        RunUntil(() => FwAppManager.Instance.currentState == FwAppManager.AppState.Update);

        var fade = FwUIManager.Instance!.systemFade!;
        // The fade objects are indexed by the SceneFade value, so the cover must sit in the
        // Loading place.
        var cover = Assert.IsType<Lorvane.Game.Screens.CmnLoadingUI>(fade._fadeObjects[(int)FwSysDef.SceneFade.Loading]);
        Assert.True(cover.isEnd());
        Assert.False(cover.SceneObject.IsActive);
        Assert.NotNull(cover._picUI);

        // The fade from the start must have ended before a new one is begun.
        RunUntil(() => fade.state == FwSystemFadeUI.State.End);
        FwUIManager.Instance.startFadeIn(FwSysDef.SceneFade.Loading);
        Assert.True(cover.SceneObject.IsActive);
        RunUntil(() => cover.isStay());
        Assert.True(cover._picUI!.SceneObject.IsActive);

        // The cover and the fade keep separate states; the cover can be resting while the fade is
        // still going in, so the fade's own state is awaited before fading out.
        RunUntil(() => fade.state == FwSystemFadeUI.State.FadeStay);
        FwUIManager.Instance.startFadeOut();
        RunUntil(() => cover.isEnd() && fade.state == FwSystemFadeUI.State.End);
        Assert.False(cover.SceneObject.IsActive);

        // Uncovered at once, the cover goes as it does at the end of a fade, and leaves nothing up to take a click.
        FwUIManager.Instance.startFadeIn(FwSysDef.SceneFade.Black, isImmediate: true);
        Assert.True(fade.SceneObject.IsActive);
        FwUIManager.Instance.startFadeOut(isImmediate: true);
        // No frame is run after the immediate call, so the state and the hiding must be done
        // before it returns.
        Assert.Equal(FwSystemFadeUI.State.End, fade.state);
        Assert.False(fade.SceneObject.IsActive);
    }
}
