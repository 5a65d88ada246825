namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// The camera of the block that leads into the arrivals: made as it is, it takes the main camera's place and flies its own clip, and
/// gives the place back when its block's object goes.
/// </summary>
public sealed class TimeLineCharaCamera : FwScriptBase
{
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);
    private FwAdditionalCamera? _addCamera;
    private FwPlayableAnimator? _animator;

    public enum State
    {
        Stay = 0,
        End = 1,
    }

    [Stored] public SceneObject? _addCameraObject { get; set; }

    public FwAdditionalCamera? addCamera => _addCamera.OrNull();

    public State currentState => _stateCtrl.getCurrentState();

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerIdle(State.Stay, State.End);
        if (!FwCameraManager.checkInstance() || FwInstantiateManager.Instance?.safeInstantiate<FwAdditionalCamera>(_addCameraObject) is not { } camera)
            return;

        FwCameraManager.Instance.addCamera(camera);
        FwCameraManager.Instance.switchAddCamera(0);
        camera.setActiveAtInitialize(true);
        // The camera flies in the frame of the set that the block stands on, so it hangs under this object rather than the manager.
        camera.Transform.SetParent(Transform, keepWorldPose: false);
        _addCamera = camera;
    }

    protected override bool processPreLoadWait() => base.processPreLoadWait() && _addCamera.OrNull()?.isScriptReady() != false;

    protected override void processLoad()
    {
        base.processLoad();
        _animator = _addCamera.OrNull()?.getPlayableAnimator();
    }

    protected override bool processLoadWait() => base.processLoadWait() && _animator.OrNull()?.isScriptReady() != false;

    protected override void processInitialize()
    {
        base.processInitialize();
        setScriptKind(FwScriptDef.ScriptKind.Model);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
        _addCamera.OrNull()?.playAnimation(0, 0f);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    protected override void callbackDestroyed()
    {
        base.callbackDestroyed();
        if (FwCameraManager.checkInstance())
            FwCameraManager.Instance.switchNormalCamera();
    }
}
