/*
 * Plays a list of movies through a small state machine and then opens the home screen. The screen
 * class owns the list position and the states, while its UI controller wraps the movie player and
 * its canvas group. Prepare asks for a movie and waits for it, Play idles until the player reports
 * the end of the stream, and onMovieEnd records the movie and chooses between Prepare and End. A
 * failed load takes that same path, so both outcomes move the position on by one.
 */
using System.Globalization;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens;

public sealed class MovieScreenOpenData(CommonMovieInfo[] movieInfoList) : GameScreenOpenDataBase
{
    public CommonMovieInfo[] _movieInfoList { get; } = movieInfoList;

    public override GameScreenBase createScreen() => new MovieScreen(this);
}

/// <summary>
/// The home movies that are due, one after another, full screen. Each counts as played as soon as it ends, so a run cut short goes
/// on with the first not yet seen; after the last the home screen follows with its notices.
/// </summary>
public sealed class MovieScreen : GameScreenBase<MovieScreenOpenData>
{
    private readonly CommonMovieInfo[] m_infos;
    private readonly FwStateSimpleController<eState> m_stateCtrl = new(eState.Stay);
    private MovieScreenUIController? m_uiController;
    /// <summary>
    /// Position of the movie being prepared or played. It equals m_infos.Length once the last has
    /// ended, so End must not index m_infos with it.
    /// </summary>
    private int m_nowIndex;

    public MovieScreen(MovieScreenOpenData openData)
        : base(openData)
    {
        m_infos = openData._movieInfoList;
        addPrefabAddress("UISS/Common/Movie/Prefabs/Pf_CmnPopup_Lay_Movie");
    }

    public enum eState
    {
        Stay,
        Prepare,
        Play,
        End,
    }

    public eState currentState => m_stateCtrl.getCurrentState();

    public override void initialize()
    {
        m_uiController = getUIController<MovieScreenUIController>();
        m_uiController?.adjustScreen();
        m_stateCtrl.registerIdle(eState.Stay);
        m_stateCtrl.registerState(eState.Prepare, statePrepare);
        // Play needs no work per frame: the callback set during Prepare leaves this state.
        m_stateCtrl.registerIdle(eState.Play);
        m_stateCtrl.registerState(eState.End, stateEnd);
    }

    public override void start()
    {
        m_uiController?.SceneObject.SetActive(true);
        ScreenFade.startFadeIn(isImmediate: false);
        // An empty list goes straight to End, since Prepare reads m_infos at the current position
        // without a check.
        m_stateCtrl.changeState(m_infos.Length > 0 ? eState.Prepare : eState.End);
    }

    public override void update() => m_stateCtrl.update();

    public override void end() => ScreenFade.startFadeOut(isImmediate: false);

    /// <summary>
    /// Step 0 asks for the movie once and step 1 polls on each update until it is ready or has
    /// failed. Each further movie relies on changeState starting again at step 0, also when Prepare
    /// follows itself after a failed load.
    /// </summary>
    private void statePrepare()
    {
        switch (m_stateCtrl.getStateStep())
        {
            case 0:
                m_uiController?.prepareMovie(m_infos[m_nowIndex]._movieIndex);
                m_uiController?.setCallback(onMovieEnd);
                m_stateCtrl.nextStep();
                break;
            case 1:
                if (m_uiController is not { } controller || controller.isPrepareFailed())
                {
                    // A movie that cannot be loaded counts as played, or the home would wait on it for ever.
                    FwDebugLog.PrintWarning(FwDebugLog.eTag.Resource, $"Home movie {m_infos[m_nowIndex]._movieIndex} did not load, so it is passed over.");
                    onMovieEnd();
                    return;
                }

                if (!controller.isPrepareMovie())
                    return;
                controller.playMovie();
                m_stateCtrl.changeState(eState.Play);
                break;
        }
    }

    private void onMovieEnd()
    {
        var settings = PlayerConfigDataManager.Instance;
        // A missing list counts as empty. The entry is read before m_nowIndex moves on, and it
        // stores _index, not the _movieIndex that names the file.
        settings.ConfigData._homeMovieList = [.. settings.ConfigData._homeMovieList ?? [], m_infos[m_nowIndex]._index];
        settings.saveConfig();
        m_nowIndex++;
        // With two movies, the first end gives 1 and goes back to Prepare; the second gives 2 and
        // goes to End.
        m_stateCtrl.changeState(m_nowIndex < m_infos.Length ? eState.Prepare : eState.End);
    }

    private void stateEnd()
    {
        // Updates may go on after the change is asked for; the step moved on below keeps it from
        // being asked for twice.
        if (m_stateCtrl.getStateStep() != 0)
            return;

        changeScreen(new HomeScreenOpenData(HomeScreenOpenData.eOpenDialog.Notice, isUseNetworkHomeTopRequest: true, isUseFreshBadge: true));
        SoundAcc.playSoundRequest("BGM_MENU_HOME", null);
        m_stateCtrl.nextStep();
    }
}

public sealed class MovieScreenUIController : ScreenUIControllerBase
{
    private const float MovieAspect = 11f / 6f;

    private readonly string m_filenameMovie = "DLC/Movie/Home/movie_home_{0:0000}.movie";
    private uint m_index;
    private bool _isPrepareStarted;

    [Stored]
    public FwMovieUIBase? _movie { get; set; }

    [Stored]
    public CanvasGroup? _canvasGroup { get; set; }

    public void adjustScreen()
    {
        if (_movie.OrNull()?.SceneObject.Transform is not RectTransform movieRect || movieRect.Parent is not RectTransform parent)
            return;

        float width = parent.Rect.Width, height = parent.Rect.Height;
        // Fits the movie inside its parent without distortion: a 2400 by 1080 parent is wider than
        // 11:6 and gives 1980 by 1080, while 1920 by 1080 is narrower and gives 1920 by about
        // 1047.
        movieRect.SizeDelta = width / height >= MovieAspect ? new Vector2(height * MovieAspect, height) : new Vector2(width, width / MovieAspect);
    }

    public void prepareMovie(uint number)
    {
        m_index = number;
        _isPrepareStarted = true;
        // The number is padded to four digits, so 7 asks for movie_home_0007.movie.
        _movie.OrNull()?.prepareMovie(string.Format(CultureInfo.InvariantCulture, m_filenameMovie, number), isLoopPlaying: false, hierarchyIndex: -1);
    }

    public void setCallback(Action callback)
    {
        // No callback is set without a movie, but isPrepareFailed is then true, so the screen
        // still moves on.
        if (_movie.OrNull() is not { } movie)
            return;

        uint id = movie.getMovieUniqueId();
        movie.setMovieEventCallback(id, (movieEvent, view, eventId) =>
        {
            // Only the end of the stream under the id read above counts; other events and ids are
            // ignored.
            if (movieEvent != FwMovieBase.MovieEvent.EndOfStream || eventId != id)
                return;

            // The screen's state moves on first, then the ended movie is closed and the group
            // hidden; playMovie makes it visible again for the next one.
            callback();
            view.endMovie(callbackEventEnd: false);
            if (_canvasGroup.OrNull() is { } group)
                group.Alpha = 0;
        });
    }

    public bool isPrepareMovie() => _movie.OrNull()?.isPreparedMovie() ?? false;

    /// <summary>The movie was asked for but is neither loading nor ready: its file is missing or broken.</summary>
    public bool isPrepareFailed() => _movie.OrNull() is not { } movie
        || (_isPrepareStarted && !movie.isPreparedMovie() && !movie.isMovieLoading() && !movie.isMoviePreparing());

    public void playMovie()
    {
        if (_canvasGroup.OrNull() is { } group)
            group.Alpha = 1;
        _movie.OrNull()?.playMovie(1f);
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        _movie.OrNull()?.initialize(isLowResolution: false, isvalidSkip: true, isshowskipdialog: false);
        // Kept transparent until playMovie, so the picture does not show while a movie is still
        // loading.
        if (_canvasGroup.OrNull() is { } group)
            group.Alpha = 0;
    }
}
