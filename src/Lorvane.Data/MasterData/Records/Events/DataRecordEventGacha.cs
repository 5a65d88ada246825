namespace Lorvane.Data;

/// <summary>An event's box gacha: a series of boxes that are drawn empty.</summary>
[MasterTable("event_gacha")]
[RowKey(nameof(event_gacha_id))]
public sealed partial class DataRecordEventGacha
{
    [IdType("EventGachaId")] public uint event_gacha_id { get; init; }
    public string event_name { get; init; } = "";
    [ObjectRef] public long gacha_cost_object_id { get; init; }
    public uint gacha_cost_object_num { get; init; }
    [RefersTo<DataRecordEventGachaBoxSet>(Required = true)] public uint gacha_box_set_id { get; init; }
    public bool is_loop_last_box { get; init; }
    [RefersTo<DataRecordEventGachaCharaSet>(Required = true)] public uint chara_set_id { get; init; }
    public uint start_date { get; init; }
    public uint end_date { get; init; } = MasterValue.NoEnd;
    public uint bg_resource_id { get; init; }
    public uint help_resource_id { get; init; }
    public string bgm_label { get; init; } = "";
}
