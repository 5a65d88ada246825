namespace Lorvane.Game.Battle;

public sealed partial class InGameReplicatorManager
{
    /// <summary>The battle's attack exchange, once the room has made it.</summary>
    public InGameAttackManager? AttackManager { get; internal set; }
}
