using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Network.Quest;

/// <summary>Everything that the result screens show of a finished play.</summary>
public sealed record QuestResultResult(
    QuestResultResult.eEndType _endType, long score, long highScore, bool isHighScore, long prevHighScore, QuestResultResult.PointData[] pointList,
    QuestResultResult.RankNeedPoint[] rankNeedPoint, uint beforeCoin, uint afterCoin, ExpValueObject beforeUserLvExp, ExpValueObject afterUserLvExp,
    QuestResultResult.GetItemData[] getItemList, QuestResultResult.ResultUserInfo[] userInfoList, QuestResultResult.DropGetItemData[] dropGetItemDataList,
    List<(ObjectIDValue objId, long dataIndex)> addItemList)
{
    public enum eEndType
    {
        Clear = 0,
        GameOver = 1,
    }

    public enum eRank
    {
        S = 0,
        A = 1,
        B = 2,
        C = 3,
        __Count__ = 4,
        __Invalid__ = 5,
    }

    /// <summary>What a line of the score counts, by the numbers of the server's point lines.</summary>
    public enum ePointType
    {
        ClearTime = (int)Constant.PointType.ClearTime,
        CollectCube = (int)Constant.PointType.CollectCube,
        EnemyDestroyNum = (int)Constant.PointType.EnemyDestroyNum,
        __Count__ = 3,
    }

    /// <summary>The stage's rank as the results show it: B, A and S keep their names, anything else is C.</summary>
    public static eRank convRank(QuestData.eRank rank) => rank switch
    {
        QuestData.eRank.B => eRank.B,
        QuestData.eRank.A => eRank.A,
        QuestData.eRank.S => eRank.S,
        _ => eRank.C,
    };

    /// <summary>A rank reward is shown as a first-rank reward of its rank; other rewards have no rank.</summary>
    public static (BaseGetItemData.eRewardType rewardType, eRank rank) convClientRewardRank(BaseGetItemData.eRewardType rewardType, eRank rank) => rewardType switch
    {
        BaseGetItemData.eRewardType.FirstRank => (BaseGetItemData.eRewardType.FirstRank, rank),
        BaseGetItemData.eRewardType.Rank_C => (BaseGetItemData.eRewardType.FirstRank, eRank.C),
        BaseGetItemData.eRewardType.Rank_B => (BaseGetItemData.eRewardType.FirstRank, eRank.B),
        BaseGetItemData.eRewardType.Rank_A => (BaseGetItemData.eRewardType.FirstRank, eRank.A),
        BaseGetItemData.eRewardType.Rank_S => (BaseGetItemData.eRewardType.FirstRank, eRank.S),
        _ => (rewardType, eRank.__Invalid__),
    };

    public sealed record PointData(ePointType pointType, uint value_1, uint point);

    public sealed record RankNeedPoint(eRank rank, uint targetPoint);

    public record BaseGetItemData(BaseGetItemData.eRewardType rewardType, ObjectIDValue objId, uint amount, bool isNew)
    {
        public enum eRewardType
        {
            FirstRank = 0,
            FirstClear = 1,
            Clear = 2,
            BattleGet = 3,
            Challenge_Highscore = 8,
            RandomClear = 10,
            Rank_C = 100,
            Rank_B = 101,
            Rank_A = 102,
            Rank_S = 103,
        }
    }

    public sealed record GetItemData(BaseGetItemData.eRewardType rewardType, ObjectIDValue objId, uint amount, bool isNew, eRank rank)
        : BaseGetItemData(rewardType, objId, amount, isNew)
    {
        /// <summary>A reward line of a settlement, its type and rank as the results show them.</summary>
        public static GetItemData of(BaseQuestResult.QuestReward reward, eRank playRank)
        {
            var (type, rank) = convClientRewardRank(reward.rewardType, playRank);
            return new GetItemData(type, reward.objId, reward.num, false, rank);
        }

        /// <summary>
        /// The reward lines of a settlement: the stage's own coins as a clear reward of gold, then each reward paid, so that the tiles
        /// hold every coin the server paid.
        /// </summary>
        public static GetItemData[] listOf(uint stageCoins, IEnumerable<BaseQuestResult.QuestReward> rewards, eRank playRank) =>
        [
            .. stageCoins > 0 ? [new GetItemData(BaseGetItemData.eRewardType.Clear, ObjectIDValue.GoldId, stageCoins, false, eRank.__Invalid__)] : Array.Empty<GetItemData>(),
            .. rewards.Select(reward => of(reward, playRank)),
        ];
    }

    public sealed class DropGetItemData(BaseQuestResult.DropReward drop)
    {
        public eDropObjType dropObjectType { get; } = drop.dropObjectType;

        public uint dropObjectValueId { get; } = drop.dropObjectValueId;

        public GetItemData[] getitemDataList { get; } =
            [.. drop.rewardList.Select(reward => new GetItemData(reward.rewardType, reward.objId, reward.num, false))];

        public sealed record GetItemData(BaseGetItemData.eRewardType rewardType, ObjectIDValue objId, uint amount, bool isNew)
            : BaseGetItemData(rewardType, objId, amount, isNew);
    }

    public sealed record ResultUserInfo(long userId, string userName, uint userLv, ResultUserInfo.eFriendStatus friendStatus, ICacheDataChara useCharaInfo)
    {
        public enum eFriendStatus
        {
            Friend = 0,
            NotFriend = 1,
            Self = 2,
        }
    }
}
