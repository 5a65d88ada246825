namespace Lorvane.Data;

/// <summary>Lists the kinds of gimmick.</summary>
[MasterTable("battle_gimmick_type")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleGimmickType
{
    /// <summary>The kind, by its number; the enum below names each.</summary>
    [IdType, Coded<BattleGimmickType>] public uint id { get; init; }

    public enum BattleGimmickType : uint
    {
        Gimmick_Shooter, Gimmick_Bomb, Gimmick_SlipBoard, Gimmick_Minion, Gimmick_Wall, Gimmick_AreaWall, Gimmick_DamageFloor,
        Gimmick_Item, __Count__, __Invalid__ = uint.MaxValue,
    }
}
