/*
 * Runs the standby scene as a chain of frame functions, each handing over through changeFrameFunc.
 * It loads the scene's message book, checks the file list and the size still to fetch, and opens
 * the download screen only if something is missing. After a finished download it reloads the
 * resources, then sets up the downloaded data and ends. A declined download skips the setup and
 * sends the message for the previous director instead.
 */
using Lorvane.Game.MessageLabels;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>
/// Between the title and the home: brings the download up to date, lets the player fetch what is missing, then loads the master data,
/// the downloaded sound, books and icons. Its director goes on to the home, or back when the download is declined.
/// </summary>
public sealed class StandbyScene : PrefabRootSceneBase
{
    private const int StepBegin = 0;
    private const int StepRequestBook = 10;
    private const int StepWaitBook = 11;
    /// <summary>
    /// Shared by updateFrame_load and updateFrame_downloadDataSetup as their last step.
    /// </summary>
    private const int StepDone = 999;

    private readonly DownloadDataSetup _dataSetup = new();
    private FwSimpleAsyncTaskHandle? _taskHandle;

    public override string sceneAddress => "BuildScn_UISS_Standby";

    public override int initialize() => initializeCovered(updateFrame_load);

    private void updateFrame_load()
    {
        switch (_step)
        {
            case StepBegin:
                _step = StepRequestBook;
                break;
            case StepRequestBook:
                // The download screen takes its dialog texts from the standby labels, so this book
                // is waited for before the download check begins.
                requestSceneBook(Book.eBookKeys.standby);
                _step = StepWaitBook;
                break;
            case StepWaitBook:
                if (!isBookLoading)
                    _step = StepDone;
                break;
            case StepDone:
                changeFrameFunc(updateFrame_start);
                break;
        }
    }

    private void updateFrame_start() => changeFrameFunc(updateFrame_downloadCheck);

    private void updateFrame_downloadCheck()
    {
        // Raised once here and lowered once when the task has finished; the two must stay paired
        // or the connecting indicator's count drifts.
        FwUISSManager.SystemUIManager.ConnectingIndicatorCounter++;
        _taskHandle = FwAsyncTaskUtility.RunSimpleAsyncTask(ManifestUpdate.setupUrlAndUpdateFileList);
        changeFrameFunc(updateFrame_downloadCheck_wait);
    }

    private void updateFrame_downloadCheck_wait()
    {
        if (_taskHandle is not { IsFinished: true } task)
            return;

        // Lowered before the result is looked at, so success and failure both give the count back.
        FwUISSManager.SystemUIManager.ConnectingIndicatorCounter--;
        if (!task.IsSuccess)
        {
            // After a failed check neither director message is sent and the scene rests.
            changeFrameFunc(updateFrame_wait);
            return;
        }

        long size = FwArchiveDownloadManager.Instance.getRequiredDownloadSize();
        FwDebugLog.Print(FwDebugLog.eTag.DL, $"ダウンロードサイズ:{size}byte");
        // With 0 bytes missing the download screen is skipped, and the next director is told as
        // the data setup begins, not when it ends. From 1 byte up the screen opens.
        if (size < 1)
        {
            changeFrameFunc(updateFrame_downloadDataSetup);
            sendNextDirector();
            return;
        }

        openDownloadScreen(size);
        // Idles while the download screen is open; its finish callback picks the next frame
        // function.
        changeFrameFunc(updateFrame_wait);
    }

    // While the tutorial still runs its own download, the screen shows that one.
    private void openDownloadScreen(long size)
    {
        var tutorial = TutorialManager.Instance.OrNull();
        bool isTutorial = tutorial != null && !tutorial.isTutorialEnd();
        FwArchiveDownloadContext? context = null;
        // Three cases: a tutorial still downloading passes its own context and size; a tutorial
        // whose download is done passes no context but still skips the confirmation; otherwise the
        // screen asks the player first.
        if (isTutorial && !tutorial!.isDownloadDone())
        {
            context = tutorial.getArchiveDownloadContext();
            size = tutorial.getDownloadSize();
        }

        // With no factory and no context, the screen's own task requests the download. The
        // callback runs when that screen is released, and anything but DownloadComplate counts as
        // declined.
        var openData = new DownloadScreenOpenData(size, context, isTutorial, createDownloadContext: null, finishType =>
        {
            if (finishType == DownloadScreen.eFinishType.DownloadComplate)
            {
                changeFrameFunc(updateFrame_downloadFinish);
                sendNextDirector();
            }
            else
            {
                changeFrameFunc(updateFrame_end);
                FwMessage2Base.create<StandbyEventMessage.SetInfoPrevDirector>().send();
            }
        });
        FwUISSManager.ScreenManager?.openScreen(null, openData, LayerManager.eLayerType.UI);
    }

    /// <summary>
    /// Newly fetched files need a cleanup and a resource reload before the data setup reads them.
    /// Relies on _step being 0 on entry.
    /// </summary>
    private void updateFrame_downloadFinish()
    {
        switch (_step)
        {
            case 0:
                FwAASFileLoader.Instance?.rebootCleanup();
                FwAppManager.Instance?.reloadResourceDataRequest();
                _step = 1;
                break;
            case 1:
                // Null is not false, so a missing app manager counts as finished and the wait does
                // not hang.
                if (FwAppManager.Instance?.isReloadResourceDataFinish() != false)
                    _step = 2;
                break;
            default:
                changeFrameFunc(updateFrame_downloadDataSetup);
                break;
        }
    }

    /// <summary>
    /// Starts the setup, waits for the master data, then for the rest, and only then calls
    /// finish(). It must be entered with _step at 0: entering at 2, for instance, would skip
    /// start().
    /// </summary>
    private void updateFrame_downloadDataSetup()
    {
        switch (_step)
        {
            case 0:
                _dataSetup.start(isArrowError: true);
                _step = 1;
                break;
            case 1:
                if (_dataSetup.isMasterDataLoaded())
                    _step = 2;
                break;
            case 2:
                if (_dataSetup.isLoadFinish())
                    _step = 3;
                break;
            case 3:
                _dataSetup.finish();
                _step = StepDone;
                break;
            case StepDone:
                changeFrameFunc(updateFrame_end);
                break;
        }
    }

    private void updateFrame_end()
    {
        killRequest();
        // Moves on at once so that killRequest() is called a single time.
        changeFrameFunc(updateFrame_wait);
    }

    /// <summary>
    /// Deliberately empty: the resting place after a failed check, behind the open download screen
    /// and once the scene has ended.
    /// </summary>
    private void updateFrame_wait()
    {
    }

    private static void sendNextDirector() => FwMessage2Base.create<StandbyEventMessage.SetInfoNextDirector>().send();
}
