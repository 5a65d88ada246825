namespace Lorvane.Data;

/// <summary>An event, with its box gacha and its exchange.</summary>
[MasterTable("event_top")]
[RowKey(nameof(event_top_id))]
public sealed partial class DataRecordEventTop
{
    /// <summary>The event: <c>0x01WW0000</c>, where WW is its world number among events; its areas and stages take the ids below it.</summary>
    [IdType("EventTopId")] public uint event_top_id { get; init; }

    /// <summary>A name for people reading the rows; the game does not show it.</summary>
    public string event_top_label { get; init; } = "";

    /// <summary>Three parts joined by underscores (<c>evt_regatta_top</c>), which fill the paths of its top banner picture.</summary>
    public string banner_name { get; init; } = "";

    /// <summary>Shared by all its stages; 0 for no limit.</summary>
    public uint daily_play_limit_num { get; init; }

    /// <summary>Its box gacha, whose button the event window shows; 0 for none.</summary>
    [RefersTo<DataRecordEventGacha>] public uint event_gacha_id { get; init; }

    /// <summary>The item that the box gacha takes, shown with the count the player holds beside its button.</summary>
    [ObjectRef(ObjectIDValue.eType.StockItem, ObjectIDValue.eType.Orb)] public long display_event_gacha_item_id { get; init; }

    /// <summary>The number of the box gacha button's picture.</summary>
    public uint event_gacha_button_resource_id { get; init; }

    /// <summary>The group of the missions that belong to the event; 0 for none.</summary>
    [RefersTo<DataRecordMission>(nameof(DataRecordMission.mission_group_id))] public uint mission_group_id { get; init; }

    /// <summary>Its exchange, whose button the event window shows; 0 for none.</summary>
    [RefersTo<DataRecordExchange>] public uint exchange_id { get; init; }

    /// <summary>The currency of its exchange, shown with the count the player holds beside its button.</summary>
    [ObjectRef(ObjectIDValue.eType.StockItem, ObjectIDValue.eType.Orb)] public long display_exchange_item_id { get; init; }

    /// <summary>The number of the exchange button's picture; the window now draws that button from its template, so it is kept for the row's sake.</summary>
    public uint exchange_button_resource_id { get; init; }

    /// <summary>When it opens, in unix seconds.</summary>
    public uint start_date { get; init; }

    /// <summary>When it ends, in unix seconds; left out, it never does.</summary>
    public uint end_date { get; init; } = MasterValue.NoEnd;

    /// <summary>Its place among the events of the event list.</summary>
    public uint display_order { get; init; }

    /// <summary>The order of its banner among the events'; the screens order by <see cref="display_order"/>, so keep the two alike.</summary>
    public uint banner_display_order { get; init; }

    public ulong getEventGachaButtonResourceID() => event_gacha_button_resource_id;
    public ulong getExchangeButtonResourceID() => exchange_button_resource_id;
}
