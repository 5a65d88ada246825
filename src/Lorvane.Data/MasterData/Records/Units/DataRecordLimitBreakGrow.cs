namespace Lorvane.Data;

/// <summary>The stats that a pilot gains by breaking the limit of one rarity.</summary>
[MasterTable("limit_break_grow")]
[RowKey(nameof(limit_break_grow_id), nameof(rarity))]
public sealed partial class DataRecordLimitBreakGrow
{
    /// <summary>The set, as a pilot's limit_break_grow_id names it.</summary>
    [IdType] public uint limit_break_grow_id { get; init; }

    /// <summary>The rarity from which this break raises the pilot: each rarity between its first and its current adds its row.</summary>
    public uint rarity { get; init; }

    /// <summary>Hit points that the break adds.</summary>
    public float hp { get; init; }

    /// <summary>Shot attack that the break adds.</summary>
    public float shot_atk { get; init; }

    /// <summary>Skill attack that the break adds.</summary>
    public float skill_atk { get; init; }
}
