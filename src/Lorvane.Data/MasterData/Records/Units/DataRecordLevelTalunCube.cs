namespace Lorvane.Data;

/// <summary>One level of the cubes of one rarity.</summary>
[MasterTable("level_talun_cube")]
[RowKey(nameof(id))]
public sealed partial class DataRecordLevelTalunCube
{
    /// <summary>The rarity times 256, plus the level.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>The cube rarity whose curve this row is part of.</summary>
    public uint rarity { get; init; }

    /// <summary>The level.</summary>
    public uint level { get; init; }

    /// <summary>The experience from this level to the next, which the level bar shows.</summary>
    public uint next_exp { get; init; }

    /// <summary>The total at which the next level is reached.</summary>
    public uint total_exp { get; init; }

    /// <summary>The cost of reaching this level.</summary>
    public uint gold { get; init; }
}
