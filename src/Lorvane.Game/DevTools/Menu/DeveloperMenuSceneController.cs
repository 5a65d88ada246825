namespace Lorvane.Game.DevTools;

/// <summary>The developer menu's scene: shows the current page, and hands the decided row's director to the menu's director once.</summary>
public sealed class DeveloperMenuSceneController : FwSceneControllerBase
{
    private const string TitleFormat = "[{0}]";

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.UpdateDevMenu);
    private FwDeveloperPage? _developerPage;
    private FwSceneDirectorInitParam? _downloadCehckAfterDirectorInitParam;
    private FwDeveloperPageResult? _afterFirstFlightFetch;
    private FirstFlightFetch? _firstFlightFetch;

    public enum State
    {
        UpdateDevMenu = 0,
        End = 1,
        CheckDownloand = 2,
        FetchFirstFlight = 3,
    }

    [Stored] public Text? _menuTitleText { get; set; }

    [Stored] public Text? _menuContentText { get; set; }

    [Stored] public List<SceneObject?> _menuContentButtons { get; set; } = [];

    [Stored] public Button? _menuSysButton { get; set; }

    [Stored] public Text? _appInfotext { get; set; }

    /// <summary>Says when a decided row leads nowhere yet.</summary>
    [Stored] public Text? _noticeText { get; set; }

    public FwDeveloperPage? DeveloperPage => _developerPage;

    public State currentState => _stateCtrl.getCurrentState();

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.UpdateDevMenu, stateUpdateDevMenu);
        _stateCtrl.registerIdle(State.End);
        _stateCtrl.registerState(State.CheckDownloand, stateCheckDownload);
        _stateCtrl.registerState(State.FetchFirstFlight, stateFetchFirstFlight);
        showTexts(false);
    }

    // The scenes behind the menu play with the developer's player, so the menu waits for its sign-in.
    protected override bool processPreparation() => base.processPreparation() && DeveloperSignIn.signIn();

    protected override void processInitialize()
    {
        base.processInitialize();
        if (_appInfotext.OrNull() is { } info)
            info.Text = createAppInfoText();
        _menuSysButton.OrNull()?.OnClick.AddListener(() => { });
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    protected override void processOnDestroy()
    {
        _menuSysButton.OrNull()?.OnClick.RemoveAllListeners();
        base.processOnDestroy();
    }

    private static string createAppInfoText() => string.Empty;

    private void showTexts(bool isShow)
    {
        if (FwDebugMenuManager.Instance is { } panel)
        {
            panel.setVisible(isShow);
            return;
        }

        _menuTitleText.OrNull()?.SceneObject.SetActive(isShow);
        _menuContentText.OrNull()?.SceneObject.SetActive(isShow);
    }

    private void stateUpdateDevMenu()
    {
        if (_stateCtrl.getStateStep() == 0)
        {
            showTexts(true);
            var top = new DeveloperTopPage();
            top.setupMenuButton(_menuContentButtons);
            top.setupRowClicks(_menuContentText.OrNull()?.GetComponent<DeveloperMenuRowClicks>());
            _developerPage = top;
            _stateCtrl.nextStep();
        }

        updatePage();
        if (_developerPage?.getResult() is { } result)
            followResult(result);
    }

    private void updatePage()
    {
        if (_developerPage is not { } page)
            return;

        page.update();
        if (_menuTitleText.OrNull() is { } title)
            title.Text = string.Format(TitleFormat, page.getMenuTitleString());
        if (_menuContentText.OrNull() is { } content)
            content.Text = page.getMenuContentsString();
        if (_noticeText.OrNull() is { } notice)
            notice.Text = (page as DeveloperTopPage)?.notice ?? string.Empty;
    }

    private void followResult(FwDeveloperPageResult result)
    {
        if (result.isNamingDirector())
        {
            // The download check asks the server for the player's version of the content, which only a signed-in player has;
            // without an account the scenes run on the content that ships with the game.
            if (result.isNeedDownload && DeveloperSignIn.isSignedIn && result.getNextSceneDirectorInitParam() is { } afterDownload)
            {
                _downloadCehckAfterDirectorInitParam = afterDownload;
                _stateCtrl.changeState(State.CheckDownloand);
                return;
            }

            // The first flight's lesson and the viewers run on data that a player's title fetches first; a fresh developer's run
            // fetches it here.
            if ((result.isNeedGameData || result.getNextSceneDirectorInitParam() is Foundation.AppInGameTutorialSceneDirectorInitParam) && FirstFlightFetch.isNeeded())
            {
                _afterFirstFlightFetch = result;
                _firstFlightFetch = new FirstFlightFetch();
                _firstFlightFetch.start();
                _stateCtrl.changeState(State.FetchFirstFlight);
                return;
            }

            FwMessage.sendMessage(new FwDeveloperMenuResultMessage(result.getNextSceneDirector(), result.getNextSceneDirectorInitParam()));
            _stateCtrl.changeState(State.End);
        }
        else if (result.getNextPage() is { } next)
        {
            _developerPage = next;
            updatePage();
        }
        else
        {
            // A row that leads nowhere gives the menu back, or it would stay decided for the rest of the visit.
            _developerPage?.setResult(null);
            _developerPage?.reset();
        }
    }

    private void stateFetchFirstFlight()
    {
        if (_firstFlightFetch is not { } fetch || _afterFirstFlightFetch is not { } result)
            return;

        fetch.update();
        if (_noticeText.OrNull() is { } notice)
            notice.Text = fetch.progressText;
        if (!fetch.isDone)
            return;

        FwMessage.sendMessage(new FwDeveloperMenuResultMessage(result.getNextSceneDirector(), result.getNextSceneDirectorInitParam()));
        _stateCtrl.changeState(State.End);
    }

    private void stateCheckDownload()
    {
        var standby = new AppUISS_StandbySceneDirectorInitParam(_downloadCehckAfterDirectorInitParam);
        FwMessage.sendMessage(new FwDeveloperMenuResultMessage(standby));
        _stateCtrl.changeState(State.End);
    }
}
