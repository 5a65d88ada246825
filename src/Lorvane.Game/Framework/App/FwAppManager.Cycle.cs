using Lorvane.Game.Assets;
using Lorvane.Game.Presentation;

namespace Lorvane.Game.Framework;

// The director cycle: build, reveal, run, cover, clean up, and build again. Each handler does one step a frame.
public partial class FwAppManager
{
    private const int StepFirst = 0;
    private const int StepSecond = 1;
    private const int StepThird = 2;
    private const int StepFourth = 3;
    private const int StepFifth = 4;

    public void changeState(AppState state)
    {
        _stateCtrl.changeState(state);
        CrashReportManager.Instance?.leaveBreadcrumb("SceneUpdate", new() { ["state"] = state.ToString(), ["step"] = "0" });
    }

    public void nextStateStep() => _stateCtrl.nextStep();

    /// <summary>Starts the pause before the sounds of the ended scene are stopped.</summary>
    public void stopAllSound() => _soundStopTimer.initTimer(SOUND_STOP_TIME);

    public FwSysDef.SceneFade getTransitionSceneFade() => _sceneDirectorInitParam?.getSceneFade() ?? FwSysDef.SceneFade.Loading;

    private bool isRebooting => _rebootType != eRebootType.None;

    private void stateSceneDirectorBuild(int stateStep)
    {
        switch (stateStep)
        {
            case StepFirst:
                createSceneDirector();
                nextStateStep();
                break;
            case StepSecond:
                if (isSceneDirectorReady())
                    nextStateStep();
                break;
            default:
                changeState(AppState.TransitionOut);
                break;
        }
    }

    // The cover comes off through the UI manager once it has joined; until then the scene shows at once.
    private void stateTransitionOut(int stateStep)
    {
        switch (stateStep)
        {
            case StepFirst:
                if (!isRebooting)
                    FwSceneDirectorStateMessage.sendMsg_setupFadeOutStarted(_sceneDirectorInitParam!);
                nextStateStep();
                break;
            case StepSecond:
                if (!isRebooting)
                    FwSceneDirectorStateMessage.sendMsg_setupFadeOutEnded(_sceneDirectorInitParam!);
                nextStateStep();
                break;
            default:
                changeState(AppState.Update);
                break;
        }
    }

    private void stateUpdate(int stateStep)
    {
        if (checkBackButtonKeyDown())
            sendBackButtonEvent();

        if (_currentSceneDirector.OrNull()?.getNextSceneDirectorInitParam() is not { } next)
            return;

        if (next.getTransferSceneDirector() is { } transfer)
        {
            transfer.setPrevSceneDirectorType(next.getPrevSceneDirectorType());
            next = transfer;
        }

        _sceneDirectorInitParam = next;
        changeState(AppState.TransitionIn);
    }

    // The cover goes on, with the successor's fade, through the UI manager once it has joined.
    private void stateTransitionIn(int stateStep)
    {
        switch (stateStep)
        {
            case StepFirst:
                FwSceneDirectorStateMessage.sendMsg_setupFadeInStarted(_sceneDirectorInitParam!);
                nextStateStep();
                break;
            case StepSecond:
                FwSceneDirectorStateMessage.sendMsg_setupFadeInEnded(_sceneDirectorInitParam!);
                nextStateStep();
                break;
            default:
                FwAASManager.Instance?.revertMaxOpenByteNum();
                FwAASManager.Instance?.revertMaxLoadingCount();
                changeState(AppState.Cleanup);
                break;
        }
    }

    private void stateCleanup(int stateStep)
    {
        switch (stateStep)
        {
            case StepFirst:
                if (!FwAASManager.checkInstance() || FwAASManager.Instance.isAllLoaded())
                    nextStateStep();
                break;
            case StepSecond:
                releaseScene();
                nextStateStep();
                break;
            case StepThird:
                if (_soundStopTimer.update())
                {
                    FwAudioManager.Instance?.stopAll(false);
                    nextStateStep();
                }

                break;
            case StepFourth:
                if (isSceneLoaderDone())
                {
                    startRebootCleanupIfAsked();
                    nextStateStep();
                }

                break;
            case StepFifth:
                if (!isRebooting || SoundAcc.isLoadFinish())
                    nextStateStep();
                break;
            default:
                finishCleanup();
                break;
        }
    }

    /// <summary>Adds the director for the current parameters, unless one is there.</summary>
    private void createSceneDirector()
    {
        if (!_currentSceneDirector.IsAlive() && _sceneDirectorObject.IsAlive())
            FwSceneDirectorDef.addSceneDirectorComponent(_sceneDirectorObject, ref _currentSceneDirector, _sceneDirectorInitParam!);

        FwSceneDirectorStateMessage.sendMsg_setupCreatedDirector(_sceneDirectorInitParam!);
    }

    // The UI screen system's test, that its scene is initialised and its foremost screen started, joins here with it.
    private bool isSceneDirectorReady() => isRebooting || (_currentSceneDirector.IsAlive() && _currentSceneDirector.isScriptReady());

    private void destroySceneDirector()
    {
        _currentSceneDirector.OrNull()?.DestroyNow();
        _currentSceneDirector = null;
    }

    /// <summary>Whatever the ended scene left behind goes: its director, pauses, scenes, controllers and sounds.</summary>
    private void releaseScene()
    {
        destroySceneDirector();
        FwGameTime.resumeGame();
        stopAllSound();
        cleanup();
        FwGameTime.resumeGameAll();

        // The UI texture cache and the screens are released here once the screen system has joined.
        resetCountSleepTimeoutDisable();
    }

    // The UI manager clears its canvases here too once it has joined.
    private void cleanup()
    {
        FwSceneLoader.Instance?.unloadAllScene();
        FwSceneControllerManager.Instance?.clearObject();
        FwLightManager.Instance?.resetLight();
        FwModelManager.Instance?.clearObject();
        FwParticleManager.Instance?.clearAllParticle();
        FwParticleManager.Instance?.unload();
        FwCameraManager.Instance?.resetCamera();
    }

    private static bool isSceneLoaderDone() => !FwSceneLoader.checkInstance() || FwSceneLoader.Instance.isAllTaskEnd();

    private void startRebootCleanupIfAsked()
    {
        FwResourceLoader.Instance?.unloadUnusedAssets();
        if (_sceneDirectorInitParam?.isRebootCleanupStart == true && _rebootType == eRebootType.None)
            _rebootType = eRebootType.Reboot;

        if (isRebooting)
            rebootCleanup();
    }

    // The tutorial manager and the screen system clear themselves here too as they join.
    private void rebootCleanup()
    {
        FwDebugLog.Print($"Reboot cleanup: {_rebootType}");
        FwAudioManager.Instance?.rebootCleanup();
        FwAASFileLoader.Instance?.rebootCleanup();
        datatableCleanup();
        if (_rebootType == eRebootType.RebootAndCacheClear && FwArchiveDownloadManager.checkInstance())
            FwArchiveDownloadManager.Instance.cacheClear();

        loadInitialSoundData(true);
    }

    private void finishCleanup()
    {
        _rebootType = eRebootType.None;

        // The screen system's own cover goes on here, and its indicators are reset, once it has joined.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        changeState(AppState.SceneDirectorBuild);
    }

    /// <summary>
    /// Ends whatever director is running in favour of the start director. Once the cycle is on its way to a successor, the director
    /// has handed over already, so the successor itself is replaced: the old one is never built after a reboot cleanup.
    /// </summary>
    private void internalRebootApp()
    {
        var start = new FwSceneDirectorInitParam(_sceneDirectorTypeForGameStart);
        if (_stateCtrl.checkCurrentState(AppState.TransitionIn) || _stateCtrl.checkCurrentState(AppState.Cleanup))
            _sceneDirectorInitParam = start;
        else
            FwSceneDirectorCtrlMessage.sendMsg_setupEndSceneDirector(start);
    }
}
