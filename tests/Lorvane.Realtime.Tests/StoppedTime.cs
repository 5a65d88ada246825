namespace Lorvane.Realtime.Tests;

/// <summary>A clock that stands still until the test moves it on, however long a loaded machine takes between two steps.</summary>
public sealed class StoppedTime : TimeProvider
{
    private long _ticks = TimeSpan.TicksPerHour;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref _ticks);

    public void Advance(TimeSpan span) => Interlocked.Add(ref _ticks, span.Ticks);
}
