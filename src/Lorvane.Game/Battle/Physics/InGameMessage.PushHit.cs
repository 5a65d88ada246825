namespace Lorvane.Game.Battle;

public static partial class InGameMessage
{
    /// <summary>
    /// The battle colliders one push sphere touched this frame: its solver slot and the solver's reusable list, which is
    /// valid only while the message is being sent.
    /// </summary>
    public sealed class PushHitColliders : FwMessage2<(int Index, List<Collider> Colliders)>;
}
