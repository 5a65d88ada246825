namespace Lorvane.Data;

/// <summary>Names a kind of stage content.</summary>
[MasterTable("quest_content")]
[RowKey(nameof(id))]
public sealed partial class DataRecordQuestContent
{
    [IdType] public uint id { get; init; }
    public string QuestContent { get; init; } = "";
}
