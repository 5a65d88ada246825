using Lorvane.Game.MessageLabels;
using Lorvane.Game.UI;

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

    public ILoadingComic? screen { get; private set; }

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
    private sealed class PendingComic(LoadingComicScreenOpenData openData) : ILoadingComic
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
public sealed class LoadingComicScreen(LoadingComicScreenOpenData openData) : GameScreenBase<LoadingComicScreenOpenData>(openData), ILoadingComic
{
    private bool _isShowHud;

    int ILoadingComic.screenUniqueId => screenUniqueId;

    public override void load(uint loadStep)
    {
        switch (getScreenOpenData().mode)
        {
            case LoadingComicScreenOpenData.eMode.BuiltInDataOnly:
            case LoadingComicScreenOpenData.eMode.AllData:
                reserveHud<LoadingHudBuiltInDataScreen>();
                break;
            default:
                FwDebugLog.PrintWarning($"Invalid mode! {getScreenOpenData().mode}");
                break;
        }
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
            showHud<LoadingHudBuiltInDataScreen>(isAnimation: false);
            _isShowHud = true;
        }

        if (getScreenOpenData().isProcFade)
        {
            FwUIManager.Instance?.startFadeOut(isImmediate: true);
            FwUISSManager.findHub()?.systemUI?.StartFadeIn(isImmediate: false);
        }
    }

    void ILoadingComic.closeScreen(bool isImmediate)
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

        hideHud<LoadingHudBuiltInDataScreen>(isAnimation: false);
        _isShowHud = false;
    }
}

/// <summary>A built-in comic page over the loading mark.</summary>
public sealed class LoadingHudBuiltInDataScreen : GameHudScreenBase
{
    private LoadingHudUIController? _uiController;
    private uint _id;

    public LoadingHudBuiltInDataScreen() => addPrefabAddress("UISS/Common/LoadingScreen/Prefabs/Pf_LoadingScreen_Lay");

    public override void initialize()
    {
        _uiController = getUIController<LoadingHudUIController>();
        _uiController?.playAnim();
        _uiController?.loadingIconUISet?.playAnim();
        _id = (uint)SharedRandom.random(BuiltInLoadComics.DATA_NUM);
        FwUISSManager.CacheManager.addLoadComicTexture(BuiltInLoadComics.pageId(_id), _uiController?.loadingComicBoardUISet?.comicImage?.SceneObject);
    }

    public override void load(uint loadStep) => FwUISSManager.MessageManager?.requestLoadBook(Book.eBookKeys.standby, isResident: false);

    public override bool loadWait(uint loadStep) => base.loadWait(loadStep) || FwUISSManager.MessageManager?.isLoading() == true;

    public override void loadEnd(uint loadStep) =>
        _uiController?.loadingComicBoardUISet?.setTitleText(FwUISSManager.MessageManager?.getMessage(BuiltInLoadComics.titleId(_id)) ?? "");

    public override void show() => setShown(true);

    public override void hide() => setShown(false);

    public override void release() => FwUISSManager.MessageManager?.releaseBook(Book.eBookKeys.standby, isForce: false);

    private void setShown(bool isShown)
    {
        _uiController?.SceneObject.SetActive(isShown);
        FwUISSManager.findHub()?.systemUI?.setForceIndicatorVisible(!isShown);
    }
}
