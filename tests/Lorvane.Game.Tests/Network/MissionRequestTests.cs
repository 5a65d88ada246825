/*
 * Claims the rewards of one mission group and follows the group's place in the client cache.
 * GetMissionList brings the group in, a claim's reply carries its new state, and loading the home
 * top clears it, so the order of the requests is what is being tested.
 */
using Lorvane.Game.Network;
using Lorvane.Game.Network.Home;
using Lorvane.Game.Network.Mission;
using Lorvane.Game.Network.User;
using Fail = Lorvane.Game.Network.Mission.MissionRewardReceiveResult.FailMissionInfo.eFailType;
using Priority = Lorvane.Game.Network.CacheDataMissionInfo.ePriority;

namespace Lorvane.Game.Tests.Network;

public sealed class MissionRequestTests : NetworkFixture
{
    [Fact]
    public void Missions_pay_once_when_their_condition_is_met_and_the_group_is_cached_until_the_home_top_loads()
    {
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));
        Run(new SyncHomeStandbyRequest());
        Assert.True(Run(new SyncHomeTopInfoRequest()).Result);

        // Ordered by id below, so that each expected priority belongs to missions 1, 2 and 3 in
        // turn.
        var group = Run(new GetMissionList(new() { missionGroupId = 1 })).Result!.missionGroupInfo;
        Assert.Equal([Priority.AvailableForChallenge, Priority.CanReceive, Priority.AvailableForChallenge],
            group.missionCacheList.OrderBy(mission => mission.missionId).Select(mission => mission.priorityType));

        var orbs = NetCacheOrbInfo.Instance.getFree();
        // All three are claimed though only mission 2 is ready: it pays 5, while 1 and 3 return as
        // failures beside it.
        var receipt = Run(new MissionRewardReceive(new MissionRewardReceive.RequestData { missionGroupId = 1, missionIdList = [1, 2, 3] })).Result!;
        Assert.Equal(5u, Assert.Single(receipt.rewardList).num);
        Assert.Equal([(1u, Fail.ConditionNotMet), (3u, Fail.ConditionNotMet)], receipt.failMissionList.Select(fail => (fail.missionId, fail.failType)));
        Assert.Equal(orbs + 5, NetCacheOrbInfo.Instance.getFree());
        Assert.True(receipt.missionGroupInfo.getMissionCache(2).isRewardAcquired);

        var again = Run(new MissionRewardReceive(1, 2)).Result!;
        Assert.Equal(Fail.AlreadyReceived, Assert.Single(again.failMissionList).failType);
        // Assert.Same compares references, so the list request has to hand back the cached group
        // itself and not an equal copy.
        Assert.Same(NetCacheMissionInfo.Instance.get(1), Run(new GetMissionList(new() { missionGroupId = 1 })).Result!.missionGroupInfo);

        Run(new SyncHomeTopInfoRequest());
        // A miss is the expected result here, hence isLog: false.
        Assert.Null(NetCacheMissionInfo.Instance.get(1, isLog: false));
        Assert.Empty(Events);
    }
}
