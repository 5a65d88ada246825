using ResultLabels = Lorvane.Game.MessageLabels.ingame.result;

namespace Lorvane.Game.Battle;

/// <summary>
/// What the counting panels of the result share: the second's pause before the first count, a value counted up with its ticking, the
/// stop of that ticking, and the final state that the next button skips to, which shows the whole figures.
/// </summary>
internal static class ResultCountSteps
{
    /// <summary>How long a panel waits before it counts.</summary>
    public const float StartWaitSeconds = 1f;

    /// <summary>The count's time for a value of 0 or 1, which has nothing to count up, so it ends at once.</summary>
    public const float NoCountSeconds = 0.001f;

    /// <summary>One frame of the pause: the first frame starts the timer, and the panel moves on to <paramref name="next"/> once it runs out.</summary>
    public static void startWait<TState>(FwStateSimpleController<TState> stateCtrl, FwTimer timer, TState next)
        where TState : struct, Enum
    {
        if (stateCtrl.getStateStep() == 0)
        {
            timer.initTimer(StartWaitSeconds);
            stateCtrl.nextStep();
        }
        else if (timer.update())
        {
            stateCtrl.changeState(next);
        }
    }

    /// <summary>
    /// One frame of a value counted up on a line, which reads <paramref name="lineBase"/> plus the part counted so far. The first frame starts
    /// the ticking and empties the line; the count then climbs with the time to the whole value, and a pause of
    /// <paramref name="waitSeconds"/> follows. <paramref name="counted"/> is the part shown this frame, or null when the line stays as it is.
    /// The line is written by <paramref name="write"/>, a bare amount when none is given. True on the frame the pause ends.
    /// </summary>
    public static bool countUp<TState>(FwStateSimpleController<TState> stateCtrl, FwTimer timer, ref uint seHandle, FwTextUIBase? line,
        long lineBase, long value, float countSeconds, float waitSeconds, out long? counted, Func<long, string>? write = null)
        where TState : struct, Enum
    {
        counted = null;
        switch (stateCtrl.getStateStep())
        {
            case 0:
                seHandle = SoundAcc.play(SoundData.SE_system_result_score_add);
                timer.initTimer(value >= 2 ? countSeconds : NoCountSeconds);
                line?.setText("");
                stateCtrl.nextStep();
                return false;
            case 1:
                if (!timer.update())
                {
                    counted = (long)(timer.getElapsedRate() * value);
                }
                else
                {
                    stopSound(ref seHandle);
                    counted = value;
                    timer.initTimer(waitSeconds);
                    stateCtrl.nextStep();
                }

                line?.setText((write ?? AmountText.of)(lineBase + counted.Value));
                return false;
            default:
                return timer.update();
        }
    }

    /// <summary>Stops the ticking sound if it plays, and forgets it.</summary>
    public static void stopSound(ref uint handle)
    {
        if (handle == SoundAcc.INVALID_HANDLE)
            return;
        SoundAcc.stop(handle, false);
        handle = SoundAcc.INVALID_HANDLE;
    }

    /// <summary>True while the panel has not yet reached its <paramref name="final"/> state, so its count is still running.</summary>
    public static bool isCounting<TState>(FwStateSimpleController<TState> stateCtrl, TState final)
        where TState : struct, Enum => Comparer<TState>.Default.Compare(stateCtrl.getCurrentState(), final) < 0;

    /// <summary>
    /// True while the panel stands in its <paramref name="final"/> state, where the whole figures have just been put up. A press then
    /// is the second of a quick pair on Skip, or one made as the count ended, and must not take the score away before it is read.
    /// </summary>
    public static bool isRevealing<TState>(FwStateSimpleController<TState> stateCtrl, TState final)
        where TState : struct, Enum => EqualityComparer<TState>.Default.Equals(stateCtrl.getCurrentState(), final);

    /// <summary>
    /// A press of the next button that the result makes itself: before <paramref name="final"/> it skips there, in it nothing
    /// happens, and after it <paramref name="next"/> runs.
    /// </summary>
    public static void skipOrNext<TState>(FwStateSimpleController<TState> stateCtrl, TState final, Action? next)
        where TState : struct, Enum
    {
        if (isCounting(stateCtrl, final))
            stateCtrl.changeState(final);
        else if (!isRevealing(stateCtrl, final))
            next?.Invoke();
    }

    /// <summary>
    /// One frame of a panel's final state. The first frame stops the ticking, starts a pause of <paramref name="seconds"/>, turns the skip
    /// button back into the next button and shows the picture button; it returns true, and the panel then shows its whole figures. Once
    /// the pause has run out the panel moves on to <paramref name="end"/>.
    /// </summary>
    public static bool enterFinal<TState>(FwStateSimpleController<TState> stateCtrl, FwTimer timer, ref uint seHandle, float seconds,
        CommonActionButtonSet? nextButton, InGameScreenShots? screenShots, TState end)
        where TState : struct, Enum
    {
        if (stateCtrl.getStateStep() != 0)
        {
            if (timer.update())
                stateCtrl.changeState(end);
            return false;
        }

        stopSound(ref seHandle);
        timer.initTimer(seconds);
        nextButton?.setTextByMessageKey(ResultLabels.SCORE_NEXT_BUTTON);
        screenShots?.ShowScreenShotButton(true);
        stateCtrl.nextStep();
        return true;
    }
}
