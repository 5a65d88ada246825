using Lorvane.Game.Battle;
using Lorvane.Game.Screens;

namespace Lorvane.Game.Foundation;

/// <summary>Loads the tutorial's first battle and, when it has finished, returns to the tutorial or to the developer menu.</summary>
public sealed class AppInGameTutorialSceneDirector : AppSceneDirectorBase
{
    public const string SceneName = "BuildScn_InGameTutorial";

    private AppInGameTutorialSceneDirectorInitParam? _initParam;
    private InGameTutorialSceneController? _sceneController;

    public bool isDevTop => _initParam?._devTop == true;

    public InGameTutorialSceneController? sceneController => _sceneController;

    protected override Option.SceneType getOptionSceneType() => Option.SceneType.InGame;

    protected override FrameRate getDefaultFrameRate() => FrameRate.Rate60;

    protected override void processPreLoad() => _initParam = getInitParam() as AppInGameTutorialSceneDirectorInitParam;

    protected override void processLoad()
    {
        base.processLoad();
        loadScene(SceneName);
    }

    protected override void callbackConnectedSceneController(FwSceneControllerBase? sceneController)
    {
        if (sceneController is InGameTutorialSceneController battle)
            _sceneController = battle;
    }

    /// <summary>
    /// Once the lesson's scene has ended, the first flight goes on in the tutorial scene; a developer's run goes back to the
    /// developer menu, as it does at once on Escape.
    /// </summary>
    protected override void processUpdate()
    {
        base.processUpdate();
        var isDeveloperBack = isDevTop && DevTools.DeveloperMode.isOn && Keyboard.WasPressed(Key.Escape);
        if (isSceneDirectorEnd() || (_sceneController is not { isEnd: true } && !isDeveloperBack))
            return;

        FwSceneDirectorInitParam next;
        if (isDevTop)
        {
            next = new DevTools.AppDeveloperMenuSceneDirectorInitParam();
        }
        else
        {
            var tutorial = TutorialManager.Instance;
            tutorial.isWaitChangeScene = true;
            tutorial.nextTutorialSubStep(1);
            next = new AppUISS_TutorialSceneDirectorInitParam();
        }

        next.setSceneFade(FwSysDef.SceneFade.Loading);
        endSceneDirector(next);
    }
}
