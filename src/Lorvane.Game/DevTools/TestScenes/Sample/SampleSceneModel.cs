namespace Lorvane.Game.DevTools;

/// <summary>The sample scene's model: shown while it stays, and turned a degree a frame about the vertical, upright.</summary>
public sealed class SampleSceneModel : FwModelBase
{
    private const float DegreesPerFrame = 1f;

    private readonly UIPartStates<State> _stateCtrl;

    public SampleSceneModel() => _stateCtrl = new(this, State.End);

    public enum State
    {
        Stay = 0,
        End = 1,
        __Count__ = 2,
        __Default__ = End,
    }

    public void startIn() => _stateCtrl.show(State.Stay);

    public void startOut() => _stateCtrl.hide();

    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End);

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.Stay, stateStay);
        _stateCtrl.registerIdle(State.End);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        _stateCtrl.initialize();
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    // Only the turn about y is kept: a tilt that crept in is cleared each frame.
    private void stateStay()
    {
        var euler = Transform.LocalRotation.Euler;
        Transform.LocalRotation = Quaternion.FromEuler(new Vector3(0, euler.Y + DegreesPerFrame, 0));
    }
}
