using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Quest;
using Icon = Lorvane.Game.Screens.IconCreater.IconCreateData;

namespace Lorvane.Game.Foundation;

// A stage's first-clear and rank rewards as the icon factory takes them: each icon answers a tap with its detail dialog.
public static partial class QuestScreenUtility
{
    /// <summary>One icon for each first-clear reward of the group, in table order.</summary>
    public static List<Icon> CreateQuestFirstClearRewardIconList(uint rewardGroupId) =>
        iconsOf(QuestRewardLists.CreateQuestFirstClearRewardIconList(rewardGroupId));

    /// <summary>One icon for each rank reward of the group, the last row first, marked with its rank.</summary>
    public static List<Icon> CreateQuestRankRewardIconList(uint rewardGroupId) =>
        iconsOf(QuestRewardLists.CreateQuestRankRewardIconList(rewardGroupId));

    private static List<Icon> iconsOf(List<QuestRewardIcon> rewards) =>
        [.. rewards.Select(reward => Icon.createRewardData(reward.objId, reward.amount, isRewardAnim: false, boardOf(reward.rewardType),
            IconCreater.eRewardCondition.None, isOnClickCallback: true, isAutoDetailDialog: true, reward.isNotStock))];

    private static IconCreater.eReward boardOf(QuestRewardKind kind) => kind switch
    {
        QuestRewardKind.Clear => IconCreater.eReward.Clear,
        QuestRewardKind.FirstClear => IconCreater.eReward.FirstClear,
        QuestRewardKind.RankS => IconCreater.eReward.RankS,
        QuestRewardKind.RankA => IconCreater.eReward.RankA,
        QuestRewardKind.RankB => IconCreater.eReward.RankB,
        QuestRewardKind.RankC => IconCreater.eReward.RankC,
        _ => IconCreater.eReward.None,
    };
}
