/*
 * Drives the result as a state machine whose handlers each advance by steps as the controller is
 * updated. State In fades the interface in, then leads to Score and Reward, or on a high-score
 * stage to ChallengeScore and ChallengeItem; both ways stop at End. Each panel rests on a step
 * that has no case until a button callback sets its leaving step. The callbacks and handlers share
 * _nextState, which has to be set before that step is reached. registerStates runs before updates
 * are switched on.
 */
namespace Lorvane.Game.Battle;

// The panels in turn. A button never changes the state itself: it names the next state and a step, and the state's handler moves on.
public sealed partial class InGameResult
{
    /// <summary>
    /// The counting panels' cases stop at step 1, so they rest on step 2 until a press sets 3.
    /// </summary>
    private const int StepLeavePanel = 3;
    /// <summary>
    /// The reward panels use steps 0 to 2 and rest on 3. Were this 3 as well, they would leave by
    /// themselves as soon as they had started.
    /// </summary>
    private const int StepRewardLeave = 4;

    private void registerStates()
    {
        _stateCtrl.registerState(State.Init, stateInit);
        _stateCtrl.registerState(State.In, stateIn);
        _stateCtrl.registerState(State.Score, stateScore);
        _stateCtrl.registerState(State.Reward, stateReward);
        _stateCtrl.registerState(State.End, stateEnd);
        _stateCtrl.registerState(State.ChallengeScore, stateChallengeScore);
        _stateCtrl.registerState(State.ChallengeItem, stateChallengeItem);
    }

    private void stateInit()
    {
    }

    private void stateIn()
    {
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                InGameManager.Instance?.SoundManager?.playBGM(SoundData.convCueNameToCueId(RESULT_BGM_CUE, true));
                _3dController?.setUpdate(true);
                _stateCtrl.nextStep();
                break;
            // Waits until the 3D scene lets the interface show; without a controller it goes on at
            // once.
            case 1 when _3dController == null || _3dController.isUiVisible():
                // The score panel starts in the challenge flow too; the challenge score panel then takes the button over.
                _resultUI!.Score.start();
                _timer.initTimer(UIFadeInSeconds);
                _stateCtrl.nextStep();
                break;
            case 2:
                // The timer returns true once its time is up. Until then its rate is the alpha, so
                // 0.25 s of the 0.5 s shows the panels half opaque.
                if (!_timer.update())
                {
                    _resultUI!.setAlpha(_timer.getElapsedRate());
                    break;
                }

                // The last rate applied may lie below 1, so full opacity is set outright.
                _resultUI!.setAlpha(1f);
                _stateCtrl.changeState(_isChallengeHiScore ? State.ChallengeScore : State.Score);
                break;
        }
    }

    private void stateScore() => stepCountingPanel(_resultUI!.Score, State.Reward);

    private void stateReward()
    {
        var panel = _resultUI!.Reward;
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                panel.SceneObject.SetActive(true);
                _stateCtrl.nextStep();
                break;
            case 1:
                panel.setNextButtonCallback(() => callbackNext(StepRewardLeave));
                panel.setExitButtonCallback(() => callbackExit(StepRewardLeave));
                _stateCtrl.nextStep();
                break;
            case 2:
                panel.start();
                _stateCtrl.nextStep();
                break;
            // Reached through leave(), which has put End in _nextState by then; before that the
            // field still holds Reward from the score panel.
            case StepRewardLeave:
                _stateCtrl.changeState(_nextState);
                break;
        }
    }

    private void stateChallengeScore() => stepCountingPanel(_resultUI!.ChallengeScore, State.ChallengeItem);

    /// <summary>A panel that counts its figures up: shown, handed the next button, and hidden once that is pressed.</summary>
    private void stepCountingPanel(IResultCountingPanel panel, State next)
    {
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                panel.SceneObject.SetActive(true);
                _nextState = next;
                _stateCtrl.nextStep();
                break;
            case 1:
                panel.setNextButtonCallback(() => leavePanel(next));
                _stateCtrl.nextStep();
                break;
            case StepLeavePanel:
                panel.SceneObject.SetActive(false);
                _stateCtrl.changeState(_nextState);
                break;
        }
    }

    private void stateChallengeItem()
    {
        var panel = _resultUI!.ChallengeItem;
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                panel.SceneObject.SetActive(true);
                _nextState = State.End;
                _stateCtrl.nextStep();
                break;
            case 1:
                panel.startDirection();
                _stateCtrl.nextStep();
                break;
            // The callbacks are handed over only after the direction has ended, so the player
            // can't leave through them earlier.
            case 2 when panel.isEndDirection():
                panel.setNextButtonCallback(() => callbackNext(StepRewardLeave));
                panel.setExitButtonCallback(() => callbackExit(StepRewardLeave));
                _stateCtrl.nextStep();
                break;
            case StepRewardLeave:
                panel.SceneObject.SetActive(false);
                _stateCtrl.changeState(_nextState);
                break;
        }
    }

    private void stateEnd()
    {
        // The step guard stops the music once. isEnd() looks at the state and the friend request
        // queue, not at this step.
        if (_stateCtrl.getStateStep() != 0)
            return;
        InGameManager.Instance?.SoundManager?.stopBGM(true, false);
        _stateCtrl.nextStep();
    }

    /// <summary>
    /// Runs inside the button's callback, so it only records where to go; the handler hides the
    /// panel and changes state on a later update.
    /// </summary>
    private void leavePanel(State next)
    {
        SoundAcc.playSE_Decie();
        _nextState = next;
        _stateCtrl.setStep(StepLeavePanel);
    }
}
