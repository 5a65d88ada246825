namespace Lorvane.Content.Tests.Trials;

/// <summary>
/// Every story scene is played on auto to its end. A scene whose waits add up past the bound, or whose command waits on an answer
/// that no part of the display gives, is refused at the row that holds it, beside the same scene played as written.
/// </summary>
public sealed class TalkSceneTrialTests : TalkSceneTrial
{
    /// <summary>Mira comes in, speaks, waits twice and turns to the front before she goes.</summary>
    private const string Script = """
          - TextWindowIn
          - Wait: TextWindowIn
          - CharaIn: mira, Left
          - Wait: CharaIn
          - TextV2: [mira, "Welcome aboard."]
          - Wait: TextV2
          - Wait: [WaitTime, 2]
          - Wait: [WaitTime, 2]
          - CharaFace: mira, Normal
          - Wait: CharaFace
          - CharaOut: mira
          - TextWindowOut
          - Wait: TextWindowOut

        """;

    [Fact]
    public void A_scene_whose_commands_all_end_builds()
    {
        AssertBuilds(Script);
    }

    [Theory]
    [InlineData("  - Wait: [WaitTime, 2]\n", "  - Wait: [WaitTime, 60]\n  - Wait: [WaitTime, 60]\n  - Wait: [WaitTime, 60]\n", 15, "WaitTime")]
    [InlineData("  - CharaIn: mira, Left\n  - Wait: CharaIn\n", "", 11, "CharaFace")]
    public void A_scene_that_does_not_end_on_auto_within_the_bound_is_refused_at_the_row_that_holds_it(string honest, string slip, int line, string command)
    {
        var report = SingleReport(Script.Replace(honest, slip, StringComparison.Ordinal));

        Assert.True(report.StartsWith($"{ReportAt(line)}Scene hangar has not ended after 300 s on auto: {command} here still holds it.", StringComparison.Ordinal), report);
    }
}
