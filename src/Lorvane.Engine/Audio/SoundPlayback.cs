namespace Lorvane.Engine;

/// <summary>
/// One play of one cue. It lives until the cue ends or is stopped; then its status is <see cref="PlaybackStatus.Removed"/> and
/// <see cref="Finished"/> runs, once, on the main thread. Every call on a removed playback is ignored.
/// </summary>
public sealed partial class SoundPlayback
{
    private readonly float[] _controlValues;
    private GainRamp _fade;
    private double _position;
    private long _playedFrames;
    private int _block;
    private int _nextBlock = -1;

    internal SoundPlayback(Cue? cue, SoundCategory category, bool isLooped)
    {
        Cue = cue;
        Category = category;
        IsLooped = isLooped || cue?.IsLooping == true;
        _controlValues = cue == null ? [] : InitialValues(cue.Controls);
        _fade = new(1);
    }

    /// <summary>Each control's starting value, read without a query: every hit of a crowd starts a playback.</summary>
    private static float[] InitialValues(CueControl[] controls)
    {
        if (controls.Length == 0)
            return [];
        var values = new float[controls.Length];
        for (var i = 0; i < controls.Length; i++)
            values[i] = controls[i].Initial;
        return values;
    }

    /// <summary>Null when the cue was not found; such a playback is removed at the mixer's next step.</summary>
    public Cue? Cue { get; }

    public SoundCategory Category { get; }

    public PlaybackStatus Status { get; private set; }

    public bool IsPlaying => Status != PlaybackStatus.Removed;

    public bool IsPaused { get; private set; }

    /// <summary>The cue repeats, by its own loop or because the player asked for one.</summary>
    public bool IsLooped { get; }

    public float Volume { get; set; } = 1;

    /// <summary>Playing speed: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>Where a spatial cue sounds from, when it follows nothing.</summary>
    public Vector3 Position { get; set; }

    /// <summary>A transform whose position the cue takes in every step while it plays.</summary>
    public Transform? Follow { get; set; }

    /// <summary>Time heard so far, pauses left out.</summary>
    public long TimeMs => _playedFrames * 1000 / SoundMixer.OutputRate;

    public SoundFormat? Format => Cue == null ? null : new(Cue.SampleRate, Cue.SampleCount, Cue.LoopLength);

    /// <summary>The block now playing, for a cue made of blocks.</summary>
    public int Block => _block;

    /// <summary>Runs once when the playback is removed, whether it ended or was stopped.</summary>
    public event Action<SoundPlayback>? Finished;

    /// <param name="ignoresRelease">Cut at once, rather than fade over the cue's release time.</param>
    public void Stop(bool ignoresRelease = false)
    {
        if (Status != PlaybackStatus.Playing && !(ignoresRelease && Status == PlaybackStatus.Stopping))
            return;

        float release = ignoresRelease ? 0 : Cue?.ReleaseSeconds ?? 0;
        Status = PlaybackStatus.Stopping;
        _fade.MoveTo(0, SoundMixer.FramesIn(release));
    }

    public void Pause(bool isPaused)
    {
        if (Status != PlaybackStatus.Removed)
            IsPaused = isPaused;
    }

    /// <summary>Moves the volume of this play, apart from <see cref="Volume"/>, to <paramref name="level"/> over some seconds.</summary>
    public void Fade(float level, float seconds)
    {
        if (Status == PlaybackStatus.Playing)
            _fade.MoveTo(Math.Clamp(level, 0, 1), SoundMixer.FramesIn(seconds));
    }

    internal void FadeIn(float seconds)
    {
        _fade = new(0);
        _fade.MoveTo(1, SoundMixer.FramesIn(seconds));
    }

    /// <summary>Goes on from <paramref name="seconds"/> into the cue, or from its end, which ends it.</summary>
    public void Seek(float seconds)
    {
        if (Cue == null || Status == PlaybackStatus.Removed)
            return;

        _position = Math.Clamp(seconds, 0, Cue.LengthSeconds) * Cue.SampleRate;
        _block = Math.Max(0, Array.FindLastIndex(Cue.Blocks, start => start <= _position));
    }

    /// <summary>After the block now playing ends, the cue goes on with <paramref name="block"/> in place of its usual next one.</summary>
    public void SetNextBlock(int block)
    {
        if (Cue == null || Status == PlaybackStatus.Removed)
            return;

        if (block < 0 || block >= Cue.Blocks.Length)
            EngineLog.Warning($"The cue {Cue.Name} has no block {block}.");
        else
            _nextBlock = block;
    }

    public void SetControl(string name, float value)
    {
        if (Cue == null || Status == PlaybackStatus.Removed)
            return;

        int index = Array.FindIndex(Cue.Controls, control => control.Name == name);
        if (index < 0)
            EngineLog.Warning($"The cue {Cue.Name} has no control named {name}.");
        else
            _controlValues[index] = value;
    }

    internal void Remove()
    {
        if (Status == PlaybackStatus.Removed)
            return;

        Status = PlaybackStatus.Removed;
        Follow = null;
    }

    internal void NotifyFinished()
    {
        var finished = Finished;
        Finished = null;
        try
        {
            finished?.Invoke(this);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, Cue?.Name);
        }
    }

    public override string ToString() => $"{Cue?.Name ?? "(no cue)"} {Status}";
}
