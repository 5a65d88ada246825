namespace Lorvane.Game.DevTools;

/// <summary>
/// A part of the result panel that is revealed by its clip: hidden until it comes in, in until the clip is over, then it stays; going
/// out hides it and ends it at once. What it shows as it comes in is its own.
/// </summary>
public abstract class ResultRevealPartBase() : StatefulAnimUIBase<ResultRevealPartBase.State>(State.End)
{
    public enum State
    {
        In = 0,
        Stay = 1,
        Out = 2,
        End = 3,
        __Default__ = End,
    }

    public void startIn()
    {
        setGameObjectActive(true);
        playIn();
        _stateCtrl.changeState(State.In);
    }

    public void startOut() => _stateCtrl.enterHidden(this, State.Out);

    public void startEnd() => _stateCtrl.changeState(State.End);

    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End);

    /// <summary>Sets what the part shows and plays its clip, if it has one, as it comes in.</summary>
    protected abstract void playIn();

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, updateIn);
        _stateCtrl.registerState(State.Out, () => _stateCtrl.changeState(State.End));
        _stateCtrl.registerIdle(State.Stay, State.End);
    }

    // With no clip to play the part is in at once.
    private void updateIn() => whenClipEnds(State.Stay);
}
