using Lorvane.Game.Network.Quest;
using eReward = Lorvane.Game.Screens.IconCreater.eReward;
using eRewardCondition = Lorvane.Game.Screens.IconCreater.eRewardCondition;
using RewardType = Lorvane.Game.Network.Quest.QuestResultResult.BaseGetItemData.eRewardType;

namespace Lorvane.Game.Battle;

/// <summary>How a result item is badged on its icon, in the icon factory's badges: why it was given, and whether it is new.</summary>
public static class ResultGetItemIdataExtension
{
    public static eReward getIconRewardType(this QuestResultResult.BaseGetItemData item) => item.rewardType switch
    {
        RewardType.Clear => eReward.Clear,
        RewardType.FirstClear => eReward.FirstClear,
        RewardType.FirstRank when item is QuestResultResult.GetItemData ranked => ranked.rank switch
        {
            QuestResultResult.eRank.S => eReward.RankS,
            QuestResultResult.eRank.A => eReward.RankA,
            QuestResultResult.eRank.B => eReward.RankB,
            QuestResultResult.eRank.C => eReward.RankC,
            _ => eReward.None,
        },
        _ => eReward.None,
    };

    public static eRewardCondition getIconRewardCondition(this QuestResultResult.BaseGetItemData item) => item.isNew ? eRewardCondition.New : eRewardCondition.None;

    /// <summary>
    /// The object that this icon stands for: the first added object of the same kind gives its index up to it, so that two icons of
    /// one kind never show the same owned object; without one the index is the smallest 64-bit value.
    /// </summary>
    public static long takeDataIndex(this QuestResultResult.BaseGetItemData item, List<(ObjectIDValue objId, long dataIndex)> addItemList)
    {
        var found = addItemList.FindIndex(added => added.objId == item.objId);
        if (found < 0)
            return long.MinValue;
        var index = addItemList[found].dataIndex;
        addItemList.RemoveAt(found);
        return index;
    }
}
