namespace Lorvane.Realtime;

/// <summary>Where the relay is and how to log in. Clients meet only if their application id and version agree.</summary>
public sealed class RelaySettings
{
    public required string Host { get; init; }

    public required int Port { get; init; }

    /// <summary>The game-server session that proves the user id.</summary>
    public required string Session { get; init; }

    public string AppId { get; init; } = "";

    public string VoiceAppId { get; init; } = "";

    public string AppVersion { get; init; } = "";

    /// <summary>The region to play in, or null to take the best that the relay lists.</summary>
    public string? Region { get; init; }

    /// <summary>The silence after which the relay counts as lost.</summary>
    public TimeSpan Timeout { get; init; } = Transport.DefaultTimeout;

    /// <summary>How long a login goes on knocking at a relay that says to try again, as long as a database takes to come back.</summary>
    public TimeSpan KnockingFor { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>The same login at another relay of the fleet.</summary>
    internal RelaySettings At(string host, int port) => new()
    {
        Host = host,
        Port = port,
        Session = Session,
        AppId = AppId,
        VoiceAppId = VoiceAppId,
        AppVersion = AppVersion,
        Region = Region,
        Timeout = Timeout,
        KnockingFor = KnockingFor,
    };

    internal string Realm => string.Join('\n', AppId, VoiceAppId, AppVersion);
}
