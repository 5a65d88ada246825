namespace Lorvane.Game.Multiplay;

/// <summary>Where the relay is and who this client is to it; the game's factory fills it in for each connection.</summary>
public sealed class FwMultiplayAppSetting
{
    public string AppId { get; set; } = "";

    public string AppIdVoice { get; set; } = "";

    public FwMultiplayRegion Region { get; set; } = FwMultiplayRegion.BestRegion;

    /// <summary>The game's version; the network client adds ":" and the register's hash.</summary>
    public string AppVersion { get; set; } = "";

    public string Host { get; set; } = "127.0.0.1";

    public int Port { get; set; }

    /// <summary>The game-server session by which the relay checks the user id.</summary>
    public string Session { get; set; } = "";

    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>How long a login knocks again at a relay that cannot check it just now, before the room request fails.</summary>
    public TimeSpan KnockingFor { get; set; } = TimeSpan.FromSeconds(30);
}
