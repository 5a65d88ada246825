using QuestHandles = Lorvane.Game.Network.RequestAPI.Quest;

namespace Lorvane.Game.Network.Quest;

/// <summary>Settles plays of a cleared stage without a battle, for the skip result dialog.</summary>
public sealed class QuestSkip(QuestSkip.RequestData requestParam)
    : RequestBase<QuestSkip.RequestData, QuestSkipResult>(requestParam)
{
    public override string getName() => "questSkip";

    protected override async Task<QuestSkipResult> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new QuestHandles.QuestSkip(new ReqQuestSkip { StageId = _requestParam._questId, Num = _requestParam._num }));

        NetCacheUtility.syncServerChangeObjectInfo(reply.ChangedObjectInfo);
        NetCacheQuestInfo.Instance.syncServer(reply.Quest ?? throw new InvalidDataException("The skip has no quest."));
        var addItemList = QuestSettlement.addedItems(reply.ChangedObjectInfo).ToList();
        var view = new Common.QuestSkipResult(reply);
        NetCacheMissionInfo.Instance.requestMissionProgressNotice(reply.MissionProgressList);
        NetCachePlayerInfo.Instance.syncServerData(view.user, isNewCache: false);

        var (beforeCoin, afterCoin, beforeExp, afterExp) = QuestSettlement.coinsAndExp(view.addCoin, view.rewardList, view.dropRewardList, view.addUserExp);
        var rank = QuestResultResult.convRank(view.quest.rank);
        return new QuestSkipResult(
            beforeCoin, afterCoin, beforeExp, afterExp, QuestResultResult.GetItemData.listOf(view.addCoin, view.rewardList, rank),
            [.. view.dropRewardList.Select(drop => new QuestResultResult.DropGetItemData(drop))], addItemList);
    }

    // Nothing to save: the skip changes no setting.
    protected override void onFinishProcess() { }

    public sealed class RequestData
    {
        public uint _questId;
        public uint _num;
    }
}

public sealed record QuestSkipResult(
    uint beforeCoin, uint afterCoin, ExpValueObject beforeUserLvExp, ExpValueObject afterUserLvExp, QuestResultResult.GetItemData[] getItemList,
    QuestResultResult.DropGetItemData[] dropGetItemDataList, List<(ObjectIDValue objId, long dataIndex)> addItemList);

/// <summary>Marks a story stage as read, and remembers whether this was the first reading.</summary>
public sealed class QuestReadStory(QuestReadStory.RequestData requestParam)
    : RequestBase<QuestReadStory.RequestData, QuestReadStoryResult>(requestParam)
{
    public override string getName() => "questReadStory";

    protected override async Task<QuestReadStoryResult> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new QuestHandles.ReadQuestStory(new ReqQuestReadStory { StageId = _requestParam._stageId }));

        var rankPointsBefore = NetCachePlayerInfo.Instance.get()?.totalExp;
        var game = Framework.FwAppManager.Instance.gameConfig;
        game.resetLastReadQuestStoryInfo();
        if (NetCacheQuestInfo.Instance.cachedStage(_requestParam._stageId).clearStatus == Common.QuestData.eClearStatus.NotChallenged)
            game.isLastReadQuestStoryFirstRead = true;

        NetCacheQuestInfo.Instance.syncServer(
            reply.Worlds ?? throw new InvalidDataException("The story has no worlds."), reply.Quests ?? throw new InvalidDataException("The story has no quests."),
            isQuestDataListDarty: false);
        NetCacheUtility.syncServerChangeObjectInfo(reply.ChangedObjectInfo);
        // A first reading pays experience as a clear does; without the player it brings, the rank and the figure to the next
        // one would stay where they were until the next battle's start put them right.
        if (reply.User is { } user)
            NetCachePlayerInfo.Instance.syncServerData(user);
        NetCacheMissionInfo.Instance.requestMissionProgressNotice(reply.MissionProgressList);
        var rankPoints = reply.User != null && rankPointsBefore is { } before ? Math.Max(0, (NetCachePlayerInfo.Instance.get()?.totalExp ?? before) - before) : 0;
        return new QuestReadStoryResult(Common.RewardData.listOf(reply.RewardList), rankPoints);
    }

    public sealed class RequestData
    {
        public uint _stageId;
    }
}

/// <summary>What a reading paid: the rewards a first reading brings, and the pilot rank points it added.</summary>
public sealed record QuestReadStoryResult(IReadOnlyList<Common.RewardData> rewards, long rankPoints)
{
    public bool paidAnything => rewards.Count > 0 || rankPoints > 0;
}
