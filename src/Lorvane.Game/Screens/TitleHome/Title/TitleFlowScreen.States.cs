/*
 * Binds each step of the title flow to a handler that the state controller runs from the screen's
 * update. A handler is called again until it changes the state; those with one-time work do it at
 * step 0 and then call nextStep, so they rely on a state being entered at step 0. The single
 * _timer is shared: stateShow arms it for stateHold, and statePause arms it for itself. Both login
 * branches reach the terms check, which goes to End directly or by way of the terms dialog.
 */
namespace Lorvane.Game.Screens.TitleHome;

// The flow's states, each a handler over its own step counter.
public sealed partial class TitleFlowScreen
{
    private int step => _stateCtrl.getStateStep();

    private void registerStates()
    {
        _stateCtrl.registerState(eState.SigQUELM_Start, () => stateShow(showCaution: false, next: eState.SigQUELM));
        _stateCtrl.registerState(eState.SigQUELM, () => stateHold(eState.SigQUELM_End));
        _stateCtrl.registerState(eState.SigQUELM_End, () => statePause(PauseAfterFadeSeconds, eState.Attention_Start));
        _stateCtrl.registerState(eState.Attention_Start, () => stateShow(showCaution: true, next: eState.Attention));
        _stateCtrl.registerState(eState.Attention, () => stateHold(eState.Attention_End));
        // Zero seconds still waits for the fade-out that stateHold started, because statePause
        // checks the fade before it arms the timer.
        _stateCtrl.registerState(eState.Attention_End, () => statePause(0, eState.Login_Start));
        _stateCtrl.registerState(eState.Login_Start, stateLoginStart);
        _stateCtrl.registerIdle(eState.Login);
        // This only forwards, so both outcomes of stateLoginStart meet at the terms check.
        _stateCtrl.registerState(eState.Login_End, () => _stateCtrl.changeState(eState.TermsOfUseAndPrivacyPolicy_Check));
        _stateCtrl.registerState(eState.TermsOfUseAndPrivacyPolicy_Check, stateTermsCheck);
        _stateCtrl.registerState(eState.TermsOfUseAndPrivacyPolicy_Start, stateTermsStart);
        // Nothing runs here while the dialog is open; onTermsAgreed moves the flow on.
        _stateCtrl.registerIdle(eState.TermsOfUseAndPrivacyPolicy);
        _stateCtrl.registerState(eState.TermsOfUseAndPrivacyPolicy_End, () => statePause(PauseAfterFadeSeconds, eState.End));
        _stateCtrl.registerState(eState.End, stateEnd);
    }

    // The logo or the caution comes in from black and holds.
    private void stateShow(bool showCaution, eState next)
    {
        if (step == 0)
        {
            ScreenFade.startFadeIn(isImmediate: false);
            if (showCaution)
                _uiController?.SetVisibleStartingCautionRoot(true, true);
            else
                _uiController?.SetVisibleStartingLogoRoot(true);
            _stateCtrl.nextStep();
        }
        else if (!ScreenFade.isPlayingFadeIn())
        {
            // Armed here because stateHold has no setup step, and only after the fade-in, so the 2
            // seconds count from when the picture is fully visible.
            _timer.initTimer(LogoHoldSeconds);
            _stateCtrl.changeState(next);
        }
    }

    // A tap cuts the hold short.
    private void stateHold(eState next)
    {
        if (TouchInputDef.isTap(0))
            _timer.end();
        if (!_timer.update())
            return;

        ScreenFade.startFadeOut(isImmediate: false);
        _stateCtrl.changeState(next);
    }

    private void statePause(float seconds, eState next)
    {
        if (step == 0)
        {
            // The step stays at 0 until the screen is black, so the pause is added after the fade
            // rather than running during it.
            if (ScreenFade.isPlayingFadeOut())
                return;

            _timer.initTimer(seconds);
            _stateCtrl.nextStep();
        }
        else if (_timer.update())
        {
            _stateCtrl.changeState(next);
        }
    }

    // The login itself is the title top's; a stored device id only takes the longer way.
    private void stateLoginStart() =>
        _stateCtrl.changeState(NetworkClient.Instance.isUDIDExists ? eState.Login_End : eState.TermsOfUseAndPrivacyPolicy_Check);

    private void stateTermsCheck()
    {
        var next = eState.End;
        // Close modes and a missing version result skip the terms. The comparison is strict:
        // agreed at 1000 with terms updated at 2000 asks again, agreed at 2000 does not.
        if (!isEitherCloseMode && _networkGetVersionInfo?.Result is { } version
            && isTermsAgreementNeeded(SavedSettings.player._termsOfUseAndPrivacyPolicyAgreeTime, version.TOSLastUpdateAt))
            next = eState.TermsOfUseAndPrivacyPolicy_Start;

        _stateCtrl.changeState(next);
    }

    // The terms come over a plain backdrop: the caution panel without its text.
    private void stateTermsStart()
    {
        if (step == 0)
        {
            ScreenFade.startFadeIn(isImmediate: false);
            _uiController?.SetVisibleStartingCautionRoot(true, false);
            _stateCtrl.nextStep();
            return;
        }

        if (ScreenFade.isPlayingFadeIn())
            return;

        openDialog(new TermsOfUseAndPrivacyPolicyDialog(onTermsAgreed));
        _stateCtrl.changeState(eState.TermsOfUseAndPrivacyPolicy);
    }

    private void onTermsAgreed()
    {
        // The dialog calls this from its release, once the player has agreed. The fade-out has to
        // start before the pause state runs, or statePause would find no fade to wait for.
        ScreenFade.startFadeOut(isImmediate: false);
        _stateCtrl.changeState(eState.TermsOfUseAndPrivacyPolicy_End);
        // stateTermsCheck compares this value with TOSLastUpdateAt, so both must stay in the same
        // unit; without the save the next run would ask again.
        SavedSettings.player._termsOfUseAndPrivacyPolicyAgreeTime = DateTimeUtility.getUnixTime();
        SavedSettings.savePlayer();
    }

    private void stateEnd()
    {
        if (step != 0)
            return;

        // Advancing the step first makes the screen change a single request, even if update keeps
        // running until this screen is gone.
        _stateCtrl.nextStep();
        changeScreen(new TitleTopScreenOpenData(_cacheNowTime, isServerSilent: _networkGetVersionInfo?.IsServerSilent == true), isWaitParentScreenEnd: true, isLeaveBackLog: false);
    }
}
