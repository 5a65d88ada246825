namespace Lorvane.Data;

/// <summary>Which box comes at which place in a series, counted from 1.</summary>
[MasterTable("event_gacha_box_set")]
[RowKey(nameof(gacha_box_set_id), nameof(box_num))]
public sealed partial class DataRecordEventGachaBoxSet
{
    /// <summary>The set, as a box gacha's gacha_box_set_id names it.</summary>
    public uint gacha_box_set_id { get; init; }

    /// <summary>The box's place in the series; boxes come in this order.</summary>
    public uint box_num { get; init; }

    /// <summary>What the box holds.</summary>
    [RefersTo<DataRecordEventGachaBox>(Required = true)] public uint gacha_box_id { get; init; }
}
