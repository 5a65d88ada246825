namespace Lorvane.Engine;

/// <summary>
/// Plays one movie at a time into <see cref="Picture"/>, which a raw image or a material shows. Play, pause, seek and stop take effect at
/// once; setting up and letting go finish in the controller's next update, as they would with a film read from disk.
/// </summary>
public sealed partial class MovieController : Component
{
    /// <summary>Stages live on this layer alone, so that only their own cameras film them and only their own lights light them.</summary>
    public const int StageLayer = 31;

    /// <summary>Stages stand this far apart, and this far from the game's own world.</summary>
    private const float StageSpacing = 10_000;

    private static int s_stagesMade;

    private SceneObject? _stage;
    private SoundPlayback? _soundTrack;
    private double _time;

    public Movie? Movie { get; private set; }

    public MovieStatus Status { get; private set; }

    /// <summary>Why the movie is in <see cref="MovieStatus.Error"/>.</summary>
    public string? Error { get; private set; }

    /// <summary>Starts again at the end rather than stop there.</summary>
    public bool IsLooped { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>The sound track's volume.</summary>
    public float AudioVolume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            _soundTrack?.Volume = field;
        }
    } = 1;

    /// <summary>What the movie shows now; null until it is ready.</summary>
    public RenderTexture? Picture { get; private set; }

    /// <summary>Seconds into the movie.</summary>
    public double Time => _time;

    /// <summary>The time in <see cref="Movie.TimeUnit"/>s.</summary>
    public ulong FrameTime => (ulong)(_time * Movie.TimeUnit);

    /// <summary>The frame now shown.</summary>
    public uint FrameNumber => Movie == null ? 0 : (uint)(_time * Movie.FrameRateNumerator / Movie.FrameRateDenominator);

    public event Action<MovieStatus>? StatusChanged;

    /// <summary>Replaces whatever plays with <paramref name="movie"/>, which is ready from the next update.</summary>
    public void Load(Movie movie)
    {
        LetGo();
        Movie = movie;
        Error = null;
        _time = 0;
        IsPaused = false;
        ChangeStatus(MovieStatus.Preparing);
    }

    /// <summary>Plays a ready movie, or one that has ended from its start again; in any other state it does nothing.</summary>
    public void Play()
    {
        if (Status is not (MovieStatus.Ready or MovieStatus.PlayEnd))
            return;

        if (Status == MovieStatus.PlayEnd)
            _time = 0;
        StartSoundTrack();
        ChangeStatus(MovieStatus.Playing);
    }

    public void Pause(bool isPaused)
    {
        IsPaused = isPaused;
        _soundTrack?.Pause(isPaused);
    }

    /// <summary>Goes to a moment of the movie, sound and all.</summary>
    public void Seek(double seconds)
    {
        if (Movie == null)
            return;

        _time = Math.Clamp(seconds, 0, Movie.Length);
        _soundTrack?.Seek((float)_time);
        Pose();
    }

    /// <summary>Ends the movie, at its end or before it; it has stopped from the next update.</summary>
    public void Stop()
    {
        if (Status is MovieStatus.Stopped or MovieStatus.StopProcessing)
            return;

        _soundTrack?.Stop();
        _soundTrack = null;
        ChangeStatus(MovieStatus.StopProcessing);
    }

    protected override void callbackUpdate()
    {
        switch (Status)
        {
            case MovieStatus.Preparing:
                Prepare();
                break;
            case MovieStatus.Playing when !IsPaused:
                Advance(Clock.UnscaledDeltaTime);
                break;
            case MovieStatus.StopProcessing:
                LetGo();
                ChangeStatus(MovieStatus.Stopped);
                break;
        }
    }

    protected override void callbackDestroyed() => LetGo();

    private void Advance(float seconds)
    {
        var movie = Movie!;
        _time += seconds;
        if (_time >= movie.Length && IsLooped)
        {
            _time %= movie.Length;
            StartSoundTrack();
        }
        else if (_time >= movie.Length)
        {
            _time = movie.Length;
            Pose();
            ChangeStatus(MovieStatus.PlayEnd);
            return;
        }

        Pose();
    }

    private void Pose()
    {
        if (_stage.IsAlive() && Movie?.Clip is { } clip)
            clip.Sample(_stage, (float)_time);
    }

    private void StartSoundTrack()
    {
        _soundTrack?.Stop(ignoresRelease: true);
        _soundTrack = null;
        if (Movie?.SoundSheet?.Find(Movie.SoundCue) is not { } cue)
            return;

        _soundTrack = SoundMixer.Current.Play(cue, SoundCategory.Music);
        _soundTrack.Volume = AudioVolume;
        _soundTrack.Seek((float)_time);
        _soundTrack.Pause(IsPaused);
    }

    private void ChangeStatus(MovieStatus status)
    {
        if (status == Status)
            return;

        Status = status;
        StatusChanged?.Invoke(status);
    }
}
