using System.Globalization;
using Lorvane.Game.Screens;

namespace Lorvane.Game.DevTools;

/// <summary>
/// The movie test's stage: the first opening movie, played over and over, under a line with its file and the time it has reached,
/// so that a developer sees playback start, run and come round. That movie ships with the game, so a fresh data folder has it too.
/// </summary>
public sealed class MovieTestStage : FwScriptBase
{
    public const string MovieFile = TutorialManager.FirstOpeningMovieFile;

    private const string LoadingFormat = "Loading {0}";
    private const string PlayingFormat = "{0}   {1:0.0} / {2:0.0} s";
    private const string FailedFormat = "{0} could not be played: see the log.";

    [Stored] public FwMovieUIBase? _movie { get; set; }

    [Stored] public Text? _caption { get; set; }

    public bool isPlaying => _movie.OrNull()?.isMoviePlaying() == true;

    public float playedSeconds => _movie.OrNull()?.getMovieCurrentTime() ?? 0f;

    // The player sets itself up in its own load step, so the movie is asked for once that has run.
    protected override bool processLoadWait() => base.processLoadWait() && _movie.OrNull()?.isScriptReady() != false;

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
        _movie.OrNull()?.initialize(isLowResolution: false, isvalidSkip: false, isshowskipdialog: false);
        _movie.OrNull()?.playMovie(MovieFile, isLoopPlaying: true, alpha: 1f);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (_movie.OrNull() is { } movie)
            _caption.OrNull()?.Text = captionOf(movie);
    }

    private static string captionOf(FwMovieUIBase movie)
    {
        var name = Path.GetFileNameWithoutExtension(MovieFile);
        if (movie.isMoviePlaying())
            return string.Format(CultureInfo.InvariantCulture, PlayingFormat, name, movie.getMovieCurrentTime(), movie.getMovieLength());
        return movie.isMovieLoading() || movie.isMoviePreparing()
            ? string.Format(CultureInfo.InvariantCulture, LoadingFormat, name)
            : string.Format(CultureInfo.InvariantCulture, FailedFormat, name);
    }
}
