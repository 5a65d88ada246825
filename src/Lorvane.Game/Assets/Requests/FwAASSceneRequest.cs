/*
 * Loads a label's assets, takes the first SceneObject among them as the template, and opens a
 * scene from it. With activation on load, callbackCompleted opens the scene itself; otherwise it
 * only stores the template, and the caller opens it later through ActivateScene. Both ways end in
 * open and then CallbackActivated, which sets Loaded. A failed operation or a label without a
 * template sets the error flag instead.
 */
namespace Lorvane.Game.Assets;

/// <summary>Loads a scene, opened at once or held until the caller activates it.</summary>
public sealed class FwAASSceneRequest : FwAASRequest<IReadOnlyList<EngineObject>>
{
    private const int LoadPriority = 100;

    private readonly bool _isActivateOnLoad;
    private readonly bool _isSingle;
    private BundleOperation<Scene>? _activationAsncOperation;
    /// <summary>
    /// Kept after the load so that ActivateScene can open the scene later.
    /// </summary>
    private SceneObject? _template;
    private Scene? _scene;

    public FwAASSceneRequest(FwAASLabel label, bool isActivateOnLoad, bool isSingle)
        : base(label) => (_isActivateOnLoad, _isSingle) = (isActivateOnLoad, isSingle);

    public override void startLoad()
    {
        if (_status != FwAASRequestStatus.StartWait)
            return;

        FwSysDef.LogFormat("Start Load Scene: {0} loadSceneMode={1} isActivateOnLoad={2} priority={3}",
            _label, _isSingle ? "Single" : "Additive", _isActivateOnLoad, LoadPriority);
        _status = FwAASRequestStatus.Loading;
        setOpHandle(BundleSystem.LoadAssets(_label.value));
    }

    public override float getProgressRate()
    {
        if (_status == FwAASRequestStatus.StartWait)
            return 0;
        var loaded = _opHandle?.IsDone == true ? 1f : 0f;
        // A held scene has two halves, load and activation: loaded but not opened is 0.5, opened
        // is 1. A scene opened on load has only the first.
        return _isActivateOnLoad ? loaded : (loaded + (_activationAsncOperation?.IsDone == true ? 1f : 0f)) / 2;
    }

    public override string? getMainAssetName() => null;

    public override void destroyRequest() => FwAASManager.Instance?.unloadSceneRequest(_label);

    public Scene? getScene() => _scene;

    public bool IsActivatedScene() => _scene is { IsOpen: true };

    public void SetActiveScene()
    {
        // The check also proves that the scene is not null, which the next line relies on.
        if (IsActivatedScene())
            Scenes.Active = _scene!;
    }

    /// <summary>Opens a scene that was loaded without activation. Nothing when it needs none or is open already.</summary>
    public BundleOperation<Scene>? ActivateScene()
    {
        if (_isActivateOnLoad || IsActivatedScene())
            return null;
        // A repeated call gets the operation of the first activation, so no second scene is
        // opened. Before the template is there, the result is null.
        if (_activationAsncOperation != null || _template == null)
            return _activationAsncOperation;

        // The scene is opened within this call; the operation only wraps the finished result for
        // callers that expect one.
        _activationAsncOperation = BundleOperation<Scene>.FromResult(open(_template));
        CallbackActivated();
        return _activationAsncOperation;
    }

    protected override void callbackCompleted(BundleOperation<IReadOnlyList<EngineObject>> operation)
    {
        if (!operation.Succeeded)
        {
            setError();
            return;
        }

        _template = operation.Result!.OfType<SceneObject>().FirstOrDefault();
        // Assets without a template count as a failure, since there is nothing to open.
        if (_template == null)
        {
            setError();
            return;
        }

        if (_isActivateOnLoad)
        {
            open(_template);
            CallbackActivated();
        }
    }

    /// <summary>
    /// A held scene is done once its assets are loaded, but isSuccess stays false until
    /// ActivateScene sets Loaded.
    /// </summary>
    protected override bool _isDone() => _isError || _opHandle?.IsDone == true;

    protected override void subDestory()
    {
        // Taken aside before the fields are cleared, so this request no longer reports an active
        // scene while the scene is being closed.
        var scene = _scene;
        (_scene, _activationAsncOperation) = (null, null);
        // The next single load replaces a single scene; an additive one is closed now.
        if (!_isSingle && scene is { IsOpen: true })
            Scenes.Close(scene);
        _status = FwAASRequestStatus.Destroyed;
    }

    private Scene open(SceneObject template) => _scene = Scenes.Open(template.Name, template, _isSingle);

    private void CallbackActivated()
    {
        // An additive scene is opened without becoming the active one; a caller that wants that
        // calls SetActiveScene.
        if (_isSingle)
            SetActiveScene();
        _status = FwAASRequestStatus.Loaded;
    }
}
