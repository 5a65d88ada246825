namespace Lorvane.Game.Battle;

public static partial class InGameReplicatorSettings
{
    /// <summary>
    /// The enemies: a state sent once a second, each enemy run by whichever member the layer picks and handed on when that member
    /// leaves. The enemy manager derives from it and chooses each enemy's class.
    /// </summary>
    public abstract class EnemyControllerBase() : InGameReplicatorController<InGameEnemyBase>(1f, FwMultiplayReplicatorOwnType.Multi);

    /// <summary>The skills: only a skill's state travels, and a lock-on's once a second. The skill manager chooses each skill's class.</summary>
    public abstract class SkillControllerBase() : InGameReplicatorController<InGameSkillBase>(1f, FwMultiplayReplicatorOwnType.Multi);
}
