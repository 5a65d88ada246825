namespace Lorvane.Game.DevTools;

/// <summary>Where a developer page leads once decided: a next page, or a next director by type or by parameters.</summary>
public sealed class FwDeveloperPageResult
{
    private FwDeveloperPage? _nextPage;
    private int _nextSceneDirector = -1;
    private FwSceneDirectorInitParam? _nextSceneDirectorInitParam;

    /// <summary>Whether the download check of the standby scene runs before the next director.</summary>
    public bool isNeedDownload { get; set; }

    public bool isHomeSync { get; set; }

    /// <summary>Whether the next director shows the game's data, which a fresh data folder has yet to fetch.</summary>
    public bool isNeedGameData { get; set; }

    public void setNextPage(FwDeveloperPage page) => _nextPage = page;

    public void setNextSceneDirector(FwSceneDirectorInitParam initParam) => _nextSceneDirectorInitParam = initParam;

    public void setNextSceneDirector(int type, FwSceneDirectorInitParam? initParam)
    {
        _nextSceneDirector = type;
        _nextSceneDirectorInitParam = initParam;
    }

    public FwDeveloperPage? getNextPage() => _nextPage;

    public int getNextSceneDirector() => _nextSceneDirector;

    public FwSceneDirectorInitParam? getNextSceneDirectorInitParam() => _nextSceneDirectorInitParam;

    /// <summary>Whether the result leads to a director at all.</summary>
    public bool isNamingDirector() => _nextSceneDirectorInitParam != null || _nextSceneDirector >= 0;
}
