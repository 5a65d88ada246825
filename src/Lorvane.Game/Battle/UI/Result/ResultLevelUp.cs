using System.Globalization;
using ResultLabels = Lorvane.Game.MessageLabels.ingame.result;

namespace Lorvane.Game.Battle;

/// <summary>Tells the player of a new pilot rank after a result; the panel goes on once it is closed.</summary>
internal static class ResultLevelUp
{
    public static void open(int before, int after, Action onClosed)
    {
        var text = FwUISSManager.MessageManager;
        var message = text?.getFormatMessage(ResultLabels.LEVEL_UP_DIALOG, before.ToString(CultureInfo.InvariantCulture), after.ToString(CultureInfo.InvariantCulture)) ?? "";
        SoundAcc.play(SoundData.SE_system_panel_levelup);
        if (FwUISSManager.ScreenManager is not { } screens)
        {
            onClosed();
            return;
        }

        screens.openDialog(null, new GeneralDialog(GeneralDialog.eTemplateType.OK, text?.getMessage(ResultLabels.LEVEL_UP_DIALOG_TITLE) ?? "", message, _ => onClosed()),
            LayerManager.eLayerType.System);
    }
}
