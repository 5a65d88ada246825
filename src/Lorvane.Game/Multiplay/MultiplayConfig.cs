namespace Lorvane.Game.Multiplay;

/// <summary>The game's own settings for the realtime relay: where it is, which build may meet which, and who this player is to it.</summary>
public static class MultiplayConfig
{
    /// <summary>Raised whenever the battle's room traffic changes shape, so that older builds keep to themselves.</summary>
    public const int NetworkVersion = 12;

    public static string AppVer => DeploymentSettings.Current.AppVersion;

    /// <summary>The relay answers on the game server's host, on the UDP port with the HTTP port's number.</summary>
    public static FwMultiplayAppSetting? MultiplaySetting()
    {
        var server = new Uri(DeploymentSettings.Current.ServerUrl);
        return new FwMultiplayAppSetting
        {
            Region = FwMultiplayRegion.Japan,
            AppId = DeploymentSettings.Current.MultiplayAppId,
            AppVersion = $"prod:{NetworkVersion}:{AppVer}",
            Host = server.Host,
            Port = server.Port,
            Session = NetworkClient.checkInstance() ? NetworkClient.Instance.SessionKeyCache ?? "" : "",
        };
    }
}
