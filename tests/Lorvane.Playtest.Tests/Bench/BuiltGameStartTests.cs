using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Playtest.Tests;

/// <summary>
/// The bench times the built game by the line that the game logs as its title shows: a game that stopped writing the line, or
/// wrote it otherwise, would leave the start unmeasured. The start again is a returning player's, who agreed to the terms on the
/// first start, so it must reach the title itself.
/// </summary>
public sealed class BuiltGameStartTests
{
    [Fact]
    public void BothStartsReachTheTitleAndTheGameCountsItsOwnWait()
    {
        var starts = BuiltGameStart.Measure(out var why);

        Assert.True(starts != null, why);
        var (first, again) = starts.Value;
        Assert.Equal((TitleShownNote.TermsPage, TitleShownNote.TitlePage), (first.Page, again.Page));
        Assert.All([first, again], start =>
        {
            Assert.True(start.Frame > 0, "the line gave no frame");
            Assert.InRange(start.GameCounted, 0.01, start.Seen.TotalSeconds + 0.05);
        });
    }
}
