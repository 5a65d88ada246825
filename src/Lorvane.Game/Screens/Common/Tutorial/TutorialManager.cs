using Lorvane.Game.MessageLabels;
using Lorvane.Game.Talk;

namespace Lorvane.Game.Screens;

/// <summary>
/// Runs a new pilot's first flight: the opening movies with the first downloads, the data set-up, the story before the training
/// battle, the battle, the name entry and registration, and the hand-over to the home hub. The phase is saved at every change, so a
/// run that stops resumes at the start of its phase; the title, the tutorial scene, the directors and the home do the steps that are
/// theirs by asking for the step and moving it on.
/// </summary>
public sealed partial class TutorialManager : FwScriptSingletonBase<TutorialManager>
{
    public const string MovieViewTemplatePath = "fw/movie/prefabs/pf_tutorialmovie_lay";
    private const int SubStepAfterInGame = 11;

    private ePhase m_phase = ePhase.Phase001;
    private int m_step;
    private int m_substep;
    private bool m_tutorialEnd;
    private bool m_start;
    private eMessageLoadStep m_messageLoadStep = eMessageLoadStep.NotYet;
    private bool m_archiveSetup;
    private bool m_skipTutorial;
    private IFwAssetRequest? _movieViewRequest;

    public enum ePhase
    {
        Phase001 = 0,
        Start_InGame = 0,
        Phase002 = 1,
        Talk1_NameEntry = 1,
        Phase003 = 2,
        Talk2_End = 2,
        __Count__ = 3,
    }

    public enum eMessageLoadStep
    {
        NotYet,
        Load,
        LoadWait,
        LoadEnd,
        __Count__,
    }

    public ePhase phase => m_phase;

    public int step => m_step;

    public int subStep => m_substep;

    public bool isStarted => m_start;

    /// <summary>A scene change is awaited; until the next scene clears it, the phases wait.</summary>
    public bool isWaitChangeScene
    {
        get => m_waitChanegScene;
        set => m_waitChanegScene = value;
    }

    private bool m_waitChanegScene;

    public bool isTutorialEnd() => m_tutorialEnd;

    /// <summary>Starts the tutorial, or resumes it at the start of the saved phase. A skip begins at the name entry.</summary>
    public void startTutorial(bool skip)
    {
        if (m_start)
            FwDebugLog.PrintWarning("TutorialManager.startTutorial() : m_start Already flagged ?!");

        m_tutorialEnd = false;
        m_start = true;
        m_messageLoadStep = eMessageLoadStep.Load;
        m_phase = savedPhase();
        m_step = m_substep = 0;
        m_lackStorage = false;
        if (skip)
        {
            setTutorialPhase(ePhase.Phase002);
            m_skipTutorial = true;
        }

        if (m_phase == ePhase.Phase001)
            return;

        isWaitChangeScene = true;
        startDownloadRequired();
    }

    public void stopTutorial() => m_start = false;

    public void setTutorialPhase(ePhase phase)
    {
        m_phase = phase;
        SavedSettings.player._tutorialPhase = (int)phase;
        SavedSettings.savePlayer();
        m_step = m_substep = 0;
    }

    public void nextTutorialPhase()
    {
        switch (m_phase)
        {
            case ePhase.Phase001:
                setTutorialPhase(ePhase.Phase002);
                break;
            case ePhase.Phase002:
                setTutorialPhase(ePhase.Phase003);
                break;
            case ePhase.Phase003:
                setTutorialEnd();
                break;
        }
    }

    /// <summary>Only a step checked against the end, and exactly the phase's step count, moves on to the next phase.</summary>
    public void setTutorialStep(int step, bool checkEnd)
    {
        if (checkEnd && step == getStepMax())
        {
            nextTutorialPhase();
            step = 0;
        }

        m_step = step;
        m_substep = 0;
    }

    public void nextTutorialStep(int add) => setTutorialStep(m_step + add, true);

    public void setTutorialSubStep(int subStep)
    {
        if (subStep == SubStepAfterInGame)
            setTutorialStep(m_step + 1, true);
        else
            m_substep = subStep;
    }

    public void nextTutorialSubStep(int add) => setTutorialSubStep(m_substep + add);

    public int getStepMax() => m_phase switch
    {
        ePhase.Phase001 => (int)eStep001.__Count__,
        ePhase.Phase002 => (int)eStep002.__Count__,
        ePhase.Phase003 => (int)eStep003.__Count__,
        _ => 0,
    };

    public bool checkPhaseStep(ePhase phase, int step) => m_phase == phase && m_step == step;

    public bool checkStep(eStep001 step) => checkPhaseStep(ePhase.Phase001, (int)step);

    public bool checkStep(eStep002 step) => checkPhaseStep(ePhase.Phase002, (int)step);

    public bool checkStep(eStep003 step) => checkPhaseStep(ePhase.Phase003, (int)step);

    public bool checkStep(eSubStep001 subStep) => checkStep(eStep001.WaitInGame) && m_substep == (int)subStep;

    /// <summary>The title's background plays its tutorial sweep while the first phase has yet to run.</summary>
    public bool checkTitleBGAnim() => !m_tutorialEnd && m_phase == ePhase.Phase001;

    public bool canHideTitle() =>
        m_phase == ePhase.Phase001 && (m_step > (int)eStep001.WaitMovie1 || (m_step == (int)eStep001.WaitMovie1 && m_timer >= m_fadeTime));

    /// <summary>Reloads the saved phase, at its first step.</summary>
    public void checkSaveData()
    {
        m_phase = savedPhase();
        m_tutorialEnd = m_phase == ePhase.__Count__;
        m_step = 0;
    }

    /// <summary>Forgets this run's progress; the saved phase is kept.</summary>
    public void resetTutorial()
    {
        m_phase = ePhase.Phase001;
        m_step = m_substep = 0;
        m_tutorialEnd = false;
        m_start = false;
        isWaitChangeScene = false;
        m_messageLoadStep = eMessageLoadStep.NotYet;
        m_archiveSetup = false;
        m_lackStorage = false;
        m_skipTutorial = false;
        releaseMovieView();
    }

    /// <summary>
    /// A reboot drops the master data and the icons that this run set up, so the run starts over from the saved phase, as the next
    /// start of the game would.
    /// </summary>
    public void rebootCleanup()
    {
        if (m_messageLoadStep != eMessageLoadStep.NotYet)
            FwUISSManager.MessageManager?.releaseBook(Book.eBookKeys.tutorial, isForce: false);
        m_cdc?.Dispose();
        m_cdc = null;
        resetTutorial();
        checkSaveData();
    }

    /// <summary>The tutorial is over: saved as ended, and the device remembers that it was completed once.</summary>
    public void setTutorialEnd()
    {
        m_tutorialEnd = true;
        m_start = false;
        sendEventLog((int)eLog.Log_1190);
        SavedSettings.system._isTutorialPlay = true;
        SavedSettings.saveSystem();
        setTutorialPhase(ePhase.__Count__);
        FwUISSManager.MessageManager?.releaseBook(Book.eBookKeys.tutorial, isForce: false);
        m_messageLoadStep = eMessageLoadStep.NotYet;
    }

    protected override void processAwake()
    {
        base.processAwake();
        checkSaveData();
    }

    // Without the view the opening movies are passed over, so its absence is no reason to stop the game.
    protected override void processLoad() =>
        _movieViewRequest = FwResourceLoader.Instance?.startLoadResource(
            FwResourceLoadData.CreateResource(MovieViewTemplatePath, isDontDestroy: true, isArrowError: false));

    protected override bool processLoadWait() => _movieViewRequest?.isDone() != false;

    protected override void processInitialize()
    {
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
        m_start = false;
    }

    protected override void processOnDestroy()
    {
        m_cdc?.Dispose();
        m_cdc = null;
    }

    protected override void processUpdate()
    {
        if (m_tutorialEnd || !m_start)
            return;
        if (!updateMessageBook() || isWaitChangeScene)
            return;

        switch (m_phase)
        {
            case ePhase.Phase001:
                update_phase001();
                break;
            case ePhase.Phase002:
                update_phase002();
                break;
            case ePhase.Phase003:
                update_phase003();
                break;
        }
    }

    private static ePhase savedPhase() => (ePhase)Math.Clamp(SavedSettings.player._tutorialPhase, 0, (int)ePhase.__Count__);

    /// <returns>Whether the tutorial's book has loaded.</returns>
    private bool updateMessageBook()
    {
        switch (m_messageLoadStep)
        {
            case eMessageLoadStep.Load:
                FwUISSManager.MessageManager?.requestLoadBook(Book.eBookKeys.tutorial, isResident: false);
                m_messageLoadStep = eMessageLoadStep.LoadWait;
                return false;
            case eMessageLoadStep.LoadWait:
                if (FwUISSManager.MessageManager?.isLoading() != true)
                    m_messageLoadStep = eMessageLoadStep.LoadEnd;
                return false;
            default:
                return m_messageLoadStep == eMessageLoadStep.LoadEnd;
        }
    }

    // The story scenes of the first run, told by the story player of the tutorial scene.
    private readonly uint m_talkEventId01 = FirstRunScenes.Opening;
    private readonly uint m_talkEventId02 = FirstRunScenes.Debrief;
    private readonly uint m_talkEventId03 = FirstRunScenes.Welcome;

    private static void playTalkEvent(uint talkEventId) => FwMessage2Base.create<TalkEventCtrlMessage.EventPlay>().send(talkEventId);
}
