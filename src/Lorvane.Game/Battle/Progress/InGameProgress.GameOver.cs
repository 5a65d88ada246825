namespace Lorvane.Game.Battle;

/// <summary>
/// Game over: the member whose ship leads team 0 pauses everyone and decides on a continue at once; the others wait for the pause
/// and then see a waiting dialog. A retire on any member ends the battle, and only then is the mission told as failed, for three
/// seconds before the result: a failure's banner shown while a continue was still offered told the player it was over when it
/// was not, and stood behind the offer.
/// </summary>
public sealed partial class InGameProgress
{
    private const int STEP_WAIT_TIMER = 1;
    private const int STEP_WAIT_PAUSE = 2;
    private const int STEP_WAITING = 3;
    private const int STEP_DECIDING = 4;
    private const int STEP_CONTINUING = 5;
    private const int STEP_END_SYNC = 6;

    private static IInGameContinue? ContinueDialog => InGameManager.Instance?.Continue;

    private void stateGameOver()
    {
        switch (Step)
        {
            case 0:
                _stateCtrl.setStep(STEP_WAIT_TIMER);
                TalkEvents?.update();
                break;
            case STEP_WAIT_TIMER:
                offerContinue();
                break;
            case STEP_WAIT_PAUSE:
                if (isContinuePlayer())
                    Rpc?.retireAction();
                else if (isPause())
                {
                    _stateCtrl.setStep(STEP_WAITING);
                    ContinueDialog?.open(InGameContinue.Type.WaitContinue, static _ => leaveGame());
                }

                break;
            case STEP_WAITING:
                if (isContinuePlayer())
                    Rpc?.retireAction();
                break;
            case GAMEOVER_STEP_RETIRE:
                ContinueDialog?.closeRequest();
                noteRetreat();
                _timerValue = Now.addMicroseconds(InGameTime.toMicroseconds(GAME_OVER_WAIT, InGameTime.Round.Truncate));
                FwMessage2Manager.create<InGameMessage.MissionFailed>().send();
                battleEndSyncWait();
                _stateCtrl.setStep(STEP_END_SYNC);
                break;
            case STEP_END_SYNC:
                // The failure's banner has its time on the screen while the members agree on the end.
                if (battleEndSyncWait() && TimerReached)
                    changeState(State.Result);
                break;
        }
    }

    private void offerContinue()
    {
        var continuer = isContinuePlayer();
        if (continuer && !isPause())
            startPause();
        if (Field?.IsContinueAllowed ?? false)
        {
            if (continuer)
            {
                _stateCtrl.setStep(STEP_DECIDING);
                ContinueDialog?.open(continueDialogType(), onContinueAnswer);
            }
            else
            {
                _stateCtrl.setStep(STEP_WAIT_PAUSE);
            }

            return;
        }

        if (continuer)
            Rpc?.retireAction();
        _stateCtrl.setStep(STEP_DECIDING);
    }

    private static InGameContinue.Type continueDialogType() => InGameManager.Instance?.Mode switch
    {
        InGameManager.StageMode.Multiplay => InGameContinue.Type.MultiGameOver,
        InGameManager.StageMode.Training => InGameContinue.Type.Training,
        InGameManager.StageMode.Tutorial => InGameContinue.Type.Tutorial,
        _ => InGameContinue.Type.Solo,
    };

    private void onContinueAnswer(InGameContinue.Result answer)
    {
        if (answer == InGameContinue.Result.Retire)
        {
            Rpc?.retireAction();
            return;
        }

        endPause();
        Rpc?.continueAction();
        _stateCtrl.setStep(STEP_CONTINUING);
    }

    private static void leaveGame() => FwMessage2Manager.create<InGameMessage.LeaveGame>().send((int)InGameMessage.ExitType.LeaveRoom);
}
