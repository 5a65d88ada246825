using Lorvane.Game.UI;

namespace Lorvane.Game.DevTools;

/// <summary>
/// A part of the sample UI: hidden until it is started, shown while it stays, and hidden again when it ends. What it does while it
/// stays is its own.
/// </summary>
public abstract class SampleUIPartBase : FwUIBase
{
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);

    public enum State
    {
        Stay = 0,
        End = 1,
        __Count__ = 2,
        __Default__ = End,
    }

    public void startIn()
    {
        setGameObjectActive(true);
        _stateCtrl.changeState(State.Stay);
    }

    public void startOut()
    {
        setGameObjectActive(false);
        _stateCtrl.changeState(State.End);
    }

    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End);

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.Stay, stateStay);
        _stateCtrl.registerState(State.End, () => { });
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setGameObjectActive(false);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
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
