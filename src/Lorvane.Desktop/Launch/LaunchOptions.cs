namespace Lorvane.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="DataFolder">Where all saved state goes.</param>
/// <param name="IsHosting">Our server is open to the local network.</param>
/// <param name="Port">Our server's port, when it is not the usual one.</param>
/// <param name="Server">Somebody else's server, to join in place of starting ours.</param>
public sealed record LaunchOptions(string DataFolder, bool IsHosting, int? Port, Uri? Server)
{
    /// <summary>The clock of our server's date rules: the machine's, unless a playtest moves it on.</summary>
    public TimeProvider ServerClock { get; init; } = TimeProvider.System;

    /// <summary>Seeds our server's draws, so that a playtest comes out alike from run to run; null, for players, draws afresh.</summary>
    public int? ServerDrawSeed { get; init; }

    /// <summary>Start in developer mode at this developer director (empty for the developer menu); null plays the game as shipped.</summary>
    public string? Developer { get; init; }
}
