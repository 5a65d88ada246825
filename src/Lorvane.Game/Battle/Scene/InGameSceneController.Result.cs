using Lorvane.Game.MasterData;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;
namespace Lorvane.Game.Battle;

public sealed partial class InGameSceneController
{
    private InGameStageEntryController? _stageEntry;
    private InGameResult? _result;

    /// <summary>The stage's opening scene plays behind its own fades; the battle is built once it has ended.</summary>
    private void stateStageEntry()
    {
        switch (Step)
        {
            case 0:
                _stageEntry = SceneObject.AddComponent<InGameStageEntryController>();
                _stageEntry.ResName = DataTableQuestStage._Data?.getStageEntryName(_stageId, false) ?? "";
                _stateCtrl.nextStep();
                break;
            case 1 when _stageEntry?.IsEnd != false:
                _stageEntry?.Destroy();
                _stageEntry = null;
                _stateCtrl.changeState(State.WaitFadeIn);
                break;
        }
    }

    /// <summary>
    /// The screen goes dark and the battle hides its HUD. A training battle shows no result and goes back to the formation; every
    /// other battle shows its result, which decides whether the squad goes back to its room or leaves it.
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
                if (_ingameManager?.Mode == InGameManager.StageMode.Training)
                {
                    _ingameManager.SoundManager?.stopBGM(true, false);
                    _exitType = ExitType.EndTrainiing;
                    Room?.leaveRoom();
                    _stateCtrl.changeState(State.Disconnecting);
                    return;
                }

                FwMessage2Manager.create<InGameMessage.VisibleResultUI>().send();
                _result = SceneObject.AddComponent<InGameResult>();
                _result.setup(_stageId);
                _stateCtrl.nextStep();
                break;
            case 2 when _result?.isScriptReady() == true:
                _result.startVisible();
                ScreenFade.startFadeIn(isImmediate: false);
                _stateCtrl.nextStep();
                break;
            case 3 when !ScreenFade.isPlayingFadeInOut():
                _result?.startPlay();
                _stateCtrl.nextStep();
                break;
            case 4 when _result?.isEnd() == true:
                leaveResult(_result.getExitType());
                break;
        }
    }

    private void leaveResult(InGameResult.ExitType exitType)
    {
        if (exitType == InGameResult.ExitType.Preparation)
        {
            _exitType = ExitType.Next;
            _stateCtrl.changeState(State.End);
            return;
        }

        _exitType = ExitType.LeaveRoom;
        Room?.leaveRoom();
        _stateCtrl.changeState(State.Disconnecting);
    }
}
