using Lorvane.Game.UI;

namespace Lorvane.Game.DevTools;

/// <summary>
/// A part of the sample UI: hidden until it is started, shown while it stays, and hidden again when it ends. What it does while it
/// stays is its own.
/// </summary>
public abstract class SampleUIPartBase : FwUIBase
{
    private readonly SampleStayStates<State> _stateCtrl;

    protected SampleUIPartBase() => _stateCtrl = new(this, State.Stay, State.End);

    public enum State
    {
        Stay = 0,
        End = 1,
        __Count__ = 2,
        __Default__ = End,
    }

    public void startIn() => _stateCtrl.startIn();

    public void startOut() => _stateCtrl.startOut();

    public bool isStay() => _stateCtrl.isStay();

    public bool isEnd() => _stateCtrl.isEnd();

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.register(stateStay);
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

    /// <summary>Runs each frame while the part stays.</summary>
    protected virtual void stateStay()
    {
    }
}
