using Lorvane.Game.Screens;
using BattleLabels = Lorvane.Game.MessageLabels.ingame.battle;
using ResultLabels = Lorvane.Game.MessageLabels.ingame.result;

namespace Lorvane.Game.Battle;

// The two ways out of the reward panels: back to the room, or out of it.
public sealed partial class InGameResult
{
    /// <summary>
    /// The next button: back to the pre-battle room, unless the cube stock is full or the room has gone. A guest reads how its host
    /// went: by choice, in the fight or here, or with its game, told apart from a room lost with its host's link. A host, or a pilot
    /// alone, whose own link was lost reads so as in the fight, and so does a guest whose own link went, not its host; those ask the
    /// server first whether it is still there.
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

        whenServerStays(() => backToRoomOrTellWhy(outstep));
    }

    private void backToRoomOrTellWhy(int outstep)
    {
        var room = FwMultiplayManager.CurrentRoom;
        if (room is { IsJoined: true, IsExistGameHost: true })
        {
            leave(ExitType.Preparation, outstep);
            return;
        }

        var ownLinkLost = isOwnLinkLost();
        var (title, message) = roomGoneNotice(
            _isGuest, hostClosedItsGame: room is { IsJoined: true, HasGameHostClosedItsGame: true }, hostLeft: room is { IsJoined: true, HasGameHostLeft: true }, ownLinkLost);
        Action<GeneralDialog.eResult> goOut = _ => leave(ExitType.QuestSelect, outstep);
        if (_isGuest && !ownLinkLost)
            openSystemDialog(GeneralDialog.eTemplateType.OK, title, message, goOut);
        else
            _ = DialogUtility.OpenDialogRoomLost(GeneralDialog.eTemplateType.OK, title, message, goOut);
    }

    /// <summary>
    /// Whether this game itself is off the relay: its connection dropped, or it is still trying to get back on. A guest whose host
    /// went is still connected, in the room or in the lobby after leaving it.
    /// </summary>
    private static bool isOwnLinkLost() =>
        FwMultiplayManager.CurrentNetworkClient?.LoadBalancingClient is { InRoom: false } relay
        && relay.ServiceClient.State is Lorvane.Realtime.RelayState.Disconnected or Lorvane.Realtime.RelayState.Connecting;

    /// <summary>
    /// The notice of a room gone at Back to room, which ends by saying where the player goes. A guest goes home, having flown its
    /// host's stage; the host goes back to the map of the stage it chose, as from a link lost in the fight, whose words it reads.
    /// A host that told the room it went is told of first: a host whose game ran the relay takes the guests' links along with it.
    /// </summary>
    internal static (ulong Title, ulong Message) roomGoneNotice(bool isGuest, bool hostClosedItsGame, bool hostLeft, bool ownLinkLost) =>
        (isGuest, hostClosedItsGame, hostLeft, ownLinkLost) switch
        {
            (false, _, _, _) => (BattleLabels.DISCONNECT_DIALOG_TITLE, BattleLabels.DISCONNECT_DIALOG),
            (true, true, _, _) => (ResultLabels.REWARD_NEXT_HOST_QUIT_DIALOG_TITLE, ResultLabels.REWARD_NEXT_HOST_QUIT_DIALOG),
            (true, _, true, _) => (ResultLabels.REWARD_NEXT_HOST_LEFT_DIALOG_TITLE, ResultLabels.REWARD_NEXT_HOST_LEFT_DIALOG),
            (true, _, _, true) => (ResultLabels.REWARD_NEXT_LINK_LOST_DIALOG_TITLE, ResultLabels.REWARD_NEXT_LINK_LOST_DIALOG),
            _ => (ResultLabels.REWARD_NEXT_DISCONNECT_DIALOG_TITLE, ResultLabels.REWARD_NEXT_DISCONNECT_DIALOG),
        };

    /// <summary>The exit button: leave the room, after a question when others are in it, which names where the player goes.</summary>
    private void callbackExit(int outstep)
    {
        SoundAcc.playSE_Decie();
        // A guest whose link has gone has no room left to ask about: it goes only where its server, if still there, allows.
        if (_isGuest && isOwnLinkLost() && lookAtServer() != null)
        {
            whenServerStays(() => leave(ExitType.QuestSelect, outstep));
            return;
        }

        if (InGameManager.Instance?.IsSolo == false)
        {
            var question = _isGuest ? ResultLabels.REWARD_EXIT_CONFIRM_DIALOG_HOME : ResultLabels.REWARD_EXIT_CONFIRM_DIALOG;
            _exitQuestion = openSystemDialog(GeneralDialog.eTemplateType.YesNo, ResultLabels.REWARD_EXIT_CONFIRM_DIALOG_TITLE, question, result =>
            {
                _exitQuestion = null;
                if (result == GeneralDialog.eResult.YES)
                    whenServerStays(() => leave(ExitType.QuestSelect, outstep));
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

    private static GeneralDialog openSystemDialog(GeneralDialog.eTemplateType template, ulong title, ulong message, Action<GeneralDialog.eResult> callback)
    {
        var text = FwUISSManager.MessageManager;
        var dialog = new GeneralDialog(template, text?.getMessage(title) ?? "", text?.getMessage(message) ?? "", callback);
        FwUISSManager.ScreenManager?.openDialog(null, dialog, LayerManager.eLayerType.System);
        return dialog;
    }
}
