using Lorvane.Game.Screens;
using Lorvane.Game.UI;
namespace Lorvane.Game.Battle;

public sealed partial class InGameSceneController
{
    private const float ResultFadeSeconds = 0.1f;

    /// <summary>
    /// The stage entry is the stage's own opening scene. The stages of the game name none yet, so there is nothing to play: the
    /// members go on once the guide time has passed.
    /// </summary>
    private void stateStageEntry()
    {
        if (Now >= _stateEndTime)
            _stateCtrl.changeState(State.WaitFadeIn);
    }

    /// <summary>
    /// The screen goes dark and the battle hides its HUD. A training battle shows no result and goes back to the formation;
    /// every other battle leaves the room and returns to quest selection once the fade is over.
    /// </summary>
    private void stateResult()
    {
        switch (Step)
        {
            case 0:
                ScreenFade.startFadeOut(isImmediate: false);
                _stateCtrl.nextStep();
                break;
            case 1:
                if (ScreenFade.isPlayingFadeInOut())
                    return;
                FwMessage2Manager.create<InGameMessage.VisibleResultUI>().send();
                _exitType = _ingameManager?.Mode == InGameManager.StageMode.Training ? ExitType.EndTrainiing : ExitType.LeaveRoom;
                Room?.leaveRoom();
                _stateCtrl.changeState(State.Disconnecting);
                break;
        }
    }
}
