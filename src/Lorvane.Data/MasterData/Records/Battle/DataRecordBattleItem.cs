namespace Lorvane.Data;

/// <summary>A pickup, which gives a status or adds to the score.</summary>
[MasterTable("battle_item")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleItem
{
    public uint id { get; init; }
    public string name { get; init; } = "";
    [Coded<DataRecordBattleItemType.BattleItemType>] public uint type_id { get; init; }
    public string asset_bundle_name { get; init; } = "";
    public string prefab_name { get; init; } = "";
    [RefersTo<DataRecordAbilityEffect>] public uint abitily_effect_id { get; init; }

    /// <summary>For a score item, the score.</summary>
    public uint abitily_effect_lv { get; init; }

    /// <summary>Played where it was taken; 0 for none.</summary>
    [RefersTo<DataRecordParticle>] public uint effect { get; init; }

    public int revival { get; init; }
    public int revival_count { get; init; }
    public float scale { get; init; } = 1;

    public enum BattleItem : uint { __Invalid__ = uint.MaxValue }
}
