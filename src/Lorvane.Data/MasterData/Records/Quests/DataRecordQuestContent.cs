namespace Lorvane.Data;

/// <summary>Names a kind of stage content.</summary>
[MasterTable("quest_content")]
[RowKey(nameof(id))]
public sealed partial class DataRecordQuestContent
{
    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public string QuestContent { get; init; } = "";
}
