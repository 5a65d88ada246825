namespace Lorvane.Game.Screens;

/// <summary>A player's widget of the control set that waits for one gesture and reports it once each time it is made.</summary>
public abstract class CmnGestureUIBase() : CmnPlayerInputUIBase<CmnGestureUIBase.State>(State.Stay, State.End)
{
    public enum State
    {
        Stay = 0,
        Input = 1,
        End = 2,
        __Default__ = 2,
    }

    /// <summary>Whether the gesture is being made now.</summary>
    protected abstract bool isGesture();

    /// <summary>Whether a gesture once reported has let go, so the next one may count.</summary>
    protected abstract bool isGestureOver();

    protected abstract void report(AppDef.PlayerType type);

    protected override void registerStates()
    {
        _stateCtrl.registerState(State.Stay, stateStay);
        _stateCtrl.registerState(State.Input, stateInput);
    }

    private void stateStay()
    {
        if (!isGesture())
            return;

        report(_playerType);
        _stateCtrl.changeState(State.Input);
    }

    private void stateInput()
    {
        if (isGestureOver())
            _stateCtrl.changeState(State.Stay);
    }
}

/// <summary>Two fingers down at once: one report for each time both are pressed.</summary>
public sealed class CmnSeparateUI : CmnGestureUIBase
{
    protected override bool isGesture() => TouchInputDef.isPress(0) && TouchInputDef.isPress(1);

    protected override bool isGestureOver() => !TouchInputDef.isPress(0) || !TouchInputDef.isPress(1);

    protected override void report(AppDef.PlayerType type) => AppOperationStateMessage.sendMsg_setupSeparateInputted(type);
}

/// <summary>A swipe of the first finger; a swipe that goes on reports every second frame.</summary>
public sealed class CmnSkillUI : CmnGestureUIBase
{
    protected override bool isGesture() => TouchInputDef.isSwipe(0);

    protected override bool isGestureOver() => true;

    protected override void report(AppDef.PlayerType type) => AppOperationStateMessage.sendMsg_setupSkillInputted(type);
}
