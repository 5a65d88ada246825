namespace Lorvane.Game.Foundation;

/// <summary>
/// An animated UI part driven by a simple state machine that starts at its end state: hidden until it is played in, stepped every
/// frame, with the waits for its clips that such parts share. Its machine is that of <see cref="StatefulUIBase{TState}"/>, taken
/// at build time, since the two stand on different bases.
/// </summary>
[TwinOf(typeof(StatefulUIBase<>))]
public abstract partial class StatefulAnimUIBase<TState> : FwAnimUIBase
    where TState : struct, Enum
{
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
