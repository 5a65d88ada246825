using Lorvane.Game.Screens;
using BattleLabels = Lorvane.Game.MessageLabels.ingame.battle;

namespace Lorvane.Game.Battle;

/// <summary>
/// The word to a player who left a battle by choice, once the room is left: that it left, what it keeps and what the leaving cost,
/// as the retreat at a lost battle's offer says, and where it goes now. The question before asked only whether to go.
/// </summary>
internal sealed class RetreatNotice(bool isGuest, InGameManager? battle)
{
    private bool _isOpen;
    private bool _isRead;

    /// <summary>Darkens the battle and opens the notice the first time; true once the player has read it.</summary>
    public bool tell()
    {
        if (!_isOpen)
        {
            _isOpen = true;
            open();
        }

        return _isRead;
    }

    private void open()
    {
        ScreenFade.startFadeOut(isImmediate: false);
        battle?.SoundManager?.stopBGM(true, false);
        var messages = FwUISSManager.MessageManager;
        var text = (messages?.getMessage(BattleLabels.RETREATED_DIALOG) ?? "") + "\n\n"
            + (messages?.getMessage(isGuest ? BattleLabels.RETREATED_HOME : BattleLabels.RETREATED_MAP) ?? "");
        var dialog = new GeneralDialog(GeneralDialog.eTemplateType.OK, BattleLabels.RETREATED_DIALOG_TITLE, text, _ => _isRead = true);
        FwUISSManager.ScreenManager?.openDialog(null, dialog, LayerManager.eLayerType.System);
    }
}
