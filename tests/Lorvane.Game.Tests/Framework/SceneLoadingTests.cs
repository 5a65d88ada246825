/*
 * Tests the path of a scene from FwSceneLoader to the controllers' owners, using a small release
 * of three scenes. Once a scene is open, its connector passes the controller on to
 * FwSceneControllerManager and to the current director, and the director later lets the
 * controllers initialize. Connectors wait for a director, so tests that need the handover call
 * StartDirectors first; the failing load does without. Loading and unloading are spread over
 * frames, which is why the tests poll isAllActivated and isAllTaskEnd.
 */
using Lorvane.Game.Assets;
using Lorvane.Game.Tests.Assets;

namespace Lorvane.Game.Tests.Framework;

/// <summary>Scenes loaded through the asset system, each a container whose connector hands its children to their owners.</summary>
public sealed class SceneLoadingTests : AssetFixture
{
    /// <summary>
    /// The release has to be written before BootAssets, which starts the asset system on it, and
    /// the loader comes after both.
    /// </summary>
    public SceneLoadingTests()
    {
        var writer = new AssetReleaseWriter(FwSysDef.getAppVersion());
        foreach (var name in new[] { "Scn_A", "Scn_B", "Scn_C" })
            writer.Add($"_builtin_/_res_/buildscenes/{name.ToLowerInvariant()}", name, ScenePack(name), "builtin", isRemote: false);
        writer.Write(new AssetRelease(ReleaseFolder));
        BootAssets();
        AddManager<Lorvane.Game.Presentation.FwAudioManager>();
        AddManager<FwSceneLoader>();
        AddManager<FwSceneControllerManager>();
        RunFrames();
    }

    private static FwSceneLoader Loader => FwSceneLoader.Instance;

    /// <summary>Boots to the download step's director, which stays: connectors then have a director to hand over to.</summary>
    private FwSceneDirectorBase StartDirectors()
    {
        // The tagged object is put in place before FwAppManager is added, as the boot needs
        // somewhere to put its directors.
        new SceneObject("SceneDirector") { Tag = FwAppManager.SCENE_DIRECTOR_TAG }.Transform.SetParent(App.Transform);
        AddManager<FwAppManager>();
        RunUntil(() => FwAppManager.Instance.currentSceneDirector is AppUISS_StandbySceneSceneDirector
            && FwAppManager.Instance.currentState == FwAppManager.AppState.Update);
        return FwAppManager.Instance.currentSceneDirector!;
    }

    /// <summary>A scene with one controller behind a connector, and a stray object that the loader clears away.</summary>
    private static byte[] ScenePack(string name)
    {
        var scene = SceneObject.CreateTemplate(name);
        var container = SceneObject.CreateTemplate("Controllers");
        container.Transform.SetParent(scene.Transform);
        container.AddComponent<FwSceneObjectConnector>();
        var controller = SceneObject.CreateTemplate($"{name}Controller");
        controller.Transform.SetParent(container.Transform);
        controller.AddComponent<TestSceneController>();
        // Sits beside the container and not under it, so no connector hands it to an owner.
        SceneObject.CreateTemplate("Stray").Transform.SetParent(scene.Transform);
        return AssetPack.Write([scene], _ => null, new HashSet<EngineObject>());
    }

    [Fact]
    public void The_first_scene_loads_alone_and_the_rest_join_once_it_is_activated()
    {
        var director = StartDirectors();
        Loader.load("Scn_A", false);
        Loader.load("Scn_B", false);
        Loader.load("Scn_C", false);
        // Asks again for a scene already requested. The last name stays Scn_C, and three
        // controllers arrive below, not four.
        Loader.load("Scn_A", true);

        Assert.Equal("Scn_C", Loader.getLastSceneName());
        Assert.True(Loader.isSceneLoading());
        RunUntil(Loader.isAllActivated);

        Assert.NotNull(Scenes.FindScene("Scn_A"));
        Assert.NotNull(Scenes.FindScene("Scn_C"));
        RunFrames();
        Assert.Null(Scenes.FindByName("Stray"));

        // The controllers came over to their manager and to the director, and wait there until the director lets them go.
        Assert.Equal(3, FwSceneControllerManager.Instance.sceneControllers.Count);
        Assert.Equal(3, director.sceneControllers.Count);
        RunFrames(3);
        // Frames alone do not make the controllers ready; that takes the director's call that
        // follows.
        Assert.False(FwSceneControllerManager.Instance.isSceneControllerReady());
        director.initializableSceneController();
        RunFrames();
        Assert.True(FwSceneControllerManager.Instance.isSceneControllerReady());
    }

    [Fact]
    public void Unloading_ends_every_task_and_the_next_scene_is_single_again()
    {
        StartDirectors();
        Loader.load("Scn_A", false);
        Loader.load("Scn_B", false);
        RunUntil(Loader.isAllActivated);

        Loader.unloadAllScene();
        Assert.False(Loader.isAllTaskEnd());
        RunFrames();
        // Still open after the call and after running frames, so a caller has to poll and cannot
        // count on the next frame.
        Assert.False(Loader.isAllTaskEnd());
        RunUntil(Loader.isAllTaskEnd);
        Assert.False(Loader.existsScene("Scn_A"));

        Loader.load("Scn_B", false);
        RunUntil(Loader.isAllActivated);
        // The exact list shows that Scn_A is gone: Scn_B came in as a single scene and replaced
        // it. The filter leaves out scenes that do not come from this release.
        Assert.Equal(["Scn_B"], Scenes.All.Select(scene => scene.Name).Where(name => name.StartsWith("Scn_")));
    }

    [Fact]
    public void An_unload_asked_for_on_the_way_is_carried_out_on_arrival()
    {
        StartDirectors();
        Loader.load("Scn_A", false);
        Loader.load("Scn_B", false);
        // No frame has run since the two loads were requested, so both scenes are still on the
        // way.
        Loader.unloadAllScene();

        RunUntil(Loader.isAllTaskEnd);

        // The single scene stays open until the next single scene replaces it; the one added to it closes now.
        Assert.Null(Scenes.FindScene("Scn_B"));
        Assert.False(Loader.existsScene("Scn_A"));
    }

    [Fact]
    public void A_scene_that_fails_to_load_is_reported_and_ends()
    {
        Loader.load("Scn_Missing", false);
        RunUntil(Loader.isAllTaskEnd);

        Assert.Contains(Log, entry => entry.Severity == LogSeverity.Error && entry.Message.Contains("Scn_Missing"));
        // A failed scene does not count as pending, so whoever waits for activation is not held up
        // by it.
        Assert.True(Loader.isAllActivated());
    }

    [Fact]
    public void A_connector_waits_for_a_director_before_it_hands_anything_over()
    {
        var announced = 0;
        // Counts and answers true in one expression, since the raised count is above 0.
        FwMessagingSystemManager.attachListener<FwSceneControllerConnectMessage>(_ => ++announced > 0);
        var container = new SceneObject("Controllers");
        var connector = container.AddComponent<FwSceneObjectConnector>();
        // An ordinary scene object is enough here: what is tested is when the connector acts, not
        // what it carries.
        new SceneObject("Controller").Transform.SetParent(container.Transform);
        RunFrames(10);
        Assert.Equal(0, announced);

        StartDirectors();
        // The connector has acted by the time the director reaches Update, and only once. It then
        // removes itself, while the container it sat on stays.
        Assert.Equal(1, announced);
        Assert.False(connector.IsAlive());
        Assert.True(container.IsAlive());
    }

    [Fact]
    public void Clearing_keeps_the_controllers_that_survive_scene_changes()
    {
        StartDirectors();
        Loader.load("Scn_A", false);
        Loader.load("Scn_B", false);
        // Waits for the handover itself and not for activation, because the list is filled by the
        // connectors.
        RunUntil(() => FwSceneControllerManager.Instance.sceneControllers.Count == 2);
        var kept = FwSceneControllerManager.Instance.sceneControllers[0]!;
        kept.setDontDestroyScript();

        FwSceneControllerManager.Instance.clearObject();
        RunFrames();

        // The unmarked controller has to be gone from the manager's list and from the scenes
        // alike; a check of the list alone would miss an object left behind.
        Assert.Same(kept, Assert.Single(FwSceneControllerManager.Instance.sceneControllers));
        Assert.Single(Scenes.FindAll<TestSceneController>());
    }

    /// <summary>
    /// Adds nothing to its base; it gives the packed scenes a concrete controller that FindAll can
    /// look for.
    /// </summary>
    public sealed class TestSceneController : FwSceneControllerBase;
}
