/*
 * Builds the home screen's summary in one reply, by asking the player, mission, friend, present,
 * rescue and mentor code for its figure on the calling user. Nothing is kept here apart from the
 * fixed notice date.
 */
namespace Lorvane.Server;

/// <summary>The summary behind the home screen's badges.</summary>
internal static class HomeOperations
{
    /// <summary>When the notice page last changed.</summary>
    public static readonly long NoticesUpdatedAt = new DateTimeOffset(2026, 12, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    public static void MapHome(this ApiOperations api) => api.Map<ReqHome, ResHome>("home", home, readsOnly: true);

    /// <summary>
    /// Mission counts cover only the groups the request names, each once; a null list gives none.
    /// The product lists are always empty and CanPlayFreeGacha always false, whatever the player's
    /// state.
    /// </summary>
    private static ResHome home(ApiCall call, ReqHome request) => new()
    {
        LastLoginDate = PlayerStore.User(call, call.User).LastLoginDate,
        MissionReceivableCountList = [.. (request.MissionGroupIdList ?? []).Distinct().Select(group => new ResMissionReceivableCount
        {
            MissionGroupId = group,
            ReceivableCount = MissionOperations.Receivable(call, group),
        })],
        FriendCount = (uint)FriendOperations.FriendCount(call.Db, call.User),
        FriendRequestCount = (uint)FriendOperations.RequestCount(call.Db, call.User),
        PresentCount = (uint)PresentOperations.WaitingCount(call),
        InfoLastUpdateDate = NoticesUpdatedAt,
        ExchangeProductUidList = [],
        ShopProductUidList = [],
        RescueList = RescueOperations.OpenToFriends(call),
        MenteeUserIdListHash = MentorOperations.MenteeHash(call, call.User),
        IsMentorMissionReceivable = MentorOperations.IsReceivable(call),
        CanPlayFreeGacha = false,
    };
}
