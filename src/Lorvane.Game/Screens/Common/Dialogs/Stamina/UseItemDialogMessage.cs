namespace Lorvane.Game.Screens;

/// <summary>What the use-item dialogs announce on the typed bus.</summary>
public static class UseItemDialogMessage
{
    /// <summary>Stamina was refilled; whatever shows it reads it again.</summary>
    public sealed class RecoverStamina : FwMessage2;
}
