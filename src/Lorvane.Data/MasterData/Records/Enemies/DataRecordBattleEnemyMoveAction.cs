namespace Lorvane.Data;

/// <summary>Lists the ways an enemy can move. They are bits, and an enemy may have several.</summary>
[MasterTable("battle_enemy_move_action")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleEnemyMoveAction
{
    /// <summary>The kind, by its number; the enum below names each.</summary>
    [IdType, Coded<BattleEnemyMoveAction>] public uint id { get; init; }

    public enum BattleEnemyMoveAction : uint
    {
        None = 0, Stop = 1, Forward = 2, Back = 4, Right = 8, Left = 16, Route = 32, Search = 64, WallReflect = 128, Warp = 256,
        __Count__ = 10, __Invalid__ = uint.MaxValue,
    }
}
