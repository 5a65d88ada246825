namespace Lorvane.Data;

/// <summary>A kind of world, which chooses its backgrounds.</summary>
[MasterTable("quest_type")]
[RowKey(nameof(id))]
public sealed partial class DataRecordQuestType
{
    /// <summary>The type's number, by which worlds and banners name it.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public string QuestType { get; init; } = "";

    /// <summary>The number of its backdrop and map pictures.</summary>
    public int resource_num { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public string world_name { get; init; } = "";
}
