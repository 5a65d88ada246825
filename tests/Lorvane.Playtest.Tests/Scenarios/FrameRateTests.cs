using System.Text.RegularExpressions;

namespace Lorvane.Playtest.Tests;

public sealed partial class FrameRateTests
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
    /// The watches on the view, played again as a slow machine draws them: the dash out of the dock, a second's turn of the
    /// docked base, the first flight's lesson with its markers, the first world's later stages with their cut-ins, and the hits'
    /// numbers of drones by the base. A slow machine's frames move the ships and the camera in several steps at once, which the
    /// camera's watch follows step by step, and each of these went wrong at its rate here alone: the lesson's ship caught on a
    /// wall's end, a far foe stayed under a cut-in, and after the dash the empty base's deck stood under a skill button. The
    /// suite plays every scenario at 60 besides.
    /// </summary>
    [Theory]
    [InlineData("dash-framing", 15)]
    [InlineData("camera-turn", 15)]
    [InlineData("first-run", 20)]
    [InlineData("campaign-1b", 20)]
    [InlineData("marks-by-base", 15)]
    public async Task TheViewHoldsAtALowFrameRate(string name, int frameRate)
    {
        var outcome = await new ScenarioRun(name, "--frame-rate", frameRate.ToString(System.Globalization.CultureInfo.InvariantCulture)).Outcome;

        Assert.True(outcome.HasPassed, $"{name} at {frameRate} frames a second:\n{outcome.Output}");
    }

    /// <summary>
    /// A room of four whose games all draw fifteen frames a second, as slow machines do, flies its fight to a clear on the room's
    /// clock, every member's player took part, and every member saw one fight: it ended at the same microsecond with the same
    /// foes down. A frame at that rate takes four of the battle's steps, and anything of the fight or of its players that waits
    /// for a step which a frame never ends on loses the room its fight: a bot that looked only on a tenth's first step never
    /// looked again, and its player flew the whole fight without a key or a tap.
    /// </summary>
    [Fact]
    public async Task ARoomFliesOneFightAtALowFrameRate()
    {
        var outcome = await new ScenarioRun("coop", "--frame-rate", "15").Outcome;

        Assert.True(outcome.HasPassed, $"coop at 15 frames a second:\n{outcome.Output}");
        var fights = outcome.Output.Split('\n').Select(line => MemberFight().Match(line)).Where(match => match.Success).ToArray();
        Assert.Equal(4, fights.Length);
        Assert.Single(fights.Select(fight => $"{fight.Groups["fight"].Value}; {fight.Groups["downs"].Value}").Distinct());
        Assert.DoesNotContain(fights, fight => fight.Groups["buttons"].Value == "none");
    }

    /// <summary>
    /// A member's word of its decided fight: the stage, how and when it ended, and the foes down, as every member sees them; then
    /// the buttons that its own player pressed.
    /// </summary>
    [GeneratedRegex(@"^\w+: (?<fight>Stage \w+: \w+ after [^;]+); HP left: [^;]+; (?<downs>enemies down: [^;]+);(?:.*;)? buttons: (?<buttons>[^.]+)\.")]
    private static partial Regex MemberFight();
}
