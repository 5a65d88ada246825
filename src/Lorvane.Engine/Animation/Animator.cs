namespace Lorvane.Engine;

/// <summary>Which frame time moves an <see cref="Animator"/>.</summary>
public enum AnimatorClock
{
    Scaled,
    Unscaled,

    /// <summary>Only <see cref="Animator.Advance"/> does.</summary>
    Manual,
}

/// <summary>
/// Mixes weighted clips, in layers, onto its object and the objects below. A property that the playing clips stop keying
/// returns to its value at rest. Time runs on while the animator is hidden or disabled, so every clip that is waited for ends.
/// </summary>
public sealed partial class Animator : Component
{
    private static readonly StepList<Animator> s_playing = new(FramePhase.Animation, static animator => animator.Step());

    private readonly List<ClipPlayback> _playbacks = [];
    private readonly Stack<ClipPlayback> _spare = [];
    private readonly List<string> _reachedEvents = [];
    private Pose? _pose;
    private bool _isPoseStale;

    /// <summary>Raised with the name of each <see cref="ClipEvent"/> that a playing clip passes.</summary>
    public event Action<string>? EventReached;

    public AnimatorClock Timing { get; set; }

    /// <summary>Keeps posing while the object is inactive, for one whose bones are read while it is hidden.</summary>
    public bool PosesWhileHidden { get; set; }

    public bool IsPlaying => s_playing.Contains(this);

    private Pose Pose => _pose ??= new Pose(Transform);

    /// <summary>Adds a clip at time 0, speed 1 and weight 1. It moves once the animator runs.</summary>
    public ClipPlayback Add(AnimationClip clip, int layer = 0)
    {
        var playback = _spare.TryPop(out var spare) ? spare : new ClipPlayback();
        (playback.Bound, playback.Layer, playback.Time, playback.Speed, playback.Weight) = (Pose.Take(clip), layer, 0d, 1f, 1f);
        var index = _playbacks.Count;
        while (index > 0 && _playbacks[index - 1].Layer > layer)
        {
            index--;
        }

        _playbacks.Insert(index, playback);
        _isPoseStale = true;
        return playback;
    }

    /// <summary>Binds a clip to this object's tree ahead of its first play, which then has no names to look up.</summary>
    public void Prepare(AnimationClip clip) => Pose.Prepare(clip);

    public void Remove(ClipPlayback playback)
    {
        if (_playbacks.Remove(playback))
        {
            _spare.Push(playback);
        }
    }

    public void Run() => s_playing.Add(this);

    /// <summary>Stops time. The object keeps the pose that it has reached.</summary>
    public void Halt()
    {
        if (s_playing.Remove(this) && _isPoseStale && Enabled)
        {
            WritePose();
        }
    }

    /// <summary>Moves every clip on and poses the object at once, running or not.</summary>
    public void Advance(float seconds) => Advance(seconds, isPosed: Enabled);

    private void Step()
    {
        if (Timing != AnimatorClock.Manual)
        {
            var seconds = Timing == AnimatorClock.Scaled ? Clock.DeltaTime : Clock.UnscaledDeltaTime;
            Advance(seconds, isPosed: Enabled && (PosesWhileHidden || SceneObject.IsActiveInTree));
            FollowStates();
        }
    }

    private void Advance(float seconds, bool isPosed)
    {
        foreach (var playback in _playbacks)
        {
            var from = playback.Time;
            playback.Time += (double)seconds * playback.Speed;
            NoteEvents(playback.Clip, from, playback.Time);
        }

        _isPoseStale = true;
        if (isPosed)
        {
            WritePose();
        }

        RaiseEvents();
    }

    private void WritePose()
    {
        _isPoseStale = false;
        Pose.Mix(_playbacks);
    }

    private void NoteEvents(AnimationClip clip, double from, double to)
    {
        foreach (var moment in clip.Events)
        {
            var passesBefore = clip.Loops && clip.Length > 0f ? Math.Max(Math.Ceiling((from - moment.Time) / clip.Length), 0d) : 0d;
            var due = moment.Time + passesBefore * clip.Length;
            if (from <= due && due < to)
            {
                _reachedEvents.Add(moment.Name);
            }
        }
    }

    private void RaiseEvents()
    {
        while (_reachedEvents.Count > 0)
        {
            var name = _reachedEvents[0];
            _reachedEvents.RemoveAt(0);
            EventReached?.Invoke(name);
        }
    }
}
