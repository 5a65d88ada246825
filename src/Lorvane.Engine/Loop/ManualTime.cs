namespace Lorvane.Engine;

/// <summary>Time that passes only when told to.</summary>
public sealed class ManualTime(DateTimeOffset start) : TimeProvider
{
    private long _ticks;

    public ManualTime()
        : this(DateTimeOffset.UtcNow)
    {
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref _ticks);

    public override DateTimeOffset GetUtcNow() => start.ToUniversalTime().AddTicks(GetTimestamp());

    public void Advance(TimeSpan duration) => Interlocked.Add(ref _ticks, duration.Ticks);

    /// <summary>Lets one frame's time pass at the target rate, or at <paramref name="highestRate"/> where that is lower, and runs that frame.</summary>
    public void RunFrame(int highestRate = int.MaxValue)
    {
        var rate = Math.Max(1, Math.Min(Clock.TargetFrameRate, highestRate));
        Advance(TimeSpan.FromTicks((long)Math.Ceiling((double)TimeSpan.TicksPerSecond / rate)));
        FrameLoop.RunFrame();
    }
}
