namespace Lorvane.Game.Battle;

public static partial class InGameMessage
{
    /// <summary>The special button of a ship's HUD was pressed; the payload is that ship.</summary>
    public sealed class SpButtonInput : FwMessage2<Multiplay.FwMultiplayReplicatorId>;
}
