namespace Lorvane.Data;

/// <summary>A kind of world, which chooses its backgrounds.</summary>
[MasterTable("quest_type")]
[RowKey(nameof(id))]
public sealed partial class DataRecordQuestType
{
    [IdType] public uint id { get; init; }
    public string QuestType { get; init; } = "";
    public int resource_num { get; init; }
    public string world_name { get; init; } = "";
}
