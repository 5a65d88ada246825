/*
 * Turns the button's six overridable calls into events. Each override runs the base behaviour
 * first and then raises its event, so handlers run synchronously after the base has done its part,
 * in the order they were added. An exception from one handler keeps the later ones from running.
 */
namespace Lorvane.Game.Battle;

/// <summary>A HUD button whose six moments each carry an event that any number of handlers may hear.</summary>
public sealed class InGameUIButton : FwButtonUIBase
{
    private Action? _onPress;
    private Action? _onRelease;
    private Action? _onPush;
    private Action? _onEnter;
    private Action? _onExit;
    private Action? _onClick;

    /// <summary>
    /// A handler added twice runs twice and must be removed twice. The button holds its handlers,
    /// so a shorter-lived subscriber should remove itself.
    /// </summary>
    public event Action? OnPress { add => _onPress += value; remove => _onPress -= value; }

    public event Action? OnRelease { add => _onRelease += value; remove => _onRelease -= value; }

    public event Action? OnPush { add => _onPush += value; remove => _onPush -= value; }

    public event Action? OnEnter { add => _onEnter += value; remove => _onEnter -= value; }

    public event Action? OnExit { add => _onExit += value; remove => _onExit -= value; }

    public event Action? OnClick { add => _onClick += value; remove => _onClick -= value; }

    public override void press()
    {
        base.press();
        _onPress?.Invoke();
    }

    public override void release()
    {
        base.release();
        _onRelease?.Invoke();
    }

    public override void push()
    {
        base.push();
        _onPush?.Invoke();
    }

    public override void enter()
    {
        base.enter();
        _onEnter?.Invoke();
    }

    public override void exit()
    {
        base.exit();
        _onExit?.Invoke();
    }

    public override void click()
    {
        base.click();
        _onClick?.Invoke();
    }
}
