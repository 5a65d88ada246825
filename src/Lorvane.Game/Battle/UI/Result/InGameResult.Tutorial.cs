/*
 * Builds the tutorial's result locally, in the same QuestResultResult form that a server reply
 * has, so the panels show it without a special case. calcTutorialScore gathers cubes, defeated
 * enemies and flight time from the running battle and prices them with named values from the
 * tutorial parameter table, read through param. Its helpers supply the defeat totals, the cube
 * drop and the member rows. The battle's managers must still be alive when it runs, since missing
 * ones count as zero.
 */
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Quest;
using ItemType = Lorvane.Game.Network.Quest.QuestResultResult.BaseGetItemData.eRewardType;
using PointType = Lorvane.Game.Network.Quest.QuestResultResult.ePointType;
using Rank = Lorvane.Game.Network.Quest.QuestResultResult.eRank;

namespace Lorvane.Game.Battle;

// The tutorial asks no server: its result comes from the battle and the tutorial's own values.
public sealed partial class InGameResult
{
    /// <summary>
    /// Pairs each enemy type that counts as defeated with the parameter holding its score; null
    /// means that it is counted but scores nothing.
    /// </summary>
    private static readonly (InGameEnemyType type, string? scoreParam)[] TutorialEnemyScores =
    [
        (InGameEnemyType.Zako, "RESULT_SCORE_ZAKO"),
        (InGameEnemyType.Boss, "RESULT_SCORE_BOSS"),
        (InGameEnemyType.ExpEnemy, null),
    ];

    public static QuestResultResult calcTutorialScore()
    {
        var cubes = (uint)(InGameManager.Instance?.ReplicatorManager?.SelfPlayer?.StrikeBase?.getCubeCount() ?? 0);
        var (defeated, score) = tutorialDefeats();
        // The gold is granted once, not per cube: 1 cube or 5 give the same RESULT_CUBE_ITEM_NUM,
        // and none gives 0. It applies only when the cube's item is gold.
        var afterCoin = cubes > 0 && new ObjectIDValue(param("RESULT_CUBE_ITEM")) == ObjectIDValue.GoldId ? (uint)param("RESULT_CUBE_ITEM_NUM") : 0u;
        var expBefore = new ExpValueObject(0, 1, NetCacheCommonDataInfo.Instance.get()?.userLvExpTable, 0);
        // The reward panel counts from expBefore to expAfter, and opens the level-up dialog if
        // their levels differ.
        var expAfter = expBefore.addExp(param("RESULT_EXP"), isOverFlow: false);
        // The time flown is shown as it was, though it scores nothing here.
        QuestResultResult.PointData[] points =
        [
            new(PointType.ClearTime, timeFlownSeconds(), 0),
            new(PointType.EnemyDestroyNum, defeated, score),
            new(PointType.CollectCube, cubes, 0),
        ];
        // The borders run from the highest rank down; C needs 0, so no score falls below the last
        // one.
        QuestResultResult.RankNeedPoint[] borders =
        [
            new(Rank.S, (uint)param("RESULT_SCORE_S")),
            new(Rank.A, (uint)param("RESULT_SCORE_A")),
            new(Rank.B, (uint)param("RESULT_SCORE_B")),
            new(Rank.C, 0),
        ];
        QuestResultResult.GetItemData[] items = [new(ItemType.Clear, new ObjectIDValue(param("RESULT_CLEAR_ITEM")), 1, true, Rank.S)];
        // One drop stands for all the cubes, however many were collected.
        QuestResultResult.DropGetItemData[] drops = cubes > 0 ? [new(new BaseQuestResult.DropReward(cubeDrop()))] : [];
        // The first flight is the first play of all: nothing was flown before it, so the best it beat is 0, not its own score.
        return new QuestResultResult(
            QuestResultResult.eEndType.Clear, score, score, true, 0, points, borders, 0, afterCoin, expBefore, expAfter, items, tutorialMembers(), drops, []);
    }

    /// <summary>
    /// Sums the kills per type. With 10 Zako at 100, 1 Boss at 5000 and 3 ExpEnemy, it returns 14
    /// defeated and a score of 6000.
    /// </summary>
    private static (uint defeated, uint score) tutorialDefeats()
    {
        uint defeated = 0, score = 0;
        var enemies = InGameEnemyManager.Instance;
        foreach (var (type, scoreParam) in TutorialEnemyScores)
        {
            var count = (uint)(enemies?.getDeadCount(type) ?? 0);
            // Skips the parameter lookup for a type with no kills, or for all types when there is
            // no enemy manager.
            if (count == 0)
                continue;
            defeated += count;
            if (scoreParam != null)
                score += count * (uint)param(scoreParam);
        }

        return (defeated, score);
    }

    private static ResDropRewardData cubeDrop() => new()
    {
        DropItemType = (uint)Network.Common.eDropObjType.QuestionCube,
        DropItemValueId = 0,
        RewardList = [new ResReward { ObjectId = param("RESULT_CUBE_ITEM"), Num = (uint)param("RESULT_CUBE_ITEM_NUM"), RewardType = (int)ItemType.BattleGet }],
    };

    // Every member is shown as the player's own, so the tutorial offers no friend request.
    private static QuestResultResult.ResultUserInfo[] tutorialMembers()
    {
        var members = new List<QuestResultResult.ResultUserInfo>();
        foreach (var member in NetworkClient.Instance.cacheResultMembarDataList)
        {
            // A member whose pilot has no master data is left out, so there may be fewer rows than
            // cached members.
            if (NetCacheCommonDataInfo.Instance.get()?.getCharaCommonMaster(member.useCharaId) is not { } master)
                continue;
            var view = CharaData.createNoStockData(master.objId, member.useCharaLv, member.useCharaRarity);
            if (NetCacheCharaInfo.Instance.createCache(view, isOtherPlayer: false) is { } chara)
                members.Add(new(member.userId, member.userName, member.userLv, QuestResultResult.ResultUserInfo.eFriendStatus.Self, chara));
        }

        return [.. members];
    }

    /// <summary>
    /// A missing table or value reads as 0, so a missing score adds nothing and a missing border is
    /// met by any score.
    /// </summary>
    private static long param(string name) => DataTableTutorialParam._Data?.find(name) ?? 0;
}
