namespace Lorvane.Game.Screens.Gacha;

// The page's background movies: its gacha's looks in a shuffled order, one after another for as long as the top is shown.
public sealed partial class GachaScreenUIController
{
    public const string MOVIE_FILE_NAME = "DLC/Movie/Gacha/movie_gacha_{0:D4}.movie";

    // The picture stays 16:9 at the area's height, centred on the reference width.
    private const float ReferenceWidth = 1920f;

    private readonly FwIndex movieSelectIndex = new(isLoopEnable: true);
    private List<uint> movieIds = [];
    [Stored] public RectTransform? movieRectTransform { get; set; }

    /// <summary>The view in the movie's area; the layout carries it, as every screen's movie view is carried here.</summary>
    [Stored] public FwMovieUIBase? movieUI { get; set; }

    public IReadOnlyList<uint> pageMovieIds => movieIds;

    public FwMovieUIBase? backgroundMovie => movieUI.OrNull();

    /// <summary>The file of the movie that plays now, or null when the page has none.</summary>
    public string? playingMovieFile => movieIds.Count == 0 ? null : movieFileName(movieIds[movieSelectIndex.getIndex()]);

    public static string movieFileName(uint movieId) => string.Format(System.Globalization.CultureInfo.InvariantCulture, MOVIE_FILE_NAME, movieId);

    private void loadMovie()
    {
        if (movieRectTransform.OrNull() is not { } area)
            return;

        movieUI.OrNull()?.initialize(isLowResolution: false, isvalidSkip: false, isshowskipdialog: false);
        var height = area.SizeDelta.Y;
        var width = height / 9f * 16f;
        area.SizeDelta = new Vector2(width, height);
        area.AnchoredPosition = new Vector2((ReferenceWidth - width) * 0.5f, area.AnchoredPosition.Y);
        if (movieUI != null)
            movieUI.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The play order for the page shown now: its gacha's movies, shuffled afresh.</summary>
    public void setupMovie()
    {
        var random = new Framework.FwRandom();
        var ids = currentPage?.currentGachaInfo?.bgResIdList ?? [];
        movieIds = [.. ids.Select(id => (id, key: random.next())).OrderBy(entry => entry.key).Select(entry => entry.id)];
        movieSelectIndex.setIndexCount(movieIds.Count);
        movieSelectIndex.jumpTo(0);
    }

    // A page without movies plays none, and the still picture behind shows.
    private void playPageMovie()
    {
        if (movieUI.OrNull() is not { } view)
            return;

        if (view.isMoviePlaying())
            view.endMovie(callbackEventEnd: false);
        if (movieIds.Count == 0)
            return;

        view.playMovie(movieFileName(movieIds[movieSelectIndex.getIndex()]), isLoopPlaying: false, alpha: 1f);
        view.setMovieEventCallback(view.getMovieUniqueId(), callbackMovieEvent);
    }

    private void callbackMovieEvent(FwMovieBase.MovieEvent movieEvent, FwMovieUIBase view, uint callbackId)
    {
        if (movieEvent != FwMovieBase.MovieEvent.EndOfStream || callbackId != view.getMovieUniqueId())
            return;

        // The next movie starts only at the top: an end that comes as the player leaves for more orbs, or on the way back from a
        // showing, must not take the screen back to the top. The way back to the top starts the chain again.
        movieSelectIndex.next();
        if (!isExchange && stateCtrl.checkCurrentState(State.Top))
            stateCtrl.changeState(State.MovieSetup);
    }

    private void pauseMovie() => movieUI.OrNull()?.pauseMovie();

    private void resumeMovie() => movieUI.OrNull()?.resumeMovie();
}
