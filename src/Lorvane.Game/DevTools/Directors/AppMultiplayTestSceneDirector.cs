namespace Lorvane.Game.DevTools;

/// <summary>To the multiplay test; <see cref="IsOld"/> is kept for the scene's callers and chooses nothing.</summary>
public sealed class AppMultiplayTestSceneDirectorInitParam(bool isOld) : FwSceneDirectorInitParam((int)FwSceneDirectorDef.AppSceneDirectorType.MultiplayTest)
{
    public bool IsOld { get; } = isOld;
}

/// <summary>Runs the multiplay test's scene, and goes into the room's battle once the scene has started one.</summary>
public sealed class AppMultiplayTestSceneDirector : AppDeveloperSceneDirectorBase<AppMultiplayTestSceneDirectorInitParam, MultiplayTestSceneController>
{
    protected override string sceneName => "BuildScn_MultiplayTest";

    protected override FrameRate getDefaultFrameRate() => FrameRate.Rate60;

    protected override void onConnected(MultiplayTestSceneController controller)
    {
        if (initParam is { } param)
            controller.initLobbyAccessor(param.IsOld);
    }

    // Back to the menu by type when the scene ends there, as the director table asks.
    protected override FwSceneDirectorInitParam? nextSceneInitParam() =>
        sceneController.OrNull()?.getNextSceneInitParam() ?? new FwSceneDirectorInitParam((int)(sceneController.OrNull()?.getNextScene() ?? FwSceneDirectorDef.AppSceneDirectorType.DeveloperMenu));
}
