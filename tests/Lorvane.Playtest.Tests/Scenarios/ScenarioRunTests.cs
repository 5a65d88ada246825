namespace Lorvane.Playtest.Tests;

/// <summary>
/// The runner ends a scenario only once its game has stopped playing frames: a scenario that a loaded machine slows plays on past
/// the runner's patience, as each of its frames comes late but comes.
/// </summary>
public sealed class ScenarioRunTests
{
    /// <summary>
    /// Held up by a twentieth of a second a frame on average and longer now and then, the download takes near a minute; it tells a
    /// frame every two or three seconds all along, well within the half minute after which it would be ended.
    /// </summary>
    [Fact]
    public async Task A_slow_scenario_that_plays_on_is_not_ended()
    {
        var outcome = await new ScenarioRun("full-download", TimeSpan.FromSeconds(30), "--stall", "150").Outcome;

        Assert.True(outcome.HasPassed, outcome.Output);
    }
}
