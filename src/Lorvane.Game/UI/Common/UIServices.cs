namespace Lorvane.Game.UI;

/// <summary>What the screen system asks of the rest of the game: the application's reboot and quit, sounds and reports.</summary>
internal static class UIServices
{
    public static void requestRebootApp() => FwDebugLog.Print(FwDebugLog.eTag.UI, "reboot requested");

    public static void appQuit() => FwDebugLog.Print(FwDebugLog.eTag.UI, "quit requested");

    public static bool isServiceCloseMode() => false;

    public static void notifyCrash(string name, string message, string stackTrace) => FwDebugLog.Print(FwDebugLog.eTag.UI, name);

    public static void leaveBreadcrumb(string text)
    {
    }

    public static void openAddress(string address) => FwDebugLog.Print(FwDebugLog.eTag.UI, "open " + address);

    public static void playSE_Decie()
    {
    }

    public static void playSE_Cancel()
    {
    }

    public static void playSE_Select()
    {
    }
}
