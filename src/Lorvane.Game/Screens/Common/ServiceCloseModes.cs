namespace Lorvane.Game.Screens;

/// <summary>The two ways in which the service can be closed, as the title and its dialogs ask about them.</summary>
public static class ServiceCloseModes
{
    extension(AppDef)
    {
        /// <summary>The last version reply said that the service is closed.</summary>
        public static bool isServiceCloseMode() => NetworkClient.checkInstance() && NetworkClient.Instance.IsServiceCloseMode;

        /// <summary>The device clock is past the service's end, so the game no longer asks the server at all.</summary>
        public static bool isServiceCloseOfflineMode() => Clock.UtcNow.ToUnixTimeSeconds() > DeploymentSettings.Current.ServiceEndTime;
    }
}
