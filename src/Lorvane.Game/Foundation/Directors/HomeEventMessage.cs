namespace Lorvane.Game.Foundation;

/// <summary>The home hub's navigation messages. These two leave the hub; the hub's own screens add theirs.</summary>
public static partial class HomeEventMessage
{
    /// <summary>A battle starts on the stage given.</summary>
    public sealed class SetInfoInGame : FwMessage2<uint>;

    /// <summary>Back to the title.</summary>
    public sealed class SetInfoTitle : FwMessage2;
}
