namespace Lorvane.Data;

/// <summary>One condition for a stage to open. Only the server looks at these.</summary>
[MasterTable("quest_condition")]
[RowKey(nameof(open_condition_id), nameof(condition_type), nameof(value))]
[RowIndex(nameof(open_condition_id), Unique = false)]
public sealed partial class DataRecordQuestCondition
{
    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public uint open_condition_id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public uint condition_type { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public long value { get; init; }
}
