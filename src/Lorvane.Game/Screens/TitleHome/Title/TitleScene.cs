using Lorvane.Game.MessageLabels;
using ePhase = Lorvane.Game.Foundation.AppUISS_TitleSceneDirectorInitParam.ePhase;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>The first scene of every run and reboot: the title book, the installation report, then the title flow.</summary>
public sealed class TitleScene(ePhase startPhase) : PrefabRootSceneBase
{
    private readonly InstallationReport _installationReport = new();

    public ePhase _startPhase { get; } = startPhase;

    public override string sceneAddress => "BuildScn_UISS_Title";

    public override int initialize() => initializeCovered(loadFrame);

    private void loadFrame()
    {
        requestSceneBook(Book.eBookKeys.title);
        changeFrameFunc(loadWaitFrame);
    }

    private void loadWaitFrame()
    {
        if (!isBookLoading)
            changeFrameFunc(networkInstallLog);
    }

    private void networkInstallLog()
    {
        // A device that reported its installation before has nothing to wait for: the flow opens in the next frame.
        _installationReport.start();
        changeFrameFunc(_installationReport.isDone ? startFrame : networkInstallLogWait);
    }

    private void networkInstallLogWait()
    {
        if (_installationReport.isDone)
            changeFrameFunc(startFrame);
    }

    private void startFrame()
    {
        if (_startPhase is not (ePhase.Signature or ePhase.Title))
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.UI, $"Invalid Phase!! ={_startPhase}");
            changeFrameFunc(updateFrame);
            return;
        }

        var openData = new TitleFlowScreenOpenData(isSignatureSkip: _startPhase == ePhase.Title);
        FwUISSManager.ScreenManager?.openScreen(null, openData, LayerManager.eLayerType.UI);
        changeFrameFunc(updateFrame);
    }

    private void updateFrame()
    {
    }
}
