namespace Lorvane.Playtest;

/// <summary>The machine's clock, moved on by as much as a scenario asks, so the server can see tomorrow without waiting for it.</summary>
public sealed class ServerClock : TimeProvider
{
    private long _offsetTicks;

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow().AddTicks(Interlocked.Read(ref _offsetTicks));

    public void Advance(TimeSpan span) => Interlocked.Add(ref _offsetTicks, span.Ticks);
}
