namespace Lorvane.Data;

/// <summary>Lists the moves of a formation.</summary>
[MasterTable("battle_enemy_formation_action")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleEnemyFormationAction
{
    /// <summary>The kind, by its number; the enum below names each.</summary>
    [IdType, Coded<BattleEnemyFormationAction>] public uint id { get; init; }

    public enum BattleEnemyFormationAction : uint
    {
        None, Stop, Rotation, Turning, Move, BossCircleMove, PosCircleMove, MoveInitPos, __Count__, __Invalid__ = uint.MaxValue,
    }
}
