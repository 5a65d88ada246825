namespace Lorvane.Playtest.Tests;

/// <summary>
/// A co-op peer tells the scenario its game clock and the frames it has played, from its first frame on and after each second's
/// worth of frames that its waits count on, in lines the scenario reads back: without them the scenario's patience falls back on
/// its own clock, which runs faster than the peer's while it only serves.
/// </summary>
public sealed class PeerClockTests
{
    [Fact]
    public void APeerTellsItsClockFromItsFirstFrameAndAfterEachSecondsWorthOfFrames()
    {
        using var game = PlaytestGame.Start(new PlaytestOptions());
        var told = new StringWriter();
        PeerLink.TellClock(game, told);
        List<PeerClock> frames = [];
        game.AfterEachFrame.Add(() => frames.Add(new(TimeSpan.FromTicks(game.Time.GetTimestamp()), frames.Count + 1)));

        game.RunSeconds(3.5f);

        var lines = told.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        var expected = frames.Where(frame => frame.Frames % PlaytestGame.LeastFramesASecond == 1).ToList();
        Assert.True(expected.Count >= 5, $"Only {frames.Count} frames in 3.5 s of the game.");
        Assert.Equal(expected, lines.Select(PeerLink.ReadClock));
        Assert.True(expected[0].Time > TimeSpan.Zero, "The first line tells no time gone.");
    }

    [Theory]
    [InlineData("@coop fighting")]
    [InlineData("@clock soon 5")]
    [InlineData("@clock -5 5")]
    [InlineData("@clock 5")]
    [InlineData("the game's own @clock 5 5")]
    public void OtherLinesAreNoClock(string line) => Assert.Null(PeerLink.ReadClock(line));
}
