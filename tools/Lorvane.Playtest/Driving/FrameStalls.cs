namespace Lorvane.Playtest;

/// <summary>
/// The hold-ups of a busy machine, in a fixed pattern so that two runs meet the same ones: each frame takes up to a given share of
/// real time more, and now and then one stands still for several times that, as when another program takes the core. None of it
/// may change how a scenario plays, only how long it takes; a run with stalls shows what still follows the wall's clock.
/// </summary>
internal sealed class FrameStalls(int longestMs)
{
    /// <summary>One frame in this many is held up for a long moment.</summary>
    private const int LongStallEvery = 47;

    private const int LongStallTimes = 8;

    private const int Seed = 22;

    private readonly Random _pattern = new(Seed);
    private int _frame;

    public void Stall()
    {
        var ms = ++_frame % LongStallEvery == 0 ? longestMs * LongStallTimes : _pattern.Next(longestMs + 1);
        Thread.Sleep(ms);
    }
}
