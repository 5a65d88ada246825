namespace Lorvane.Data;

/// <summary>A pickup, which gives a status or adds to the score.</summary>
[MasterTable("battle_item")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleItem
{
    /// <summary>The pickup's number, by which drops, item boxes and noise waves name it.</summary>
    public uint id { get; init; }

    /// <summary>A name for the reader of the rows; the battle shows none.</summary>
    public string name { get; init; } = "";

    /// <summary>What it is: Item_Heal and Item_Power give their effect (and set which line the pilot says), Item_NoiseScore adds to the score, Item_Box is a box.</summary>
    [Coded<DataRecordBattleItemType.BattleItemType>] public uint type_id { get; init; }

    /// <summary>The model's pack, under <c>model/item/</c>.</summary>
    public string asset_bundle_name { get; init; } = "";

    /// <summary>The model within its pack, <c>Pf_</c> and this name.</summary>
    public string prefab_name { get; init; } = "";

    /// <summary>The status effect that taking it gives to the ship, or to every ship docked on the base that took it.</summary>
    [RefersTo<DataRecordAbilityEffect>] public uint abitily_effect_id { get; init; }

    /// <summary>The level of the effect given; for a score item, the score it adds.</summary>
    public uint abitily_effect_lv { get; init; }

    /// <summary>Played where it was taken; 0 for none.</summary>
    [RefersTo<DataRecordParticle>] public uint effect { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public int revival { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public int revival_count { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public float scale { get; init; } = 1;

    public enum BattleItem : uint { __Invalid__ = uint.MaxValue }
}
