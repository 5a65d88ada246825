namespace Lorvane.Realtime.Tests;

/// <summary>
/// A relay that keeps the test's clock, and one player's line to it at the test's pace, both moved on a game frame at a time by
/// the test, so that what the relay lets through holds however slowly a busy machine runs.
/// </summary>
public abstract class SteppedLineTest : IDisposable
{
    protected static readonly TimeSpan Frame = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    protected SteppedLineTest()
    {
        Relay = new RelayHarness(Time);
        Line = new SteppedLine(Relay.Relay.Port);
    }

    protected StoppedTime Time { get; } = new();

    protected RelayHarness Relay { get; }

    private protected SteppedLine Line { get; }

    public void Dispose()
    {
        Relay.Dispose();
        Line.Dispose();
        GC.SuppressFinalize(this);
    }
}
