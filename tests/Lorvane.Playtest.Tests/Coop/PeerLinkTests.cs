namespace Lorvane.Playtest.Tests;

/// <summary>
/// A co-op peer waits for the scenario's word for as long as the scenario plays on, told by its word that it still does after each
/// second's worth of its frames: the host waits for "members" while three guests join one by one, each as slowly as a loaded
/// machine makes it. Once the scenario stops playing, the wait runs out on the peer's own clock and says what it waited for.
/// </summary>
public sealed class PeerLinkTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    [Fact]
    public void APeerWaitsForTheScenariosWordWhileTheScenarioPlaysOnAndNoLonger()
    {
        using var game = PlaytestGame.Start(new PlaytestOptions());
        var link = new PeerLink(from: null);
        var start = game.Time.GetUtcNow();
        var frames = 0;

        var members = link.WaitFor(game, "members", Patience, eachFrame: () =>
        {
            if (game.Time.GetUtcNow() - start > Patience * 3)
                link.Hear("members 4");
            else if (++frames % PlaytestGame.LeastFramesASecond == 0)
                link.Hear(PeerLink.StillWord);
        });

        Assert.Equal("4", members);
        var failure = Assert.Throws<PlaytestFailure>(() => link.WaitFor(game, "quit", Patience));
        Assert.StartsWith("The scenario did not say quit, nor that it still played, within 2 s.", failure.Message);
    }
}
