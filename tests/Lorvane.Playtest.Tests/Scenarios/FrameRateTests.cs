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

    /// <summary>
    /// The watches on the view, played again as a slow machine draws them: the dash out of the dock, the first flight's lesson
    /// with its markers and the first world's later stages with their cut-ins. A slow machine's frames move the ships and the
    /// camera in longer steps, and each of these went wrong at its rate here alone: the lesson's ship caught on a wall's end, a
    /// far foe stayed under a cut-in, and after the dash the empty base's deck stood under a skill button. The suite plays every
    /// scenario at 60 besides.
    /// </summary>
    [Theory]
    [InlineData("dash-framing", 15)]
    [InlineData("first-run", 20)]
    [InlineData("campaign-1b", 20)]
    public async Task TheViewHoldsAtALowFrameRate(string name, int frameRate)
    {
        var outcome = await new ScenarioRun(name, "--frame-rate", frameRate.ToString(System.Globalization.CultureInfo.InvariantCulture)).Outcome;

        Assert.True(outcome.HasPassed, $"{name} at {frameRate} frames a second:\n{outcome.Output}");
    }
}
