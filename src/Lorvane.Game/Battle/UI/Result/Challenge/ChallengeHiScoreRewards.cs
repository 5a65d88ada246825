namespace Lorvane.Game.Battle;

/// <summary>One reward of a score tier.</summary>
public sealed class ChallengeHiScoreRewardItem(ObjectIDValue objectId, uint amount)
{
    public ObjectIDValue _objectId { get; } = objectId;

    public uint _amount { get; } = amount;
}

/// <summary>One tier of a challenge stage's score ladder, and whether it counts as reached.</summary>
public sealed class ChallengeHiScoreReward(long score, ChallengeHiScoreRewardItem[] items, bool clear)
{
    public long _score { get; } = score;

    public ChallengeHiScoreRewardItem[] _items { get; } = items;

    public bool _clear { get; } = clear;
}

/// <summary>A challenge stage's score ladder, lowest target first.</summary>
public sealed class ChallengeHiScoreRewards(ChallengeHiScoreReward[] rewards)
{
    public ChallengeHiScoreReward[] _rewards { get; } = rewards;

    /// <summary>The stage's tiers, each marked reached when <paramref name="reachedScore"/> meets its target.</summary>
    /// <exception cref="KeyNotFoundException">The stage is no challenge stage.</exception>
    public static ChallengeHiScoreRewards create(uint stageId, long reachedScore)
    {
        var tables = DB.Tables ?? throw new InvalidOperationException("The master data is not loaded.");
        var group = tables.DataRecordEventChallengeStageTable.FindBystage_id(stageId).score_reward_group_id;
        var tiers = tables.DataRecordEventChallengeQuestRewardScoreTable.FindBygroup_id(group)
            .OrderBy(tier => tier.score)
            .Select(tier => new ChallengeHiScoreReward(
                tier.score,
                [.. tables.DataRecordEventChallengeRewardScoreTable.FindByreward_id(tier.reward_id)
                    .OrderBy(item => item.object_id)
                    .Select(item => new ChallengeHiScoreRewardItem(new ObjectIDValue(item.object_id), item.num))],
                reachedScore >= tier.score));
        return new ChallengeHiScoreRewards([.. tiers]);
    }
}
