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

    /// <summary>
    /// A training battle shows no result and goes back to the formation. A battle whose end the server would not record has no
    /// result to show either: the player reads why, in the server's words, and goes home, where everything shows as the server
    /// keeps it. The title, where the generic dialog led, would only have logged in again to the same.
    /// </summary>
    protected override bool leaveWithoutResult()
    {
        if (_isRefusalTold)
            return true;
        if (_ingameManager?.ReplicatorManager?.Progress?.BattleEndRefusal is { } refusal)
        {
            tellRefusal(refusal);
            return true;
        }

        if (_ingameManager?.Mode != InGameManager.StageMode.Training)
            return false;
        _ingameManager.SoundManager?.stopBGM(true, false);
        _exitType = ExitType.EndTrainiing;
        Room?.leaveRoom();
        _stateCtrl.changeState(State.Disconnecting);
        return true;
    }

    private bool _isRefusalTold;

    private void tellRefusal(string refusal)
    {
        _isRefusalTold = true;
        _ingameManager?.SoundManager?.stopBGM(true, false);
        var messages = FwUISSManager.MessageManager;
        // The window grows by the message's own lines, not its wrapped ones: a blank line before the way home gives the server's
        // reason, which wraps, the room it takes.
        var why = refusal.Length > 0 ? refusal : messages?.getMessage(MessageLabels.ingame.battle.RESULT_REFUSED_DIALOG) ?? "";
        var text = why + "\n\n" + (messages?.getMessage(MessageLabels.ingame.battle.RESULT_REFUSED_HOME) ?? "");
        var dialog = new GeneralDialog(MessageLabels.ingame.battle.RESULT_REFUSED_DIALOG_TITLE, text,
            CommonActionButtonSet.eButtonCategory.Positive, MessageLabels.framework.button.RETURN_TO_HOME, _ =>
            {
                _exitType = ExitType.ResultRefused;
                Room?.leaveRoom();
                _stateCtrl.changeState(State.Disconnecting);
            });
        FwUISSManager.ScreenManager?.openDialog(null, dialog, LayerManager.eLayerType.System);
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
