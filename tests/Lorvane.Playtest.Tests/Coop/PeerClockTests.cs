namespace Lorvane.Playtest.Tests;

/// <summary>
/// A co-op peer tells the scenario its game clock and the frames it has played, from its first frame on and once a second of
/// its game after, in lines the scenario reads back: without them the scenario's patience falls back on its own clock, which
/// runs faster than the peer's while it only serves.
/// </summary>
public sealed class PeerClockTests
{
    [Fact]
    public void APeerTellsItsClockFromItsFirstFrameAndEachSecondAfter()
    {
        using var game = PlaytestGame.Start(new PlaytestOptions());
        var told = new StringWriter();
        var start = TimeSpan.FromTicks(game.Time.GetTimestamp());
        PeerLink.TellClock(game, told);
        var (frames, toldLength, toldOnFrames) = (0L, 0, new List<long>());
        game.AfterEachFrame.Add(() =>
        {
            frames++;
            if (told.GetStringBuilder().Length > toldLength)
                (toldLength, toldOnFrames) = (told.GetStringBuilder().Length, [.. toldOnFrames, frames]);
        });

        game.RunFrames(1);
        var afterFirstFrame = TimeSpan.FromTicks(game.Time.GetTimestamp());
        game.RunSeconds(3.5f);

        var lines = told.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        var clocks = lines.Select(PeerLink.ReadClock).ToList();
        Assert.True(clocks.Count is >= 4 and <= 5, $"Told {clocks.Count} times in 3.5 s of the game: {string.Join(" | ", lines)}");
        Assert.All(clocks, clock => Assert.NotNull(clock));
        Assert.Equal(new PeerClock(afterFirstFrame, 1), clocks[0]);
        Assert.True(clocks[0]!.Time > start, "The first line tells no time gone.");
        Assert.All(clocks.Zip(clocks.Skip(1)), pair => Assert.InRange((pair.Second!.Time - pair.First!.Time).TotalSeconds, 1.0, 1.1));
        Assert.Equal(toldOnFrames, clocks.Select(clock => clock!.Frames));
    }

    [Theory]
    [InlineData("@coop fighting")]
    [InlineData("@clock soon 5")]
    [InlineData("@clock -5 5")]
    [InlineData("@clock 5")]
    [InlineData("the game's own @clock 5 5")]
    public void OtherLinesAreNoClock(string line) => Assert.Null(PeerLink.ReadClock(line));
}
