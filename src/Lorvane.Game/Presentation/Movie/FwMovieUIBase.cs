namespace Lorvane.Game.Presentation;

/// <summary>
/// A movie on a screen: a raw image on which a movie player draws, and the work of preparing, showing, fading, ending and
/// skipping it. The player's end of stream comes out as this object's own event, with an id of the caller's choosing.
/// </summary>
public abstract class FwMovieUIBase : FwUIBase
{
    [Stored] private RawImage? _rawImage;
    [Stored] private FwMovieBase? _movie;

    private string _movieName = "";
    private Action<FwMovieBase.MovieEvent, FwMovieUIBase, uint>? _callbackMovieEvent;
    private bool _isUsed;
    private uint _callbackId;
    private bool _isLowResolution = true;
    private bool _isValidSkip;
    private bool _isShowSkipDialog;

    protected bool isValidSkip => _isValidSkip;

    protected bool isShowSkipDialog => _isShowSkipDialog;

    public void initialize(bool isLowResolution, bool isvalidSkip, bool isshowskipdialog) =>
        (_isLowResolution, _isValidSkip, _isShowSkipDialog) = (isLowResolution, isvalidSkip, isshowskipdialog);

    /// <summary>The template sets the picture; code that builds a movie object by hand gives it here.</summary>
    internal void setRawImage(RawImage? rawImage) => _rawImage = rawImage;

    public void setMovie(FwMovieBase? movie)
    {
        _movie = movie;
        movie?.setMovieEventCallback(movie.getMovieUniqueId(), callbackMovieEvent);
    }

    /// <summary>The same file again while in use prepares nothing.</summary>
    public void prepareMovie(string movieFileName, bool isLoopPlaying, int hierarchyIndex)
    {
        if (_movie == null || _isUsed && _movie.equalMovieFileName(movieFileName))
            return;

        _isUsed = true;
        _movieName = movieFileName;
        setHierarchyIndex(hierarchyIndex);
        callbackPrepareMovie();
        setMovieDraw(false);
        setAlpha(0f);
        _movie.prepareMovie(movieFileName);
        _movie.setLoopPlaying(isLoopPlaying);
    }

    public bool isPreparedMovie() => _movie?.isMoviePrepared() ?? false;

    /// <summary>Shows a prepared movie and starts it.</summary>
    public void playMovie(float alpha)
    {
        if (_movie == null)
            return;

        setMovieDraw(true);
        setAlpha(alpha);
        _movie.playMovie();
        callbackPlayMovie();
    }

    /// <summary>Shows the movie as soon as it is prepared.</summary>
    public void playMovie(string movieFileName, bool isLoopPlaying, float alpha)
    {
        if (_movie == null)
            return;

        (_isUsed, _movieName) = (true, movieFileName);
        setMovieDraw(true);
        setAlpha(alpha);
        _movie.playMovie(movieFileName);
        _movie.setLoopPlaying(isLoopPlaying);
        callbackPlayMovie();
    }

    public void endMovie(bool callbackEventEnd)
    {
        if (_movie == null)
            return;

        _movie.stopMovie();
        _isUsed = false;
        setMovieDraw(false);
        setAlpha(0f);
        callbackEndMovie();
        if (callbackEventEnd)
            _callbackMovieEvent?.Invoke(FwMovieBase.MovieEvent.EndOfStream, this, _callbackId);
    }

    public void pauseMovie() => _movie?.pauseMovie();

    public void resumeMovie() => _movie?.resumeMovie();

    public void setMovieEventCallback(uint callbackId, Action<FwMovieBase.MovieEvent, FwMovieUIBase, uint>? callback) =>
        (_callbackId, _callbackMovieEvent) = (callbackId, callback);

    /// <summary>The player's event, passed on with this object and the caller's id.</summary>
    public void callbackMovieEvent(FwMovieBase.MovieEvent movieEvent, FwMovieBase movie, uint callbackId) =>
        _callbackMovieEvent?.Invoke(movieEvent, this, _callbackId);

    public void setMovieDraw(bool isDraw)
    {
        if (_rawImage != null)
            _rawImage.Enabled = isDraw;
    }

    public void setAlpha(float alpha)
    {
        if (_rawImage != null)
            _rawImage.Alpha = alpha;
    }

    public void setColor(Color color)
    {
        if (_rawImage != null)
            _rawImage.Color = color;
    }

    public void setMovieCurrentTime(float sec) => _movie?.setMovieCurrentTime(sec);

    public float getMovieLength() => _movie?.getMovieLength() ?? 0f;

    public float getMovieCurrentTime() => _movie?.getMovieCurrentTime() ?? 0f;

    /// <summary>Also while the player still lets go of the last movie; and always without a player.</summary>
    public bool isUsed() => _movie == null || _isUsed || _movie.isMovieStopping();

    public bool isMovieLoading() => _movie?.isMovieLoading() ?? false;

    public bool isMoviePreparing() => _movie?.isMoviePreparing() ?? false;

    public bool isMoviePlaying() => _movie?.isMoviePlaying() ?? false;

    public uint getMovieUniqueId() => _movie?.getMovieUniqueId() ?? FwMovieBase.INVALID_ID;

    public string? getMovieFileName() => _movie?.getMovieFileName();

    public RawImage? getRawImage() => _rawImage;

    public FwMovieBase? getMovie() => _movie;

    public bool isLowResolution() => _isLowResolution;

    protected abstract void callbackPrepareMovie();

    protected abstract void callbackPlayMovie();

    protected abstract void callbackEndMovie();

    protected override bool processLoadWait() => base.processLoadWait() && (_movie == null || _movie.isScriptReady());

    protected override void processLoad()
    {
        base.processLoad();
        setColor(new Color(0f, 0f, 0f, 1f));
        setMovie(_movie);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setMovieDraw(false);
    }
}
