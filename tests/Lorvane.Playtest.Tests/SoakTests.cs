namespace Lorvane.Playtest.Tests;

/// <summary>
/// The soak's shorter form in one game: a few battles held level, then a seeded wander with outages of the server in it. This
/// seed's wander repairs the data from the home menu early on, so its way home leads through the download that follows.
/// </summary>
public sealed class SoakTests
{
    [Fact]
    public void BattlesInARowLeaveNothingBehindAndAWanderAlwaysFindsItsWayHome()
    {
        using var game = PlaytestGame.Start(new PlaytestOptions());
        SoakBattles.ReachHome(game, "Soak");

        var ledger = SoakBattles.Fly(game, count: 5);
        Assert.Equal(5, ledger.Readings.Count);

        SoakWander.Wander(game, new WanderPlan(Seed: 7, Inputs: 600, OutageEvery: 250, OutageLength: 60, CheckEvery: 100));
        Assert.True(HomeReturn.IsHome());
    }
}
