namespace Lorvane.Data;

/// <summary>A pilot rarity: its level cap, and what it costs to reach.</summary>
[MasterTable("character_rarity")]
[RowKey(nameof(rarity))]
public sealed partial class DataRecordCharacterRarity
{
    /// <summary>The rarity, from 0 (one star).</summary>
    [IdType("Rarity")] public uint rarity { get; init; }

    /// <summary>The highest level that a pilot of this rarity reaches, before its skill panels raise the cap.</summary>
    public uint level_limit { get; init; }

    /// <summary>The pilot's pieces that raising it to this rarity costs.</summary>
    public uint rarity_up_pieces { get; init; }

    /// <summary>The gold that raising it to this rarity costs.</summary>
    public uint rarity_up_gold { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public uint chara_open_pieces { get; init; }

    /// <summary>The pieces that a drawn duplicate of this rarity turns into.</summary>
    public uint chara_get_pieces { get; init; }
}
