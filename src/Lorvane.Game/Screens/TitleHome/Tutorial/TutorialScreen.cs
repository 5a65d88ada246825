using Lorvane.Game.Assets;
using Lorvane.Game.UI;

namespace Lorvane.Game.Screens.TitleHome;

public sealed class TutorialScreenOpenData : GameScreenOpenDataBase
{
    public override GameScreenBase createScreen() => new TutorialScreen(this);
}

/// <summary>
/// Reacts to the tutorial's steps in its scene: it waits for the tutorial's download, holds the story player, runs the name entry,
/// and moves the tutorial on when a story scene ends.
/// </summary>
public sealed class TutorialScreen : GameScreenBase<TutorialScreenOpenData>
{
    private const string ViewTemplatePath = "UISS/Tutorial/Prefabs/Pf_Tutorial_Lay";

    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.Wait);
    private FwAssetRequestPack? _uiAssetRequestPack;
    private TutorialUI? _ui;

    public TutorialScreen(TutorialScreenOpenData openData)
        : base(openData, loadStepMax: 2)
    {
    }

    public enum eState
    {
        Wait,
        End,
    }

    private static TutorialManager tutorial => TutorialManager.Instance;

    public override void initialize()
    {
        TutorialManager.onTalkEventEnd += onTalkEventEnd;
        _stateCtrl.registerState(eState.Wait, stateWait);
        _stateCtrl.registerState(eState.End, () => { });
        _stateCtrl.changeState(eState.Wait);
    }

    public override void load(uint loadStep)
    {
        if (loadStep == 0)
        {
            if (FwArchiveDownloadManager.Instance.getDownloadSize(FwDownloadDef.eArchiveCatetory.Tutorial) >= 1)
                tutorial.openDownloadScreen(null);
            return;
        }

        _uiAssetRequestPack = new FwAssetRequestPack(FwResourceLoadData.CreateResource(ViewTemplatePath));
    }

    public override bool loadWait(uint loadStep)
    {
        if (loadStep == 0)
            return FwArchiveDownloadManager.Instance.getDownloadSize(FwDownloadDef.eArchiveCatetory.Tutorial) > 0 || base.loadWait(loadStep);

        return _uiAssetRequestPack?.isDone() == false || base.loadWait(loadStep);
    }

    public override void loadEnd(uint loadStep)
    {
        if (loadStep != 1)
            return;

        var template = _uiAssetRequestPack?.getAssetRequest(0)?.getMainAsset<SceneObject>() ?? _uiAssetRequestPack?.getAssetRequest(0)?.getAsset<SceneObject>();
        _ui = FwUIManager.Instance?.instantiate<TutorialUI>(template, FwUIManager.CanvasType.Main);
    }

    public override void update() => _stateCtrl.update();

    public override void end() => TutorialManager.onTalkEventEnd -= onTalkEventEnd;

    public override bool endWait() => ScreenFade.isPlayingFadeOut() || base.endWait();

    public override void release()
    {
        TutorialManager.onTalkEventEnd -= onTalkEventEnd;
        _ui.OrNull()?.SceneObject.Destroy();
        _uiAssetRequestPack?.destroyRequest();
    }

    private void stateWait()
    {
        if (tutorial.isWaitChangeScene)
            tutorial.isWaitChangeScene = false;

        if (tutorial.checkStep(TutorialManager.eStep002.StartNameEntry))
        {
            ScreenFade.startFadeIn(isImmediate: false);
            tutorial.openDialogNameEntry(this, onNameEntered, () => tutorial.setTutorialStep((int)TutorialManager.eStep002.RetryNameEntry, false));
            tutorial.setTutorialStep((int)TutorialManager.eStep002.WaitNameEntry, false);
        }
        else if (tutorial.checkStep(TutorialManager.eStep001.ChangeTutorialScene))
        {
            tutorial.nextTutorialStep(1);
        }
    }

    private static void onNameEntered()
    {
        tutorial.nextTutorialStep(1);
        tutorial.sendEventLog((int)TutorialManager.eLog.Log_1170);
    }

    // Each story scene comes in from black; its end moves on the step that waited for it.
    private void onTalkEventEnd(uint talkEventId)
    {
        var (step, log) = tutorial switch
        {
            _ when tutorial.checkStep(TutorialManager.eStep001.WaitTalkEvent01) => (true, TutorialManager.eLog.Log_1030),
            _ when tutorial.checkStep(TutorialManager.eStep002.WaitTalkEvent02) => (true, TutorialManager.eLog.Log_1160),
            _ when tutorial.checkStep(TutorialManager.eStep003.WaitTalkEvent03) => (true, TutorialManager.eLog.Log_1180),
            _ => (false, default),
        };
        if (!step)
            return;

        tutorial.nextTutorialStep(1);
        tutorial.sendEventLog((int)log);
    }
}

/// <summary>The tutorial scene's view: a backdrop for its story scenes and name entry.</summary>
public sealed class TutorialUI : FwUIBase
{
    [Stored]
    public SceneObject? _bg { get; set; }
}
