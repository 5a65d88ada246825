namespace Lorvane.Game.Foundation;

/// <summary>What the download step tells its director.</summary>
public static partial class StandbyEventMessage
{
    /// <summary>No download was needed, or it has completed.</summary>
    public sealed class SetInfoNextDirector : FwMessage2;

    /// <summary>The player cancelled the download.</summary>
    public sealed class SetInfoPrevDirector : FwMessage2;
}
