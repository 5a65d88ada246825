namespace Lorvane.Engine;

/// <summary>What a director does when its timeline reaches the end.</summary>
public enum DirectorWrapMode
{
    /// <summary>Stays on the last frame, still playing, with every clip covering its end.</summary>
    Hold = 0,
    Loop = 1,

    /// <summary>Stops.</summary>
    None = 2,
}

/// <summary>
/// Plays a <see cref="TimelineAsset"/> on the game clock. Each play builds a fresh graph, so the clips' fields are copied as they are then;
/// each evaluated frame sets the root time and every clip's state and local time, and calls the mixers in the tracks' order.
/// </summary>
public sealed class PlayableDirector : Component
{
    private static readonly StepList<PlayableDirector> s_playing = new(FramePhase.Update, static director => director.Step());

    private readonly Dictionary<TimelineTrack, object?> _bindings = new(ReferenceEqualityComparer.Instance);
    private readonly List<(TimelineTrack Track, Playable Mixer)> _outputs = [];
    private PlayableGraph? _graph;
    private bool _isFirstFrame;
    private int _evaluatedFrames;

    public TimelineAsset? PlayableAsset
    {
        get;
        set
        {
            field = value;
            foreach (var track in _bindings.Keys.ToArray())
            {
                if (value == null || Array.IndexOf(value.Tracks, track) < 0)
                    _bindings.Remove(track);
            }
        }
    }

    public DirectorWrapMode ExtrapolationMode { get; set; } = DirectorWrapMode.Hold;

    /// <summary>Playing or paused while a graph exists; stopped otherwise.</summary>
    public PlayState State => _graph != null && !IsPaused ? PlayState.Playing : PlayState.Paused;

    public bool IsPlaying => _graph != null && !IsPaused;

    public bool IsPaused { get; private set; }

    /// <summary>In seconds from the timeline's start.</summary>
    public double Time { get; private set; }

    public double Duration => PlayableAsset?.Duration ?? 0;

    public PlayableGraph? Graph => _graph;

    public void SetGenericBinding(TimelineTrack track, object? value) => _bindings[track] = value;

    public object? GetGenericBinding(TimelineTrack track) => _bindings.GetValueOrDefault(track);

    /// <summary>Starts the asset from its beginning, first stopping a run that is still going.</summary>
    public void Play()
    {
        Stop();
        if (PlayableAsset == null)
            return;

        BuildGraph(PlayableAsset);
        (Time, IsPaused, _isFirstFrame, _evaluatedFrames) = (0, false, true, 0);
        foreach (var playable in _graph!.Playables)
            playable.Behaviour?.OnGraphStart(playable);
        s_playing.Add(this);
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;

        IsPaused = true;
        NotifyPause();
    }

    public void Resume()
    {
        if (_graph != null)
            IsPaused = false;
    }

    public void Stop()
    {
        if (_graph == null)
            return;

        if (!IsPaused)
            NotifyPause();
        var graph = _graph;
        _graph = null;
        _outputs.Clear();
        (Time, IsPaused) = (0, false);
        s_playing.Remove(this);
        foreach (var playable in graph.Playables)
            playable.Behaviour?.OnGraphStop(playable);
    }

    /// <summary>Evaluates the graph at once at <paramref name="time"/>, as a frame would.</summary>
    public void Evaluate(double time)
    {
        if (_graph == null)
            return;

        Time = Math.Clamp(time, 0, Duration);
        EvaluateFrame(0);
    }

    protected override void callbackDestroyed() => Stop();

    private void BuildGraph(TimelineAsset asset)
    {
        _graph = new PlayableGraph();
        _graph.GetRootPlayable(0).Duration = asset.Duration;
        foreach (var track in asset.Tracks)
        {
            var clips = Array.FindAll(track.Clips, clip => clip.Asset != null);
            var inputs = new Playable[clips.Length];
            for (int i = 0; i < clips.Length; i++)
            {
                inputs[i] = clips[i].Asset!.CreatePlayable(_graph, SceneObject);
                (inputs[i].Clip, inputs[i].Duration) = (clips[i], clips[i].Duration);
            }

            var mixer = track.CreateTrackMixer(_graph, SceneObject, inputs.Length);
            for (int i = 0; i < inputs.Length; i++)
                mixer.SetInput(i, inputs[i]);
            _outputs.Add((track, mixer));
        }
    }

    private void Step()
    {
        if (_graph == null || IsPaused)
            return;

        float delta = Clock.DeltaTime;
        if (_isFirstFrame)
            (_isFirstFrame, delta) = (false, 0);
        Time += delta;
        double duration = Duration;
        bool hasEnded = Time >= duration && delta > 0 || duration <= 0;
        if (Time >= duration)
        {
            Time = ExtrapolationMode == DirectorWrapMode.Loop && duration > 0 ? Time % duration : duration;
        }

        EvaluateFrame(delta);
        if (hasEnded && ExtrapolationMode == DirectorWrapMode.None)
            Stop();
    }

    private void EvaluateFrame(float delta)
    {
        var graph = _graph!;
        graph.GetRootPlayable(0).Time = Time;
        foreach (var playable in graph.Playables)
        {
            if (playable.Clip is { } clip)
            {
                playable.PlayState = clip.Covers(Time) ? PlayState.Playing : PlayState.Paused;
                playable.Time = Math.Clamp(Time - clip.Start, 0, clip.Duration);
            }
        }

        var info = new FrameData(delta, _evaluatedFrames++);
        foreach (var (track, mixer) in _outputs.ToArray())
        {
            mixer.Behaviour?.ProcessFrame(mixer, info, GetGenericBinding(track));
            if (_graph != graph)
                return;
        }
    }

    private void NotifyPause()
    {
        var info = new FrameData(0, _evaluatedFrames);
        foreach (var (_, mixer) in _outputs.ToArray())
            mixer.Behaviour?.OnBehaviourPause(mixer, info);
    }
}
