namespace Lorvane.Content.Tests;

public sealed class ClipNodeTests : IDisposable
{
    private const string Model = """
        path: model/walker_abpack
        widgets:
          nod:
            type: AnimationClip
            length: 1
            tracks:
              - { path: Head, property: rotation, times: [0, 1], values: [0, 0, 0, 20, 0, 0] }
        Pf_Walker:
          children:
            - id: Body
              children:
                - { id: Head, shape: { sphere: 0.2 } }
                - { id: ArmL, position: [-0.3, 0, 0], mirror: ArmR, children: [ { id: HandL, shape: { sphere: 0.05 } } ] }
        """;

    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>Paths as the game finds them: from the top, through a mirrored twin, or from a node named further down.</summary>
    [Fact]
    public void A_clip_may_pose_every_node_that_its_model_has()
    {
        var build = _content.Add("models/walker.yaml", Model + """

            Anim_WalkerWave:
              type: AnimationClip
              length: 1
              tracks:
                - { path: Body/ArmR/HandR, property: scale, times: [0, 1], values: [1, 1, 1, 2, 2, 2] }
                - { path: Head, property: rotation, times: [0, 1], values: [0, 0, 0, 0, 30, 0] }
                - { path: "", property: position, times: [0, 1], values: [0, 0, 0, 0, 1, 0] }
            Anim_WalkerNod: { use: nod }
            # A screen's clip, in a pack with no model, serves whatever plays it.
            Anim_PanelSlide: { path: ui/panel_abpack, type: AnimationClip, length: 1, tracks: [ { path: Slide, property: alpha, times: [0, 1], values: [0, 1] } ] }
            """).Compile();

        Assert.Empty(build.Errors);
    }

    /// <summary>The model's file takes 13 lines; a clip's first line is the 14th.</summary>
    [Theory]
    [InlineData("Anim_WalkerKick:\n  type: AnimationClip\n  length: 1\n  tracks:\n    - { path: Body/Head, property: scale, times: [0], values: [1, 1, 1] }\n    - { path: Body/LegL, property: rotation, times: [0], values: [0, 0, 0] }", "Body/LegL", 19)]
    [InlineData("Anim_WalkerStare:\n  use: nod\n  tracks:\n    - { path: Body/Eye, property: scale, times: [0], values: [1, 1, 1] }", "Body/Eye", 17)]
    // A widget's tracks are shared by many clips, so the clip that brings the wrong one in answers for it, at its own line.
    [InlineData("Anim_Lurker: { path: model/lurker_abpack, use: nod }\nPf_Lurker: { path: model/lurker_abpack, children: [ { id: Hull, shape: { box: [1, 1, 1] } } ] }", "Head", 14)]
    public void A_track_whose_node_its_model_lacks_is_refused_at_its_line(string clip, string node, int line)
    {
        var build = _content.Add("models/walker.yaml", Model + "\n" + clip + "\n").Compile();

        var error = Assert.Single(build.Errors);
        Assert.Contains($"'{node}'", error.Message);
        Assert.Equal(("walker.yaml", line), (Path.GetFileName(error.Position.File), error.Position.Line));
    }

    /// <summary>A key written before an earlier one is leapt over, so the node jumps: refused at that key, in block style at its own line.</summary>
    [Theory]
    [InlineData("Anim_WalkerBow:\n  type: AnimationClip\n  length: 1\n  tracks:\n    - { path: Head, property: rotation, times: [0, 0.6, 0.3, 1], values: [0, 0, 0, 20, 0, 0, 10, 0, 0, 0, 0, 0] }", 18, "0.3 s after 0.6 s")]
    [InlineData("Anim_WalkerBob:\n  type: AnimationClip\n  length: 1\n  tracks:\n    - path: Body\n      property: position\n      times:\n        - 0\n        - 1\n        - 0.5\n      values: [0, 0, 0, 0, 1, 0, 0, 0, 0]", 23, "0.5 s after 1 s")]
    public void A_track_whose_keys_go_back_in_time_is_refused_at_the_key(string clip, int line, string keys)
    {
        var build = _content.Add("models/walker.yaml", Model + "\n" + clip + "\n").Compile();

        var error = Assert.Single(build.Errors);
        Assert.Contains(keys, error.Message, StringComparison.Ordinal);
        Assert.Equal(("walker.yaml", line), (Path.GetFileName(error.Position.File), error.Position.Line));
    }

    /// <summary>Two keys at one moment make a step, which a clip means.</summary>
    [Fact]
    public void Two_keys_at_one_moment_are_a_step_and_build()
    {
        var build = _content.Add("models/walker.yaml", Model + "\nAnim_WalkerBlink:\n  type: AnimationClip\n  length: 1\n  tracks:\n    - { path: Head, property: scale, times: [0, 0.5, 0.5, 1], values: [1, 1, 1, 1, 1, 1, 1, 0.1, 1, 1, 0.1, 1] }\n").Compile();

        Assert.Empty(build.Errors);
    }
}
