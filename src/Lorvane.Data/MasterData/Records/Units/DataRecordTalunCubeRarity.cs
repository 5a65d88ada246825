namespace Lorvane.Data;

/// <summary>How many level-up items a cube of one rarity converts into.</summary>
[MasterTable("talun_cube_rarity")]
[RowKey(nameof(rarity))]
public sealed partial class DataRecordTalunCubeRarity
{
    /// <summary>The cube rarity.</summary>
    [IdType("Rarity")] public uint rarity { get; init; }

    /// <summary>How many of its level-up item a cube of this rarity sells for.</summary>
    public uint convert_num { get; init; }
}
