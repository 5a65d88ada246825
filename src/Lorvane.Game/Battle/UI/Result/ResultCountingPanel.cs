namespace Lorvane.Game.Battle;

/// <summary>
/// A result panel that counts its figures up with a ticking sound and then leaves by its next button: the score and the
/// challenge score. The button reads as a skip while the count runs: a press before the panel's final state skips there, a press
/// while the final state puts the whole figures up is let go, so that a quick pair of presses still shows the score, and a press
/// after it leaves the panel.
/// </summary>
public abstract class ResultCountingPanel<TState>(TState startWait, TState final) : ResultPanel<TState>, IResultCountingPanel
    where TState : struct, Enum
{
    protected uint _gaugeSEHandle = SoundAcc.INVALID_HANDLE;
    protected Action? _nextCallback;

    /// <summary>The shared button that the panel was given as its next button.</summary>
    protected abstract CommonActionButtonSet? NextButton { get; }

    public void setNextButtonCallback(Action callback)
    {
        _nextCallback = callback;
        ResultButton.setSkipOrLeave(NextButton, this, _screenShots, _stateCtrl, final, callback);
    }

    public void buttonCallback() => ResultCountSteps.skipOrNext(_stateCtrl, final, _nextCallback);

    protected override void setActiveOwnButtons(bool active) => ResultButton.setActive(NextButton, active);

    /// <summary>Starts the pause before the count, with the next button shown as a skip.</summary>
    protected void beginCount()
    {
        _stateCtrl.changeState(startWait);
        ResultButton.showSkip(NextButton, buttonCallback);
    }
}
