using Lorvane.Game.Network.Common;
using HomeHandles = Lorvane.Game.Network.RequestAPI.Home;

namespace Lorvane.Game.Network.Home;

/// <summary>The home summary, each time the home top loads.</summary>
public sealed class SyncHomeTopInfoRequest() : RequestBase<bool>(TASK_GROUP_ID)
{
    /// <summary>The summary of the last successful sync, for the badges.</summary>
    public HomeData? homeData { get; private set; }

    public override string getName() => "syncHomeTopInfo";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        // The mission screens load their groups anew after each home top.
        NetCacheMissionInfo.Instance.reset();
        // The summary is asked for the mission screen's own group, so that the Missions badge counts the rewards waiting from the
        // first home top on, not only once the screen has been opened.
        var reply = await exchange(cancellationToken, new HomeHandles.Home(new ReqHome { MissionGroupIdList = missionGroups() }));
        homeData = new HomeData(reply);
        NetworkUtility.log($"MenteeUserIdListHash={reply.MenteeUserIdListHash} IsMentorMissionReceivable={reply.IsMentorMissionReceivable}");
        NetCachePlayerInfo.Instance.syncServerData_FromHome(homeData);
        sendBadges(homeData);
        return true;
    }

    private static List<uint> missionGroups() =>
        NetworkClient.Instance.ServerCommonParam?.GetIntValue("DEFAULT_MISSION_GROUP_ID") is { } group and > 0 ? [(uint)group] : [];

    private static void sendBadges(HomeData home)
    {
        FwMessage2Base.create<IconBadgeEventMessage.UpdateMissionBadgeIcon>().send(home.missionBadgeInfoDic);
        FwMessage2Base.create<IconBadgeEventMessage.UpdateNoticeBadgeIcon>().send(home.noticeLastUpdateAt);

        // The badge counts shop uids in 32 bits; the server's fit there.
        FwMessage2Base.create<IconBadgeEventMessage.UpdateShopBadgeIcon>().send([.. home.shopProductUidHashSet.Select(uid => unchecked((uint)uid))]);
        FwMessage2Base.create<IconBadgeEventMessage.UpdateExchangeBadgeIcon>().send([.. home.exchangeProductUidHashSet]);
        FwMessage2Base.create<IconBadgeEventMessage.UpdatePresentBoxUnreceived>().send(home.presentNotRecievedNum);
        FwMessage2Base.create<IconBadgeEventMessage.UpdateFrinedRequest>().send(
            new IconBadgeEventMessage.FrindInfo { friendNum = home.friendNum, friendRequestNum = home.friendRequestNum });
        FwMessage2Base.create<IconBadgeEventMessage.UpdateRescueBadgeIcon>().send(home.rescueDataList);
        FwMessage2Base.create<IconBadgeEventMessage.UpdateMentorBadgeIcon>().send(
            new IconBadgeEventMessage.MentorInfo { hash = home.menteeHash, isReceive = home.isReceiveMentorMission });
        FwMessage2Base.create<IconBadgeEventMessage.UpdateGachaBadgeIcon>().send(home.isPlayFreeGacha);
    }
}
