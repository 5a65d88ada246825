namespace Lorvane.Data;

/// <summary>One of the rewards of a step on a score ladder.</summary>
[MasterTable("reward_score")]
[RowKey(nameof(reward_id), nameof(object_id))]
[RowIndex(nameof(reward_id), Unique = false)]
public sealed partial class DataRecordEventChallengeRewardScore
{
    /// <summary>The reward, as a score step's reward_id names it; all its rows are paid.</summary>
    public uint reward_id { get; init; }

    /// <summary>What it pays, by object id.</summary>
    [ObjectRef(Given = true)] public long object_id { get; init; }

    /// <summary>How many it pays; 0 pays nothing.</summary>
    public uint num { get; init; }
}
