using Lorvane.Game.Network.Common;
using QuestHandles = Lorvane.Game.Network.RequestAPI.Quest;

namespace Lorvane.Game.Network.Quest;

/// <summary>
/// Settles a finished battle: merges what the play changed and builds the result screens' record of score, ranks, coins,
/// experience, rewards, drops and the room's members.
/// </summary>
public sealed class QuestResultRequest(QuestResultRequest.RequestData requestParam)
    : RequestBase<QuestResultRequest.RequestData, QuestResultResult>(requestParam)
{
    private bool _isSaveConfig;

    public override string getName() => "questResult";

    protected override async Task<QuestResultResult> processFunc(CancellationToken cancellationToken)
    {
        var addItemList = new List<(ObjectIDValue objId, long dataIndex)>();
        var common = NetworkClient.Instance.ServerCommonParam;
        var stageId = _requestParam._questId;
        var stage = DataTableQuestStage._Data?.findByStageId(stageId) ?? throw new InvalidDataException($"No stage {stageId}.");

        var reply = await exchange(cancellationToken, new QuestHandles.QuestResult(new ReqQuestResult { StageId = stageId }));

        // The first clear is told by the cached clear state, not by a high score of 0: a play can clear and score nothing.
        var before = NetCacheQuestInfo.Instance.cachedStage(stageId);
        var prevHighScore = before.highScore;
        var isFirstClear = !before.isClear;

        NetCacheUtility.syncServerChangeObjectInfo(reply.ChangedObjectInfo);
        NetCacheQuestInfo.Instance.syncServer(
            reply.Worlds ?? throw new InvalidDataException("The result has no worlds."), reply.Quests ?? throw new InvalidDataException("The result has no quests."),
            isQuestDataListDarty: false);
        addItemList.AddRange(QuestSettlement.addedItems(reply.ChangedObjectInfo));
        var view = new Common.QuestResult(reply);
        var points = pointsOf(reply.PointDataList ?? []);
        NetCacheMissionInfo.Instance.requestMissionProgressNotice(reply.MissionProgressList);

        var after = NetCacheQuestInfo.Instance.cachedStage(stageId);
        var isClear = view.quest.clearStatus == QuestData.eClearStatus.Cleared;
        var rank = QuestResultResult.convRank(view.quest.rank);
        var target = stage.getTargetScore();
        QuestResultResult.RankNeedPoint[] needs =
        [
            new(QuestResultResult.eRank.C, 0),
            new(QuestResultResult.eRank.B, border(common, "QUEST_RANK_BORDER_RATE_B", target)),
            new(QuestResultResult.eRank.A, border(common, "QUEST_RANK_BORDER_RATE_A", target)),
            new(QuestResultResult.eRank.S, target),
        ];

        NetCachePlayerInfo.Instance.syncServerData(view.user, isNewCache: false);
        var (beforeCoin, afterCoin, beforeExp, afterExp) = QuestSettlement.coinsAndExp(view.addCoin, view.rewardList, view.dropRewardList, view.addUserExp);
        var result = new QuestResultResult(
            isClear ? QuestResultResult.eEndType.Clear : QuestResultResult.eEndType.GameOver, view.quest.highScore, after.highScore, view.isHighScore,
            prevHighScore, points, needs, beforeCoin, afterCoin, beforeExp, afterExp,
            QuestResultResult.GetItemData.listOf(view.addCoin, view.rewardList, rank),
            members(reply.QuestGuestUserList ?? []), [.. view.dropRewardList.Select(drop => new QuestResultResult.DropGetItemData(drop))], addItemList);
        sendAttribution(view, stageId, isClear, isFirstClear);
        return result;
    }

    protected override void onFinishProcess()
    {
        if (_isSaveConfig)
            PlayerConfigDataManager.Instance.saveConfig();
    }

    /// <exception cref="ArgumentException">Two lines have one point type.</exception>
    private static QuestResultResult.PointData[] pointsOf(List<ResPointData> lines)
    {
        var byType = lines.ToDictionary(line => NetworkDef.convServerQuestResultPointTypeToClient(line.PointType));
        return [.. Enumerable.Range(0, (int)QuestResultResult.ePointType.__Count__).Select(type => (QuestResultResult.ePointType)type)
            .Select(type => byType.TryGetValue(type, out var line) ? new QuestResultResult.PointData(type, line.Value, line.Point) : new QuestResultResult.PointData(type, 0, 0))];
    }

    // The rates are percentages of the target, figured in single precision and cut toward zero.
    private static uint border(CommonParamAccessor? common, string rate, uint target) =>
        NetworkUtility.truncate((float)(common?.GetIntValue(rate) ?? 0) / 100f * target);

    private static QuestResultResult.ResultUserInfo[] members(List<ResQuestGuestUser> guests)
    {
        var ownId = NetCachePlayerInfo.ownUserId;
        var friends = NetCachePlayerInfo.Instance.get()?.friendListInfo?.friendList.Select(friend => friend.userId).ToHashSet() ?? [];
        var lines = new List<QuestResultResult.ResultUserInfo>();
        foreach (var member in NetworkClient.Instance.cacheResultMembarDataList)
        {
            var master = NetCacheCommonDataInfo.Instance.get()?.getCharaCommonMaster(member.useCharaId)
                ?? throw new InvalidOperationException("The common data is not built.");
            ICacheDataChara? chara;
            QuestResultResult.ResultUserInfo.eFriendStatus status;
            if (member.userId == ownId)
            {
                chara = NetCacheCharaInfo.Instance.checkObjIdExists(master.objId).units.FirstOrDefault();
                status = QuestResultResult.ResultUserInfo.eFriendStatus.Self;
            }
            else
            {
                chara = NetCacheCharaInfo.Instance.createCache(CharaData.createNoStockData(master.objId, member.useCharaLv, member.useCharaRarity), isOtherPlayer: true);
                status = guests.Exists(guest => guest.UserId == member.userId && guest.IsFriend) || friends.Contains(member.userId)
                    ? QuestResultResult.ResultUserInfo.eFriendStatus.Friend
                    : QuestResultResult.ResultUserInfo.eFriendStatus.NotFriend;
            }

            // The room's word of a member's rank is from the battle's start; the server says where the battle left it.
            var rank = Math.Max(member.userLv, guests.Find(guest => guest.UserId == member.userId)?.Level ?? 0);
            if (chara != null)
                lines.Add(new QuestResultResult.ResultUserInfo(member.userId, member.userName, rank, status, chara));
        }

        return [.. lines];
    }

    private void sendAttribution(Common.QuestResult view, uint stageId, bool isClear, bool isFirstClear)
    {
        var values = new Dictionary<string, string>
        {
            ["af_level"] = view.user.lv.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["af_content"] = stageId.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        if (!isClear)
        {
            var config = PlayerConfigDataManager.Instance.ConfigData;
            values["af_first_defeat"] = config._isSendLogFirstQuestDefeat ? "false" : "true";
            if (!config._isSendLogFirstQuestDefeat)
            {
                config._isSendLogFirstQuestDefeat = true;
                _isSaveConfig = true;
            }

            LogManager.sendEvent("af_quest_first_defeat", values);
        }
        else if (isFirstClear)
        {
            LogManager.sendEvent("af_quest_first_clear", values);
            var game = Framework.FwAppManager.Instance.gameConfig;
            game.lastPlayQuestStageId = stageId;
            game.isLastPlayQuestFirstClear = true;
        }
    }

    public sealed class RequestData
    {
        public uint _questId;
    }
}

/// <summary>What the result and the skip share: the added objects, and coins and experience before and after.</summary>
internal static class QuestSettlement
{
    /// <summary>Characters, then ships, then cubes, each with the key under which its cache holds it.</summary>
    public static IEnumerable<(ObjectIDValue objId, long dataIndex)> addedItems(ResChangedObjectInfo? changes) =>
        (changes?.CharacterList ?? []).Select(chara => (new ObjectIDValue(chara.ObjectId), chara.ObjectId))
            .Concat((changes?.StrikeshipList ?? []).Select(ship => (new ObjectIDValue(ship.ObjectId), ship.ObjectId)))
            .Concat((changes?.TalunCubeList ?? []).Select(cube => (new ObjectIDValue(cube.ObjectId), cube.TalunCubeUid)));

    /// <summary>
    /// The wallet before and after a settlement. Coins come as the stage's own and as rewards and drops of gold, all of them already
    /// in the cache's count; the coins line counts up from the count before any of them, so that it ends where the wallet stands.
    /// </summary>
    public static (uint beforeCoin, uint afterCoin, ExpValueObject beforeExp, ExpValueObject afterExp) coinsAndExp(
        uint addCoin, BaseQuestResult.QuestReward[] rewards, BaseQuestResult.DropReward[] drops, uint addUserExp)
    {
        var afterCoin = unchecked((uint)NetCacheItemInfo.Instance.getGoldCount());
        var afterExp = NetCachePlayerInfo.Instance.get()?.expObj ?? new ExpValueObject(0, 1, null, 0);
        var gained = rewards.Concat(drops.SelectMany(drop => drop.rewardList)).Where(reward => reward.objId == ObjectIDValue.GoldId)
            .Aggregate(addCoin, (sum, reward) => unchecked(sum + reward.num));
        return (unchecked(afterCoin - gained), afterCoin, afterExp.subExp(addUserExp, isOverFlow: false), afterExp);
    }
}
