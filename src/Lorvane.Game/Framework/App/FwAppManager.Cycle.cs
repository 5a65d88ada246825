/*
 * Takes the game from one scene director to the next through five state handlers, which
 * processUpdate drives by calling _stateCtrl.update once a frame. Update waits until the running
 * director names a successor; TransitionIn covers the screen, Cleanup releases the old scene,
 * SceneDirectorBuild adds the new director and TransitionOut reveals it. The handlers share
 * _sceneDirectorInitParam, which holds the successor's parameters from the end of Update on, so
 * the cover, the cleanup and the build all work from them. They also share _rebootType: while it
 * is set, the build and the reveal skip their waits, and finishCleanup clears it.
 */
namespace Lorvane.Game.Framework;

// The director cycle: build, reveal, run, cover, clean up, and build again. Each handler does one step a frame.
public partial class FwAppManager
{
    /// <summary>
    /// A handler's default branch takes the step after its last named one: step 2 in the build,
    /// step 5 in the cleanup.
    /// </summary>
    private const int StepFirst = 0;
    private const int StepSecond = 1;
    private const int StepThird = 2;
    private const int StepFourth = 3;
    private const int StepFifth = 4;

    /// <summary>
    /// The handlers change state through here, because a change made on _stateCtrl directly would
    /// leave no breadcrumb for crash reports.
    /// </summary>
    public void changeState(AppState state)
    {
        _stateCtrl.changeState(state);
        CrashReportManager.Instance?.leaveBreadcrumb("SceneUpdate", new() { ["state"] = state.ToString(), ["step"] = "0" });
    }

    public void nextStateStep() => _stateCtrl.nextStep();

    /// <summary>Starts the pause before the sounds of the ended scene are stopped.</summary>
    public void stopAllSound() => _soundStopTimer.initTimer(SOUND_STOP_TIME);

    /// <summary>
    /// Falls back to Loading while there are no parameters yet, which is the case until processLoad
    /// creates the first ones.
    /// </summary>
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
            // Stays on this step, frame after frame, until the director and the screen system are
            // ready; a reboot passes at once.
            case StepSecond:
                if (isSceneDirectorReady())
                    nextStateStep();
                break;
            default:
                changeState(AppState.TransitionOut);
                break;
        }
    }

    /// <summary>
    /// Without a UI manager no fade counts as running, so the waits on it pass instead of holding
    /// up the cycle.
    /// </summary>
    private static bool isDuringFade => FwUIManager.Instance?.isDuringFade() ?? false;

    private void stateTransitionOut(int stateStep)
    {
        switch (stateStep)
        {
            case StepFirst:
                // A reboot keeps the cover on: the director is about to be replaced, so the cycle
                // only hurries on to Update, where the successor is picked up.
                if (!isRebooting)
                {
                    FwUIManager.Instance?.startFadeOut(false);
                    FwSceneDirectorStateMessage.sendMsg_setupFadeOutStarted(_sceneDirectorInitParam!);
                }

                nextStateStep();
                break;
            case StepSecond:
                // A reboot asked for in the middle of the reveal ends the wait without the ended
                // message, so a listener may hear of the start alone.
                if (isRebooting)
                {
                    nextStateStep();
                }
                else if (!isDuringFade)
                {
                    FwSceneDirectorStateMessage.sendMsg_setupFadeOutEnded(_sceneDirectorInitParam!);
                    nextStateStep();
                }

                break;
            default:
                changeState(AppState.Update);
                break;
        }
    }

    private void stateUpdate(int stateStep)
    {
        // Of the five states only this one reads the back key, so the cycle sends no back event
        // during a fade, a cleanup or a build.
        if (checkBackButtonKeyDown())
            sendBackButtonEvent();

        if (_currentSceneDirector.OrNull()?.getNextSceneDirectorInitParam() is not { } next)
            return;

        // A transfer director goes in between. If A asks for B by way of T, T is given the
        // previous type held in B's parameters and becomes the successor itself. Only one such hop
        // is looked up.
        if (next.getTransferSceneDirector() is { } transfer)
        {
            transfer.setPrevSceneDirectorType(next.getPrevSceneDirectorType());
            next = transfer;
        }

        // From here getCurrentSceneDirectorType answers with the successor's type, though the old
        // director lives on until releaseScene.
        _sceneDirectorInitParam = next;
        changeState(AppState.TransitionIn);
    }

    /// <summary>The cover goes on with the successor's fade.</summary>
    private void stateTransitionIn(int stateStep)
    {
        switch (stateStep)
        {
            case StepFirst:
                FwSceneDirectorStateMessage.sendMsg_setupFadeInStarted(_sceneDirectorInitParam!);
                FwUIManager.Instance?.startFadeIn(getTransitionSceneFade(), false);
                nextStateStep();
                break;
            case StepSecond:
                if (!isDuringFade)
                {
                    FwSceneDirectorStateMessage.sendMsg_setupFadeInEnded(_sceneDirectorInitParam!);
                    nextStateStep();
                }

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
            // Nothing is released while assets are still loading; a missing asset manager counts
            // as finished.
            case StepFirst:
                if (!FwAASManager.checkInstance() || FwAASManager.Instance.isAllLoaded())
                    nextStateStep();
                break;
            case StepSecond:
                releaseScene();
                nextStateStep();
                break;
            // releaseScene started this timer one step earlier, so the sounds are stopped only
            // after SOUND_STOP_TIME, 0.25 seconds, has run out.
            case StepThird:
                if (_soundStopTimer.update())
                {
                    FwAudioManager.Instance?.stopAll(false);
                    nextStateStep();
                }

                break;
            // The scene unloads begun in cleanup must end before unused assets are unloaded.
            case StepFourth:
                if (isSceneLoaderDone())
                {
                    startRebootCleanupIfAsked();
                    nextStateStep();
                }

                break;
            // Only a reboot has cue sheets to wait for here, since rebootCleanup drops and reloads
            // them.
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

        // Sent even when a live director was already there and none was added.
        FwSceneDirectorStateMessage.sendMsg_setupCreatedDirector(_sceneDirectorInitParam!);
    }

    private bool isSceneDirectorReady() =>
        isRebooting || (_currentSceneDirector.IsAlive() && _currentSceneDirector.isScriptReady() && isScreenSystemReady());

    /// <summary>The UI scene, when there is one, has initialised, and the foremost screen, when there is one, has started.</summary>
    private static bool isScreenSystemReady()
    {
        var scene = FwUISSManager.SceneManagerOrNull?.CurrentScene;
        var screen = FwUISSManager.ScreenManager?.getForwardInternalScreen();
        return (scene == null || scene.isInitialized()) && (screen == null || screen.isStarted);
    }

    /// <summary>
    /// The field has to be emptied, since createSceneDirector adds nothing while it holds a live
    /// director.
    /// </summary>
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
        if (FwUISSManager.findHub() != null)
            FwUISSManager.CacheManager?.releaseAll();

        FwUISSManager.ScreenManager?.releaseAllScreen();
        // Counts the ended scene never gave back are dropped: 2 becomes 0, and a late
        // subCountSleepTimeoutDisable stays at 0.
        resetCountSleepTimeoutDisable();
    }

    private void cleanup()
    {
        FwSceneLoader.Instance?.unloadAllScene();
        FwSceneControllerManager.Instance?.clearObject();
        FwLightManager.Instance?.resetLight();
        FwUIManager.Instance?.clearObject();
        FwModelManager.Instance?.clearObject();
        FwParticleManager.Instance?.clearAllParticle();
        FwParticleManager.Instance?.unload();
        FwCameraManager.Instance?.resetCamera();
    }

    private static bool isSceneLoaderDone() => !FwSceneLoader.checkInstance() || FwSceneLoader.Instance.isAllTaskEnd();

    private void startRebootCleanupIfAsked()
    {
        FwResourceLoader.Instance?.unloadUnusedAssets();
        // The successor's parameters can ask for a reboot cleanup too. A type already set is kept,
        // so RebootAndCacheClear is not lowered to Reboot.
        if (_sceneDirectorInitParam?.isRebootCleanupStart == true && _rebootType == eRebootType.None)
            _rebootType = eRebootType.Reboot;

        if (isRebooting)
            rebootCleanup();
    }

    // The tutorial starts over from its saved phase: the data that this run set up for it is dropped here.
    private void rebootCleanup()
    {
        FwDebugLog.Print($"Reboot cleanup: {_rebootType}");
        Lorvane.Game.Screens.TutorialManager.Instance.OrNull()?.rebootCleanup();
        FwUISSManager.findHub()?.rebootCleanup();
        if (Lorvane.Game.Multiplay.FwMultiplayManager.checkInstance())
            Lorvane.Game.Multiplay.FwMultiplayManager.Instance.rebootCleanup();
        FwAudioManager.Instance?.rebootCleanup();
        FwAASFileLoader.Instance?.rebootCleanup();
        // Master data is only dropped here; loadDataTable has to run again before it can be used.
        datatableCleanup();
        if (_rebootType == eRebootType.RebootAndCacheClear && FwArchiveDownloadManager.checkInstance())
            FwArchiveDownloadManager.Instance.cacheClear();

        // Comes last, after the audio manager and the file loader have been cleaned up, and the
        // next cleanup step waits for it.
        loadInitialSoundData(true);
    }

    private void finishCleanup()
    {
        // Cleared before the build begins; otherwise the new director would be neither waited for
        // nor revealed with a fade.
        _rebootType = eRebootType.None;
        if (FwUISSManager.findHub()?.systemUI is { } systemUI)
        {
            systemUI.StartFadeIn(true);
            systemUI.LoadingIndicatorCounter = systemUI.ConnectingIndicatorCounter = systemUI.DownloadingIndicatorCounter = 0;
        }

        SceneChangeCollection.start();
        changeState(AppState.SceneDirectorBuild);
    }

    /// <summary>
    /// Ends whatever director is running in favour of the start director. Once the cycle is on its way to a successor, the director
    /// has handed over already, so the successor itself is replaced: the old one is never built after a reboot cleanup.
    /// </summary>
    private void internalRebootApp()
    {
        var start = new FwSceneDirectorInitParam(_sceneDirectorTypeForGameStart);
        // In the other three states the running director is told to end, and stateUpdate then
        // picks up the start parameters as its successor. processUpdate calls this before the
        // state update, so the change counts in the same frame.
        if (_stateCtrl.checkCurrentState(AppState.TransitionIn) || _stateCtrl.checkCurrentState(AppState.Cleanup))
            _sceneDirectorInitParam = start;
        else
            FwSceneDirectorCtrlMessage.sendMsg_setupEndSceneDirector(start);
    }
}
