namespace Lorvane.Game.DevTools;

/// <summary>
/// The framework's own sample director: loads the plain scene and runs it for as long as the run lasts. It stands on the framework
/// base alone, to show the least that a director needs.
/// </summary>
public sealed class Dbg_FwSampleSceneDirector : FwSceneDirectorBase
{
    public const string SceneName = "BuildScn_FwPlain";

    // The scene is asked for before the base's load step, which then waits for it as for any other.
    protected override void processLoad()
    {
        loadScene(SceneName, null, false);
        base.processLoad();
    }
}

/// <summary>The plain scene's controller: every step is the framework's own.</summary>
public sealed class Dbg_FwPlainSceneController : FwSceneControllerBase;

/// <summary>A second controller of the same plain kind, for a sample scene that holds two.</summary>
public sealed class Dbg_FwSampleSceneController : FwSceneControllerBase;
