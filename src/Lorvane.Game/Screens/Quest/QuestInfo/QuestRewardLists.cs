namespace Lorvane.Game.Screens.Quest;

/// <summary>The kind of a reward icon, as the icon factory draws it.</summary>
public enum QuestRewardKind
{
    Clear,
    FirstClear,
    RankS,
    RankA,
    RankB,
    RankC,
    None,
}

/// <summary>One reward of a stage: what, how many, its kind, and whether it is a unit rather than a stock item.</summary>
public readonly record struct QuestRewardIcon(ObjectIDValue objId, uint amount, QuestRewardKind rewardType, bool isNotStock);

/// <summary>
/// The lists of a stage's rewards: what clearing always gives, what it may give, and how reward campaigns change both.
/// The clear and the random list are twins that differ only in which rows they keep and how they mark them.
/// </summary>
public static class QuestRewardLists
{
    /// <summary>The plain amount of a quantity-rate row.</summary>
    private const uint PlainRate = 100;

    public enum Kind
    {
        Clear,
        Random,
    }

    /// <summary>The group's rows of the kind, in table order, each with the first reward row of its reward id.</summary>
    public static List<QuestRewardIcon> CreateRewardIconList(Kind kind, uint clearRewardGroupId) =>
        [.. rowsOf(clearRewardGroupId).Where(row => keeps(kind, row.clear)).Select(row => iconOf(kind, row.reward, row.reward.max_num))];

    public static List<QuestRewardIcon> CreateCampaignRewardIconList(Kind kind, uint clearRewardGroupId, DataRecordCampaignQuestClearReward campaign)
    {
        switch ((CampaignUtility.eQuestClearRewardChangeType)campaign.change_type)
        {
            case CampaignUtility.eQuestClearRewardChangeType.Add:
                // The campaign's rows are sorted into certain and possible like the stage's own, so none shows in both lists.
                var added = CreateRewardIconList(kind, clearRewardGroupId);
                added.AddRange(CreateRewardIconList(kind, campaign.clear_reward_group_id));
                return byObjectId(added);
            case CampaignUtility.eQuestClearRewardChangeType.Overwrite:
                return byObjectId(CreateRewardIconList(kind, campaign.clear_reward_group_id != 0 ? campaign.clear_reward_group_id : clearRewardGroupId));
            case CampaignUtility.eQuestClearRewardChangeType.Scale:
                return scaled(kind, clearRewardGroupId, campaign.clear_reward_quantity_rate_id);
            default:
                return [];
        }
    }

    /// <summary>The list that a stage shows now: its campaign's when one is in force.</summary>
    public static List<QuestRewardIcon> forStage(Kind kind, uint stageId, uint clearRewardGroupId) =>
        CampaignUtility.TryGetDataRecordCampaginQuestClearReward(stageId, TimeValueObject.Now, out var campaign) && campaign != null
            ? CreateCampaignRewardIconList(kind, clearRewardGroupId, campaign)
            : CreateRewardIconList(kind, clearRewardGroupId);

    /// <summary>The rewards that a clear earns once, or by its rank, rather than each time.</summary>
    public enum MarkedKind
    {
        FirstClear,
        Rank,
    }

    /// <summary>The list of a kind that a stage shows now: the group of its campaign when one is in force, else its own.</summary>
    public static List<QuestRewardIcon> forStage(MarkedKind kind, uint stageId, IDataRecordQuestStage stage)
    {
        var now = TimeValueObject.Now;
        return kind switch
        {
            MarkedKind.FirstClear => CreateQuestFirstClearRewardIconList(
                CampaignUtility.TryGetDataRecordCampaginQuestFirstClearReward(stageId, now, out var first) && first != null
                    ? first.first_clear_reward_group_id
                    : stage.getFirstClearRewardGroupId()),
            _ => CreateQuestRankRewardIconList(
                CampaignUtility.TryGetDataRecordCampaginQuestRankReward(stageId, now, out var rank) && rank != null
                    ? rank.rank_reward_group_id
                    : stage.getRankRewardGroupId()),
        };
    }

    /// <summary>One icon for each first-clear row of the group, in table order.</summary>
    public static List<QuestRewardIcon> CreateQuestFirstClearRewardIconList(uint rewardGroupId) =>
        [.. (DB.Tables?.DataRecordQuestRewardFirstClearTable.All ?? []).Where(row => row.group_id == rewardGroupId)
            .Select(row => firstReward(row.reward_id)).OfType<DataRecordRewardQuest>()
            .Select(reward => new QuestRewardIcon(new ObjectIDValue(reward.object_id), reward.max_num, QuestRewardKind.FirstClear, isStockChara(reward.object_id)))];

    /// <summary>One icon for each rank row of the group, last row first, marked with the row's rank.</summary>
    public static List<QuestRewardIcon> CreateQuestRankRewardIconList(uint rewardGroupId) =>
        [.. (DB.Tables?.DataRecordQuestRewardRankTable.All ?? []).Where(row => row.group_id == rewardGroupId).Reverse()
            .Select(row => (rank: row.quest_rank, reward: firstReward(row.reward_id))).Where(row => row.reward != null)
            .Select(row => new QuestRewardIcon(new ObjectIDValue(row.reward!.object_id), row.reward.max_num, rankKind(row.rank), isStockChara(row.reward.object_id)))];

    public static QuestRewardKind rankKind(uint questRank) => questRank switch
    {
        1 => QuestRewardKind.RankB,
        2 => QuestRewardKind.RankA,
        3 => QuestRewardKind.RankS,
        _ => QuestRewardKind.RankC,
    };

    // Under a scaling campaign the certain rewards grow by the whole part of their rate; a reward without a rate row keeps its own
    // amount, rather than vanishing from the window while the player still gets it.
    private static List<QuestRewardIcon> scaled(Kind kind, uint groupId, uint rateId)
    {
        var rates = (DB.Tables?.DataRecordCampaignQuestClarRewardQuantityRateTable.All ?? []).Where(rate => rate.clear_reward_quantity_rate_id == rateId).ToList();
        List<QuestRewardIcon> icons = [];
        foreach (var row in rowsOf(groupId).Where(row => keeps(kind, row.clear)))
        {
            var rate = rates.FirstOrDefault(candidate => candidate.object_id == row.reward.object_id);
            uint amount = kind == Kind.Clear && rate != null ? row.reward.max_num * (rate.rate / PlainRate) : row.reward.max_num;
            icons.Add(iconOf(kind, row.reward, amount));
        }

        return icons;
    }

    private static bool keeps(Kind kind, DataRecordQuestRewardClear row) =>
        DataTableQuestRewardClear.checkFixReward(row) == (kind == Kind.Clear);

    private static IEnumerable<(DataRecordQuestRewardClear clear, DataRecordRewardQuest reward)> rowsOf(uint groupId) =>
        (DB.Tables?.DataRecordQuestRewardClearTable.All ?? []).Where(row => row.group_id == groupId)
            .Select(row => (clear: row, reward: firstReward(row.reward_id))).Where(row => row.reward != null)
            .Select(row => (row.clear, row.reward!));

    private static DataRecordRewardQuest? firstReward(uint rewardId) =>
        DB.Tables?.DataRecordRewardQuestTable.All.FirstOrDefault(reward => reward.reward_id == rewardId);

    private static QuestRewardIcon iconOf(Kind kind, DataRecordRewardQuest reward, uint amount) => kind == Kind.Clear
        ? new QuestRewardIcon(new ObjectIDValue(reward.object_id), amount, QuestRewardKind.Clear, isStockChara(reward.object_id))
        : new QuestRewardIcon(new ObjectIDValue(reward.object_id), amount, QuestRewardKind.None, true);

    private static bool isStockChara(long objectId) => new ObjectIDValue(objectId).isStockChara();

    private static List<QuestRewardIcon> byObjectId(List<QuestRewardIcon> icons) => [.. icons.OrderBy(icon => icon.objId.ID)];
}
