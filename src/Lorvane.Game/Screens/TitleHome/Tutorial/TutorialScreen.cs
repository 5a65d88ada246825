/*
 * Runs the tutorial scene's screen in three load steps, a state polled each frame, and two story
 * message handlers. Step 0 waits for the download, step 1 fetches the view's template, and step 2
 * puts the story player on the view made from it. From then on stateWait acts on the tutorial
 * manager's current step, while story messages fade the picture in and move a waiting step on.
 * Progress lives in the shared TutorialManager, not here.
 */
using Lorvane.Game.Talk;

namespace Lorvane.Game.Screens.TitleHome;

public sealed class TutorialScreenOpenData : GameScreenOpenDataBase
{
    public override GameScreenBase createScreen() => new TutorialScreen(this);
}

/// <summary>
/// Reacts to the tutorial's steps in its scene: it waits for the tutorial's download, holds the story player, runs the name entry,
/// and moves the tutorial on when a story scene ends.
/// </summary>
public sealed class TutorialScreen : GameScreenBase<TutorialScreenOpenData>,
    IFwMessage2Listener<TalkEventCtrlMessage.EventEnd>, IFwMessage2Listener<TalkEventStateMessage.EventPlayed>
{
    private const string ViewTemplatePath = "UISS/Tutorial/Prefabs/Pf_Tutorial_Lay";

    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.Wait);
    private FwAssetRequestPack? _uiAssetRequestPack;
    private TutorialUI? _ui;
    private TalkEventManager? _talkEventManager;

    public TutorialScreen(TutorialScreenOpenData openData)
        : base(openData, loadStepMax: 3)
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
        // Paired with removeMessage2Listner in end; the two receiveMessage methods depend on it.
        attachMessage2Listner();
        _stateCtrl.registerState(eState.Wait, stateWait);
        _stateCtrl.registerIdle(eState.End);
        _stateCtrl.changeState(eState.Wait);
    }

    public override void load(uint loadStep)
    {
        if (loadStep == 0)
        {
            // The download screen opens only when something is left to fetch. loadWait polls the
            // same size and holds step 0 until it reaches zero.
            if (FwArchiveDownloadManager.Instance.getDownloadSize(FwDownloadDef.eArchiveCatetory.Tutorial) >= 1)
                tutorial.openDownloadScreen(null);
            return;
        }

        // This step only starts the request. The view is made in loadEnd of step 1, which is why
        // the story player has to wait for step 2.
        if (loadStep == 1)
            _uiAssetRequestPack = new FwAssetRequestPack(FwResourceLoadData.CreateResource(ViewTemplatePath));
        else if (_ui != null)
            _talkEventManager = _ui.SceneObject.GetOrAddComponent<TalkEventManager>();
    }

    public override bool loadWait(uint loadStep)
    {
        if (loadStep == 0)
            return FwArchiveDownloadManager.Instance.getDownloadSize(FwDownloadDef.eArchiveCatetory.Tutorial) > 0 || base.loadWait(loadStep);

        // True means keep waiting. Without a view there is no story player, and this step then
        // waits only on the base class.
        if (loadStep == 2)
            return (_talkEventManager != null && !_talkEventManager.isScriptReady()) || base.loadWait(loadStep);

        // Comparing with false makes a missing request count as done: null == false is false, so
        // only a request still running holds the step.
        return _uiAssetRequestPack?.isDone() == false || base.loadWait(loadStep);
    }

    public override void loadEnd(uint loadStep)
    {
        if (loadStep != 1)
            return;

        // The main asset is tried first, and the request's asset of that type is used only if the
        // first attempt gives null.
        var template = _uiAssetRequestPack?.getAssetRequest(0)?.getMainAsset<SceneObject>() ?? _uiAssetRequestPack?.getAssetRequest(0)?.getAsset<SceneObject>();
        _ui = FwUIManager.Instance?.instantiate<TutorialUI>(template, FwUIManager.CanvasType.Main);
    }

    public override void update() => _stateCtrl.update();

    public override void end() => removeMessage2Listner();

    public override bool endWait() => ScreenFade.isPlayingFadeOut() || base.endWait();

    public override void release()
    {
        // The view goes before the request that its template came from.
        _ui.OrNull()?.SceneObject.Destroy();
        _uiAssetRequestPack?.destroyRequest();
    }

    private void stateWait()
    {
        if (tutorial.isWaitChangeScene)
            tutorial.isWaitChangeScene = false;

        // This runs each frame, so the step is moved to WaitNameEntry in the same pass; otherwise
        // the next frame would open a second dialog. The last callback sets RetryNameEntry instead
        // of moving on.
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

    // Each story scene comes in from black.
    public void receiveMessage(TalkEventStateMessage.EventPlayed message) => ScreenFade.startFadeIn(isImmediate: false);

    // The end of a story scene moves on the step that waited for it.
    public void receiveMessage(TalkEventCtrlMessage.EventEnd message)
    {
        // The discards ignore the switched value and only the when clauses decide, from top to
        // bottom. In WaitTalkEvent02, for example, this gives (true, Log_1160). The log is picked
        // before nextTutorialStep, because afterwards the step would no longer match.
        var (step, log) = tutorial switch
        {
            _ when tutorial.checkStep(TutorialManager.eStep001.WaitTalkEvent01) => (true, TutorialManager.eLog.Log_1030),
            _ when tutorial.checkStep(TutorialManager.eStep002.WaitTalkEvent02) => (true, TutorialManager.eLog.Log_1160),
            _ when tutorial.checkStep(TutorialManager.eStep003.WaitTalkEvent03) => (true, TutorialManager.eLog.Log_1180),
            _ => (false, default),
        };
        // A story end that no step was waiting for changes nothing and logs nothing.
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
