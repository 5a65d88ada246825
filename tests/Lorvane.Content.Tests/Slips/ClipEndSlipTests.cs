namespace Lorvane.Content.Tests.Slips;

/// <summary>
/// Clips that built and then never ended, or showed nothing: each is played to its end as the engine samples it, and refused at
/// the line of the clip or of its track.
/// </summary>
public sealed class ClipEndSlipTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>A panel that comes in with the clip at line 1, whose length, loop and track a case gives, the track at line 2.</summary>
    private static string Panel(string clip, string track) => $$"""
        Clip_PanelIn: { type: AnimationClip, {{clip}}, tracks: [
            { path: "", property: {{track}} } ] }
        Pf_Panel: { rect: { anchor: stretch }, CanvasGroup: {}, Image: {}, UIClipSet: { clips: [Clip_PanelIn] } }
        """;

    public static TheoryData<string, string, string> Cases => new()
    {
        { "a loop of no length", Panel("length: 0, loops: true", "alpha, times: [0], values: [1]"), "clips.yaml(1): error: Clip_PanelIn loops over 0 seconds: a loop of no length never comes round" },
        { "a clip of a million seconds", Panel("length: 1000000", "alpha, times: [0, 1000000], values: [0, 1]"), "clips.yaml(1): error: Clip_PanelIn runs 1000000 seconds, and a clip runs at most 600" },
        { "a keyed property that the node has not", Panel("length: 0.3", "alpah, times: [0, 0.3], values: [0, 1]"), "clips.yaml(2): error: Clip_PanelIn keys 'alpah' of the node '', which Pf_Panel has not, so the track moves nothing" },
        { "an in clip that ends unseen", Panel("length: 0.3", "alpha, times: [0, 0.3], values: [1, 0]"), "clips.yaml(3): error: Pf_Panel's node Pf_Panel comes in with Clip_PanelIn, which ends with it at alpha 0: the screen comes up unseen" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Fails_with_its_file_and_line(string slip, string clips, string report)
    {
        var build = _content.Add("ui/clips.yaml", clips).Compile();

        Assert.True(build.Errors.Any(error => error.Report.Contains(report, StringComparison.Ordinal)), $"{slip}: {string.Join("\n", build.Errors.Select(error => error.Report))}");
    }

    [Theory]
    [InlineData("length: 0.3", "alpha, times: [0, 0.3], values: [0, 1]")]
    [InlineData("length: 1.5, loops: true", "size, times: [0, 1.5], values: [100, 100, 120, 120]")]
    [InlineData("length: 0.3", "CanvasGroup.Alpha, times: [0, 0.3], values: [0, 1]")]
    public void A_clip_that_ends_showing_what_it_keys_builds(string clip, string track)
    {
        var build = _content.Add("ui/clips.yaml", Panel(clip, track)).Compile();

        Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
    }
}
