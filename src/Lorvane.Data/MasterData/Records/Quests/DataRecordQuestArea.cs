namespace Lorvane.Data;

/// <summary>A point on a world's map. Its id is the world's, plus its number shifted left by 8.</summary>
[MasterTable("quest_area")]
[RowKey(nameof(area_id))]
public sealed partial class DataRecordQuestArea
{
    [IdType("AreaId")] public uint area_id { get; init; }
    public string area_label { get; init; } = "";
    [RefersTo<DataRecordQuestWorld>(Required = true)] public uint world_id { get; init; }
    public uint start_date { get; init; }
    public uint end_date { get; init; } = MasterValue.NoEnd;
    public float set_point_x { get; init; }
    public float set_point_y { get; init; }

    /// <summary>The labels of the areas that lines lead to, with commas between.</summary>
    public string next_area { get; init; } = MasterValue.NoLabel;

    /// <summary>The labels of the stages that unlock it, with commas between.</summary>
    public string open_area { get; init; } = MasterValue.NoLabel;

    public uint area_type { get; init; }
}
