namespace Lorvane.Data;

/// <summary>Which box comes at which place in a series, counted from 1.</summary>
[MasterTable("event_gacha_box_set")]
[RowKey(nameof(gacha_box_set_id), nameof(box_num))]
public sealed partial class DataRecordEventGachaBoxSet
{
    public uint gacha_box_set_id { get; init; }
    public uint box_num { get; init; }
    [RefersTo<DataRecordEventGachaBox>(Required = true)] public uint gacha_box_id { get; init; }
}
