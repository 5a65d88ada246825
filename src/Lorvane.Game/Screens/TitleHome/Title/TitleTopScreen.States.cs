/*
 * Carries the title from login to closing through handlers that the shared state controller runs
 * from the screen's update. A handler picks its work by the step counter: returning without
 * advancing means the same step is tried again next time, and a step with no case is a resting
 * place that a callback has to move on from. Start ends in InputWait or ServerSilent; a press then
 * leads either through TapToStart to End, or through ConfirmDownload and TutorialSkipCheck to
 * WaitTutorial. FullDownload is a side trip that comes back to InputWait. Input blocked on the way
 * in has to be given back on the way out, so the prohibitInputCounter changes in different states
 * belong together.
 */
using Lorvane.Game.Network.User;

namespace Lorvane.Game.Screens.TitleHome;

// The title's states, each a handler over its own step counter.
public sealed partial class TitleTopScreen
{
    private int step => _stateCtrl.getStateStep();

    /// <summary>
    /// InputWait and ServerSilent are idle because nothing in them advances by itself: a button
    /// press or a message moves the title out of them.
    /// </summary>
    private void registerStates()
    {
        _stateCtrl.registerState(eState.Start, stateStart);
        _stateCtrl.registerIdle(eState.InputWait);
        _stateCtrl.registerState(eState.TapToStart, stateTapToStart);
        _stateCtrl.registerState(eState.ConfirmDownload, stateConfirmDownload);
        _stateCtrl.registerState(eState.TutorialSkipCheck, stateTutorialSkipCheck);
        _stateCtrl.registerState(eState.WaitTutorial, stateWaitTutorial);
        _stateCtrl.registerState(eState.FullDownload, stateFullDownload);
        _stateCtrl.registerState(eState.End, stateEnd);
        _stateCtrl.registerIdle(eState.ServerSilent);
    }

    /// <summary>
    /// Step 0 logs in, or jumps straight to step 2 when there is nobody to ask. Step 1 has no case,
    /// so the state rests there until the login's finish handler sets step 2. Steps 2 to 4 show the
    /// page, wait for the logo and pass on to the waiting state.
    /// </summary>
    private void stateStart()
    {
        switch (step)
        {
            case 0:
                startLogin();
                break;
            case 2:
                // The user info comes first because it also fills _closeDialogDispData, which the
                // closing notice below is built from.
                setupUserInfo();
                _uiController?.SceneObject.SetActive(true);
                ScreenFade.startFadeIn(isImmediate: true);
                _uiController?.startIn();
                // The service has ended whether the server says so or the device's clock is past its end, when the server is
                // not asked at all: either way the pilot reads the notice rather than a title that leads nowhere.
                if (AppDef.isServiceCloseMode() || AppDef.isServiceCloseOfflineMode())
                {
                    _uiController?.setVisibleTapToStart(false);
                    openDialog(new ServiceCloseDialog(_closeDialogDispData));
                }
                else if (_isServerSilent)
                {
                    showServerSilent(ML.title.top.SERVER_SILENT);
                }

                _stateCtrl.nextStep();
                break;
            case 3:
                // Comparing with true lets a missing controller count as finished, so the title
                // can't hang here without a logo.
                if (_uiController?.isPlayingLogoAnimation != true)
                    _stateCtrl.nextStep();
                break;
            case 4:
                _stateCtrl.changeState(_isServerSilent ? eState.ServerSilent : eState.InputWait);
                break;
        }
    }

    // A failed login outside close mode leaves the title here, under the request's own error dialog; a server that does not
    // answer at all is the title's own to tell.
    private void startLogin()
    {
        var client = NetworkClient.Instance;
        // Without a device id there is no account to log in to yet, and a server already known to
        // be silent is not asked twice. Each of these goes on to step 2, where the missing login
        // cache marks the pilot as new.
        if (!client.isUDIDExists || AppDef.isServiceCloseOfflineMode() || _isServerSilent)
        {
            _stateCtrl.setStep(2);
            return;
        }

        var login = new LoginRequest(new LoginRequest.RequestData { _udid = client.UDID }) { TellsSilenceItself = true };
        login.addFinishHandler(request =>
        {
            // Close mode wins over silence, so that step 2 opens the closing notice and step 4
            // does not go to ServerSilent.
            _isServerSilent = request.IsServerSilent && !AppDef.isServiceCloseMode();
            if (request.IsSuccess || AppDef.isServiceCloseMode() || _isServerSilent)
                _stateCtrl.setStep(2);
        });
        sendThenWait(_stateCtrl, login, 1);
    }

    /// <summary>
    /// Relies on the login having finished or been skipped. With no cached user, _isValidUserData
    /// stays false, which makes OnClick send the next press down the new pilot's path; the hidden
    /// id text is only a filler.
    /// </summary>
    private void setupUserInfo()
    {
        if (NetworkClient.Instance.UserLoginCache is { } user)
        {
            _isValidUserData = true;
            // The bare digits, as the transfer on another machine asks for them.
            _uiController?.setUserId(user.userId.ToString(System.Globalization.CultureInfo.InvariantCulture), isVisible: true);
            _closeDialogDispData = new ServiceCloseDialog.DispData(user.userId, (long)(NetworkClient.Instance.loginCache?.orbData?.paid ?? 0));
            return;
        }

        _isValidUserData = false;
        _uiController?.setUserId("000,000,000,000", isVisible: false);
        _closeDialogDispData = new ServiceCloseDialog.DispData(0, 0);
    }

    /// <summary>
    /// The returning pilot's way out. It stays at step 0, trying again on each update, until the
    /// voice data is loaded, and only then plays the call and changes to End, which waits for the
    /// call to finish.
    /// </summary>
    private void stateTapToStart()
    {
        if (step != 0)
            return;

        if (_titleParam?._voLabel is { } voices)
        {
            // A missing audio manager gives null here, not false, so the title goes on without a
            // call instead of waiting for good.
            if (FwAudioManager.Instance?.isLoadDownloadDataFinish() == false)
                return;

            FwAudioManager.Instance?.downloadDataSetup();
            if (FwAudioManager.Instance?.getCueDictionaryData()?.isLoadError() == false)
            {
                // Raised before the request so that the callback, whenever it comes, is what
                // lowers it. After a load error neither happens, and End has no call to wait for.
                _isPlayingTitleCall = true;
                SoundAcc.playSoundRequest(voices[_voiceIndex], () => _isPlayingTitleCall = false);
            }
        }
        else
        {
            if (!SoundAcc.isLoadFinish())
                return;

            var (_, cue) = TITLE_CALL_SHEETS[_voiceIndex];
            _voiceHandle = SoundAcc.play(cue);
        }

        _stateCtrl.changeState(eState.End);
    }

    // A new pilot with data to fetch hears of it first; its OK goes on with the launch that the click asked for.
    private void stateConfirmDownload()
    {
        if (step != 0)
            return;

        // m_showDownloadDialog means there is nothing left to tell: the OK below sets it, and so
        // does start() in close mode. A pilot who comes back to the prompt and presses again is
        // therefore not told twice.
        if (!_isNeedTutorialDataDL || m_showDownloadDialog)
        {
            _stateCtrl.changeState(eState.TutorialSkipCheck);
            return;
        }

        string text = FwUISSManager.MessageManager?.getFormatMessage(ML.title.top.TUTORIAL_DOWNLOAD_COFIRM_TEXT, _showNeetTutorialDLSizeMB) ?? "";
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.title.top.TUTORIAL_DOWNLOAD_COFIRM_TITLE, text, _ =>
        {
            m_showDownloadDialog = true;
            _stateCtrl.changeState(eState.TutorialSkipCheck);
        }));
        // Leaves step 0 so that the dialog opens once; the state then rests until the OK changes
        // it.
        _stateCtrl.nextStep();
    }

    private void stateTutorialSkipCheck()
    {
        if (step != 0)
            return;

        // The question is put only when the saved settings record a tutorial already played, it
        // has not been asked on this screen, and the tutorial still wants its title background.
        // Otherwise m_skipTutorial keeps its value and the tutorial begins.
        if (!SavedSettings.system._isTutorialPlay || m_showSkipDialog || !tutorial.checkTitleBGAnim())
        {
            _stateCtrl.changeState(eState.WaitTutorial);
            return;
        }

        m_showSkipDialog = true;
        string text = FwUISSManager.MessageManager?.getMessage(ML.title.top.TUTORIAL_SKIP_CONFIRM_TEXT) ?? "";
        openDialog(GeneralDialog.question(
            ML.title.top.TUTORIAL_SKIP_CONFIRM_TITLE,
            text,
            ML.framework.button.NO,
            ML.framework.button.SKIP,
            result =>
            {
                // custom2 is the second button, Skip. Any other result returns to the prompt, and
                // as m_showSkipDialog is already set, the next press starts the training unskipped
                // without asking.
                if (result == GeneralDialog.eResult.custom2)
                {
                    m_skipTutorial = true;
                    _stateCtrl.changeState(eState.WaitTutorial);
                    return;
                }

                _stateCtrl.changeState(eState.InputWait);
                // Gives back the block that OnClick took for this press; without it the prompt
                // would come back with input still prohibited.
                prohibitInputCounter--;
            }));
        _stateCtrl.nextStep();
    }

    /// <summary>
    /// Steps 0 and 1 refresh the file list, 2 to 4 play the logo and background transitions, 5
    /// starts the tutorial, and 6 to 8 follow its progress to learn when the title may stop its
    /// music, hide and close.
    /// </summary>
    private void stateWaitTutorial()
    {
        switch (step)
        {
            case 0:
            case 1:
                refreshManifest();
                break;
            case 2:
                // A skipped tutorial, or one without the title background, jumps from step 2 to 5
                // and so past both animations.
                if (!tutorial.checkTitleBGAnim() || m_skipTutorial)
                {
                    _stateCtrl.setStep(5);
                    return;
                }

                _uiController?.playAnimLogoTutorialOut();
                _stateCtrl.nextStep();
                break;
            case 3:
                if (_uiController?.isPlayingLogoAnimation == true)
                    return;

                _stateCtrl.nextStep();
                getBG<TitleTopBgScreen>()?.playAnimTutorialBG();
                break;
            case 4:
                if (getBG<TitleTopBgScreen>()?.isPlayingAnimTutorialBG() != true)
                    _stateCtrl.nextStep();
                break;
            case 5:
                tutorial.startTutorial(m_skipTutorial);
                _stateCtrl.nextStep();
                break;
            case 6:
                if (tutorial.checkStep(TutorialManager.eStep001.WaitMovie1))
                {
                    stopTitleBGM();
                    _stateCtrl.nextStep();
                }
                else if (tutorial.isWaitChangeScene)
                {
                    // The tutorial may ask for its scene without ever reaching the movie; the
                    // title then closes from here, and steps 7 and 8 do not run.
                    closeForTutorial();
                }

                break;
            case 7:
                if (!tutorial.canHideTitle())
                    return;

                _uiController?.SceneObject.SetActive(false);
                hideBG(isAnimation: false);
                _stateCtrl.nextStep();
                break;
            case 8:
                if (tutorial.checkStep(TutorialManager.eStep001.ChangeTutorialScene))
                    closeForTutorial();
                break;
        }
    }

    private void closeForTutorial()
    {
        ScreenFade.startFadeOut(isImmediate: true);
        closeScreen();
        // No step 100 exists in stateWaitTutorial, so later updates do nothing and the screen is
        // closed only once.
        _stateCtrl.setStep(100);
    }

    /// <summary>
    /// Fades out, waits for both the fade and the spoken call, then closes. The last nextStep leads
    /// to step 3, which has no case, so closeScreen is not repeated.
    /// </summary>
    private void stateEnd()
    {
        switch (step)
        {
            case 0:
                prohibitInputCounter--;
                ScreenFade.startFadeOut(isImmediate: false);
                _stateCtrl.nextStep();
                break;
            case 1:
                if (ScreenFade.isPlayingFadeOut() || isPlayingTitleCall())
                    return;

                // The built-in sheet was loaded by this screen and is unloaded only after the call
                // has ended, as it would otherwise lose its sound midway.
                if (_titleParam == null)
                    SoundAcc.unloadCueSheet(TITLE_CALL_SHEETS[_voiceIndex].sheet);
                _stateCtrl.nextStep();
                break;
            case 2:
                closeScreen();
                _stateCtrl.nextStep();
                break;
        }
    }

    // The first two steps of a state that needs a fresh manifest: tap-to-start hides while the file list is fetched, and a failure
    // stops here, under the error's own dialog.
    private void refreshManifest()
    {
        if (step == 0)
        {
            _uiController?.setVisibleTapToStart(false);
            _taskHandle = FwAsyncTaskUtility.RunSimpleAsyncTask(ManifestUpdate.setupUrlAndUpdateFileList);
            _stateCtrl.nextStep();
        }
        else if (_taskHandle is { IsFinished: true } handle && handle.IsSuccess)
        {
            // Reached from step 1 once the task has finished well, so the calling state finds
            // itself at step 2.
            _stateCtrl.nextStep();
        }
    }

    /// <summary>
    /// The seasonal call is followed by a flag that its callback lowers, the built-in one by its
    /// sound handle, so each look needs its own test.
    /// </summary>
    private bool isPlayingTitleCall() => _titleParam != null ? _isPlayingTitleCall : _voiceHandle != NoHandle && SoundAcc.isPlaying(_voiceHandle);

    /// <summary>
    /// Runs on the menu's message. Step 2 opens the download screen and moves to 3, which has no
    /// case; the finish callback moves on to 4, which restores the prompt, the input, the fade and
    /// the music that the earlier steps took away.
    /// </summary>
    private void stateFullDownload()
    {
        switch (step)
        {
            case 0:
            case 1:
                refreshManifest();
                break;
            case 2:
                startFullDownload();
                _stateCtrl.nextStep();
                prohibitInputCounter++;
                ScreenFade.startFadeOut(isImmediate: false);
                break;
            case 4:
                m_cdc?.Dispose();
                m_cdc = null;
                // The full download may have brought the first flight's data too, so the size is
                // measured again before the next press reads it.
                if (!tutorial.isTutorialEnd() && !AppDef.isServiceCloseMode())
                    checkTutorialDownload();
                _stateCtrl.changeState(eState.InputWait);
                _uiController?.setVisibleTapToStart(true);
                ScreenFade.startFadeIn(isImmediate: false);
                prohibitInputCounter--;
                _isRequestTitleBGMPlay = true;
                break;
        }
    }

    /// <summary>
    /// Expects m_downloadSize from the message. The context belongs to this screen: an earlier one
    /// is disposed before it is replaced, and the new one is disposed at step 4 or in release().
    /// </summary>
    private void startFullDownload()
    {
        m_cdc?.Dispose();
        m_cdc = FwArchiveDownloadManager.Instance.requestFullDownload();
        openScreen(new DownloadScreenOpenData(m_downloadSize, m_cdc, isTutorial: false, createDownloadContext: null, finishType =>
        {
            if (finishType != DownloadScreen.eFinishType.DownloadComplate)
                FwAppManager.Instance?.requestRebootApp(isCacheClear: false);
            _stateCtrl.nextStep();
        }));
    }
}
