namespace Lorvane.Game.Multiplay;

/// <summary>A countdown on the room clock. It stores the absolute end, so every member sees it end at the same moment.</summary>
public sealed class FwMultiplayTimer : IFwMultiplaySerializeObject
{
    private const float MicrosecondsPerSecond = 1_000_000f;
    private const float SecondsPerMicrosecond = 0.000001f;

    /// <summary>The duration of one run, in microseconds.</summary>
    [SerializeSyncField]
    public long _limitTime { get; set; }

    /// <summary>The room time at which the run ends, in microseconds.</summary>
    [SerializeSyncField]
    public long _endTime { get; set; }

    private static long Now => FwMultiplayTime.Now.Microseconds;

    public void initTimer(float limitTime)
    {
        _limitTime = toMicroseconds(limitTime);
        _endTime = Now + _limitTime;
    }

    public bool isTimerEnd() => Now >= _endTime;

    public long getRestTimeMicroseconds() => Math.Max(_endTime - Now, 0);

    public float getRestTime() => getRestTimeMicroseconds() * SecondsPerMicrosecond;

    public float getElapsedTime() => (_limitTime - getRestTimeMicroseconds()) * SecondsPerMicrosecond;

    public float getLimiTime() => _limitTime * SecondsPerMicrosecond;

    public float getElapsedRate() =>
        _limitTime < 1 ? 1f : Math.Clamp((_limitTime - getRestTimeMicroseconds()) / (float)_limitTime, 0f, 1f);

    public void end() => _endTime = Now;

    public void onceMore() => _endTime = Now + _limitTime;

    /// <summary>Only shortens: a rest longer than the limit is ignored.</summary>
    public void setForceRestTime(float restTime)
    {
        var rest = toMicroseconds(restTime);
        if (rest <= _limitTime)
            _endTime = Now + rest;
    }

    private static long toMicroseconds(float seconds) => (long)MathF.Ceiling(MathF.Max(seconds, 0f) * MicrosecondsPerSecond);
}
