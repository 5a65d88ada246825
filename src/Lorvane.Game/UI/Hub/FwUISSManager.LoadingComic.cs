namespace Lorvane.Game.UI;

/// <summary>The loading comic, a screen shown while the data of a scene loads.</summary>
public interface ILoadingComicScreen
{
    bool isStarted { get; }

    int screenUniqueId { get; }

    /// <summary>Closes the comic without a back-log entry; an immediate close hides its loading HUD first.</summary>
    void closeScreen(bool isImmediate);
}

// The loading comic.
public sealed partial class FwUISSManager
{
    private ILoadingComicScreen? _loadingComicScreenOpenData;

    /// <summary>Opens the comic through its open data, which the hub keeps while it is shown.</summary>
    public void showLoadingComicRequest(ILoadingComicScreen comic, GameScreenOpenDataBase openData)
    {
        _loadingComicScreenOpenData = comic;
        m_gameScreenManager?.openScreen(null, openData, LayerManager.eLayerType.System);
    }

    public bool isShowLoadingComic() =>
        _loadingComicScreenOpenData is { isStarted: true } && !(m_systemUIManager.OrNull()?.IsPlayingFadeInOut() ?? false);

    public void hideLoadingComic(bool isProcFade)
    {
        if (_loadingComicScreenOpenData is not { } comic)
            return;

        if (isProcFade)
            m_systemUIManager.OrNull()?.StartFadeOut(eScreenFadeType.BlackFade, isImmediate: false);
        comic.closeScreen(isImmediate: false);
        _loadingComicScreenOpenData = null;
    }

    public void hideLoadingComicImmediate()
    {
        _loadingComicScreenOpenData?.closeScreen(isImmediate: true);
        _loadingComicScreenOpenData = null;
    }

    public int getLodingComicScreenUID() => _loadingComicScreenOpenData?.screenUniqueId ?? -1;
}
