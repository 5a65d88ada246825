using Lorvane.Game.UI;

namespace Lorvane.Game.Screens;

/// <summary>
/// The shape of the small widgets of the menus: hidden after their initialisation, shown and in <c>Stay</c> by their start, hidden and
/// in <c>End</c> by <see cref="startOut"/>. Neither state does anything of its own.
/// </summary>
public abstract class SimpleWidget : FwUIBase
{
    protected readonly FwStateSimpleController<State> _stateCtrl = new(State.End);

    public enum State
    {
        Stay,
        End,
    }

    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End);

    public virtual void startOut()
    {
        setGameObjectActive(false);
        _stateCtrl.changeState(State.End);
    }

    protected void enterStay()
    {
        setGameObjectActive(true);
        _stateCtrl.changeState(State.Stay);
    }

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.Stay, () => { });
        _stateCtrl.registerState(State.End, () => { });
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        // A widget inside a window that was hidden wakes when the window first shows, which may be after its start.
        if (hideAtInitialize && isEnd())
            setGameObjectActive(false);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    /// <summary>False for the widgets that stay in sight until they are told otherwise.</summary>
    protected virtual bool hideAtInitialize => true;
}
