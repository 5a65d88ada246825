/*
 * Checks how master rows become the reward icons of the quest screens: a quest's clear rewards and
 * possible drops, the changes a campaign makes to them, and the rewards for ranks and first
 * clears. Clear, rank and first-clear rows hold a group and point by reward id to reward rows,
 * which give the object and its amount. The constructor loads one set of rows for every test, so
 * changing a row there can shift the expected values in several of them. The tests compare order
 * as well as content.
 */
using Lorvane.Game.Foundation;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Quest;

namespace Lorvane.Game.Tests.Screens.Quest;

public sealed class RewardListTests : QuestFixture
{
    private const long Gold = 0x0401000000000000;
    private const long Crystal = 0x0401000100000000;
    private const long Ore = 0x0401000200000000;
    private const long Pilot = 0x0100000100000000;

    /// <summary>
    /// The rate is the chance of the reward, and 100000 makes it certain; a lower one, such as
    /// 50000, makes it a possible drop.
    /// </summary>
    private static DataRecordQuestRewardClear clear(long id, uint group, uint reward, uint rate) => new() { id = id, group_id = group, reward_id = reward, rate = rate };

    /// <summary>
    /// Equal min and max make a fixed amount; when they differ, the icon shows the larger.
    /// </summary>
    private static DataRecordRewardQuest reward(long id, uint rewardId, long objectId, uint min, uint max) => new() { id = id, reward_id = rewardId, object_id = objectId, min_num = min, max_num = max };

    // Group 1: certain gold x3, a possible crystal, a certain pilot. Group 2 is a campaign's: a certain ore x2 and a possible gold.
    public RewardListTests() => load(
        clear(1, 1, 10, 100000), clear(2, 1, 11, 50000), clear(3, 1, 12, 100000), clear(4, 2, 13, 100000), clear(5, 2, 14, 30000),
        reward(1, 10, Gold, 3, 3), reward(2, 11, Crystal, 1, 2), reward(3, 12, Pilot, 1, 1), reward(4, 13, Ore, 2, 2), reward(5, 14, Gold, 1, 5),
        new DataRecordCampaignQuestClarRewardQuantityRate { clear_reward_quantity_rate_id = 7, object_id = Gold, rate = 200 },
        new DataRecordCampaignQuestClarRewardQuantityRate { clear_reward_quantity_rate_id = 8, object_id = Gold, rate = 150 },
        new DataRecordQuestRewardRank { id = 1, group_id = 5, quest_rank = 3, reward_id = 10 },
        new DataRecordQuestRewardRank { id = 2, group_id = 5, quest_rank = 2, reward_id = 11 },
        new DataRecordQuestRewardRank { id = 3, group_id = 5, quest_rank = 1, reward_id = 13 },
        new DataRecordQuestRewardFirstClear { id = 1, group_id = 6, reward_id = 12 },
        new DataRecordQuestRewardFirstClear { id = 2, group_id = 6, reward_id = 99 },
        new DataRecordQuestRewardFirstClear { id = 3, group_id = 6, reward_id = 11 });

    private static (long, uint, QuestRewardKind)[] shown(List<QuestRewardIcon> icons) => [.. icons.Select(icon => (icon.objId.ID, icon.amount, icon.rewardType))];

    /// <summary>
    /// Zero for the group or the rate means that the campaign names none, as no row is loaded with
    /// that id.
    /// </summary>
    private static DataRecordCampaignQuestClearReward campaign(CampaignUtility.eQuestClearRewardChangeType type, uint group = 0, uint rate = 0) =>
        new() { change_type = (uint)type, clear_reward_group_id = group, clear_reward_quantity_rate_id = rate };

    [Fact]
    public void Certain_single_fixed_rewards_are_clear_rewards_and_the_others_possible_drops()
    {
        Assert.Equal([(Gold, 3u, QuestRewardKind.Clear), (Pilot, 1u, QuestRewardKind.Clear)], shown(QuestRewardLists.CreateRewardIconList(QuestRewardLists.Kind.Clear, 1)));
        // The crystal comes 1 to 2 at a time at a rate of 50000, so it is listed as a drop, with
        // its highest amount, 2.
        Assert.Equal([(Crystal, 2u, QuestRewardKind.None)], shown(QuestRewardLists.CreateRewardIconList(QuestRewardLists.Kind.Random, 1)));
        Assert.True(QuestRewardLists.CreateRewardIconList(QuestRewardLists.Kind.Clear, 1)[1].isNotStock);
    }

    [Fact]
    public void Campaigns_scale_replace_or_add_to_the_rewards_and_none_of_their_rows_shows_in_both_lists()
    {
        // Row 7 has a rate of 200 for gold, so 3 becomes 3 x 2 = 6. The pilot has no rate row and
        // keeps its amount.
        var scaled = QuestRewardLists.CreateCampaignRewardIconList(QuestRewardLists.Kind.Clear, 1, campaign(CampaignUtility.eQuestClearRewardChangeType.Scale, rate: 7));
        Assert.Equal([(Gold, 6u, QuestRewardKind.Clear), (Pilot, 1u, QuestRewardKind.Clear)], shown(scaled));
        // Only whole hundreds of the rate count: 150 gives a factor of 1, so the gold stays at 3.
        var halfRate = QuestRewardLists.CreateCampaignRewardIconList(QuestRewardLists.Kind.Clear, 1, campaign(CampaignUtility.eQuestClearRewardChangeType.Scale, rate: 8));
        Assert.Equal(3u, halfRate[0].amount);

        // Group 2 takes the place of group 1, and of its two rows only the ore is certain; its
        // gold, at 30000, belongs to the drops.
        var overwritten = QuestRewardLists.CreateCampaignRewardIconList(QuestRewardLists.Kind.Clear, 1, campaign(CampaignUtility.eQuestClearRewardChangeType.Overwrite, group: 2));
        Assert.Equal([(Ore, 2u, QuestRewardKind.Clear)], shown(overwritten));
        // Without a group to put in their place, the quest's own rewards stay, but with the pilot
        // ahead of the gold, the reverse of the plain list.
        var kept = QuestRewardLists.CreateCampaignRewardIconList(QuestRewardLists.Kind.Clear, 1, campaign(CampaignUtility.eQuestClearRewardChangeType.Overwrite));
        Assert.Equal([Pilot, Gold], kept.Select(icon => icon.objId.ID));

        // Gold stands in both lists, but from different rows: the certain 3 of group 1 among the
        // clear rewards, and the possible 1 to 5 of group 2 among the drops.
        var added = CampaignClear(CampaignUtility.eQuestClearRewardChangeType.Add);
        Assert.Equal([Pilot, Gold, Ore], added.clear.Select(icon => icon.objId.ID));
        Assert.Equal([Gold, Crystal], added.random.Select(icon => icon.objId.ID));

        // A campaign of type None gives an empty list, not the quest's plain rewards, so a caller
        // that wants those has to ask CreateRewardIconList.
        Assert.Empty(QuestRewardLists.CreateCampaignRewardIconList(QuestRewardLists.Kind.Clear, 1, campaign(CampaignUtility.eQuestClearRewardChangeType.None)));
    }

    [Fact]
    public void Rank_rewards_come_last_row_first_and_a_rank_earns_its_own_and_the_lower_ones()
    {
        // The rows are loaded as ranks 3, 2 and 1, which are S, A and B, and come out the other
        // way round.
        var ranks = QuestRewardLists.CreateQuestRankRewardIconList(5);
        Assert.Equal([QuestRewardKind.RankB, QuestRewardKind.RankA, QuestRewardKind.RankS], ranks.Select(icon => icon.rewardType));

        // The first argument is the rank a reward is for, the second the rank the player reached.
        // Reaching A earns the rewards of A and B but not S, and reaching C earns none of the
        // higher ones.
        Assert.True(QuestInfoRankRewardUI.isEarned(QuestRewardKind.RankA, QuestData.eRank.A));
        Assert.True(QuestInfoRankRewardUI.isEarned(QuestRewardKind.RankB, QuestData.eRank.A));
        Assert.True(QuestInfoRankRewardUI.isEarned(QuestRewardKind.RankC, QuestData.eRank.C));
        Assert.False(QuestInfoRankRewardUI.isEarned(QuestRewardKind.RankS, QuestData.eRank.A));
        Assert.False(QuestInfoRankRewardUI.isEarned(QuestRewardKind.RankB, QuestData.eRank.C));
    }

    [Fact]
    public void The_quest_screens_get_first_clear_and_rank_rewards_as_reward_icons_that_open_their_details()
    {
        // Reward 99 has no reward row and is passed over, so three rows give two icons. Unlike the
        // rank rewards, these keep the order of their rows.
        var firstClear = QuestScreenUtility.CreateQuestFirstClearRewardIconList(6);
        Assert.Equal([(Pilot, 1u, true), (Crystal, 2u, false)], firstClear.Select(icon => (icon.objId.ID, icon.num, icon.isNotStock)));
        Assert.All(firstClear, icon => Assert.Equal(IconCreater.eReward.FirstClear, (IconCreater.eReward)icon.arg_1));

        var ranks = QuestScreenUtility.CreateQuestRankRewardIconList(5);
        Assert.Equal([(Ore, IconCreater.eReward.RankB), (Crystal, IconCreater.eReward.RankA), (Gold, IconCreater.eReward.RankS)],
            ranks.Select(icon => (icon.objId.ID, (IconCreater.eReward)icon.arg_1)));
        // The icon carries its reward kind in arg_1 and its condition in arg_2, both as plain
        // values that are cast back here.
        Assert.All(firstClear.Concat(ranks), icon =>
        {
            Assert.Equal(IconCreater.eRewardCondition.None, (IconCreater.eRewardCondition)icon.arg_2);
            Assert.True(icon.isOnClickCallback && icon.isAutoDetailDialog && !icon.isRewardAnim);
        });

        // A group with no rows gives an empty list, not null.
        Assert.Empty(QuestScreenUtility.CreateQuestFirstClearRewardIconList(7));
        Assert.Empty(QuestScreenUtility.CreateQuestRankRewardIconList(7));
    }

    /// <summary>
    /// Runs the same campaign, with group 2, for both kinds of list, so that a test can see which
    /// of the two each row went to.
    /// </summary>
    private static (List<QuestRewardIcon> clear, List<QuestRewardIcon> random) CampaignClear(CampaignUtility.eQuestClearRewardChangeType type) =>
        (QuestRewardLists.CreateCampaignRewardIconList(QuestRewardLists.Kind.Clear, 1, campaign(type, group: 2)),
         QuestRewardLists.CreateCampaignRewardIconList(QuestRewardLists.Kind.Random, 1, campaign(type, group: 2)));
}
