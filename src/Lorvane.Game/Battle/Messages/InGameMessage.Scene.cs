namespace Lorvane.Game.Battle;

public static partial class InGameMessage
{
    /// <summary>The battle scene is being left: its replicators leave the room's step.</summary>
    public sealed class LeaveScene : FwMessage2;
}
