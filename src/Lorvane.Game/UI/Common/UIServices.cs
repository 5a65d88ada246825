namespace Lorvane.Game.UI;

/// <summary>What the screen system asks of the rest of the game: the application's reboot and quit, sounds and reports.</summary>
internal static class UIServices
{
    public static void requestRebootApp() => FwAppManager.Instance?.requestRebootApp(false);

    public static void appQuit() => FwAppManager.Instance?.appQuit();

    /// <summary>The network client's version check found the service closed.</summary>
    public static bool isServiceCloseMode() => Lorvane.Game.Network.NetworkClient.checkInstance() && Lorvane.Game.Network.NetworkClient.Instance.IsServiceCloseMode;

    public static void notifyCrash(string name, string message, string stackTrace) => CrashReportManager.Instance?.notify(name, message, stackTrace);

    public static void leaveBreadcrumb(string text) => CrashReportManager.Instance?.leaveBreadcrumb(text, null);

    public static void openAddress(string address) => BrowserPage.open(address);

    public static void playSE_Decie() => playSystemSound("SE_system_decide");

    public static void playSE_Cancel() => playSystemSound("SE_system_cancel");

    public static void playSE_Select() => playSystemSound("SE_system_select");

    public static void playSystemSound(string cueName)
    {
        if (!Presentation.FwAudioManager.checkInstance())
            return;

        var sound = Presentation.FwAudioManager.Instance;
        var cue = sound.getCueId(cueName, isErrorSkip: true);
        if (cue != Presentation.FwAudioCueId.__Invalid__)
            sound.play(cue);
    }
}
