namespace Lorvane.Data;

/// <summary>The stats that a pilot gains by breaking the limit of one rarity.</summary>
[MasterTable("limit_break_grow")]
[RowKey(nameof(limit_break_grow_id), nameof(rarity))]
public sealed partial class DataRecordLimitBreakGrow
{
    [IdType] public uint limit_break_grow_id { get; init; }
    public uint rarity { get; init; }
    public float hp { get; init; }
    public float shot_atk { get; init; }
    public float skill_atk { get; init; }
}
