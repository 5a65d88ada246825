namespace Lorvane.Engine;

// The simple way to use an animator: its own clips, played one at a time by name.
public sealed partial class Animator
{
    [Stored] private AnimationClip[] _states = [];

    /// <summary>Played each time the animator becomes active, unless a state is already playing.</summary>
    [Stored] private string _entryState = "";

    private readonly Dictionary<string, bool> _flags = [];
    private ClipPlayback? _state;

    public IReadOnlyList<AnimationClip> States
    {
        get => _states;
        set => _states = [.. value];
    }

    public string? StateName => _state?.Clip.Name;

    /// <summary>Passes played of the current state: 1 or more once it has ended, and 1 without a state.</summary>
    public float StateProgress => _state?.Progress ?? 1f;

    /// <summary>Starts the clip of that name, <paramref name="progress"/> of the way through. False when there is none.</summary>
    public bool PlayState(string name, float progress = 0f) => FindState(name) is { } clip && Play(clip, (double)progress * clip.Length);

    public bool PlayStateAt(string name, float seconds) => FindState(name) is { } clip && Play(clip, seconds);

    /// <summary>On a change, plays the state named like the flag, or "Not" and that name. A flag starts off.</summary>
    public void SetFlag(string name, bool isOn)
    {
        if (_flags.GetValueOrDefault(name) != isOn)
        {
            _flags[name] = isOn;
            PlayState(isOn ? name : "Not" + name);
        }
    }

    protected override void callbackEnabled()
    {
        if (_entryState.Length > 0 && !IsPlaying)
        {
            PlayState(_entryState);
        }
    }

    private AnimationClip? FindState(string name)
    {
        foreach (var clip in _states)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }

        return null;
    }

    private bool Play(AnimationClip clip, double seconds)
    {
        if (_state is not null)
        {
            Remove(_state);
        }

        _state = Add(clip);
        _state.Time = seconds;
        Run();
        return true;
    }

    private void FollowStates()
    {
        // Strictly past the end, so that an event on the clip's last moment has been raised.
        var hasEnded = _state is { Clip.Loops: false } && _state.Time > _state.Clip.Length;
        if (hasEnded && !PlayState(_state!.Clip.NextState) && _playbacks.Count == 1)
        {
            Halt();
        }
    }
}
