namespace Lorvane.Game.Screens.Room;

/// <summary>The base lacks the fuel for this launch: the fuel dialog opens, and the ready state stays as it was.</summary>
internal static class NotEnoughStamina
{
    public static void open(Action? closed = null) =>
        FwUISSManager.ScreenManager?.openDialog(null, new StaminaRecoverDialog(closed), LayerManager.eLayerType.UI);
}
