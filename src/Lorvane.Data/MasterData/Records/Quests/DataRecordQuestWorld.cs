namespace Lorvane.Data;

/// <summary>A world of the campaign. Its id is its number shifted left by 16.</summary>
[MasterTable("quest_world")]
[RowKey(nameof(world_id))]
public sealed partial class DataRecordQuestWorld
{
    [IdType("WorldId")] public uint world_id { get; init; }
    public string world_label { get; init; } = "";
    [RefersTo<DataRecordQuestType>] public uint world_type_id { get; init; }
    public uint start_date { get; init; }
    public uint end_date { get; init; } = MasterValue.NoEnd;

    /// <summary>The label of the world that must be cleared first.</summary>
    public string open_world { get; init; } = MasterValue.NoLabel;

    /// <summary>Set once the player has seen the world open.</summary>
    [RefersTo<DataRecordGlobalFlag>("key")] public uint open_flag { get; init; }
}
