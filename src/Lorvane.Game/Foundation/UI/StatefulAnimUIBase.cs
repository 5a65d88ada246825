namespace Lorvane.Game.Foundation;

/// <summary>
/// An animated UI part driven by a simple state machine that starts at its end state: hidden until it is played in, stepped every
/// frame, with the waits for its clips that such parts share.
/// </summary>
public abstract class StatefulAnimUIBase<TState> : FwAnimUIBase
    where TState : struct, Enum
{
    protected readonly UIPartStates<TState> _stateCtrl;

    protected StatefulAnimUIBase(TState endState) => _stateCtrl = new(this, endState);

    public TState currentState => _stateCtrl.getCurrentState();

    protected virtual bool startsHidden => true;

    protected override void processInitialize()
    {
        base.processInitialize();
        _stateCtrl.initialize(startsHidden);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    protected void changeState(TState state) => _stateCtrl.changeState(state);

    protected bool isState(TState state) => _stateCtrl.checkCurrentState(state);

    /// <summary>Once the playing clip is over, moves on to <paramref name="next"/> and tells whoever waits for it.</summary>
    protected void whenClipEnds(TState next, Action? done = null)
    {
        if (isPlayingAnimation())
            return;
        changeState(next);
        done?.Invoke();
    }

    /// <summary>Once the out clip is over, hides the part in <paramref name="endState"/> and tells whoever waits for it.</summary>
    protected void hideWhenClipEnds(TState endState, Action? done = null)
    {
        if (isPlayingAnimation())
            return;
        _stateCtrl.hide(endState);
        done?.Invoke();
    }

    /// <summary>
    /// The round that most animated parts make: <paramref name="inState"/> plays its clip and rests in <paramref name="stay"/>,
    /// and <paramref name="outState"/> plays its clip and hides the part in <paramref name="end"/>.
    /// </summary>
    protected void registerInStayOut(TState inState, TState stay, TState outState, TState end, Action? inEnded = null, Action? outEnded = null)
    {
        _stateCtrl.registerState(inState, () => whenClipEnds(stay, inEnded));
        _stateCtrl.registerIdle(stay);
        _stateCtrl.registerState(outState, () => hideWhenClipEnds(end, outEnded));
        _stateCtrl.registerIdle(end);
    }
}
