namespace Lorvane.Data;

/// <summary>One weighted outcome of a quest reward.</summary>
[MasterTable("reward_quest")]
[RowKey(nameof(id))]
[RowIndex(nameof(reward_id), Unique = false)]
public sealed partial class DataRecordRewardQuest
{
    [IdType] public long id { get; init; }
    public uint reward_id { get; init; }
    [ObjectRef] public long object_id { get; init; }
    public uint min_num { get; init; }
    public uint max_num { get; init; }
    public uint weight { get; init; }
}
