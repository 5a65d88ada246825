namespace Lorvane.Server;

/// <summary>
/// Holds a clear to the time that the server saw pass since its battle began. A clear reports the seconds it had left, so it says
/// that at least the limit less those seconds of battle ran; a battle's clock starts only after its start has reached the server and
/// never runs faster than the server's, so a claim of more battle than that is false. Waves that lengthen the clock only make the
/// battle longer than the least it implies, so the check never needs them. A continue gives the room the stage's whole clock again,
/// but no battle can have flown more before it than the server saw pass: a continue bought early gives back only that much.
/// </summary>
internal static class BattleDuration
{
    /// <summary>The server counts whole seconds and the battle rounds its time left up, each a second at most.</summary>
    private const long RoundingSlackSeconds = 2;

    /// <summary>The least battle time, in seconds, that a clear with <paramref name="secondsLeft"/> on the stage's clock implies.</summary>
    public static long LeastFlown(IDataRecordQuestStage stage, long secondsLeft) => Math.Max(0, limit(stage) - secondsLeft);

    /// <summary>
    /// What a clear had left of the stage's one clock over its whole battle, every clock together: the time left on its last clock
    /// less what the battle flew before that clock, a whole clock for each continue at time-up and no more than the server saw pass
    /// for one after the squad went down. The continue's own wait counts as flown, so a continued clear always scores below the same
    /// clear flown without one.
    /// </summary>
    public static long LeftOfOneClock(IDataRecordQuestStage stage, QuestPlay play) =>
        Math.Clamp(play.EndTime - mostFlownBeforeLastClock(stage, play), 0, limit(stage));

    /// <summary>
    /// True when a clear comes sooner than its stage can be cleared at all: the server saw less time pass since the battle began
    /// than the stage's least, or the clear claims more time left than a battle of that least could keep, waves' extra time and
    /// the clock that its continues can have given back all.
    /// </summary>
    public static bool IsSoonerThanPossible(ApiCall call, QuestPlay play, IDataRecordQuestStage stage, long secondsLeft, long extraSeconds)
    {
        var least = stage.getLeastClearTime();
        var clocks = limit(stage) + mostFlownBeforeLastClock(stage, play);
        return least > 0 && (call.Now - play.BattleClockFrom + RoundingSlackSeconds < least
            || (stage.getLimitTime() > 0 && secondsLeft > clocks + extraSeconds - least + RoundingSlackSeconds));
    }

    /// <summary>True when a clear says more of its battle ran than the time since the battle's start allows.</summary>
    public static bool IsBeyondTimePassed(ApiCall call, QuestPlay play, IDataRecordQuestStage stage, long secondsLeft) =>
        stage.getLimitTime() > 0 && LeastFlown(stage, secondsLeft) > call.Now - play.BattleClockFrom + RoundingSlackSeconds;

    /// <summary>
    /// The most battle that can have run before the clock that a clear reports on: a whole clock for each continue when the server
    /// saw that much pass before the last of them, as an honest continue at time-up always does; else no more than it saw pass.
    /// So a continue bought a second into a battle gives a clear a second more, not a whole clock. A play continued before the
    /// server kept the moment counts its whole clocks.
    /// </summary>
    private static long mostFlownBeforeLastClock(IDataRecordQuestStage stage, QuestPlay play)
    {
        var wholeClocks = play.Continues * limit(stage);
        if (play.Continues == 0 || play.ContinuedAt == 0)
            return wholeClocks;
        return Math.Min(wholeClocks, Math.Max(0, play.ContinuedAt - play.BattleClockFrom + RoundingSlackSeconds));
    }

    private static long limit(IDataRecordQuestStage stage) => (long)MathF.Floor(stage.getLimitTime());
}
