namespace Lorvane.Data;

/// <summary>How many level-up items a cube of one rarity converts into.</summary>
[MasterTable("talun_cube_rarity")]
[RowKey(nameof(rarity))]
public sealed partial class DataRecordTalunCubeRarity
{
    [IdType("Rarity")] public uint rarity { get; init; }
    public uint convert_num { get; init; }
}
