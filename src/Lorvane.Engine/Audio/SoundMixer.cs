namespace Lorvane.Engine;

/// <summary>
/// Mixes every playing cue into stereo. It steps once a frame on the main thread: with a device it keeps the device's queue filled,
/// without one it still moves on by the clock's real time, so that cues end and their finish callbacks run all the same.
/// </summary>
public sealed partial class SoundMixer
{
    public const int OutputRate = 48000;

    /// <summary>How far ahead of the speaker the mixer keeps the device. Less stutters on a slow frame.</summary>
    private const int DeviceLeadFrames = OutputRate / 12;

    /// <summary>No step mixes more than this, however long the frame was.</summary>
    private const int LongestStepFrames = OutputRate / 3;

    private static SoundMixer? s_current;

    private readonly List<SoundPlayback> _playbacks = [];
    private readonly List<SoundPlayback> _finished = [];
    private readonly float[] _categoryVolumes = [1, 1, 1];
    private readonly float[] _scratch = new float[LongestStepFrames * 2];
    private double _owedFrames;
    private bool _isFaulted;

    static SoundMixer() => FrameLoop.Stopped += () => s_current?.Reset();

    /// <summary>The engine's one mixer. It is made, and starts to step, when first asked for.</summary>
    public static SoundMixer Current
    {
        get
        {
            if (s_current == null)
            {
                s_current = new();
                FrameLoop.AddSystem(FramePhase.Effects, () => s_current.Step(Clock.UnscaledDeltaTime));
            }

            return s_current;
        }
    }

    /// <summary>Null when the machine has no sound; the mixer runs on without it.</summary>
    public ISoundDevice? Device { get; set; }

    /// <summary>Placed cues are heard from this transform; with none, from the origin looking along +z.</summary>
    public Transform? Listener { get; set; }

    /// <summary>Every playback that has not yet been removed, oldest first.</summary>
    public IReadOnlyList<SoundPlayback> Playbacks => _playbacks;

    public float GetCategoryVolume(SoundCategory category) => _categoryVolumes[(int)category];

    public void SetCategoryVolume(SoundCategory category, float volume) => _categoryVolumes[(int)category] = Math.Clamp(volume, 0, 1);

    /// <summary>Starts a cue of a loaded sheet. An unknown sheet or cue still gives a playback, which ends at the next step.</summary>
    public SoundPlayback Play(string sheetName, int cueNumber, bool isLooped = false)
    {
        var sheet = FindCueSheet(sheetName);
        return Play(sheet?.Sheet?.Find(cueNumber), sheet?.Category ?? SoundCategory.Effects, isLooped);
    }

    public SoundPlayback Play(Cue? cue, SoundCategory category, bool isLooped = false)
    {
        var playback = new SoundPlayback(cue, category, isLooped);
        _playbacks.Add(playback);
        return playback;
    }

    /// <summary>Stops every playback; with <paramref name="ignoresRelease"/> none fades.</summary>
    public void StopAll(bool ignoresRelease = false)
    {
        foreach (var playback in _playbacks)
            playback.Stop(ignoresRelease);
    }

    /// <summary>Mixes the next frames into <paramref name="stereo"/>, which it overwrites, and lets go of the playbacks that ended.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        int frames = stereo.Length / 2;
        if (frames > 0)
        {
            // A callback may start another cue; that one is heard from the next step.
            int count = _playbacks.Count;
            for (int i = 0; i < count; i++)
                _playbacks[i].MixInto(stereo, frames, this);
        }

        ReleaseFinished();
    }

    internal static int FramesIn(float seconds) => (int)MathF.Round(Math.Max(0, seconds) * OutputRate);

    /// <summary>One frame's worth of mixing.</summary>
    internal void Step(float elapsedSeconds)
    {
        int frames = FramesToMix(elapsedSeconds);
        if (Device == null)
        {
            Advance(frames);
            return;
        }

        var chunk = _scratch.AsSpan(0, frames * 2);
        Render(chunk);
        if (frames > 0)
            Submit(chunk);
    }

    /// <summary>What <see cref="Render"/> does to the playbacks, for a machine with no sound to hear.</summary>
    private void Advance(int frames)
    {
        if (frames > 0)
        {
            int count = _playbacks.Count;
            for (int i = 0; i < count; i++)
                _playbacks[i].AdvanceUnheard(frames);
        }

        ReleaseFinished();
    }

    private int FramesToMix(float elapsedSeconds)
    {
        _owedFrames += Math.Max(0, elapsedSeconds) * OutputRate;
        int frames = (int)_owedFrames;
        _owedFrames -= frames;

        // A device sets the pace, so that neither its queue runs dry nor the sound drifts late.
        if (Device != null)
            frames = DeviceLeadFrames - SafeQueuedFrames();

        return Math.Clamp(frames, 0, LongestStepFrames);
    }

    private int SafeQueuedFrames()
    {
        try
        {
            return Device!.QueuedFrames;
        }
        catch (Exception exception)
        {
            DropDevice(exception);
            return 0;
        }
    }

    private void Submit(ReadOnlySpan<float> chunk)
    {
        try
        {
            Device!.Submit(chunk);
        }
        catch (Exception exception)
        {
            DropDevice(exception);
        }
    }

    /// <summary>A device that fails once is let go: the game plays on silently rather than logging every frame.</summary>
    private void DropDevice(Exception exception)
    {
        if (!_isFaulted)
            EngineLog.Warning($"The sound device failed, so the game goes on without sound: {exception.Message}");
        _isFaulted = true;
        Device = null;
    }

    private void ReleaseFinished()
    {
        for (int i = _playbacks.Count - 1; i >= 0; i--)
        {
            if (_playbacks[i].Status == PlaybackStatus.Removed)
            {
                _finished.Add(_playbacks[i]);
                _playbacks.RemoveAt(i);
            }
        }

        // In the order they started.
        for (int i = _finished.Count - 1; i >= 0; i--)
            _finished[i].NotifyFinished();
        _finished.Clear();
    }

    private void Reset()
    {
        foreach (var playback in _playbacks)
            playback.Remove();
        _playbacks.Clear();
        _sheets.Clear();
        Array.Fill(_categoryVolumes, 1);
        Listener = null;
        Device = null;
        _owedFrames = 0;
        _isFaulted = false;
    }
}
