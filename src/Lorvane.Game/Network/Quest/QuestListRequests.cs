/*
 * Answers which worlds are open and which stages they hold, preferring the quest cache to the
 * server. The world list comes from the cache alone. Both stage requests go through ofWorld in the
 * shared base class, which asks the server only for a world whose stage list the cache does not
 * hold as valid, and merges the reply into the cache.
 */
using Lorvane.Game.Network.Common;
using QuestHandles = Lorvane.Game.Network.RequestAPI.Quest;

namespace Lorvane.Game.Network.Quest;

/// <summary>The worlds that the quest cache holds. Nothing is asked of the server.</summary>
public sealed class GetOpenWorldListRequest() : RequestBase<GetOpenWorldListResult>(TASK_GROUP_ID)
{
    public override string getName() => "getOpenWorldList";

    protected override async Task<GetOpenWorldListResult> processFunc(CancellationToken cancellationToken)
    {
        // Copied before the wait, so worlds added to or removed from the cache during that frame
        // do not alter the result.
        List<ICacheDataQuestWorldOnly> worlds = [.. NetCacheQuestInfo.Instance.getAll().Values];
        await FrameLoop.NextFrame();
        return new GetOpenWorldListResult(worlds);
    }
}

public sealed record GetOpenWorldListResult(IReadOnlyList<ICacheDataQuestWorldOnly> worldDataList);

/// <summary>The stages of one world: from the cache when it holds the whole list, else from the server, merged on the way.</summary>
public sealed class GetQuestListRequest(GetQuestListRequest.RequestData requestParam)
    : QuestListRequestBase<GetQuestListRequest.RequestData, GetQuestListResult>(requestParam)
{
    public override string getName() => "questList";

    protected override Task<GetQuestListResult> processFunc(CancellationToken cancellationToken) => ofWorld(_requestParam._worldId, cancellationToken);

    public sealed class RequestData
    {
        public uint _worldId;
    }
}

/// <summary>The stages of several worlds, one after another, each from the cache where it can be.</summary>
public sealed class GetQuestList2Request(GetQuestList2Request.RequestData requestParam)
    : QuestListRequestBase<GetQuestList2Request.RequestData, GetQuestList2Result>(requestParam)
{
    public override string getName() => "questList2";

    protected override async Task<GetQuestList2Result> processFunc(CancellationToken cancellationToken)
    {
        // Results keep the order of the ids: the entry at index i belongs to the world id at index
        // i.
        var results = new GetQuestListResult[_requestParam._worldIdList.Count];
        // One world at a time, so for worlds 3 and 5 with only 3 cached there is a single
        // exchange, for 5. If a world fails the whole request fails, but worlds merged before it
        // stay in the cache.
        for (var i = 0; i < results.Length; i++)
            results[i] = await ofWorld(_requestParam._worldIdList[i], cancellationToken);
        return new GetQuestList2Result(results);
    }

    public sealed class RequestData
    {
        public List<uint> _worldIdList;

        public RequestData(uint worldId) => _worldIdList = [worldId];

        /// <summary>
        /// Copies the array, so later changes to the caller's array do not reach the request.
        /// </summary>
        public RequestData(uint[] worldIdList) => _worldIdList = [.. worldIdList];
    }
}

public sealed class GetQuestListResult
{
    /// <summary>
    /// A reply without a quest list is an error, while an empty list is a world with no stages.
    /// </summary>
    public GetQuestListResult(ResQuestList list) =>
        questStageList = [.. (list.Quests ?? throw new InvalidDataException("The quest list has no quests.")).Select(quest => new QuestData(quest))];

    public GetQuestListResult(IEnumerable<QuestData> cached) => questStageList = [.. cached];

    public QuestData[] questStageList { get; }
}

public sealed record GetQuestList2Result(GetQuestListResult[] questListList);

public abstract class QuestListRequestBase<TRequestData, TResult>(TRequestData requestParam) : RequestBase<TRequestData, TResult>(requestParam)
{
    protected async Task<GetQuestListResult> ofWorld(uint worldId, CancellationToken cancellationToken)
    {
        // The pattern fails both for a world the cache does not know and for one whose stage list
        // is not valid; either way the server is asked.
        if (NetCacheQuestInfo.Instance.get(worldId, isLog: false) is { isValidQuestStageList: true } cached)
            return new GetQuestListResult(cached.questStageList);

        var reply = await exchange(cancellationToken, new QuestHandles.GetQuestList(new ReqQuestList { WorldId = worldId }));
        // Throws on a missing list before the cache is touched. The result below is then built
        // from the reply itself, not read back from the cache.
        NetCacheQuestInfo.Instance.syncServer(worldId, reply.Quests ?? throw new InvalidDataException("The quest list has no quests."));
        return new GetQuestListResult(reply);
    }
}
