/*
 * Lists the waiting presents, lists the received ones, and receives presents by id. Each request
 * makes one exchange with the server and turns the reply into client objects, with a missing
 * present list read as an empty one. Receiving also merges the changed objects into the caches
 * before its result is built, so whoever gets the result finds the caches up to date.
 */
using Lorvane.Game.Network.Common;
using Handles = Lorvane.Game.Network.RequestAPI.PresentBox;

namespace Lorvane.Game.Network.PresentBox;

/// <summary>The presents waiting in the box.</summary>
public sealed class GetPresentList() : RequestBase<GetPresentList.GetPresentBoxListResult>(TASK_GROUP_ID)
{
    public override string getName() => "getPresentList";

    protected override async Task<GetPresentBoxListResult> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new Handles.List());
        return new GetPresentBoxListResult(PresentInfo.listOf(reply.Presents));
    }

    public sealed record GetPresentBoxListResult(PresentInfo[] presentList);
}

/// <summary>The presents already received.</summary>
public sealed class GetPresentHistoryList() : RequestBase<GetPresentHistoryList.GetPresentHistoryListResult>(TASK_GROUP_ID)
{
    public override string getName() => "getPresentHistoryList";

    protected override async Task<GetPresentHistoryListResult> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new Handles.History());
        return new GetPresentHistoryListResult(PresentInfo.listOf(reply.Presents));
    }

    public sealed record GetPresentHistoryListResult(PresentInfo[] presentList);
}

/// <summary>Receives presents: what came is merged into the caches, what did not comes back with its reason.</summary>
public sealed class PresentReceive(PresentReceive.RequestData requestParam)
    : RequestBase<PresentReceive.RequestData, PresentReceive.PresentReceiveResult>(requestParam)
{
    public override string getName() => "presentReceive";

    protected override async Task<PresentReceiveResult> processFunc(CancellationToken cancellationToken)
    {
        // The ids go out as plain numbers in the order of the list, duplicates included; an empty
        // list is still sent.
        var reply = await exchange(cancellationToken, new Handles.Receive(new ReqPresentReceive { PresentIds = [.. _requestParam.presentIdList.Select(id => (long)id)] }));
        // Comes after the exchange, so an exchange that throws leaves the caches as they were.
        NetCacheUtility.syncServerChangeObjectInfo(reply.ChangedObjectInfo);

        // One reply can fill both lists: the presents that came and, each with its reason, those
        // that did not. Without failures the second is empty, not null.
        return new PresentReceiveResult(
            PresentInfo.listOf(reply.Presents),
            RewardData.listOf(reply.RewardList),
            [.. (reply.FailPresents ?? []).Select(fail => new PresentReceiveResult.FailPresentInfo((PresentId)fail.PresentId, fail.FailType))]);
    }

    public sealed class RequestData
    {
        /// <summary>
        /// Read when the request runs, not when it is created, so ids added in between are sent
        /// too.
        /// </summary>
        public List<PresentId> presentIdList = [];
    }

    public sealed record PresentReceiveResult(PresentInfo[] presentList, RewardData[] rewardList, PresentReceiveResult.FailPresentInfo[] failPresentList)
    {
        public sealed class FailPresentInfo(PresentId presentId, uint failType)
        {
            public enum eFailType : uint
            {
                OutOfDate = 1,
                PossessionLimit = 2,
                NotExist = 3,
                Other = 99,
            }

            public PresentId presentId { get; } = presentId;

            /// <summary>
            /// An unchecked cast: 2 becomes PossessionLimit, while 4 has no member and stays a bare
            /// number, so a switch over the reasons needs a default.
            /// </summary>
            public eFailType failType { get; } = (eFailType)failType;
        }
    }
}
