namespace Lorvane.Game.Framework;

/// <summary>One scene of a director, from its request to its unload.</summary>
public class FwSceneLoadTask
{
    private readonly FwStateController<State> _stateCtrl = new(State.Waiting);
    private readonly string _sceneName;
    private readonly string _assetBundlePath;
    private readonly bool _isDontDestroy;
    private readonly bool _isSingle;
    private bool _isActivateOnLoad;
    private bool _isUnloadRequested;
    private FwAASSceneRequest? _sceneRequest;
    private Scene? _scene;

    public FwSceneLoadTask(string sceneName, string assetBundlePath, bool isDontDestroy, bool isSingle)
    {
        _sceneName = sceneName;
        _assetBundlePath = assetBundlePath;
        _isDontDestroy = isDontDestroy;
        _isSingle = isSingle;
        _stateCtrl.registerState(State.Waiting, stateWaiting);
        _stateCtrl.registerState(State.Loading, stateLoading);
        _stateCtrl.registerState(State.Loaded, stateLoaded);
        _stateCtrl.registerState(State.Activating, stateActivating);
        _stateCtrl.registerState(State.Activated, stateActivated);
        _stateCtrl.registerState(State.UnLoading, stateUnLoading);
        _stateCtrl.registerState(State.End, stateEnd);
    }

    public enum State
    {
        Waiting,
        Loading,
        Loaded,
        Activating,
        Activated,
        UnLoading,
        End,
    }

    public string sceneName => _sceneName;

    /// <summary>Kept for the caller; loading and unloading do not depend on it.</summary>
    public bool isDontDestroy => _isDontDestroy;

    public void startLoadScene()
    {
        if (!isWaiting())
            return;

        _isActivateOnLoad = true;
        if (!FwAASManager.checkInstance())
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.Resource, $"No asset system to load the scene {_sceneName} from.");
            changeState(State.End);
            return;
        }

        _sceneRequest = FwAASManager.Instance.startLoadScene(FwAASManager.SceneLoadData.CreateData(_assetBundlePath, true, _isSingle));
        changeState(State.Loading);
    }

    /// <summary>The loader never needs it, as its loads activate by themselves.</summary>
    public void startActivate()
    {
        if (_stateCtrl.checkCurrentState(State.Loaded))
            changeState(State.Activating);
    }

    /// <returns>Whether the task has ended.</returns>
    public bool update()
    {
        _stateCtrl.update();
        return isEnd();
    }

    /// <summary>
    /// Unloads an activated scene. A scene still on its way is unloaded as soon as it arrives, and one that has not started never
    /// loads, so that a cleanup waiting for every task to end is never left waiting.
    /// </summary>
    public void unload()
    {
        if (isActivated() && !isEnd() && !_stateCtrl.checkCurrentState(State.UnLoading))
            changeState(State.UnLoading);
        else if (isWaiting())
            changeState(State.End);
        else if (!isActivated())
            _isUnloadRequested = true;
    }

    public bool isWaiting() => _stateCtrl.checkCurrentState(State.Waiting);

    public bool isLoading() => _stateCtrl.checkCurrentState(State.Loading);

    public bool isLoaded() => _stateCtrl.getCurrentState() > State.Loading;

    public bool isActivating() => _stateCtrl.checkCurrentState(State.Activating);

    public bool isActivated() => _stateCtrl.getCurrentState() > State.Activating;

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End);

    public bool isSingleScene() => _isSingle;

    public SceneObject[] getSceneRootGameObjects() => _scene is { IsOpen: true } scene ? scene.GetRoots() : [];

    public void setActiveScene()
    {
        if (_scene is { IsOpen: true } scene)
            Scenes.Active = scene;
    }

    /// <summary>The connectors have handed over what they carry by now; whatever is left goes.</summary>
    public void destroyRootObjects()
    {
        if (!_stateCtrl.checkCurrentState(State.Activated))
            return;

        foreach (var root in getSceneRootGameObjects())
        {
            if (root.IsAlive())
                root.Destroy();
        }
    }

    private void changeState(State state) => _stateCtrl.changeState(state);

    private void stateWaiting(int step) { }

    private void stateLoading(int step)
    {
        if (_sceneRequest!.isDone())
            changeState(State.Loaded);
    }

    private void stateLoaded(int step)
    {
        if (_isActivateOnLoad)
            changeState(State.Activating);
    }

    private void stateActivating(int step)
    {
        if (_sceneRequest!.isError())
        {
            // Reported here and ended, so that neither the director nor the cleanup waits for a scene that never comes.
            FwDebugLog.PrintError(FwDebugLog.eTag.Resource, $"The scene {_sceneName} failed to load.");
            _sceneRequest = null;
            changeState(State.End);
            return;
        }

        if (!_sceneRequest.IsActivatedScene())
            return;

        _scene = _sceneRequest.getScene();
        changeState(State.Activated);
        destroyRootObjects();
        if (_isUnloadRequested)
            changeState(State.UnLoading);
    }

    private void stateActivated(int step) { }

    private void stateUnLoading(int step)
    {
        if (step == 0)
        {
            FwAASManager.Instance?.unloadSceneRequest(_sceneRequest);
            _stateCtrl.nextStep();
        }
        else if (_sceneRequest!.isDestroyed())
        {
            _sceneRequest = null;
            _scene = null;
            changeState(State.End);
        }
    }

    private void stateEnd(int step) { }
}
