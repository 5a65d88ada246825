namespace Lorvane.Data;

/// <summary>An event's box gacha: a series of boxes that are drawn empty.</summary>
[MasterTable("event_gacha")]
[RowKey(nameof(event_gacha_id))]
public sealed partial class DataRecordEventGacha
{
    /// <summary>The box gacha's number, by which an event names it.</summary>
    [IdType("EventGachaId")] public uint event_gacha_id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public string event_name { get; init; } = "";

    /// <summary>The item that one draw takes.</summary>
    [ObjectRef(ObjectIDValue.eType.StockItem, ObjectIDValue.eType.Orb)] public long gacha_cost_object_id { get; init; }

    /// <summary>How many of that item one draw takes.</summary>
    [Within(1, PlayLimit.Held, Of = nameof(gacha_cost_object_id), Why = "a draw that costs more can never be paid, and one that costs nothing empties the box for free")] public uint gacha_cost_object_num { get; init; }

    /// <summary>The boxes in order, and what each one holds.</summary>
    [RefersTo<DataRecordEventGachaBoxSet>(Required = true)] public uint gacha_box_set_id { get; init; }

    /// <summary>Once the boxes run out, the last one refills for ever; otherwise drawing ends.</summary>
    public bool is_loop_last_box { get; init; }

    /// <summary>The pilots that stand on its screen and how they react.</summary>
    [RefersTo<DataRecordEventGachaCharaSet>(Required = true)] public uint chara_set_id { get; init; }

    /// <summary>When drawing opens, in unix seconds.</summary>
    public uint start_date { get; init; }

    /// <summary>When drawing closes, in unix seconds; left out, it never does.</summary>
    public uint end_date { get; init; } = MasterValue.NoEnd;

    /// <summary>The number of its screen's background picture.</summary>
    public uint bg_resource_id { get; init; }

    /// <summary>The number of the picture that its help dialog shows.</summary>
    public uint help_resource_id { get; init; }

    /// <summary>The music cue of its screen; empty keeps what plays.</summary>
    public string bgm_label { get; init; } = "";
}
