/*
 * Reads mission groups and claims their rewards, with NetCacheMissionInfo as the shared state
 * between the two. GetMissionList asks the server only when the group is not cached, and stores
 * what it gets. MissionRewardReceive always asks, then replaces the group's progress in the cache,
 * so a later read sees the claimed missions. The home top sync resets that cache, after which the
 * next read goes to the server again.
 */
using Lorvane.Game.Network.Common;
using MissionHandles = Lorvane.Game.Network.RequestAPI.Mission;

namespace Lorvane.Game.Network.Mission;

/// <summary>One mission group with the player's progress: from the cache when it holds the group, else from the server.</summary>
public sealed class GetMissionList(GetMissionList.RequestData requestParam)
    : RequestBase<GetMissionList.RequestData, GetMissionListResult>(requestParam)
{
    public override string getName() => "getMissionList";

    protected override async Task<GetMissionListResult> processFunc(CancellationToken cancellationToken)
    {
        // A hit returns without any exchange, so the progress is as old as the last sync of this
        // group.
        if (NetCacheMissionInfo.Instance.get(_requestParam.missionGroupId) is { } cached)
            return new GetMissionListResult(cached);

        var reply = await exchange(cancellationToken, new MissionHandles.List(new ReqMissionList { MissionGroupId = _requestParam.missionGroupId }));
        // The result is the group as the cache built it from the reply, not the raw list. A null
        // from the cache fails the request.
        return new GetMissionListResult(NetCacheMissionInfo.Instance.syncServerData(_requestParam.missionGroupId, reply.MissionList)
            ?? throw new InvalidDataException("The mission list is missing."));
    }

    public sealed class RequestData
    {
        public uint missionGroupId;
    }
}

public sealed record GetMissionListResult(ICacheDataMissionGroupInfo missionGroupInfo);

/// <summary>Takes the rewards of missions of one group; a mission that pays nothing comes back with its reason.</summary>
public sealed class MissionRewardReceive(MissionRewardReceive.RequestData requestParam)
    : RequestBase<MissionRewardReceive.RequestData, MissionRewardReceiveResult>(requestParam)
{
    /// <summary>
    /// For a single mission: group 3 and mission 40 become missionGroupId 3 with missionIdList
    /// [40].
    /// </summary>
    public MissionRewardReceive(uint missionGroupId, uint missionId)
        : this(new RequestData { missionGroupId = missionGroupId, missionIdList = [missionId] })
    {
    }

    public MissionRewardReceive(MissionData.UID uid)
        : this(uid.missionGroupId, uid.missionId)
    {
    }

    public override string getName() => "missionRewardReceive";

    protected override async Task<MissionRewardReceiveResult> processFunc(CancellationToken cancellationToken)
    {
        // One message carries one group id, so the missions to claim must all belong to that
        // group.
        var reply = await exchange(cancellationToken, new MissionHandles.Receive(new ReqMissionReceive { MissionGroupId = _requestParam.missionGroupId, MissionIdList = [.. _requestParam.missionIdList] }));
        NetCacheUtility.syncServerChangeObjectInfo(reply.ChangedObjectInfo);
        // The changed objects are already applied at this point, so if the list is missing the
        // request fails although the caches hold the new items.
        var group = NetCacheMissionInfo.Instance.syncServerData(_requestParam.missionGroupId, reply.MissionList)
            ?? throw new InvalidDataException("The mission list is missing.");
        // Missions that paid and missions that failed come back side by side, and a failure does
        // not throw. The fail type is cast unchecked, so a number without a name passes through as
        // it is.
        return new MissionRewardReceiveResult(
            RewardData.listOf(reply.RewardList), group,
            [.. (reply.FailReceiveMissionList ?? []).Select(fail => new MissionRewardReceiveResult.FailMissionInfo(fail.MissionId, (MissionRewardReceiveResult.FailMissionInfo.eFailType)fail.FailType))]);
    }

    public sealed class RequestData
    {
        public uint missionGroupId;
        public List<uint> missionIdList = [];
    }
}

public sealed record MissionRewardReceiveResult(RewardData[] rewardList, ICacheDataMissionGroupInfo missionGroupInfo, MissionRewardReceiveResult.FailMissionInfo[] failMissionList)
{
    public sealed record FailMissionInfo(uint missionId, FailMissionInfo.eFailType failType)
    {
        public enum eFailType : uint
        {
            OutOfDate = 1,
            PossessionLimit = 2,
            NotExist = 3,
            AlreadyReceived = 4,
            ConditionNotMet = 5,
            Other = 99,
        }
    }
}
