namespace Lorvane.Data;

/// <summary>A pilot rarity: its level cap, and what it costs to reach.</summary>
[MasterTable("character_rarity")]
[RowKey(nameof(rarity))]
public sealed partial class DataRecordCharacterRarity
{
    [IdType("Rarity")] public uint rarity { get; init; }
    public uint level_limit { get; init; }
    public uint rarity_up_pieces { get; init; }
    public uint rarity_up_gold { get; init; }
    public uint chara_open_pieces { get; init; }
    public uint chara_get_pieces { get; init; }
}
