/*
 * Drives the entrance loop through three steps of the stay state. Play waits for the pause timer,
 * Held waits for a tap, and Covering waits for the fade to end before it restarts the clip and
 * returns to Play. Picking another pilot leaves the loop at whichever step it is in and reloads
 * the model.
 */
namespace Lorvane.Game.DevTools;

// The entrance runs to the draw's moment and holds there; a tap covers the screen, lets it run out, and plays it again.
public sealed partial class GachaViewerSceneController
{
    /// <summary>
    /// nextStep walks these in order, so the order is part of the logic; only playAgain jumps back,
    /// by setStep.
    /// </summary>
    private enum StayStep { Play, Held, Covering }

    protected override void stateStay()
    {
        switch ((StayStep)_stateCtrl.getStateStep())
        {
            case StayStep.Play:
                holdAtTheMoment();
                break;
            case StayStep.Held:
                if (TouchInputDef.isTap())
                    releaseUnderCover();
                break;
            default:
                playAgain();
                break;
        }

        showClipTime();
        // Outside the switch, so a pilot can be picked while the entrance is held or covered as
        // well.
        if (_isInputModelType)
            changePilot();
    }

    private void holdAtTheMoment()
    {
        // Without clips the timer is not advanced and the step stays at Play.
        if (!_isAnim || !_pauseWaiter.update())
            return;

        // Both get PAUSE_TIME itself, not the time really elapsed, so a late frame does not set
        // model and camera apart.
        _viewModel.OrNull()?.pauseAnimation(PAUSE_TIME);
        _addCamera.OrNull()?.pauseAnimation(PAUSE_TIME);
        _stateCtrl.nextStep();
    }

    private void releaseUnderCover()
    {
        FwUIManager.Instance?.startFadeIn(FwSysDef.SceneFade.Black, CoverTime);
        resumeAll();
        _stateCtrl.nextStep();
    }

    private void playAgain()
    {
        // The restart must wait until the cover is complete, or the jump back to the first pose
        // would show. With no UI manager it goes on at once.
        if (FwUIManager.Instance?.isDuringFade() == true)
            return;

        FwUIManager.Instance?.startFadeOut(CoverTime);
        _viewModel.OrNull()?.removeAnimationSyncPlayList(true);
        _viewModel.OrNull()?.playAnimation(_currentAnimIndex.getIndex());
        _addCamera.OrNull()?.playAnimation(0, 0);
        // The timer is set again with each replay; left as it ended, it would not time the next
        // hold.
        _pauseWaiter.setWaitTime(PAUSE_TIME);
        _stateCtrl.setStep((int)StayStep.Play);
    }

    // A pilot picked mid-entrance comes in at once, with nothing held or covered.
    private void changePilot()
    {
        FwUIManager.Instance?.startFadeOut(isImmediate: true);
        _viewModel.OrNull()?.removeAnimationSyncPlayList(true);
        resumeAll();
        reloadModel(false);
    }

    private void resumeAll()
    {
        _viewModel.OrNull()?.resumeAnimation();
        _viewModel.OrNull()?.resumePtcAnimationSyncs();
        _addCamera.OrNull()?.resumeAnimation();
    }
}
