namespace Lorvane.Game.Screens;

public sealed class LoadingComicScreenOpenData(LoadingComicScreenOpenData.eMode mode, bool isProcFade) : GameScreenOpenDataBase
{
    public enum eMode
    {
        BuiltInDataOnly,
        AllData,
    }

    public eMode mode { get; } = mode;

    public bool isProcFade { get; } = isProcFade;

    public ILoadingComicScreen? screen { get; private set; }

    public override GameScreenBase createScreen()
    {
        var created = new LoadingComicScreen(this);
        screen = created;
        return created;
    }

    /// <summary>Opens the comic on the hub's system layer.</summary>
    public static void show(FwUISSManager hub, eMode mode, bool isProcFade)
    {
        var openData = new LoadingComicScreenOpenData(mode, isProcFade);
        hub.showLoadingComicRequest(new PendingComic(openData), openData);
    }

    // The hub is told of the comic before the screen exists; this stands in for it until then.
    private sealed class PendingComic(LoadingComicScreenOpenData openData) : ILoadingComicScreen
    {
        public bool isStarted => openData.screen?.isStarted ?? false;

        public int screenUniqueId => openData.screen?.screenUniqueId ?? -1;

        public void closeScreen(bool isImmediate) => openData.screen?.closeScreen(isImmediate);
    }
}

/// <summary>The hub's two ways to open the comic: over all the data, or over what the game ships with (the tutorial battle).</summary>
public static class LoadingComicRequests
{
    public static void showLoadingComicRequest(this FwUISSManager hub, bool isProcFade) =>
        LoadingComicScreenOpenData.show(hub, LoadingComicScreenOpenData.eMode.AllData, isProcFade);

    public static void showLoadingComicRequest_BuiltInDataOnly(this FwUISSManager hub, bool isProcFade) =>
        LoadingComicScreenOpenData.show(hub, LoadingComicScreenOpenData.eMode.BuiltInDataOnly, isProcFade);
}

/// <summary>The cover of a scene change: a comic page over the loading mark, on the system layer.</summary>
public sealed class LoadingComicScreen(LoadingComicScreenOpenData openData) : GameScreenBase<LoadingComicScreenOpenData>(openData), ILoadingComicScreen
{
    private bool _isShowHud;

    int ILoadingComicScreen.screenUniqueId => screenUniqueId;

    public override void load(uint loadStep)
    {
        switch (getScreenOpenData().mode)
        {
            case LoadingComicScreenOpenData.eMode.BuiltInDataOnly:
                reserveHud<LoadingHudBuiltInDataScreen>();
                break;
            case LoadingComicScreenOpenData.eMode.AllData:
                reserveAnyPage();
                break;
            default:
                FwDebugLog.PrintWarning($"Invalid mode! {getScreenOpenData().mode}");
                break;
        }
    }

    /// <summary>Each built-in page and each page of the master data is as likely as any other.</summary>
    private void reserveAnyPage()
    {
        if (ViewRandom.random(BuiltInLoadComics.DATA_NUM + LoadingHudAllDataScreen.recordCount()) < BuiltInLoadComics.DATA_NUM)
            reserveHud<LoadingHudBuiltInDataScreen>();
        else
            reserveHud<LoadingHudAllDataScreen>();
    }

    public override void loadEnd(uint loadStep)
    {
        if (getScreenOpenData().isProcFade)
            FwUISSManager.findHub()?.systemUI?.StartFadeOut(eScreenFadeType.BlackFade, isImmediate: true);
    }

    public override void start()
    {
        if (!_isShowHud)
        {
            showHud<BaseLoadingHudScreen>(isAnimation: false);
            _isShowHud = true;
        }

        if (getScreenOpenData().isProcFade)
        {
            FwUIManager.Instance?.startFadeOut(isImmediate: true);
            FwUISSManager.findHub()?.systemUI?.StartFadeIn(isImmediate: false);
        }
    }

    void ILoadingComicScreen.closeScreen(bool isImmediate)
    {
        if (isImmediate)
            hideShownHud();
        closeScreen(isLeaveBackLog: false);
    }

    public override void release() => hideShownHud();

    private void hideShownHud()
    {
        if (!_isShowHud)
            return;

        hideHud<BaseLoadingHudScreen>(isAnimation: false);
        _isShowHud = false;
    }
}
