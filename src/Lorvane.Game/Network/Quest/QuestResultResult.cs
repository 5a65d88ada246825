using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Network.Quest;

/// <summary>Everything that the result screens show of a finished play.</summary>
public sealed class QuestResultResult(
    QuestResultResult.eEndType endType, long score, long highScore, bool isHighScore, long prevHighScore, QuestResultResult.PointData[] pointList,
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

    public eEndType _endType { get; } = endType;

    public long score { get; } = score;

    public long highScore { get; } = highScore;

    public bool isHighScore { get; } = isHighScore;

    public long prevHighScore { get; } = prevHighScore;

    public PointData[] pointList { get; } = pointList;

    public RankNeedPoint[] rankNeedPoint { get; } = rankNeedPoint;

    public uint beforeCoin { get; } = beforeCoin;

    public uint afterCoin { get; } = afterCoin;

    public ExpValueObject beforeUserLvExp { get; } = beforeUserLvExp;

    public ExpValueObject afterUserLvExp { get; } = afterUserLvExp;

    public GetItemData[] getItemList { get; } = getItemList;

    public ResultUserInfo[] userInfoList { get; } = userInfoList;

    public DropGetItemData[] dropGetItemDataList { get; } = dropGetItemDataList;

    public List<(ObjectIDValue objId, long dataIndex)> addItemList { get; } = addItemList;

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

    public sealed class PointData(ePointType pointType, uint value_1, uint point)
    {
        public ePointType pointType { get; } = pointType;

        public uint value_1 { get; } = value_1;

        public uint point { get; } = point;
    }

    public sealed class RankNeedPoint(eRank rank, uint targetPoint)
    {
        public eRank rank { get; } = rank;

        public uint targetPoint { get; } = targetPoint;
    }

    public class BaseGetItemData(BaseGetItemData.eRewardType rewardType, ObjectIDValue objId, uint amount, bool isNew)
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

        public eRewardType rewardType { get; } = rewardType;

        public ObjectIDValue objId { get; } = objId;

        public uint amount { get; } = amount;

        public bool isNew { get; } = isNew;
    }

    public sealed class GetItemData(BaseGetItemData.eRewardType rewardType, ObjectIDValue objId, uint amount, bool isNew, eRank rank)
        : BaseGetItemData(rewardType, objId, amount, isNew)
    {
        public eRank rank { get; } = rank;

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

        public sealed class GetItemData(BaseGetItemData.eRewardType rewardType, ObjectIDValue objId, uint amount, bool isNew)
            : BaseGetItemData(rewardType, objId, amount, isNew);
    }

    public sealed class ResultUserInfo(long userId, string userName, uint userLv, ResultUserInfo.eFriendStatus friendStatus, ICacheDataChara useCharaInfo)
    {
        public enum eFriendStatus
        {
            Friend = 0,
            NotFriend = 1,
            Self = 2,
        }

        public long userId { get; } = userId;

        public string userName { get; } = userName;

        public uint userLv { get; } = userLv;

        public eFriendStatus friendStatus { get; } = friendStatus;

        public ICacheDataChara useCharaInfo { get; } = useCharaInfo;
    }
}
