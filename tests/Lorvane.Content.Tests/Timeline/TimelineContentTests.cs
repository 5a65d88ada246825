/*
 * Compiles a timeline written in YAML and checks either the built TimelineAsset or the one error
 * that refuses it. The Timeline method writes a valid four-track timeline by default, and each
 * argument replaces one value in it, so a refused case differs from the valid one in a single
 * place. Cue supplies the sound that the timeline's last track names, and so has to be added
 * beside it. The expected lines count from the top of the YAML text, so adding or removing a row
 * there moves them.
 */
using Lorvane.Game.Screens.Gacha;

namespace Lorvane.Content.Tests;

public sealed class TimelineContentTests : IDisposable
{
    private const string Cue = """
        SE_test_ring: { voices: [ { wave: Sine, notes: "A4" } ] }
        """;

    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    private static string Timeline(string particleTrack = "Model", string cue = "SE_test_ring", string modelClip = "GameObjectTrackClip", string end = "1.5") => $$"""
        Pf_Star: { }
        Tl_Test:
          path: timeline/test/${asset}
          type: TimelineAsset
          Tracks:
            - type: InfoObjectTrack
              Name: Info
              Clips: [ { Start: 0, End: 2, Asset: { type: InfoObjectTrackClip, _blockType: TimeLineB } } ]
            - type: GameObjectTrack
              Name: Model
              Clips:
                - Start: 0.5
                  End: {{end}}
                  DisplayName: rise
                  Asset: { type: {{modelClip}}, _object: Pf_Star, _endPos: [0, 2, 0] }
            - type: ParticleObjectTrack
              Name: Sparks
              Clips:
                - { Start: 1, End: 2, Asset: { type: ParticleObjectTrackClip, _trackName: {{particleTrack}}, _particleName: Spark } }
            - type: SoundObjectTrack
              Name: Ring
              Clips:
                - { Start: 1, End: 1.5, Asset: { type: SoundObjectTrackClip, _soundType: SE, _soundName: {{cue}} } }
        """;

    [Fact]
    public void ATimelineIsBuiltWithItsTracksInOrderAndEachClipKnowsItsEnd()
    {
        var build = _content.Add("sound/SE/SE_Test.yaml", Cue).Add("effects/timeline.yaml", Timeline()).Compile();
        Assert.Empty(build.Errors);

        // The path ends in Tl_Test because ${asset} became the entry's own name. The inner Single
        // wants one export at that path, the outer one a single asset in it.
        var timeline = Assert.IsType<TimelineAsset>(Assert.Single(Assert.Single(build.Exports, export => export.Path == "timeline/test/Tl_Test").Assets));
        Assert.Equal(["Info", "Model", "Sparks", "Ring"], timeline.Tracks.Select(track => track.Name));
        Assert.IsType<InfoObjectTrack>(timeline.Tracks[0]);
        var rise = timeline.Tracks[1].Clips[0];
        var model = Assert.IsType<GameObjectTrackClip>(rise.Asset);
        // The YAML never sets _endTime: the build copies the clip's End of 1.5 into its asset.
        Assert.Equal((0.5, 1.5, "rise", 1.5), (rise.Start, rise.End, rise.DisplayName, model._endTime));
        Assert.Equal("Pf_Star", model._object!.Name);
        // The latest clips, on Info and Sparks, end at 2, while Model and Ring end at 1.5.
        Assert.Equal(2.0, timeline.Duration);
    }

    [Theory]
    [InlineData("Ring", "SE_test_ring", "GameObjectTrackClip", "1.5", "There is no track named 'Ring' before this one", 19)]
    [InlineData("Sparks", "SE_test_ring", "GameObjectTrackClip", "1.5", "There is no track named 'Sparks' before this one", 19)]
    [InlineData("Model", "SE_test_bell", "GameObjectTrackClip", "1.5", "There is no sound cue named 'SE_test_bell'", 23)]
    [InlineData("Model", "SE_test_ring", "UIObjectTrackClip", "1.5", "A GameObjectTrack has no clips of UIObjectTrackClip", 12)]
    [InlineData("Model", "SE_test_ring", "GameObjectTrackClip", "0.25", "this one runs from 0.5 to 0.25", 12)]
    public void ATimelineThatCouldNotPlayIsRefusedAtItsLine(string particleTrack, string cue, string modelClip, string end, string message, int line)
    {
        var build = _content.Add("sound/SE/SE_Test.yaml", Cue).Add("effects/timeline.yaml", Timeline(particleTrack, cue, modelClip, end)).Compile();

        // Single also proves that one slip brings no follow-on errors.
        var error = Assert.Single(build.Errors);
        Assert.Contains(message, error.Message);
        Assert.Equal(("timeline.yaml", line), (Path.GetFileName(error.Position.File), error.Position.Line));
    }

    [Fact]
    public void TracksNeedNamesOfTheirOwn()
    {
        // No clips are needed, so no cue is added; the shared name is the only slip.
        var build = _content.Add("effects/timeline.yaml", """
            Tl_Twice:
              type: TimelineAsset
              Tracks:
                - { type: CameraObjectTrack, Name: Eye }
                - { type: CameraObjectTrack, Name: Eye }
            """).Compile();

        var error = Assert.Single(build.Errors);
        Assert.Contains("There is already a track named Eye", error.Message);
        Assert.Equal(5, error.Position.Line);
    }
}
