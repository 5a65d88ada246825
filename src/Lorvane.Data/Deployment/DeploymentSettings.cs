using System.Text.Json;

namespace Lorvane.Data;

/// <summary>The values in <c>config/settings.json</c>, on which a game and its server must agree.</summary>
public sealed record DeploymentSettings
{
    private static readonly Lock s_firstRead = new();
    private static DeploymentSettings? s_current;

    /// <summary>The settings that this process runs with. A host may replace them before the game starts.</summary>
    /// <remarks>
    /// The game and its own server start side by side and both ask for the file first: one reads it while the other waits, since
    /// reading it twice at once cost the server's start as much again. A read that ends after the host has replaced the settings
    /// leaves the replacement standing.
    /// </remarks>
    public static DeploymentSettings Current
    {
        get => Volatile.Read(ref s_current) ?? readFirst();
        set => Volatile.Write(ref s_current, value);
    }

    private static DeploymentSettings readFirst()
    {
        lock (s_firstRead)
        {
            if (Volatile.Read(ref s_current) is { } current)
                return current;

            var read = Load(Installation.SettingsFile);
            return Interlocked.CompareExchange(ref s_current, read, null) ?? read;
        }
    }

    public required string AppVersion { get; init; }

    /// <summary>Scrambles the records inside request and reply envelopes.</summary>
    public required string ParamXorKey { get; init; }

    /// <summary>The salt of the request key.</summary>
    public required string VersionCode { get; init; }

    /// <summary>Scrambles the device id file. It keeps the id from plain sight only; the file is also readable by its owner alone.</summary>
    public string DeviceIdKey { get; init; } = "";

    /// <summary>The game server, without a closing slash. A host that starts or joins a server replaces it.</summary>
    public string ServerUrl { get; init; } = "http://127.0.0.1:47600";

    /// <summary>The root of the asset server. Unless set, the game server hands out the assets itself.</summary>
    public string AssetRootUrl
    {
        get => field ?? ServerUrl + AssetRelease.Route;
        init;
    }

    /// <summary>The game server of a build under store review, if there is one. It has an asset server of its own.</summary>
    public string? ReviewServerUrl { get; init; }

    public string? ReviewAssetRootUrl { get; init; }

    /// <summary>The key of enciphered sound and movie data.</summary>
    public string MediaDecryptKey { get; init; } = "";

    /// <summary>Names this game to the crash reporter.</summary>
    public string CrashReportApiKey { get; init; } = "";

    /// <summary>Names this game to the attribution and analytics client.</summary>
    public string AttributionDevKey { get; init; } = "";

    /// <summary>Names this game to the realtime relay, a GUID.</summary>
    public string MultiplayAppId { get; init; } = "";

    /// <summary>
    /// How far, in seconds, a request's date may lie from the server's clock before the server turns it down. It is also how long
    /// the server keeps the replies of writes, so that an envelope sent again within it is answered as it was the first time.
    /// </summary>
    public long RequestDateToleranceSeconds { get; init; } = 600;

    /// <summary>
    /// How many players one address may sign up at once before the server tells it that it is busy, and the game tries again; 0
    /// leaves sign-ups unbounded.
    /// </summary>
    public int SignUpBurst { get; init; } = 20;

    /// <summary>How many seconds an address that has used its burst of sign-ups waits for each one more.</summary>
    public int SignUpSeconds { get; init; } = 30;

    /// <summary>
    /// The networks, such as <c>127.0.0.0/8</c>, whose sign-ups are not bounded: by default the machine's own, where the game's own
    /// server and any proxy in front of the server are. A transfer guess from them is counted against its device alone, since
    /// their address is many players'.
    /// </summary>
    public string[] SignUpUnboundFrom { get; init; } = ["127.0.0.0/8", "::1/128"];

    /// <summary>How the server holds back wrong guesses at transfer passwords.</summary>
    public TransferGuessBounds TransferGuesses { get; init; } = new();

    /// <summary>The unix time after which the title stops asking the server. By default the service never ends.</summary>
    public long ServiceEndTime { get; init; } = long.MaxValue;

    public static DeploymentSettings Load(string file) =>
        JsonSerializer.Deserialize<DeploymentSettings>(File.ReadAllBytes(file)) ?? throw new JsonException($"{file} holds no settings.");
}
