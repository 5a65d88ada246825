namespace Lorvane.Playtest.Tests;

/// <summary>The soak's shorter form: a few battles held level, and a seeded wander with an outage of the server in it.</summary>
public sealed class SoakTests
{
    [Fact]
    public void BattlesInARowLeaveNothingBehind()
    {
        using var game = PlaytestGame.Start(new PlaytestOptions());
        SoakBattles.ReachHome(game, "Soak");

        var ledger = SoakBattles.Fly(game, count: 5);
        Assert.Equal(5, ledger.Readings.Count);
    }

    [Fact]
    public void AWanderAlwaysFindsItsWayHome()
    {
        using var game = PlaytestGame.Start(new PlaytestOptions());
        SoakBattles.ReachHome(game, "Soak");

        SoakWander.Wander(game, new WanderPlan(Seed: 7, Inputs: 600, OutageEvery: 250, OutageLength: 60, CheckEvery: 100));
        Assert.True(HomeReturn.IsHome());
    }
}
