using Lorvane.Game.UI;
using ML = Lorvane.Game.MessageLabels;

namespace Lorvane.Game.Screens.Room;

/// <summary>Tells the host that the base lacks the fuel for this launch; the ready state stays as it was.</summary>
internal static class NotEnoughStamina
{
    public static void open(Action? closed = null) =>
        FwUISSManager.ScreenManager?.openDialog(null, new GeneralDialog(
            GeneralDialog.eTemplateType.OK, ML.home.formation.STAMINA_SHORT_TITLE, ML.home.formation.STAMINA_SHORT_TEXT, _ => closed?.Invoke()),
            LayerManager.eLayerType.UI);
}
