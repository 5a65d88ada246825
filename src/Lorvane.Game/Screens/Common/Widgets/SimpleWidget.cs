namespace Lorvane.Game.Screens;

/// <summary>
/// The shape of the small widgets of the menus: hidden after their initialisation, shown and in <c>Stay</c> by their start, hidden and
/// in <c>End</c> by <see cref="startOut"/>. Neither state does anything of its own.
/// </summary>
public abstract class SimpleWidget : StatefulUIBase<SimpleWidget.State>
{
    protected SimpleWidget() : base(State.End) { }

    public enum State
    {
        Stay,
        End,
    }

    public bool isStay() => isState(State.Stay);

    public bool isEnd() => isState(State.End);

    public virtual void startOut() => _stateCtrl.hide();

    protected void enterStay() => _stateCtrl.show(State.Stay);

    // A widget inside a window that was hidden wakes when the window first shows, which may be after its start.
    protected sealed override bool startsHidden => hideAtInitialize && isEnd();

    /// <summary>False for the widgets that stay in sight until they are told otherwise.</summary>
    protected virtual bool hideAtInitialize => true;
}
