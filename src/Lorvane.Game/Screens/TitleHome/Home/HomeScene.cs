using Lorvane.Game.Network.Home;
using eOpenScreen = Lorvane.Game.Foundation.AppUISS_HomeSceneDirectorInitParam.eOpenScreen;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>
/// The home hub. It shows the loading comic, brings the caches up to date with the server, lets the home manager prepare its badges,
/// then opens the first screen: the login bonus, or the home screen; after a battle, the screen that the battle asked for.
/// </summary>
public sealed class HomeScene : PrefabRootSceneBase
{
    public readonly string[] bgmLabel_List = ["BGM_MENU_QUEST", "BGM_MENU_FORMATION", "BGM_MENU_HOME"];

    private readonly OpenData _openData;
    private HomeManager? _homeManager;
    private SyncHomeStandbyRequest? _netHomeSyncReq;
    private SyncHomeTopInfoRequest? _netSyncHomeTopInfo;
    private bool _isReady;

    public HomeScene()
        : this(new OpenData(eOpenScreen.HomeTop, null, null))
    {
    }

    public HomeScene(OpenData openData) => _openData = openData;

    public enum eBgmLabel
    {
        Quest,
        Formation,
        Home,
        Max = Home,
        Count,
    }

    public HomeManager? HomeManager => _homeManager;

    public override string sceneAddress => "BuildScn_UISS_Home";

    public override bool isInitialized() => _isReady && base.isInitialized();

    public override int initialize()
    {
        FwUISSManager.findHub()?.showLoadingComicRequest(isProcFade: true);
        _homeManager = new HomeManager();
        changeFrameFunc(netwrokStandbyFrame);
        return base.initialize();
    }

    public override void terminate()
    {
        base.terminate();
        _homeManager?.cleanup();
    }

    // A request that fails stops here for good: its own error dialog decides what follows.
    public void netwrokStandbyFrame()
    {
        switch (_step)
        {
            case 0:
                if (FwUISSManager.findHub()?.isShowLoadingComic() == true)
                    _step = 1;
                break;
            case 1:
                _netHomeSyncReq = new SyncHomeStandbyRequest();
                _netHomeSyncReq.request();
                _step = 2;
                break;
            case 2:
                if (_netHomeSyncReq is { IsFinished: true } standby)
                {
                    _netHomeSyncReq = null;
                    _step = standby.IsSuccess ? 10 : 99;
                }

                break;
            case 10:
                _netSyncHomeTopInfo = new SyncHomeTopInfoRequest();
                _netSyncHomeTopInfo.request();
                _step = 11;
                break;
            case 11:
                if (FwAsyncTaskUtility.takeFinished(ref _netSyncHomeTopInfo) is not { } top)
                    break;

                if (top.IsSuccess)
                    changeFrameFunc(managerReadyWaitFrame);
                else
                    _step = 99;
                break;
        }
    }

    public void managerReadyWaitFrame()
    {
        switch (_step)
        {
            case 0:
                _homeManager?.preLoad();
                _step = 1;
                break;
            case 1:
                if (_homeManager?.loadWait() != true)
                    _step = 2;
                break;
            case 2:
                _homeManager?.resetStopWatch(HomeManager.eStopWatch.SupportListReload);
                openFirstScreen();
                _isReady = true;
                changeFrameFunc(updateFrame);
                break;
        }
    }

    public void updateFrame() => _homeManager?.update();

    private void openFirstScreen()
    {
        var (openData, bgm) = firstScreen();
        if (bgm != null)
            SoundAcc.playSoundRequest(bgm, null);
        FwUISSManager.ScreenManager?.openScreen(null, openData, LayerManager.eLayerType.UI);
        (_openData.param2 as RetreatNotice)?.open();
    }

    /// <summary>The screen that the home opens with, and its music (none for the home movies).</summary>
    private (GameScreenOpenDataBase? openData, string? bgm) firstScreen()
    {
        string home = bgmLabel_List[(int)eBgmLabel.Home];
        if (HomeReturnScreen.of(_openData) is { } back)
            return back;

        // The login's bonuses come first, then the home movies that are due; each hands over to the home itself.
        if (Network.NetworkClient.Instance.loginBonusList is { Length: > 0 })
            return (new LoginBonusScreenOpenData(), home);
        if (MovieUtility.checkHomeMovie(PlayerConfigDataManager.Instance.ConfigData._homeMovieList) is { Length: > 0 } movies)
            return (new MovieScreenOpenData(movies), null);

        return (new HomeScreenOpenData(isUseNetworkHomeTopRequest: false, isUseFreshBadge: false), home);
    }

    public sealed class OpenData(eOpenScreen screenType, object? param1, object? param2)
    {
        public OpenData(AppUISS_HomeSceneDirectorInitParam initParam)
            : this(initParam.openScreen, initParam.param1, initParam.param2)
        {
        }

        public eOpenScreen screenType { get; } = screenType;

        public object? param1 { get; } = param1;

        public object? param2 { get; } = param2;
    }
}
