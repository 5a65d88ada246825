/*
 * Checks how a GameObjectTrack poses and shows its bound model as a PlayableDirector moves through
 * time. PlayModelTrack builds a timeline of two model clips, binds the model and starts play; the
 * tests then step the director with Evaluate and read the model's transform or active flag. The
 * director and model are fields shared by the helper and the test body.
 */
using Lorvane.Game.Screens.Gacha;

namespace Lorvane.Game.Tests.Screens.Gacha;

public sealed class TimeLineTrackTests : GameFixture
{
    private readonly PlayableDirector _director = Spawn<PlayableDirector>();
    private readonly SceneObject _model = new("model");

    /// <summary>
    /// The model moves from X 0 to 1 during 0.25-0.5 s and from 2 to 3 during 1.0-1.25 s. Only the
    /// second clip's keep flag varies.
    /// </summary>
    private void PlayModelTrack(bool isLastKept)
    {
        var track = new GameObjectTrack
        {
            Name = "Model",
            Clips = [Clip(0.25, 0.5, 0, 1, isKeep: false), Clip(1.0, 1.25, 2, 3, isLastKept)],
        };
        // An unbound camera track carries the timeline on past the model's clips.
        var camera = new CameraObjectTrack { Name = "Eye", Clips = [new TimelineClip { Start = 0, End = 3, Asset = new CameraObjectTrackClip() }] };
        _director.PlayableAsset = new TimelineAsset { Tracks = [track, camera] };
        _director.SetGenericBinding(track, _model);
        _director.Play();
    }

    /// <summary>
    /// Place hands the asset its clip's timing, so start and end must be set before it is called.
    /// </summary>
    private static TimelineClip Clip(double start, double end, float fromX, float toX, bool isKeep)
    {
        var clip = new TimelineClip { Start = start, End = end };
        var asset = new GameObjectTrackClip { _startPos = new(fromX, 0, 0), _endPos = new(toX, 0, 0), _endRot = new(0, 90 * toX, 0), _isKeep = isKeep };
        asset.Place(clip);
        clip.Asset = asset;
        return clip;
    }

    /// <summary>
    /// At 0.375 s the first clip is half done, giving X 0.5 and 45 degrees. Returning to 0.75 s
    /// leaves X at 0.5, while Pause jumps to the last clip's end, X 3.
    /// </summary>
    [Fact]
    public void AJumpOverClipsLeavesTheLastEndingPoseAndAPauseSnapsToIt()
    {
        PlayModelTrack(isLastKept: true);
        _director.Evaluate(0.75);
        Assert.Equal(1f, _model.Transform.LocalPosition.X, 4);

        // A passed clip is posed once a run, so going back only follows the playing clip.
        _director.Evaluate(0.375);
        Assert.Equal((0.5f, 45f), (_model.Transform.LocalPosition.X, _model.Transform.LocalEuler.Y), new ToleranceComparer());
        _director.Evaluate(0.75);
        Assert.Equal(0.5f, _model.Transform.LocalPosition.X, 4);

        _director.Pause();
        Assert.Equal(3f, _model.Transform.LocalPosition.X, 4);
    }

    /// <summary>
    /// A clip's end time still counts as covered, so 1.25 s reads on either way. The last clip's
    /// flag also governs the gap at 0.75 s.
    /// </summary>
    [Theory]
    [InlineData(true, "off on on on on")]
    [InlineData(false, "off on off on off")]
    public void TheModelShowsWhileAClipCoversTheTimeAndAfterwardsOnlyWhenTheLastClipKeepsIt(bool isLastKept, string expected)
    {
        PlayModelTrack(isLastKept);
        List<string> seen = [];
        foreach (double time in new[] { 0.0, 0.25, 0.75, 1.25, 2.0 })
        {
            _director.Evaluate(time);
            seen.Add(_model.IsActive ? "on" : "off");
        }

        Assert.Equal(expected, string.Join(' ', seen));
    }

    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 1e-3f && MathF.Abs(x.Item2 - y.Item2) < 1e-3f;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, so a constant is
        /// returned.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
