namespace Lorvane.Game.DevTools;

// The menu's keys, and how held directions repeat: up and down step again every 0.2 s after half a second, left and right every frame.
public abstract partial class FwDebugMenu
{
    private readonly FwTimer _repeatSelectTimer = new();

    public virtual bool isLeftStickTorigger() => Keyboard.WasPressed(Key.Left);

    public virtual bool isLeftStickPress() => Keyboard.IsHeld(Key.Left);

    public virtual bool isRightStickTorigger() => Keyboard.WasPressed(Key.Right);

    public virtual bool isRightStickPress() => Keyboard.IsHeld(Key.Right);

    public virtual bool isUpStickTorigger() => Keyboard.WasPressed(Key.Up);

    public virtual bool isUpStickPress() => Keyboard.IsHeld(Key.Up);

    public virtual bool isDownStickTorigger() => Keyboard.WasPressed(Key.Down);

    public virtual bool isDownStickPress() => Keyboard.IsHeld(Key.Down);

    // The window reports the keypad's Enter as Enter.
    public virtual bool isDecideButtonTorigger() => Keyboard.WasPressed(Key.Enter);

    public virtual bool isCancelButtonTorigger() => Keyboard.WasPressed(Key.Backspace) || Keyboard.WasPressed(Key.Space);

    public virtual bool isBackPageButtonTorigger() => Keyboard.WasPressed(Key.PageDown);

    public virtual bool isNextPageButtonTorigger() => Keyboard.WasPressed(Key.PageUp);

    /// <summary>The row that a click chose in this frame, or -1; a page whose rows take clicks says which.</summary>
    public virtual int takeClickedRow() => -1;

    private void stateMenuSelect()
    {
        stepInput();
        lateUpdateMenuIndex(_menuIndex.getIndex());
    }

    // The first input that holds decides the frame. A cancel is read and has no effect of its own: pages act on it themselves.
    private void stepInput()
    {
        if (takeClickedRow() is var clicked && clicked >= 0 && clicked < _menuValues.Length)
            decideRow(clicked);
        else if (isUpStickTorigger())
            stepAndArm(() => nextMenu(-1));
        else if (isUpStickPress())
            repeatHeld(() => nextMenu(-1), rearm: true);
        else if (isDownStickTorigger())
            stepAndArm(() => nextMenu(1));
        else if (isDownStickPress())
            repeatHeld(() => nextMenu(1), rearm: true);
        else if (isLeftStickTorigger())
            stepAndArm(() => nextSubMenu(false));
        else if (isLeftStickPress())
            repeatHeld(() => nextSubMenu(false), rearm: false);
        else if (isRightStickTorigger())
            stepAndArm(() => nextSubMenu(true));
        else if (isRightStickPress())
            repeatHeld(() => nextSubMenu(true), rearm: false);
        else if (isDecideButtonTorigger())
            decide();
        else
            _ = isCancelButtonTorigger();
    }

    private void stepAndArm(Action step)
    {
        step();
        _repeatSelectTimer.initTimer(REPEAT_SELECT_TIME);
    }

    private void repeatHeld(Action step, bool rearm)
    {
        if (!_repeatSelectTimer.update())
            return;

        step();
        if (rearm)
            _repeatSelectTimer.initTimer(REPEAT_CHAIN_SELECT_TIME);
    }

    private void decideRow(int row)
    {
        nextMenu(row - _menuIndex.getIndex());
        decide();
    }

    private void decide()
    {
        var row = _menuIndex.getIndex();
        callbackDecide(row, row >= 0 && row < _menuValues.Length ? _menuValues[row].getIndex() : 0);
        _stateCtrl.changeState(State.Decide);
        _callbackDecide?.Invoke();
    }
}
