namespace Lorvane.Data;

/// <summary>One step on a stage's ladder of score rewards.</summary>
[MasterTable("quest_reward_score")]
[RowKey(nameof(group_id), nameof(reward_id))]
[RowIndex(nameof(group_id), Unique = false)]
public sealed partial class DataRecordEventChallengeQuestRewardScore
{
    public uint group_id { get; init; }
    [RefersTo<DataRecordEventChallengeRewardScore>(Required = true)] public uint reward_id { get; init; }
    public long score { get; init; }
}
