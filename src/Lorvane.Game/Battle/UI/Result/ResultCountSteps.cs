using Lorvane.Game.UI;

namespace Lorvane.Game.Battle;

/// <summary>What the counting panels of the result share: the second's pause before the first count, and the stop of its ticking.</summary>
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

    /// <summary>Stops the ticking sound if it plays, and forgets it.</summary>
    public static void stopSound(ref uint handle)
    {
        if (handle == SoundAcc.INVALID_HANDLE)
            return;
        SoundAcc.stop(handle, false);
        handle = SoundAcc.INVALID_HANDLE;
    }
}
