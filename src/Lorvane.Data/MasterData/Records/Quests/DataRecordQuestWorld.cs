namespace Lorvane.Data;

/// <summary>A world of the campaign. Its id is its number shifted left by 16.</summary>
[MasterTable("quest_world")]
[RowKey(nameof(world_id))]
public sealed partial class DataRecordQuestWorld
{
    /// <summary>The world's number shifted left by 16; its areas and stages take the ids below it.</summary>
    [IdType("WorldId")] public uint world_id { get; init; }

    /// <summary>The world's name in other rows, by which another world's open_world names it.</summary>
    public string world_label { get; init; } = "";

    /// <summary>The look of its backdrop and map, by quest type.</summary>
    [RefersTo<DataRecordQuestType>] public uint world_type_id { get; init; }

    /// <summary>When it opens, in unix seconds.</summary>
    public uint start_date { get; init; }

    /// <summary>When it closes, in unix seconds; left out, it never does.</summary>
    public uint end_date { get; init; } = MasterValue.NoEnd;

    /// <summary>The label of the world that must be cleared first.</summary>
    public string open_world { get; init; } = MasterValue.NoLabel;

    /// <summary>Read by nothing; kept because the stored rows carry it. The builder checks that it names a global flag.</summary>
    [RefersTo<DataRecordGlobalFlag>("key")] public uint open_flag { get; init; }
}
