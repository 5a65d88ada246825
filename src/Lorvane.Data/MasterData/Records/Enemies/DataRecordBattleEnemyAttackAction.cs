namespace Lorvane.Data;

/// <summary>Lists the attacks that an enemy can make.</summary>
[MasterTable("battle_enemy_attack_action")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleEnemyAttackAction
{
    /// <summary>The kind, by its number; the enum below names each.</summary>
    [IdType, Coded<BattleEnemyAttackAction>] public uint id { get; init; }

    public enum BattleEnemyAttackAction : uint
    {
        None, Shot, RapidShot, Charge, Skill, ExplosionOnDeath, Bomb, HomingLaser, Tornado, SearchAttack, SearchRandomAttack, WideLaser,
        Slash, ScrambleLaser, SharedDamage, ChessHeart, ChessDiamond, RingAttack, SkillWithDmgBuff, __Count__,
        __Invalid__ = uint.MaxValue,
    }
}
