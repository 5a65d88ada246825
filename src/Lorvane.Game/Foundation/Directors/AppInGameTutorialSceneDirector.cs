namespace Lorvane.Game.Foundation;

/// <summary>Loads the tutorial's first battle and, when it has finished, returns to the tutorial or to the developer menu.</summary>
public sealed class AppInGameTutorialSceneDirector : AppSceneDirectorBase
{
    public const string SceneName = "BuildScn_InGameTutorial";

    private AppInGameTutorialSceneDirectorInitParam? _initParam;

    public bool isDevTop => _initParam?._devTop == true;

    protected override Option.SceneType getOptionSceneType() => Option.SceneType.InGame;

    protected override FrameRate getDefaultFrameRate() => FrameRate.Rate60;

    // Started from the developer menu, it first loads the master data, the downloaded cue dictionary, text books and icons, and the
    // downloaded common music, as those managers join.
    protected override void processPreLoad() => _initParam = getInitParam() as AppInGameTutorialSceneDirectorInitParam;

    // The scene controller is kept and watched for its end here, once the tutorial battle scene has joined.
    protected override void processLoad()
    {
        base.processLoad();
        loadScene(SceneName);
    }
}
