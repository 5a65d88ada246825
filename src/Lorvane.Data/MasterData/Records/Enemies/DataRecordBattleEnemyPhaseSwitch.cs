namespace Lorvane.Data;

/// <summary>Lists what can end a phase step.</summary>
[MasterTable("battle_enemy_phase_switch")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleEnemyPhaseSwitch
{
    /// <summary>The kind, by its number; the enum below names each.</summary>
    [IdType, Coded<BattleEnemyPhaseSwitch>] public uint id { get; init; }

    public enum BattleEnemyPhaseSwitch : uint
    {
        None, HPPercent, Time, DeadEnemies, Repeated, CloneStart, CloneEnd, GroupRemainCount, ReserveHPPercent, __Count__,
        __Invalid__ = uint.MaxValue,
    }
}
