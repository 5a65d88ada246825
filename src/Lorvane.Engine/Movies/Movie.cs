namespace Lorvane.Engine;

/// <summary>
/// A short film in our own form: a stage of the content's pictures, models and cameras, a clip that moves it, and a sound track. It is
/// played by posing the stage at each moment and filming it with the stage's camera into a picture.
/// </summary>
public sealed class Movie : Asset
{
    /// <summary>No movie is shorter: a player must have the time to see what it shows.</summary>
    public const float ShortestLength = 2;

    /// <summary>The length of one time unit of <see cref="MovieController.FrameTime"/>, in a second.</summary>
    public const ulong TimeUnit = 1_000_000;

    /// <summary>In seconds.</summary>
    [Stored] public float Length = ShortestLength;

    /// <summary>Frames a second, as a fraction, so that 30000/1001 can be said exactly.</summary>
    [Stored] public int FrameRateNumerator = 30;

    [Stored] public int FrameRateDenominator = 1;

    [Stored] public int Width = 1280;
    [Stored] public int Height = 720;

    /// <summary>What is filmed. Its first camera films it.</summary>
    [Stored] public SceneObject Stage = null!;

    /// <summary>Moves the stage over the movie's length; without one, the stage stands still.</summary>
    [Stored] public AnimationClip? Clip;

    /// <summary>The sheet of the sound track and the cue in it; without one, the movie is silent.</summary>
    [Stored] public CueSheet? SoundSheet;

    [Stored] public string SoundCue = "";

    public uint TotalFrames => (uint)Math.Ceiling(Length * FrameRateNumerator / (double)Math.Max(1, FrameRateDenominator));

    /// <summary>What is wrong with this movie as content, or null.</summary>
    public string? Problem =>
        Length < ShortestLength ? $"The movie {Name} lasts {Length} seconds; none may be shorter than {ShortestLength}."
        : FrameRateNumerator <= 0 || FrameRateDenominator <= 0 ? $"The movie {Name} needs a frame rate above 0."
        : Stage == null || Stage.GetComponentInChildren<Camera>(includeInactive: true) == null ? $"The stage of the movie {Name} has no camera."
        : SoundSheet != null && SoundSheet.Find(SoundCue) == null ? $"The movie {Name} has no sound cue named '{SoundCue}'."
        : null;
}
