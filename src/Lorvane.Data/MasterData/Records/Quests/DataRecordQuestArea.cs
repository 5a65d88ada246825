namespace Lorvane.Data;

/// <summary>A point on a world's map. Its id is the world's, plus its number shifted left by 8.</summary>
[MasterTable("quest_area")]
[RowKey(nameof(area_id))]
public sealed partial class DataRecordQuestArea
{
    /// <summary>The area's number: its world's id plus its place shifted left by 8; its stages take the ids below it.</summary>
    [IdType("AreaId")] public uint area_id { get; init; }

    /// <summary>The area's name in other rows: what next_area names and what the builder checks.</summary>
    public string area_label { get; init; } = "";

    /// <summary>The world whose map shows it.</summary>
    [RefersTo<DataRecordQuestWorld>(Required = true)] public uint world_id { get; init; }

    /// <summary>When it opens, in unix seconds.</summary>
    public uint start_date { get; init; }

    /// <summary>When it closes, in unix seconds; left out, it never does.</summary>
    public uint end_date { get; init; } = MasterValue.NoEnd;

    /// <summary>Where its point sits on the world's map, in reference units across; the map scrolls as far as the farthest point.</summary>
    public float set_point_x { get; init; }

    /// <summary>Where its point sits on the world's map, in reference units up.</summary>
    public float set_point_y { get; init; }

    /// <summary>The labels of the areas that lines lead to, with commas between.</summary>
    public string next_area { get; init; } = MasterValue.NoLabel;

    /// <summary>The labels of the stages that unlock it, with commas between.</summary>
    public string open_area { get; init; } = MasterValue.NoLabel;

    /// <summary>The kind of point and stage window (by number) that its pictures are chosen by.</summary>
    public uint area_type { get; init; }
}
