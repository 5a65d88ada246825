namespace Lorvane.Game.Tests.Network;

/// <summary>
/// The machine's clock, moved on by as much as a test asks. Its day begins at nine on the machine's date, well clear of the
/// server's daily turn at four, so that a test begun just before the turn does not see its plays and bonuses reset midway.
/// </summary>
public sealed class ForwardClock : TimeProvider
{
    private static readonly TimeSpan StartOfDay = TimeSpan.FromHours(9);

    private readonly DateTimeOffset _start = new(System.GetUtcNow().UtcDateTime.Date + StartOfDay, TimeSpan.Zero);
    private readonly long _wallStart = System.GetTimestamp();
    private long _offsetTicks;

    public override DateTimeOffset GetUtcNow() => _start + System.GetElapsedTime(_wallStart) + TimeSpan.FromTicks(Interlocked.Read(ref _offsetTicks));

    public void Advance(TimeSpan span) => Interlocked.Add(ref _offsetTicks, span.Ticks);
}
