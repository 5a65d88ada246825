namespace Lorvane.Data;

/// <summary>Lists the ways a placed gimmick can appear.</summary>
[MasterTable("battle_gimmick_spawn_type")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleGimmickSpawnType
{
    /// <summary>The kind, by its number; the enum below names each.</summary>
    [IdType, Coded<BattleGimmickSpawnType>] public uint id { get; init; }

    public enum BattleGimmickSpawnType : uint { GameStart, DeadCount, EnterArea, Other, __Count__, __Invalid__ = uint.MaxValue }
}
