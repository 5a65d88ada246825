namespace Lorvane.Data;

/// <summary>One step on a stage's ladder of score rewards.</summary>
[MasterTable("quest_reward_score")]
[RowKey(nameof(group_id), nameof(reward_id))]
[RowIndex(nameof(group_id), Unique = false)]
public sealed partial class DataRecordEventChallengeQuestRewardScore
{
    /// <summary>The ladder, as a challenge stage's score_reward_group_id names it.</summary>
    public uint group_id { get; init; }

    /// <summary>What reaching the step pays.</summary>
    [RefersTo<DataRecordEventChallengeRewardScore>(Required = true)] public uint reward_id { get; init; }

    /// <summary>The score of the step: a best score that first passes it pays its reward once.</summary>
    public long score { get; init; }
}
