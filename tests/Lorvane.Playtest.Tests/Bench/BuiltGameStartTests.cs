namespace Lorvane.Playtest.Tests;

/// <summary>
/// The bench times the built game by the line that the game logs as its title shows: a game that stopped writing the line, or
/// wrote it otherwise, would leave the start unmeasured.
/// </summary>
public sealed class BuiltGameStartTests
{
    [Fact]
    public void BothStartsReachTheTitleAndTheGameCountsItsOwnWait()
    {
        var starts = BuiltGameStart.Measure(out var why);

        Assert.True(starts != null, why);
        var (first, again) = starts.Value;
        Assert.All([first, again], start =>
        {
            Assert.True(start.Frame > 0, "the line gave no frame");
            Assert.InRange(start.GameCounted, 0.01, start.Seen.TotalSeconds + 0.05);
        });
    }
}
