using Lorvane.Game.Screens;
using ResultLabels = Lorvane.Game.MessageLabels.ingame.result;

namespace Lorvane.Game.Battle;

// The two ways out of the reward panels: back to the room, or out of it.
public sealed partial class InGameResult
{
    /// <summary>
    /// The next button: back to the pre-battle room, unless the cube stock is full or the room has gone. A host who left by choice,
    /// in the fight or here, is told apart from a room lost with its host's link.
    /// </summary>
    private void callbackNext(int outstep)
    {
        SoundAcc.playSE_Decie();
        if (NetCacheTalunCubeInfo.Instance.isStockLimit())
        {
            DialogUtility.OpenCubeStockOverDialogCloseOnly(result =>
            {
                if (result == GeneralDialog.eResult.Close)
                    showRewardButtons();
            });
            return;
        }

        if (FwMultiplayManager.CurrentRoom is not { IsJoined: true, IsExistGameHost: true })
        {
            var (title, message) = FwMultiplayManager.CurrentRoom switch
            {
                { IsJoined: true, HasGameHostClosedItsGame: true } => (ResultLabels.REWARD_NEXT_HOST_QUIT_DIALOG_TITLE, ResultLabels.REWARD_NEXT_HOST_QUIT_DIALOG),
                { IsJoined: true, HasGameHostLeft: true } => (ResultLabels.REWARD_NEXT_HOST_LEFT_DIALOG_TITLE, ResultLabels.REWARD_NEXT_HOST_LEFT_DIALOG),
                _ => (ResultLabels.REWARD_NEXT_DISCONNECT_DIALOG_TITLE, ResultLabels.REWARD_NEXT_DISCONNECT_DIALOG),
            };
            openSystemDialog(GeneralDialog.eTemplateType.OK, title, message, _ => leave(ExitType.QuestSelect, outstep));
            return;
        }

        leave(ExitType.Preparation, outstep);
    }

    /// <summary>The exit button: leave the room, after a question when others are in it.</summary>
    private void callbackExit(int outstep)
    {
        SoundAcc.playSE_Decie();
        if (InGameManager.Instance?.IsSolo == false)
        {
            openSystemDialog(GeneralDialog.eTemplateType.YesNo, ResultLabels.REWARD_EXIT_CONFIRM_DIALOG_TITLE, ResultLabels.REWARD_EXIT_CONFIRM_DIALOG, result =>
            {
                if (result == GeneralDialog.eResult.YES)
                    leave(ExitType.QuestSelect, outstep);
                else
                    showRewardButtons();
            });
            return;
        }

        NetCacheDeckInfo.Instance.clearCacheSelectSupportUser();
        leave(ExitType.QuestSelect, outstep);
    }

    private void leave(ExitType exitType, int outstep)
    {
        _nextState = State.End;
        _exitType = exitType;
        _stateCtrl.setStep(outstep);
    }

    private void showRewardButtons()
    {
        if (_isChallengeHiScore)
            _resultUI?.ChallengeItem.setActiveButtons(true);
        else
            _resultUI?.Reward.setActiveButtons(true);
    }

    private static void openSystemDialog(GeneralDialog.eTemplateType template, ulong title, ulong message, Action<GeneralDialog.eResult> callback)
    {
        var text = FwUISSManager.MessageManager;
        FwUISSManager.ScreenManager?.openDialog(null, new GeneralDialog(template, text?.getMessage(title) ?? "", text?.getMessage(message) ?? "", callback),
            LayerManager.eLayerType.System);
    }
}
