namespace Lorvane.Server;

/// <summary>How a <see cref="GameServer"/> is started.</summary>
public sealed record ServerOptions
{
    /// <summary>The port of a server that others are to find.</summary>
    public const int DefaultPort = 47600;

    /// <summary>Where the server keeps its players. It is created when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>
    /// A PostgreSQL connection string, for a database that several servers share; null keeps the players in the data folder's
    /// own SQLite file, which needs nothing installed.
    /// </summary>
    public string? Database { get; init; }

    /// <summary>The HTTP port; 0 takes any free one.</summary>
    public int Port { get; init; }

    /// <summary>Listens on every interface instead of on loopback alone.</summary>
    public bool OpenToNetwork { get; init; }

    /// <summary>
    /// The most rooms that this process's relay takes; 0 leaves the rooms to the fleet's other relays, and the relay only answers
    /// and sends each entry on to its room's relay; null takes as many as one relay carries.
    /// </summary>
    public int? RelayRooms { get; init; }

    /// <summary>
    /// The name or address by which players reach this process's relay when the fleet sends them to it; by default loopback, or
    /// this machine's own name when the server is open to the network.
    /// </summary>
    public string? PublicHost { get; init; }

    internal string RelayHost => PublicHost ?? (OpenToNetwork ? System.Net.Dns.GetHostName() : System.Net.IPAddress.Loopback.ToString());

    /// <summary>The built content that the server hands out.</summary>
    public AssetRelease Content { get; init; } = AssetRelease.Installed;

    public DeploymentSettings Settings { get; init; } = DeploymentSettings.Current;

    /// <summary>The clock of every date rule.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The relay's own clock, by which it holds seats and fills what its players may send.</summary>
    public TimeProvider RelayClock { get; init; } = TimeProvider.System;

    /// <summary>The master tables by which the server rules; by default those of <see cref="Content"/>.</summary>
    public Lorvane.Data.Master.MemoryDatabase? MasterData { get; init; }

    /// <summary>
    /// Why the server cannot serve the game's stages, in one line, or null when it can: without built content, or master data
    /// of its own, every stage would be unknown.
    /// </summary>
    public string? MissingContent() =>
        MasterData == null && (Content.ReadVersion() == null || !File.Exists(Content.ServerMasterFile))
            ? $"No built content in {Path.GetDirectoryName(Content.VersionFile)}: {BuildIt}"
            : !GameRules.IsComplete(RulesFolder)
                ? $"No built server rules in {RulesFolder}: {BuildIt}"
                : null;

    private const string BuildIt = "build the content first with \"dotnet build -c Release tools/Lorvane.Content\" (./run.sh does too).";

    /// <summary>
    /// Seeds every draw of the server's rules (drops, rewards, cube abilities, recruitment and boxes), so that a run can be flown
    /// again alike; with none, as a player's server has, each draw is fresh.
    /// </summary>
    public int? DrawSeed { get; init; }

    /// <summary>The server's own rules (common parameters, starting stock, draw pools), by default those built into <see cref="Content"/>.</summary>
    public string RulesFolder
    {
        get => field ?? Content.ServerRulesFolder;
        init;
    }
}
