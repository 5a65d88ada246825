using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Battle;

public static partial class InGameReplicatorSettings
{
    /// <summary>
    /// The enemies: a state sent once a second, each enemy run by whichever member the layer picks and handed on when that member
    /// leaves. The enemy manager derives from it and chooses each enemy's class.
    /// </summary>
    public abstract class EnemyControllerBase : FwMultiplayReplicatorController<InGameEnemyBase>
    {
        public override float SendPerSecond => 1f;

        public override FwMultiplayReplicatorOwnType OwnType => FwMultiplayReplicatorOwnType.Multi;
    }

    /// <summary>The skills: only a skill's state travels, and a lock-on's once a second. The skill manager chooses each skill's class.</summary>
    public abstract class SkillControllerBase : FwMultiplayReplicatorController<InGameSkillBase>
    {
        public override float SendPerSecond => 1f;

        public override FwMultiplayReplicatorOwnType OwnType => FwMultiplayReplicatorOwnType.Multi;
    }
}
