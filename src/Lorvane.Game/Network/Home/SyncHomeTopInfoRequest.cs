using Lorvane.Data.Api.Request;
using Lorvane.Game.Network.Common;
using HomeHandles = Lorvane.Game.Network.RequestAPI.Home;

namespace Lorvane.Game.Network.Home;

/// <summary>The home summary, each time the home top loads.</summary>
public sealed class SyncHomeTopInfoRequest : RequestBase<bool>
{
    public SyncHomeTopInfoRequest()
        : base(TASK_GROUP_ID) => isOtherFinishProc = true;

    /// <summary>The summary of the last successful sync, for the badges.</summary>
    public HomeData? homeData { get; private set; }

    public override string getName() => "syncHomeTopInfo";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        var handle = new HomeHandles.Home(new ReqHome { MissionGroupIdList = [] });
        await requetAPI(cancellationToken, handle);
        var reply = handle.result!;
        homeData = new HomeData(reply);
        NetworkUtility.log($"MenteeUserIdListHash={reply.MenteeUserIdListHash} IsMentorMissionReceivable={reply.IsMentorMissionReceivable}");
        NetCachePlayerInfo.Instance.syncServerData_FromHome(homeData);
        return true;
    }
}
