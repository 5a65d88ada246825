namespace Lorvane.Game.Presentation;

/// <summary>
/// Plays a movie file through the engine's movie controller on its own object, drawing into its target. A movie that cannot be
/// found or set up ends at once with the end event, so that a screen waiting for the end goes on.
/// </summary>
public partial class FwMediaMoviePlayer : FwMovieBase, IFwMessage2Listener<AppState.StartSleep>, IFwMessage2Listener<AppState.RecoverySleep>
{
    private const string AlphaProperty = "_MovieAlpha";

    private MovieController? _mediaMovie;
    private bool _isPauseMovie;
    private uint _prepareStep;
    private uint _bundleGroupId = FwMediaFiles.BuiltInGroupId;
    private IFwAssetRequest? _movieRequest;
    private bool _isFailed;
    private float _alpha = 1f;

    public MovieController? getController() => _mediaMovie;

    public override void pauseMovie()
    {
        if (_isPauseMovie || _mediaMovie == null)
            return;

        _mediaMovie.Pause(true);
        _isPauseMovie = true;
    }

    public override void resumeMovie()
    {
        if (!_isPauseMovie || _mediaMovie == null)
            return;

        _mediaMovie.Pause(false);
        _isPauseMovie = false;
    }

    public override bool isMoviePaused() => _mediaMovie?.IsPaused ?? false;

    public override void setMovieCurrentTime(float sec) => _mediaMovie?.Seek(sec);

    /// <summary>The time within the present pass, for a movie that loops.</summary>
    public override float getMovieCurrentTime()
    {
        if (_mediaMovie?.Movie is not { } movie)
            return 0f;

        var loop = Movie.TimeUnit * movie.TotalFrames * (ulong)movie.FrameRateDenominator / (ulong)Math.Max(1, movie.FrameRateNumerator);
        var time = loop == 0 ? _mediaMovie.FrameTime : _mediaMovie.FrameTime % loop;
        return time / (float)Movie.TimeUnit;
    }

    /// <summary>The frames over the true frame rate, so that a rate of 30000/1001 gives the movie's real length.</summary>
    public override float getMovieLength() =>
        _mediaMovie?.Movie is not { } movie ? 0f : (float)(movie.TotalFrames / ((double)movie.FrameRateNumerator / Math.Max(1, movie.FrameRateDenominator)));

    public override void setMovieAudioVolume(float volume)
    {
        if (_mediaMovie != null)
            _mediaMovie.AudioVolume = volume;
    }

    public override void setMovieDraw(bool isDraw) => setGameObjectActive(isDraw);

    public override void setMovieAlpha(float alpha)
    {
        _alpha = alpha;
        if (_mediaMovie != null && getTargetRenderer()?.Material is { } material)
            material.SetFloat(AlphaProperty, alpha);
    }

    public void receiveMessage(AppState.StartSleep message) => pauseMovie();

    public void receiveMessage(AppState.RecoverySleep message) => resumeMovie();

    protected override void processAwake()
    {
        base.processAwake();
        attachMessage2Listener();
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        showPicture();
    }

    protected override void callbackActiveChanged(bool isActive)
    {
        base.callbackActiveChanged(isActive);

        // Switching the player's object off would stop the controller's updates; what is hidden is the picture.
        if (!isActive)
            SceneObject.SetActive(true);
    }

    protected override void _prepareMovie_(string movieFileName)
    {
        createController();
        resumeMovie();
        if (_mediaMovie?.Status is MovieStatus.Playing)
            _mediaMovie.Stop();

        (_prepareStep, _isFailed) = (0, false);
        _movieRequest?.destroyRequest();
        _movieRequest = null;
        if (!FwMediaFiles.bindArchive(movieFileName, out var groupId))
        {
            fail("archive bind error!! bundlePath=" + movieFileName);
            return;
        }

        _bundleGroupId = groupId;
        _isPauseMovie = true;
    }

    /// <summary>Prepared once the file has loaded and the controller has drawn its first frame.</summary>
    protected override bool _isMoviePrepared_()
    {
        if (_mediaMovie == null || _isFailed)
            return _isFailed;

        switch (_prepareStep)
        {
            case 0:
                if (!FwMediaFiles.checkBind(_bundleGroupId))
                    return false;

                _movieRequest = FwMediaFiles.load(getMovieFileName() ?? "");
                _prepareStep = 1;
                return false;
            case 1:
                if (!_movieRequest!.isDone())
                    return false;

                if (_movieRequest.getAsset<Movie>() is not { } movie)
                {
                    fail($"There is no movie {getMovieFileName()}.");
                    return true;
                }

                _mediaMovie.IsLooped = isLoopPlaying();
                _mediaMovie.Load(movie);
                _prepareStep = 2;
                return false;
            default:
                if (_mediaMovie.Status == MovieStatus.Error)
                    fail($"The movie {getMovieFileName()} cannot play: {_mediaMovie.Error}");

                return _isFailed || _mediaMovie.Status is MovieStatus.Ready or MovieStatus.Playing;
        }
    }

    // A movie that never became ready would leave whoever waits for its end waiting for ever.
    protected override void _callbackPreparingTimeOut_() => fail($"The movie {getMovieFileName()} was not ready in time.");

    protected override void _playMovie_()
    {
        if (_isFailed)
        {
            invokeMovieEvent(MovieEvent.EndOfStream);
            return;
        }

        if (_mediaMovie == null)
            return;

        _mediaMovie.Enabled = true;
        _mediaMovie.Play();
        _isPauseMovie = false;
    }

    protected override void _stopMovie_() => _mediaMovie?.Stop();

    protected override bool _isMoviePlaying_() => _mediaMovie?.Status == MovieStatus.Playing;

    protected override bool _isMovieStopping_() => _mediaMovie?.Status == MovieStatus.StopProcessing;

    protected override void _callbackMovieStopped_()
    {
        if (_mediaMovie == null)
            return;

        _mediaMovie.StatusChanged -= onStatusChanged;
        _mediaMovie.DestroyNow();
        _mediaMovie = null;
        _movieRequest?.destroyRequest();
        _movieRequest = null;
        FwMediaFiles.unbindArchive(_bundleGroupId);
    }

    private void createController()
    {
        if (_mediaMovie != null)
            return;

        _mediaMovie = safeAddComponent<MovieController>()!;
        _mediaMovie.StatusChanged += onStatusChanged;
    }

    private void onStatusChanged(MovieStatus status)
    {
        if (status == MovieStatus.PlayEnd)
            invokeMovieEvent(MovieEvent.EndOfStream);
    }

    private void fail(string message)
    {
        FwDebugLog.PrintError(FwDebugLog.eTag.Resource, message);
        _isFailed = true;
    }

    // The target shows the controller's picture, at the target's own alpha. The view keeps its image black until a movie
    // comes, and a tint multiplies the picture, so the frames are shown untinted, as a film is: only the alpha stays.
    private void showPicture()
    {
        if (_mediaMovie?.Picture is not { } picture)
            return;

        switch (getTargetGraphic())
        {
            case RawImage image:
                image.Texture = picture;
                image.Color = new Color(1f, 1f, 1f, image.Color.A);
                break;
            case null when getTargetRenderer()?.Material is { } material:
                material.MainTexture = picture;
                material.SetFloat(AlphaProperty, _alpha);
                break;
        }
    }
}
