namespace Lorvane.Server;

/// <summary>
/// Draws rewards from the master tables. A reward id names weighted outcomes, each an object and a range of counts; a row of a
/// reward group may also carry a chance in 100000.
/// </summary>
internal sealed class RewardLottery(Lorvane.Data.Master.MemoryDatabase master, Random random)
{
    public const uint Certain = 100_000;

    /// <summary>What a play reward is for, as the game shows it.</summary>
    public static class RewardType
    {
        public const int FirstClear = 1;
        public const int Clear = 2;
        public const int BattleGet = 3;

        /// <summary>Rank C; B, A and S follow.</summary>
        public const int RankC = 100;
    }

    public bool Chance(uint rate) => rate >= Certain || random.Next((int)Certain) < rate;

    public ResReward? QuestReward(uint rewardId, int rewardType) => draw(master.DataRecordRewardQuestTable.All, rewardId, rewardType);

    public ResReward? BattleReward(uint rewardId) => draw(master.DataRecordRewardBattleTable.All, rewardId, RewardType.BattleGet);

    /// <summary>Every clear reward of a group that its chance lets through.</summary>
    public IEnumerable<ResReward> ClearRewards(uint groupId) => master.DataRecordQuestRewardClearTable.All
        .Where(row => row.group_id == groupId && groupId != 0 && Chance(row.rate))
        .Select(row => QuestReward(row.reward_id, RewardType.Clear)).OfType<ResReward>().ToList();

    public IEnumerable<ResReward> FirstClearRewards(uint groupId) => master.DataRecordQuestRewardFirstClearTable.All
        .Where(row => row.group_id == groupId && groupId != 0)
        .Select(row => QuestReward(row.reward_id, RewardType.FirstClear)).OfType<ResReward>().ToList();

    /// <summary>The rewards of every rank above <paramref name="before"/> up to <paramref name="reached"/>, each paid once.</summary>
    public IEnumerable<ResReward> RankRewards(uint groupId, int before, int reached) => master.DataRecordQuestRewardRankTable.All
        .Where(row => row.group_id == groupId && groupId != 0 && row.quest_rank > before && row.quest_rank <= reached)
        .OrderBy(row => row.quest_rank)
        .Select(row => QuestReward(row.reward_id, RewardType.RankC + (int)row.quest_rank)).OfType<ResReward>().ToList();

    private ResReward? draw(IEnumerable<DataRecordRewardBase> table, uint rewardId, int rewardType)
    {
        var outcomes = table.Where(row => row.reward_id == rewardId).ToList();
        if (outcomes.Count == 0)
            return null;

        // A table whose weights are all 0 treats its outcomes as equally likely.
        var weights = outcomes.Select(row => outcomes.Any(o => o.weight > 0) ? (long)row.weight : 1).ToList();
        var pick = random.NextInt64(weights.Sum());
        var index = 0;
        while (pick >= weights[index])
            pick -= weights[index++];

        var outcome = outcomes[index];
        var num = outcome.max_num > outcome.min_num ? (uint)random.NextInt64(outcome.min_num, (long)outcome.max_num + 1) : outcome.min_num;
        return num == 0 || outcome.object_id == 0 ? null : new ResReward { ObjectId = outcome.object_id, Num = num, RewardType = rewardType };
    }
}
