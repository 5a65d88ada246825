namespace Lorvane.Game.Foundation;

/// <summary>Loads the battle scene and, when its controller has finished, returns home to the screen that fits how the battle ended.</summary>
public sealed class AppInGameSceneDirector : AppSceneDirectorBase
{
    public const string SceneName = "BuildScn_InGame";

    private AppInGameSceneDirectorInitParam? _initParam;

    public AppInGameSceneDirectorInitParam? initParam => _initParam;

    public static bool isDebugDirector(int sceneDirectorType) => false;

    protected override Option.SceneType getOptionSceneType() => Option.SceneType.InGame;

    protected override FrameRate getDefaultFrameRate() => FrameRate.Rate60;

    // The battle's scene controller is kept, given the stage, and watched for its end here, once the battle scene has joined.
    protected override void processLoad()
    {
        base.processLoad();
        _initParam = getInitParam() as AppInGameSceneDirectorInitParam;
        loadScene(SceneName);
    }
}
