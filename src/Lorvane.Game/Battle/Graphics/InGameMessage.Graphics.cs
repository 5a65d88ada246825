namespace Lorvane.Game.Battle;

public static partial class InGameMessage
{
    /// <summary>The result screen is about to show: the battle's views step aside and the camera stands still.</summary>
    public sealed class VisibleResultUI : FwMessage2;
}
