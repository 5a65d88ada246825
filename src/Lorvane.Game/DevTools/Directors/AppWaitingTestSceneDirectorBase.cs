namespace Lorvane.Game.DevTools;

/// <summary>
/// The director of a developer UI scene that only waits: it opens the scene, and goes back to the developer menu behind the loading
/// cover once the scene has been removed and no screen of it is left. Escape asks the scene for its removal.
/// </summary>
public abstract class AppWaitingTestSceneDirectorBase<TParam, TScene> : AppSceneDirectorBase, IAppDeveloperSceneDirector
    where TParam : FwSceneDirectorInitParam
    where TScene : WaitingTestSceneBase, new()
{
    private TParam? _initParam;
    private bool _isStartingEnd;
    private TScene? _uissScene;

    public TParam? initParam => _initParam;

    public TScene? scene => _uissScene;

    protected override void processLoad()
    {
        base.processLoad();
        _initParam = getInitParam() as TParam;
        _uissScene = new TScene();
        openUIScene(_uissScene);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (_isStartingEnd || _uissScene is not { } scene)
            return;

        if (DeveloperMode.isOn && Keyboard.WasPressed(Key.Escape))
            scene.requestEnd();
        if (!scene.isAllScreenClose)
            return;

        _isStartingEnd = true;
        var next = new AppDeveloperMenuSceneDirectorInitParam();
        next.setSceneFade(FwSysDef.SceneFade.Loading);
        endSceneDirector(next);
    }
}
