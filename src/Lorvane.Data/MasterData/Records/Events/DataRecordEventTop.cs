namespace Lorvane.Data;

/// <summary>An event, with its box gacha and its exchange.</summary>
[MasterTable("event_top")]
[RowKey(nameof(event_top_id))]
public sealed partial class DataRecordEventTop
{
    [IdType("EventTopId")] public uint event_top_id { get; init; }
    public string event_top_label { get; init; } = "";
    public string banner_name { get; init; } = "";

    /// <summary>Shared by all its stages; 0 for no limit.</summary>
    public uint daily_play_limit_num { get; init; }

    [RefersTo<DataRecordEventGacha>] public uint event_gacha_id { get; init; }
    [ObjectRef] public long display_event_gacha_item_id { get; init; }
    public uint event_gacha_button_resource_id { get; init; }
    public uint mission_group_id { get; init; }
    [RefersTo<DataRecordExchange>] public uint exchange_id { get; init; }
    [ObjectRef] public long display_exchange_item_id { get; init; }
    public uint exchange_button_resource_id { get; init; }
    public uint start_date { get; init; }
    public uint end_date { get; init; } = MasterValue.NoEnd;
    public uint display_order { get; init; }
    public uint banner_display_order { get; init; }

    public ulong getEventGachaButtonResourceID() => event_gacha_button_resource_id;
    public ulong getExchangeButtonResourceID() => exchange_button_resource_id;
}
