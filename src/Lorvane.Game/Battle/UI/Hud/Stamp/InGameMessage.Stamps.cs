namespace Lorvane.Game.Battle;

public static partial class InGameMessage
{
    /// <summary>The player chose a stamp to send.</summary>
    public sealed class SelectStamp : FwMessage2<InGameStampId>;
}
