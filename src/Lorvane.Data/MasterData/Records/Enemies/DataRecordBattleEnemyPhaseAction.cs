namespace Lorvane.Data;

/// <summary>Lists what a phase row can do.</summary>
[MasterTable("battle_enemy_phase_action")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleEnemyPhaseAction
{
    /// <summary>The kind, by its number; the enum below names each.</summary>
    [IdType, Coded<BattleEnemyPhaseAction>] public uint id { get; init; }

    public enum BattleEnemyPhaseAction : uint
    {
        None, Barrier, Attack, EnemySpawn, JumpToPhase, CloneStart, CloneEnd, SwitchAttackMotion, SwitchWaitMotion, SwitchDamageMotion,
        SpawnExtraModel, Formation, ShareAttack, WaitShareAttack, EnemyRandomSpawn, GimmickRandomFieldSpawn, BarrierUntilGroupDead,
        RemoveGroup, UseSkill, FaceRandomDirection, Teleportation, ImmediateAttack, FormChange, __Count__, __Invalid__ = uint.MaxValue,
    }
}
