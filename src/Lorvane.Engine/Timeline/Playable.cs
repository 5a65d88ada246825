namespace Lorvane.Engine;

public enum PlayState
{
    Paused,
    Playing,
}

/// <summary>What a graph knows of the frame it evaluates.</summary>
public readonly record struct FrameData(float DeltaTime, int EvaluatedFrame);

/// <summary>
/// The code of a playable. A graph run calls <see cref="OnGraphStart"/> once, <see cref="ProcessFrame"/> on each evaluated frame,
/// <see cref="OnBehaviourPause"/> when the graph pauses, stops or ends, and <see cref="OnGraphStop"/> once at the end.
/// </summary>
public abstract class PlayableBehaviour
{
    public virtual void OnGraphStart(Playable playable) { }

    /// <param name="playerData">The value bound to the playable's track, or null.</param>
    public virtual void ProcessFrame(Playable playable, FrameData info, object? playerData) { }

    public virtual void OnBehaviourPause(Playable playable, FrameData info) { }

    public virtual void OnGraphStop(Playable playable) { }
}

/// <summary>A node of a graph: a timeline's root, a track's mixer or one clip.</summary>
public sealed class Playable
{
    private readonly List<Playable> _inputs = [];

    internal Playable(PlayableGraph graph, PlayableBehaviour? behaviour, int inputCount)
    {
        Graph = graph;
        Behaviour = behaviour;
        for (int i = 0; i < inputCount; i++)
            _inputs.Add(null!);
    }

    public PlayableGraph Graph { get; }

    public PlayableBehaviour? Behaviour { get; }

    public int InputCount => _inputs.Count;

    /// <summary>Seconds into the playable: the timeline's time for the root, the time since a clip's start for a clip.</summary>
    public double Time { get; internal set; }

    public double Duration { get; internal set; }

    /// <summary>A clip's playable plays while its clip covers the timeline's time.</summary>
    public PlayState PlayState { get; internal set; } = PlayState.Playing;

    /// <summary>The clip that a clip's playable stands for.</summary>
    public TimelineClip? Clip { get; internal set; }

    public Playable GetInput(int index) => _inputs[index];

    public T? GetBehaviour<T>() where T : PlayableBehaviour => Behaviour as T;

    internal void SetInput(int index, Playable input) => _inputs[index] = input;
}

/// <summary>The playables built from one timeline for one play. Index 0 is the root, whose time is the timeline's.</summary>
public sealed class PlayableGraph
{
    private readonly List<Playable> _playables = [];

    internal PlayableGraph() => _playables.Add(new Playable(this, null, 0));

    public Playable GetRootPlayable(int index) => _playables[index];

    public IReadOnlyList<Playable> Playables => _playables;

    public Playable CreatePlayable(PlayableBehaviour behaviour, int inputCount = 0)
    {
        var playable = new Playable(this, behaviour, inputCount);
        _playables.Add(playable);
        return playable;
    }
}
