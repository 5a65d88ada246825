namespace Lorvane.Game.Screens;

public sealed class DownloadScreenOpenData(
    long needDownloadBytes,
    FwArchiveDownloadContext? ctx,
    bool isTutorial,
    Func<FwArchiveDownloadContext>? createDownloadContext,
    DownloadScreen.DownloadScreenFinishCallback? finishCallback) : GameScreenOpenDataBase
{
    public long needDownloadBytes { get; } = needDownloadBytes;

    public FwArchiveDownloadContext? _ctx { get; } = ctx;

    public bool _isTutorial { get; } = isTutorial;

    public Func<FwArchiveDownloadContext>? _createDownloadContext { get; } = createDownloadContext;

    public DownloadScreen.DownloadScreenFinishCallback? _finishCallback { get; } = finishCallback;

    public override GameScreenBase createScreen() => new DownloadScreen(this);
}

/// <summary>
/// Fetches the missing archives with the loading comic and a progress gauge: it asks first unless a download is already running,
/// checks the free space, updates the asset manifest and downloads. Its caller hears how it ended when it is released.
/// </summary>
public sealed partial class DownloadScreen : FadeOutScreenBase<DownloadScreenOpenData>
{
    private const float BytesPerMebibyte = 1024f * 1024f;

    // The time left before the task has made its first guess at it, and once there is nothing left.
    private const int UnknownSeconds = -1;

    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.DownloadConfirm);
    private readonly long _needDownloadBytes;
    private readonly float _needDownloadMB;
    private readonly bool _isTutorial;
    private readonly Func<FwArchiveDownloadContext>? _createDownloadContext;
    private readonly DownloadScreenFinishCallback? _finishCallback;
    private readonly DownloadProgress _progress = new();
    private FwArchiveDownloadContext? _ctx;
    private FwSimpleAsyncTaskHandle? _taskHandle;
    private DownloadHudScreen? _cacheUIHud;
    private eFinishType _finishType = eFinishType.Cancel;
    private uint _bgmHandle = SoundAcc.INVALID_HANDLE;

    public DownloadScreen(DownloadScreenOpenData openData)
        : base(openData)
    {
        _needDownloadBytes = openData.needDownloadBytes;
        _needDownloadMB = _needDownloadBytes / BytesPerMebibyte;
        _ctx = openData._ctx;
        _isTutorial = openData._isTutorial;
        _createDownloadContext = openData._createDownloadContext;
        _finishCallback = openData._finishCallback;
    }

    public delegate void DownloadScreenFinishCallback(eFinishType finishType);

    public enum eState
    {
        DownloadConfirm,
        DownloadConfirm_Wait,
        CheckFreeStorage,
        CheckFreeStorage_Wait,
        DownloadStart,
        Download,
        End,
    }

    public enum eFinishType
    {
        Cancel,
        DownloadComplate,
    }

    public eState currentState => _stateCtrl.getCurrentState();

    public override void initialize()
    {
        _stateCtrl.registerState(eState.DownloadConfirm, stateDownloadConfirm);
        _stateCtrl.registerIdle(eState.DownloadConfirm_Wait);
        _stateCtrl.registerState(eState.CheckFreeStorage, stateCheckFreeStorage);
        _stateCtrl.registerIdle(eState.CheckFreeStorage_Wait);
        _stateCtrl.registerState(eState.DownloadStart, stateDownloadStart);
        _stateCtrl.registerState(eState.Download, stateDownload);
        _stateCtrl.registerState(eState.End, stateEnd);
    }

    public override void load(uint loadStep) => reserveHud<DownloadHudScreen>();

    public override void loadEnd(uint loadStep) => _cacheUIHud = getHud<DownloadHudScreen>();

    public override void start()
    {
        ScreenFade.startFadeIn(isImmediate: false);
        dlProgressInfo_setTime(UnknownSeconds);
        dlProgressInfo_setSize(_ctx?.CurrentSize ?? 0);
        showHud<DownloadHudScreen>(isAnimation: true);
        if (_isTutorial)
            _stateCtrl.changeState(eState.CheckFreeStorage);
        _bgmHandle = SoundAcc.play(SoundData.BGM_MENU_LOADING);
    }

    public override bool startWait() => ScreenFade.isPlayingFadeIn();

    public override void update() => _stateCtrl.update();

    public override void end()
    {
        base.end();
        if (_bgmHandle != SoundAcc.INVALID_HANDLE)
            SoundAcc.stop(_bgmHandle, ignoresReleaseTime: false);
        _bgmHandle = SoundAcc.INVALID_HANDLE;
    }

    public override void release()
    {
        _taskHandle?.cancel();
        hideHud<DownloadHudScreen>(isAnimation: true);
        _finishCallback?.Invoke(_finishType);
    }

    /// <summary>The seconds left on the card, or nothing of time for <see cref="UnknownSeconds"/>.</summary>
    public void dlProgressInfo_setTime(int seconds) => _cacheUIHud?.setRemainTime(seconds == UnknownSeconds ? null : seconds);

    /// <summary>
    /// The seconds the card shows, only while something is left to fetch and the task has a guess at it: with nothing to fetch, with
    /// all of it fetched or before the first guess, "About 0 s left" told nothing. The last bytes take a second, not none.
    /// </summary>
    public static int? shownSecondsLeft(long fetchedBytes, long neededBytes, int seconds) =>
        seconds < 0 || fetchedBytes >= neededBytes ? null : Math.Max(1, seconds);

    /// <summary>With nothing to fetch the gauge is full, rather than a division by nothing.</summary>
    public static float gaugeRate(long downloadedBytes, long neededBytes) =>
        neededBytes <= 0 ? 1f : Math.Clamp(downloadedBytes / (float)neededBytes, 0f, 1f);

    /// <summary>
    /// The size fetched out of the size asked for. A card that waits on a step with nothing of its own to fetch, once the first
    /// flight's data came with its opening, shows no figures: "0.0 / 0.0 MB" under a full bar read as if the megabytes asked for
    /// had never come.
    /// </summary>
    public void dlProgressInfo_setSize(long bytes)
    {
        _cacheUIHud?.setRemainSize(_needDownloadBytes > 0 ? (bytes / BytesPerMebibyte, _needDownloadMB) : null);
        _cacheUIHud?.setGageRate(gaugeRate(bytes, _needDownloadBytes));
    }

    private void stateDownloadConfirm()
    {
        if (_ctx != null)
        {
            _stateCtrl.changeState(eState.DownloadStart);
            return;
        }

        string text = FwUISSManager.MessageManager?.getFormatMessage(ML.standby.download.DL_CONFIRM_TEXT_FORMAT, _needDownloadMB) ?? "";
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OkCancel, ML.standby.download.DL_CONFIRM_TITLE, text, result =>
        {
            if (result == GeneralDialog.eResult.OK)
            {
                _stateCtrl.changeState(eState.CheckFreeStorage);
                return;
            }

            _finishType = eFinishType.Cancel;
            closeScreen();
        }));
        _stateCtrl.changeState(eState.DownloadConfirm_Wait);
    }

    private void stateCheckFreeStorage()
    {
        if (_needDownloadMB >= StorageObject.GetFreeMBytes())
        {
            openLowStorageDialog();
            _stateCtrl.changeState(eState.CheckFreeStorage_Wait);
            return;
        }

        _stateCtrl.changeState(eState.DownloadStart);
        if (_ctx == null && _createDownloadContext != null)
            _ctx = _createDownloadContext();
    }

    private void openLowStorageDialog()
    {
        openDialog(GeneralDialog.question(
            ML.system.error.LOW_CAPACITY_ERROR_TITLE,
            FwUISSManager.MessageManager?.getMessage(ML.system.error.LOW_CAPACITY_ERROR_TEXT) ?? "",
            ML.framework.button.CANCEL,
            ML.framework.button.REDOWNLOAD,
            result =>
            {
                if (result == GeneralDialog.eResult.custom2)
                {
                    _stateCtrl.changeState(eState.CheckFreeStorage);
                    return;
                }

                _finishType = eFinishType.Cancel;
                closeScreen();
            }));
    }

    private void stateDownloadStart()
    {
        dlProgressInfo_setTime(UnknownSeconds);
        dlProgressInfo_setSize(_ctx?.CurrentSize ?? 0);
        _taskHandle = FwAsyncTaskUtility.RunSimpleAsyncTask(downloadTask);
        _stateCtrl.changeState(eState.Download);
    }

    private void stateDownload()
    {
        if (_progress.takeDisplayUpdate() is { } shown)
        {
            dlProgressInfo_setTime(shownSecondsLeft(shown.bytes, _needDownloadBytes, shown.seconds) ?? UnknownSeconds);
            dlProgressInfo_setSize(shown.bytes);
        }

        if (!_progress.isDownloadFinish)
            return;

        _finishType = eFinishType.DownloadComplate;
        _stateCtrl.changeState(eState.End);
    }

    private void stateEnd()
    {
        if (_isTutorial)
        {
            closeScreen();
            _stateCtrl.setStep(100);
            return;
        }

        if (_stateCtrl.getStateStep() != 0)
            return;

        _stateCtrl.nextStep();
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.standby.download.DL_COMPLETE_TITLE, ML.standby.download.DL_COMPLETE_TEXT, _ => closeScreen()));
    }
}
