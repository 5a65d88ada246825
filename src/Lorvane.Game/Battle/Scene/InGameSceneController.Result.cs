using Lorvane.Game.Screens;
namespace Lorvane.Game.Battle;

public sealed partial class InGameSceneController
{
    private InGameStageEntryController? _stageEntry;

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

                // The opening ends under the framework's black; the battle lifts its own, so the black is handed over to it.
                ScreenFade.startFadeOut(isImmediate: true);
                if (FwUIManager.checkInstance())
                    FwUIManager.Instance.startFadeOut(isImmediate: true);
                _stateCtrl.changeState(State.WaitFadeIn);
                break;
        }
    }

    /// <summary>A training battle shows no result and goes back to the formation.</summary>
    protected override bool leaveWithoutResult()
    {
        if (_ingameManager?.Mode != InGameManager.StageMode.Training)
            return false;
        _ingameManager.SoundManager?.stopBGM(true, false);
        _exitType = ExitType.EndTrainiing;
        Room?.leaveRoom();
        _stateCtrl.changeState(State.Disconnecting);
        return true;
    }

    /// <summary>The result decides whether the squad goes back to its room or leaves it.</summary>
    protected override void leaveResult(InGameResult.ExitType exitType)
    {
        if (exitType == InGameResult.ExitType.Preparation)
        {
            // The squad goes back to its room together: the room stays joined, only the battle's replicators go.
            _exitType = ExitType.Next;
            _stateCtrl.changeState(State.End);
            FwMessage2Manager.create<InGameMessage.LeaveScene>().send();
            return;
        }

        _exitType = ExitType.LeaveRoom;
        Room?.leaveRoom();
        _stateCtrl.changeState(State.Disconnecting);
    }
}
