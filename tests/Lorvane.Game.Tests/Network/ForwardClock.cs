namespace Lorvane.Game.Tests.Network;

/// <summary>The machine's clock, moved on by as much as a test asks.</summary>
public sealed class ForwardClock : TimeProvider
{
    private long _offsetTicks;

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow().AddTicks(Interlocked.Read(ref _offsetTicks));

    public void Advance(TimeSpan span) => Interlocked.Add(ref _offsetTicks, span.Ticks);
}
