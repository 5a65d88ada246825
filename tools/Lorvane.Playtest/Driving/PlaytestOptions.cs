namespace Lorvane.Playtest;

/// <param name="IsWindowed">In a window, at the game's own pace, for a person to watch. Otherwise headless, as fast as it goes.</param>
/// <param name="ShotsFolder">Where <see cref="PlaytestGame.Shot"/> writes its pictures; with none, it takes none.</param>
/// <param name="Stage">The quest stage that a battle scenario plays; with none, its own choice.</param>
/// <param name="Server">Another game's server to play on, at the wall's pace; with none, the game runs its own.</param>
/// <param name="Developer">Start in developer mode at this developer scene (empty for the developer menu); with none, as shipped.</param>
/// <param name="IsPaced">Headless, still keep the game's own pace: games that meet over the network must agree on time.</param>
/// <param name="StallMs">Holds each frame up by as much as this many milliseconds of real time, and a few much longer, in a fixed pattern:
/// the load of a busy machine, which the game's own clock must not notice.</param>
/// <param name="FrameRate">Draws no more than this many frames a second of the game's own time, as a slow machine does; with none, the game's target rate.</param>
public sealed record PlaytestOptions(
    bool IsWindowed = false, string? ShotsFolder = null, uint? Stage = null, Uri? Server = null, bool IsPaced = false, string? Developer = null, int StallMs = 0,
    int? FrameRate = null)
{
    /// <summary>Tells the game's clock and its frames on standard output as it plays, for a runner that judges the run by them.</summary>
    public bool TellsClock { get; init; }

    /// <summary>The port of the game's own server; with none, any free one.</summary>
    public ushort? Port { get; init; }

    /// <summary>The size in pixels of the pictures drawn without a window; with none, the window's opening size.</summary>
    public (int Width, int Height)? ShotSize { get; init; }
}
