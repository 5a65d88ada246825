namespace Lorvane.Data;

/// <summary>One weighted outcome of a quest reward.</summary>
[MasterTable("reward_quest")]
[RowKey(nameof(id))]
[RowIndex(nameof(reward_id), Unique = false)]
public sealed partial class DataRecordRewardQuest : DataRecordRewardBase;
