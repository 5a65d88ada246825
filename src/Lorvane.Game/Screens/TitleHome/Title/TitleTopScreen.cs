/*
 * Holds the title screen's data, its loading and its input, while the state handlers decide what
 * happens when. Loading goes in two stages: first the seasonal parameters, if a downloaded pack is
 * present, then the background and voice that depend on them. initialize() registers the states,
 * start() sets the first one and asks for music, and update() runs the current state and then the
 * music. Button presses and the menu's download message do little themselves: they store what a
 * state will need and change to it.
 */
namespace Lorvane.Game.Screens.TitleHome;

/// <summary>
/// What the opener hands over: the time used to choose a seasonal look, and whether the server has
/// already failed to answer.
/// </summary>
public sealed class TitleTopScreenOpenData(TimeValueObject useNowTime, bool isServerSilent = false) : GameScreenOpenDataBase
{
    public TimeValueObject useNowTime { get; } = useNowTime;

    /// <summary>The version check had no answer from the server: the title says so and does not log in.</summary>
    public bool isServerSilent { get; } = isServerSilent;

    public override GameScreenBase createScreen() => new TitleTopScreen(this);
}

/// <summary>
/// The title proper. It logs the player in and waits for the click: a returning pilot goes on to the download step and home; a new
/// one hears about the first download, may skip a training flown before, and starts the tutorial. It also runs the menu's full
/// download, and shows the closing notice when the service has closed.
/// </summary>
public sealed partial class TitleTopScreen : GameScreenBase<TitleTopScreenOpenData>, IFwMessage2Listener<TitleEventMessage.StartFullDownload>
{
    public const uint DEFAULT_BG_ID = 1;
    public const string TitlePackArchiveFileName = "81cc4abc";
    private const string TitleParamListPath = "TitleDB/Sto_TitleParamList";
    /// <summary>
    /// A float, so that dividing the byte count keeps its fraction for the dialog's size.
    /// </summary>
    private const float BytesPerMebibyte = 1024 * 1024;
    private const uint NoHandle = SoundAcc.INVALID_HANDLE;

    /// <summary>The built-in title calls, one picked at random when no seasonal look is downloaded.</summary>
    public static readonly (SoundData.CueSheet sheet, string cue)[] TITLE_CALL_SHEETS =
    [
        (SoundData.CueSheet.VO_Navi0000_IN, "VO_NAVI_0000_001"),
        (SoundData.CueSheet.VO_Navi0001_IN, "VO_NAVI_0001_001"),
        (SoundData.CueSheet.VO_Navi0002_IN, "VO_NAVI_0002_001"),
        (SoundData.CueSheet.VO_Navi0003_IN, "VO_NAVI_0003_001"),
        (SoundData.CueSheet.VO_Navi0004_IN, "VO_NAVI_0004_001"),
    ];

    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.Start);
    private TitleTopScreenUIController? _uiController;
    private TimeValueObject _nowTime;
    private IFwAssetRequest? _titleParamLoadReq;
    /// <summary>
    /// Null means the built-in look; the background, music and voice each choose their source by
    /// it.
    /// </summary>
    private TitleParamList.TitleParam? _titleParam;
    private bool _isValidDLVoice;
    /// <summary>
    /// Index into the seasonal labels or into TITLE_CALL_SHEETS, whichever loadBackgroundAndVoice
    /// drew it for; it must not be used with the other list.
    /// </summary>
    private int _voiceIndex;
    private uint _bgmHandle = NoHandle;
    private uint _voiceHandle = NoHandle;
    /// <summary>
    /// A standing request, raised by start() and after a full download, and lowered by
    /// updateTitleBGM once the music has been asked for.
    /// </summary>
    private bool _isRequestTitleBGMPlay;
    private bool _isPlayingTitleCall;
    /// <summary>
    /// Set from the login cache; together with a finished tutorial it decides which way a press on
    /// the prompt goes.
    /// </summary>
    private bool _isValidUserData;
    private bool _isNeedTutorialDataDL;
    private float _showNeetTutorialDLSizeMB;
    private bool m_showDownloadDialog;
    private bool m_showSkipDialog;
    private bool m_skipTutorial;
    private long m_downloadSize;
    /// <summary>
    /// Owned by this screen, which disposes it after the download, before a new request and in
    /// release().
    /// </summary>
    private FwArchiveDownloadContext? m_cdc;
    private FwSimpleAsyncTaskHandle? _taskHandle;
    private ServiceCloseDialog.DispData _closeDialogDispData = new(0, 0);

    public TitleTopScreen(TitleTopScreenOpenData openData)
        : base(openData, loadStepMax: 2)
    {
        _nowTime = openData.useNowTime;
        // Taken over before the first state runs, so that startLogin skips the login when the
        // version check already had no answer.
        _isServerSilent = openData.isServerSilent;
        addPrefabAddress("UISS/Title/TitleTop/Prefabs/Pf_TitleTop_Lay");
    }

    public enum eState
    {
        Start,
        InputWait,
        TapToStart,
        ConfirmDownload,
        TutorialSkipCheck,
        WaitTutorial,
        FullDownload,
        NameEntry,
        End,

        /// <summary>The server does not answer: the title says so in the prompt's place, with Retry and Quit.</summary>
        ServerSilent,
    }

    public eState currentState => _stateCtrl.getCurrentState();

    private static TutorialManager tutorial => TutorialManager.Instance;

    public static string getDownloadTitlePackArchiveFilePath() => Path.Combine(FwDownloadDef.InstallDir, TitlePackArchiveFileName);

    /// <summary>
    /// Registration comes before start(), which changes to the Start state. Attaching the listener
    /// is what lets the menu's StartFullDownload message reach receiveMessage.
    /// </summary>
    public override void initialize()
    {
        _uiController = getUIController<TitleTopScreenUIController>();
        if (_uiController != null)
        {
            _uiController.onButtonCallback += OnClick;
            _uiController.setVersion(FwSysDef.APP_VERSION);
        }

        registerStates();
        attachMessage2Listner();
    }

    /// <summary>
    /// The order matters: the second stage reads _titleParam, which loadWait fills at the end of
    /// stage 0.
    /// </summary>
    public override void load(uint loadStep)
    {
        if (loadStep == 0)
            loadTitleParam();
        else
            loadBackgroundAndVoice();
    }

    /// <summary>
    /// True keeps the loader waiting. When stage 0 made no request, the base class alone decides
    /// and the built-in look is used.
    /// </summary>
    public override bool loadWait(uint loadStep)
    {
        if (loadStep == 0 && _titleParamLoadReq != null)
        {
            if (!_titleParamLoadReq.isDone())
                return true;

            takeTitleParam();
        }

        return base.loadWait(loadStep);
    }

    public override void start()
    {
        TitleShownNote.note(TitleShownNote.TitlePage);
        showBG(isAnimation: true);
        _stateCtrl.changeState(eState.Start);
        _isRequestTitleBGMPlay = true;
        if (tutorial.isTutorialEnd())
            return;

        checkTutorialDownload();
        // Overrides what the check has just found, so that a closed service does not offer the
        // first download.
        if (AppDef.isServiceCloseMode())
        {
            _isNeedTutorialDataDL = false;
            m_showDownloadDialog = true;
        }
    }

    /// <summary>Whether the first flight still has data to fetch, and how much; asked again once the menu has fetched it all.</summary>
    private void checkTutorialDownload()
    {
        // The three archive groups are added up: 52,428,800 bytes in all sets the need flag and
        // gives 52,428,800 / 1,048,576 = 50 for the dialog, while 0 bytes leaves the flag down.
        long bytes = downloadSizeOf(FwDownloadDef.eArchiveCatetory.OpeningMovie, FwDownloadDef.eArchiveCatetory.Tutorial, FwDownloadDef.eArchiveCatetory.Default);
        _isNeedTutorialDataDL = bytes > 0;
        _showNeetTutorialDLSizeMB = bytes / BytesPerMebibyte;
        if (_isNeedTutorialDataDL)
            FwDebugLog.Print("Check Need Tutorial DL");
    }

    /// <summary>
    /// The music is tried on each update, whatever the state, because a seasonal track may still be
    /// loading when it is asked for.
    /// </summary>
    public override void update()
    {
        _stateCtrl.update();
        updateTitleBGM();
    }

    public override void end()
    {
        stopTitleBGM();
        FwAppManager.Instance?.gameConfig.resetLastPlayQuestInfo();
        FwAppManager.Instance?.gameConfig.resetLastReadQuestStoryInfo();
    }

    /// <summary>
    /// Ends a load or download that may still be under way when the screen goes; clearing the
    /// fields keeps a second call from releasing them again.
    /// </summary>
    public override void release()
    {
        _titleParamLoadReq?.destroyRequest();
        _titleParamLoadReq = null;
        m_cdc?.Dispose();
        m_cdc = null;
        parentScene?.killRequest();
    }

    public override void onBackButton()
    {
        // Back counts only while the prompt waits, so it can't open a quit dialog over a login, a
        // download or a transition.
        if (!_stateCtrl.checkCurrentState(eState.InputWait))
            return;

        if (Foundation.AppUISS_TitleSceneSceneDirector.tryLeaveForDeveloperMenu())
            return;

        openDialog(new GeneralDialog(
            GeneralDialog.eTemplateType.OkCancel,
            MessageLabels.system.common.APP_END_DIALOG_TITLE,
            MessageLabels.system.common.APP_END_DIALOG_TEXT,
            result =>
            {
                if (result == GeneralDialog.eResult.OK)
                    FwAppManager.Instance?.appQuit();
            }));
    }

    public void receiveMessage(TitleEventMessage.StartFullDownload message)
    {
        // Stored before the change of state, because startFullDownload passes it to the download
        // screen.
        m_downloadSize = message.Payload;
        _stateCtrl.changeState(eState.FullDownload);
    }

    /// <summary>
    /// Both guards come before the switch, so in close mode Retry and Quit are ignored along with
    /// the rest.
    /// </summary>
    public void OnClick(TitleTopScreenUIController.eButtonType type, long param0, long param1)
    {
        if (AppDef.isServiceCloseMode())
        {
            FwDebugLog.Print("サービス終了モードなのでボタン無視します");
            return;
        }

        if (!isInteractable)
            return;

        switch (type)
        {
            case TitleTopScreenUIController.eButtonType.Menu:
                playSE_Decie();
                openDialog(new TitleMenuDialog());
                break;
            case TitleTopScreenUIController.eButtonType.DataLink:
                playSE_Decie();
                // Adds the transfer component at most once; a second press finds it there and
                // leaves it alone.
                if (_uiController is { } controller && controller.SceneObject.GetComponent<DataLink>() == null)
                    controller.SceneObject.AddComponent<DataLink>();
                break;
            case TitleTopScreenUIController.eButtonType.Retry:
                retryServer();
                break;
            case TitleTopScreenUIController.eButtonType.Quit:
                playSE_Decie();
                FwAppManager.Instance?.appQuit();
                break;
            case TitleTopScreenUIController.eButtonType.TapToStart:
                playSE_Decie();
                // Given back by stateEnd, or by the skip question when the pilot turns it down.
                prohibitInputCounter++;
                // Both conditions are needed: a pilot with a cached login but an unfinished
                // tutorial still goes to ConfirmDownload.
                _stateCtrl.changeState(_isValidUserData && tutorial.isTutorialEnd() ? eState.TapToStart : eState.ConfirmDownload);
                break;
        }
    }

    private static long downloadSizeOf(params FwDownloadDef.eArchiveCatetory[] categories) =>
        categories.Sum(category => FwArchiveDownloadManager.Instance.getDownloadSize(category));

    /// <summary>
    /// Leaves the request null, and so the built-in look in place, when the service is closed, when
    /// no device id exists, or when the download is incomplete. The pack file without the saved
    /// catalog hash counts as incomplete.
    /// </summary>
    private void loadTitleParam()
    {
        _titleParamLoadReq = null;
        if (AppDef.isServiceCloseMode() || !NetworkClient.Instance.isUDIDExists)
            return;

        bool fileExist = File.Exists(getDownloadTitlePackArchiveFilePath());
        bool isValidDownload = fileExist && File.Exists(FwAASDef.getLocalSaveAASCatalogHashFilePath());
        FwDebugLog.Print($"dlPath fileExist={fileExist} dlPath={getDownloadTitlePackArchiveFilePath()} isValidDownload={isValidDownload}");
        if (isValidDownload)
            _titleParamLoadReq = FwResourceLoader.Instance?.startLoadResource(FwResourceLoadData.CreateResource(TitleParamListPath, isArrowError: false));
    }

    /// <summary>
    /// Called only by loadWait once the request is done, which is why it can't be null here. A
    /// failed load, an invalid time or no entry for that time leaves _titleParam null.
    /// </summary>
    private void takeTitleParam()
    {
        _isValidDLVoice = false;
        if (_titleParamLoadReq!.isSuccess() && _nowTime.isValid && _titleParamLoadReq.getAsset<TitleParamList>() is { } list)
        {
            _titleParam = list.getValidData(_nowTime);
            _isValidDLVoice = _titleParam != null;
        }
    }

    private void loadBackgroundAndVoice()
    {
        var bg = new TitleTopBgScreenOpenData(DEFAULT_BG_ID, tutorial.checkTitleBGAnim());
        if (_titleParam != null)
        {
            // Swaps only the background id; the tutorial flag is carried over from the default
            // data.
            bg = new TitleTopBgScreenOpenData(_titleParam._bgId, bg.isTutorial);
            _uiController?.setCopylightText(_titleParam._copylight);
            if (_titleParam._isHideTitleLogo)
                _uiController?.setVisibleTitleLogo(false);
        }

        loadBG(bg);
        if (_titleParam?._voLabel is { } voices)
        {
            _voiceIndex = ViewRandom.random(voices.Length);
            // Starts the load that updateTitleBGM and stateTapToStart later wait on through
            // isLoadDownloadDataFinish.
            FwAudioManager.Instance?.loadDownloadData(isArrowError: false);
        }
        else
        {
            _voiceIndex = ViewRandom.random(TITLE_CALL_SHEETS.Length);
            SoundAcc.loadCueSheet(TITLE_CALL_SHEETS[_voiceIndex].sheet);
        }
    }

    /// <summary>
    /// Returning early keeps the request standing, so a seasonal track whose data is still loading
    /// is tried again on the next update.
    /// </summary>
    private void updateTitleBGM()
    {
        if (!_isRequestTitleBGMPlay)
            return;

        if (_titleParam == null || string.IsNullOrEmpty(_titleParam._bgmLabel))
        {
            _bgmHandle = SoundAcc.play(SoundData.BGM_MENU_TITLE);
        }
        else
        {
            if (FwAudioManager.Instance?.isLoadDownloadDataFinish() == false)
                return;

            FwAudioManager.Instance?.downloadDataSetup();
            SoundAcc.playSoundRequest(_titleParam._bgmLabel, null);
        }

        _isRequestTitleBGMPlay = false;
    }

    /// <summary>
    /// May be called twice, by the tutorial's movie step and again by end(); the cleared handle
    /// makes the second call do nothing.
    /// </summary>
    private void stopTitleBGM()
    {
        if (_bgmHandle == NoHandle)
            return;

        SoundAcc.stop(_bgmHandle, ignoresReleaseTime: false);
        _bgmHandle = NoHandle;
    }
}
