namespace Lorvane.Data;

/// <summary>One of the rewards of a step on a score ladder.</summary>
[MasterTable("reward_score")]
[RowKey(nameof(reward_id), nameof(object_id))]
[RowIndex(nameof(reward_id), Unique = false)]
public sealed partial class DataRecordEventChallengeRewardScore
{
    public uint reward_id { get; init; }
    [ObjectRef] public long object_id { get; init; }
    public uint num { get; init; }
}
