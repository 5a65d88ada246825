namespace Lorvane.Playtest.Tests;

public sealed class FrameRateTests
{
    /// <summary>
    /// The first quest, from the home hub to the map, flown by the bot at the game's own 60 frames a second and at 30: the fight ends at the same microsecond of
    /// the quest's time, with the same ships hurt as much and the same buttons pressed. Views that draw once a frame, calls that
    /// come back after a frame, a clock that stands still for a frame's ticks: any of them makes the two flights part.
    /// </summary>
    [Fact]
    public void TheFirstQuestFliesTheSameAtAnyFrameRate()
    {
        ScenarioRun[] runs = [new("quest"), new("quest", "--frame-rate", "30")];
        var outcomes = runs.Select(run => run.Outcome.GetAwaiter().GetResult()).ToArray();

        foreach (var outcome in outcomes)
            Assert.True(outcome.HasPassed, outcome.Output);
        var reports = outcomes.Select(outcome => outcome.Output.Split('\n').Single(line => line.StartsWith("Stage ", StringComparison.Ordinal))).ToArray();
        Assert.Equal(reports[0], reports[1]);
    }
}
