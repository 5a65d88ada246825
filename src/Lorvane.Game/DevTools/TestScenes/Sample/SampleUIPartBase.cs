namespace Lorvane.Game.DevTools;

/// <summary>
/// A part of the sample UI: hidden until it is started, shown while it stays, and hidden again when it ends. What it does while it
/// stays is its own.
/// </summary>
public abstract class SampleUIPartBase() : StatefulUIBase<SampleUIPartBase.State>(State.End)
{
    public enum State
    {
        Stay = 0,
        End = 1,
        __Count__ = 2,
        __Default__ = End,
    }

    public void startIn() => _stateCtrl.show(State.Stay);

    public void startOut() => _stateCtrl.hide();

    public bool isStay() => isState(State.Stay);

    public bool isEnd() => isState(State.End);

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.Stay, stateStay);
        _stateCtrl.registerIdle(State.End);
    }

    /// <summary>Runs each frame while the part stays.</summary>
    protected virtual void stateStay()
    {
    }
}
