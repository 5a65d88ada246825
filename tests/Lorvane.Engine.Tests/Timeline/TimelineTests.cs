/*
 * Runs timelines on a PlayableDirector and compares what their mixers were told, and when, with an
 * expected diary. Track and Timeline build an asset whose tracks make a RecordingMixer each; the
 * mixers write starts, frames, pauses and stops into the test's one diary. A frame entry reads
 * name@time:binding, then the time and duration of the active clip, with "-" where there is no
 * binding or clip. The constructor slows the clock to eight frames a second, and Dispose sets it
 * back.
 */
namespace Lorvane.Engine.Tests;

public sealed class TimelineTests : RunningEngine
{
    private readonly List<string> _diary = [];
    private readonly PlayableDirector _director;

    public TimelineTests()
    {
        // A frame then lasts 0.125 seconds, which a binary number holds exactly, so that times add
        // up without rounding and meet clip ends to the digit.
        Clock.TargetFrameRate = 8;
        _director = new SceneObject("director").AddComponent<PlayableDirector>();
    }

    public override void Dispose()
    {
        // The frame rate is static and would carry over into other tests. It is set back first
        // because the base's Dispose can throw when errors were logged.
        Clock.TargetFrameRate = 60;
        base.Dispose();
    }

    [Fact]
    public void ARunCallsItsMixersInOrderAndAClipCoversBothItsEnds()
    {
        var asset = Timeline(Track("a", (0.25, 0.5, 1)), Track("b", (0.0, 0.75, 2)));
        _director.PlayableAsset = asset;
        _director.SetGenericBinding(asset.Tracks[0], "A");
        _director.SetGenericBinding(asset.Tracks[1], "B");
        _director.ExtrapolationMode = DirectorWrapMode.None;

        // The seventh frame stands at 0.75, the end of the longer track, so the frames left after
        // it must add nothing but the pause and stop entries.
        _director.Play();
        RunFrames(10);

        Assert.Equal(
            [
                "a start", "b start",
                "a@0.000:A -", "b@0.000:B 0.000/0.750",
                "a@0.125:A -", "b@0.125:B 0.125/0.750",
                "a@0.250:A 0.000/0.250", "b@0.250:B 0.250/0.750",
                "a@0.375:A 0.125/0.250", "b@0.375:B 0.375/0.750",
                "a@0.500:A 0.250/0.250", "b@0.500:B 0.500/0.750",
                "a@0.625:A -", "b@0.625:B 0.625/0.750",
                "a@0.750:A -", "b@0.750:B 0.750/0.750",
                "a pause", "b pause", "a stop", "b stop",
            ],
            _diary);
        Assert.False(_director.IsPlaying);
    }

    [Theory]
    [InlineData(DirectorWrapMode.Hold, true, "x@0.500:- 0.500/0.500")]
    [InlineData(DirectorWrapMode.Loop, true, "x@0.375:- 0.375/0.500")]
    [InlineData(DirectorWrapMode.None, false, "x stop")]
    public void TheWrapModeDecidesWhatFollowsTheEnd(DirectorWrapMode mode, bool isStillPlaying, string last)
    {
        _director.PlayableAsset = Timeline(Track("x", (0.0, 0.5, 1)));
        _director.ExtrapolationMode = mode;
        _director.Play();
        // The eighth frame would stand at 0.875. Hold keeps it at the end, 0.5; Loop takes off one
        // round of 0.5 and gives 0.375; None has ended the run by then.
        RunFrames(8);

        Assert.Equal(isStillPlaying, _director.IsPlaying);
        Assert.Equal(last, _diary[^1]);
    }

    [Fact]
    public void EachPlayBuildsFreshBehavioursFromTheClipsAsTheyAreThen()
    {
        var asset = Timeline(Track("x", (0.0, 1.0, 1)));
        var clip = (RecordingClip)asset.Tracks[0].Clips[0].Asset!;
        _director.PlayableAsset = asset;
        _director.Play();
        RunFrames();
        // The running behaviour was built with 1 and must keep it; only the next Play reads the 7.
        clip.Value = 7;
        RunFrames();
        // Taken before the next Play, after which the director's Graph is that of the new run.
        var firstRun = _director.Graph!.Playables.Select(playable => playable.Behaviour).OfType<RecordingBehaviour>().Single();

        _director.Play();
        RunFrames();
        var secondRun = _director.Graph!.Playables.Select(playable => playable.Behaviour).OfType<RecordingBehaviour>().Single();

        Assert.Equal((1, 7), (firstRun.Value, secondRun.Value));
        // Playing again ends the first run with its pause and stop before the second starts from
        // time 0.
        Assert.Equal(["x start", "x@0.000:- 0.000/1.000", "x@0.125:- 0.125/1.000", "x pause", "x stop", "x start", "x@0.000:- 0.000/1.000"], _diary);
    }

    [Fact]
    public void PausingHoldsTheTimeAndStoppingEndsTheRun()
    {
        _director.PlayableAsset = Timeline(Track("x", (0.0, 1.0, 1)));
        _director.Play();
        RunFrames(2);
        _director.Pause();
        // These frames write nothing and do not count: after Resume the time goes on at 0.250, one
        // frame after 0.125.
        RunFrames(3);
        Assert.True(_director.IsPaused);
        _director.Resume();
        RunFrames();
        _director.Stop();
        RunFrames();

        // Stopping a playing run writes both a pause and a stop, while Pause writes only the
        // pause.
        Assert.Equal(["x start", "x@0.000:- 0.000/1.000", "x@0.125:- 0.125/1.000", "x pause", "x@0.250:- 0.250/1.000", "x pause", "x stop"], _diary);
        Assert.False(_director.IsPlaying);
    }

    private TimelineAsset Timeline(params TimelineTrack[] tracks) => new() { Tracks = tracks };

    private RecordingTrack Track(string name, params (double Start, double End, int Value)[] clips) => new()
    {
        Name = name,
        Diary = _diary,
        Clips = [.. clips.Select(clip => new TimelineClip { Start = clip.Start, End = clip.End, Asset = new RecordingClip { Value = clip.Value } })],
    };

    private sealed class RecordingTrack : TimelineTrack
    {
        public List<string> Diary = [];

        /// <summary>
        /// The mixer gets the track's own diary list, so the entries of all tracks fall into one
        /// sequence.
        /// </summary>
        public override Playable CreateTrackMixer(PlayableGraph graph, SceneObject owner, int inputCount) =>
            graph.CreatePlayable(new RecordingMixer(Name, Diary), inputCount);
    }

    private sealed class RecordingClip : PlayableAsset
    {
        public int Value;

        /// <summary>
        /// The value is copied at this moment, so a later change to the clip does not reach a
        /// behaviour already made.
        /// </summary>
        public override Playable CreatePlayable(PlayableGraph graph, SceneObject owner) => graph.CreatePlayable(new RecordingBehaviour { Value = Value });
    }

    private sealed class RecordingBehaviour : PlayableBehaviour
    {
        public int Value;
    }

    private sealed class RecordingMixer(string name, List<string> diary) : PlayableBehaviour
    {
        public override void OnGraphStart(Playable playable) => diary.Add($"{name} start");

        public override void ProcessFrame(Playable playable, FrameData info, object? playerData)
        {
            // The root's time is the time of the whole run, whereas an input's time counts from
            // the start of its clip.
            var time = playable.Graph.GetRootPlayable(0).Time;
            // An input plays only while the time is within its clip, both ends included; with none
            // playing the result is null and is written as "-".
            var active = Enumerable.Range(0, playable.InputCount).Select(playable.GetInput).FirstOrDefault(input => input.PlayState == PlayState.Playing);
            var clip = active == null ? "-" : $"{active.Time:0.000}/{active.Duration:0.000}";
            diary.Add($"{name}@{time:0.000}:{playerData ?? "-"} {clip}");
        }

        public override void OnBehaviourPause(Playable playable, FrameData info) => diary.Add($"{name} pause");

        public override void OnGraphStop(Playable playable) => diary.Add($"{name} stop");
    }
}
