namespace Lorvane.Game.DevTools;

/// <summary>What a developer scene's controller offers its director.</summary>
public interface IDeveloperSceneController
{
    void startIn();

    bool isEnd();
}

/// <summary>Marks the directors that a developer run may start at.</summary>
public interface IAppDeveloperSceneDirector;

/// <summary>
/// A developer scene's director: loads its scene, starts the scene's controller as the cover lifts, and goes back to the developer
/// menu once the controller is done, or at once on Escape, the one way out of a scene that has none of its own.
/// </summary>
public abstract class AppDeveloperSceneDirectorBase<TParam, TController> : AppSceneDirectorBase, IAppDeveloperSceneDirector
    where TParam : FwSceneDirectorInitParam
    where TController : FwSceneControllerBase
{
    private TParam? _initParam;
    private TController? _sceneController;
    private bool _isStartingEnd;

    public TParam? initParam => _initParam;

    public TController? sceneController => _sceneController;

    protected abstract string sceneName { get; }

    /// <summary>The cover on the way back to the menu.</summary>
    protected virtual FwSysDef.SceneFade backFade => FwSysDef.SceneFade.Black;

    protected override void processLoad()
    {
        base.processLoad();
        _initParam = getInitParam() as TParam;
        loadScene(sceneName);
    }

    protected override void callbackConnectedSceneController(FwSceneControllerBase? sceneController)
    {
        base.callbackConnectedSceneController(sceneController);
        if (sceneController is not TController controller)
            return;

        _sceneController = controller;
        onConnected(controller);
    }

    /// <summary>The scene's controller of the director's kind has connected: the director hands it what it needs.</summary>
    protected virtual void onConnected(TController controller) { }

    protected override void callbackFadeOutStarted()
    {
        base.callbackFadeOutStarted();
        (_sceneController.OrNull() as IDeveloperSceneController)?.startIn();
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (_isStartingEnd)
            return;

        var isEscape = DeveloperMode.isOn && Keyboard.WasPressed(Key.Escape);
        if (!isEscape && !(_sceneController.OrNull() is { } controller && isControllerEnd(controller)))
            return;

        _isStartingEnd = true;
        var next = isEscape ? null : nextSceneInitParam();
        if (next is null)
        {
            next = new AppDeveloperMenuSceneDirectorInitParam();
            next.setSceneFade(backFade);
        }

        endSceneDirector(next);
    }

    /// <summary>Whether the scene is done. A controller of a scene made for play rather than for development says so in its own way.</summary>
    protected virtual bool isControllerEnd(TController controller) => (controller as IDeveloperSceneController)?.isEnd() == true;

    /// <summary>Where a scene that ended by itself leads; null for the developer menu.</summary>
    protected virtual FwSceneDirectorInitParam? nextSceneInitParam() => null;
}
