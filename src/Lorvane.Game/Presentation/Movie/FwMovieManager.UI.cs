/*
 * Makes movie UI objects from the loaded template, either under a given transform or on one of the
 * UI manager's canvases. Both ways end in addMovieUI, which sets the options and lists the object.
 * The list lets the manager's queries, and with them the rule of one preparation at a time, cover
 * the players inside these objects too.
 */
namespace Lorvane.Game.Presentation;

// The movie UI objects that the manager makes for screens.
public partial class FwMovieManager
{
    private readonly List<FwMovieUIBase> _movieUIList = [];

    /// <summary>Under a parent of the screen's own, last among its siblings; it may not be skipped.</summary>
    public FwMovieUIBase? createMovieUI(Transform? pos, bool isLowResolution)
    {
        var template = getAssetRequest(ResType.MediaMovieUI)?.getAsset<SceneObject>();
        // Without a UI manager nothing is made, and addMovieUI turns the null into a null result
        // for the caller.
        var movieUI = FwUIManager.checkInstance() ? FwUIManager.Instance.instantiate<FwMovieUIBase>(template, pos, -1) : null;
        return addMovieUI(movieUI, isLowResolution, validSkip: false);
    }

    public FwMovieUIBase? createMovieUI(FwUIManager.CanvasType canvasType, bool isLowResolution, bool validSkip)
    {
        var template = getAssetRequest(ResType.MediaMovieUI)?.getAsset<SceneObject>();
        var movieUI = FwUIManager.checkInstance() ? FwUIManager.Instance.instantiate<FwMovieUIBase>(template, canvasType, -1) : null;
        return addMovieUI(movieUI, isLowResolution, validSkip);
    }

    private FwMovieUIBase? addMovieUI(FwMovieUIBase? movieUI, bool isLowResolution, bool validSkip)
    {
        if (movieUI == null)
            return null;

        // The question is always switched on, but it matters only where validSkip is true, since a
        // skip request is refused before the question is considered.
        movieUI.initialize(isLowResolution, validSkip, isshowskipdialog: true);
        _movieUIList.Add(movieUI);
        return movieUI;
    }

    /// <summary>
    /// Forgets the objects without destroying them.
    /// </summary>
    private void clearMovieUIList() => _movieUIList.Clear();

    /// <summary>
    /// Destroyed objects stay listed until the list is cleared, so each is checked for being alive
    /// before its player is asked for.
    /// </summary>
    private bool anyMovieUIPlayer(Func<FwMovieBase, bool> test) =>
        _movieUIList.Exists(movieUI => movieUI.IsAlive() && movieUI.getMovie() is { } player && test(player));
}
