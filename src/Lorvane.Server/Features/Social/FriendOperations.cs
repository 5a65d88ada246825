/*
 * Serves the friend calls: listing, searching, requesting, approving, rejecting and releasing. Two
 * tables hold the state: friends, with one row for each direction, and friend_requests, with one
 * row from sender to receiver. A request becomes a friendship through Befriend, either by approval
 * or when the other player asks back. Approve, reject and release answer with the list read afresh
 * after their change.
 */
namespace Lorvane.Server;

/// <summary>Friend lists and requests. A friendship is kept in both directions; a request from one player to another.</summary>
internal static class FriendOperations
{
    /// <summary>
    /// These codes go into the answer beside the player they concern, so one failing target does
    /// not stop the rest of a request.
    /// </summary>
    public const uint FailNotExists = 1;
    public const uint FailFriended = 2;
    public const uint FailFriendLimit = 3;
    public const uint FailRequestLimit = 4;

    public static void MapFriends(this ApiOperations api)
    {
        api.Map("friend/list", List, readsOnly: true);
        api.Map<ReqFriendSearch, ResFriendSearch>("friend/search", search, readsOnly: true);
        api.Map<ReqFriendRequest, ResFriendRequest>("friend/request", request);
        api.Map<ReqFriendApprove, ResFriendApprove>("friend/approve", (call, req) => new ResFriendApprove { FriendList = approve(call, req.TargetUserId) });
        api.Map<ReqFriendReject, ResFriendReject>("friend/reject", (call, req) => new ResFriendReject { FriendList = reject(call, req.TargetUserIds) });
        api.Map<ReqFriendRelease, ResFriendRelease>("friend/release", (call, req) => new ResFriendRelease { FriendList = release(call, req.TargetUserId) });
    }

    /// <summary>
    /// Both lists run oldest first, with the player id settling equal times so that the order stays
    /// the same between reads. Only incoming requests are shown, not those the player sent.
    /// </summary>
    public static ResFriendList List(ApiCall call) => new()
    {
        Friends = Profiles.Of(call, call.Db.Query("SELECT friend_id FROM friends WHERE user_id = $user ORDER BY since, friend_id", row => row.GetInt64(0), ("$user", call.User))),
        FriendRequests = Profiles.Of(call, call.Db.Query("SELECT from_id FROM friend_requests WHERE to_id = $user ORDER BY sent_at, from_id", row => row.GetInt64(0), ("$user", call.User))),
    };

    public static int FriendCount(DbConnection db, long userId) => (int)db.Scalar<long>("SELECT COUNT(*) FROM friends WHERE user_id = $user", ("$user", userId));

    /// <summary>
    /// Counts requests waiting for this player's answer, not those the player has sent.
    /// </summary>
    public static int RequestCount(DbConnection db, long userId) => (int)db.Scalar<long>("SELECT COUNT(*) FROM friend_requests WHERE to_id = $user", ("$user", userId));

    /// <summary>
    /// Reads one direction only, which is enough as long as friendships are written and removed in
    /// pairs.
    /// </summary>
    public static bool AreFriends(DbConnection db, long a, long b) =>
        db.Scalar<long>("SELECT COUNT(*) FROM friends WHERE user_id = $a AND friend_id = $b", ("$a", a), ("$b", b)) > 0;

    /// <summary>Makes two players friends, both ways, and drops any request between them.</summary>
    public static void Befriend(DbConnection db, long a, long b, long now)
    {
        // Both directions go in with one statement; rows already there are left alone and keep
        // their earlier date.
        db.Execute("INSERT INTO friends (user_id, friend_id, since) VALUES ($a, $b, $now), ($b, $a, $now) ON CONFLICT DO NOTHING", ("$a", a), ("$b", b), ("$now", now));
        // The request is cleared whichever of the two sent it, so none is left waiting between
        // friends.
        db.Execute("DELETE FROM friend_requests WHERE (from_id = $a AND to_id = $b) OR (from_id = $b AND to_id = $a)", ("$a", a), ("$b", b));
    }

    private static ResFriendSearch search(ApiCall call, ReqFriendSearch request)
    {
        if (request.TargetUserId == call.User)
            throw ApiRefusal.Quiet(eServerErrorCode.SEARCH_MY_USER_ID_SEARCH);
        return new ResFriendSearch { SearchResult = Profiles.Of(call, request.TargetUserId) ?? throw ApiRefusal.Quiet(eServerErrorCode.NOT_FOUND_PROFILE) };
    }

    private static ResFriendRequest request(ApiCall call, ReqFriendRequest request)
    {
        var fails = new List<ResFriendFailUser>();
        // A missing list counts as empty, and an id sent twice is handled once.
        foreach (var target in (request.TargetUserIds ?? []).Distinct())
        {
            if (failureOf(call, target) is { } failType)
            {
                fails.Add(new ResFriendFailUser { UserId = target, FailType = failType });
                continue;
            }

            // A request the other way round is an answer: the two become friends at once.
            if (call.Db.Scalar<long>("SELECT COUNT(*) FROM friend_requests WHERE from_id = $t AND to_id = $me", ("$t", target), ("$me", call.User)) > 0)
                Befriend(call.Db, call.User, target, call.Now);
            else
                call.Db.Execute("INSERT INTO friend_requests (from_id, to_id, sent_at) VALUES ($me, $t, $now) ON CONFLICT DO NOTHING", ("$me", call.User), ("$t", target), ("$now", call.Now));
        }

        return new ResFriendRequest { FailUsers = fails };
    }

    /// <summary>
    /// Gives the first reason that applies, or null when the request may go ahead. The order
    /// decides what the player is told: an existing friend is reported as such even when a list is
    /// full.
    /// </summary>
    private static uint? failureOf(ApiCall call, long target)
    {
        if (target == call.User || !PlayerStore.Exists(call.Db, target))
            return FailNotExists;
        if (AreFriends(call.Db, call.User, target))
            return FailFriended;
        var maxFriends = call.Rules.Common["FRIEND_MAX_FRIEND_NUM"];
        // Both sides need a free place, as a friendship takes one in each list. With a limit of
        // 30, a player with 29 friends passes and one with 30 does not.
        if (FriendCount(call.Db, call.User) >= maxFriends || FriendCount(call.Db, target) >= maxFriends)
            return FailFriendLimit;
        if (RequestCount(call.Db, target) >= call.Rules.Common["FRIEND_MAX_APPROVAL_NUM"])
            return FailRequestLimit;
        return null;
    }

    private static ResFriendList approve(ApiCall call, long target)
    {
        // Only a request sent to the caller can be approved; without this check, a player could
        // befriend anyone by naming their id.
        if (call.Db.Scalar<long>("SELECT COUNT(*) FROM friend_requests WHERE from_id = $t AND to_id = $me", ("$t", target), ("$me", call.User)) == 0)
            throw ApiRefusal.Quiet(eServerErrorCode.NOT_FIND_FRIEND_REQUEST);

        var maxFriends = call.Rules.Common["FRIEND_MAX_FRIEND_NUM"];
        // The limits are checked again, since either list may have filled after the request was
        // sent.
        if (FriendCount(call.Db, call.User) >= maxFriends)
            throw ApiRefusal.Quiet(eServerErrorCode.OVER_LIMIT_MY_FRIEND);
        if (FriendCount(call.Db, target) >= maxFriends)
            throw ApiRefusal.Quiet(eServerErrorCode.OVER_LIMIT_OTHER_FRIEND);

        Befriend(call.Db, call.User, target, call.Now);
        return List(call);
    }

    private static ResFriendList reject(ApiCall call, List<long>? targets)
    {
        // An id with no waiting request deletes nothing and raises no error.
        foreach (var target in targets ?? [])
            call.Db.Execute("DELETE FROM friend_requests WHERE from_id = $t AND to_id = $me", ("$t", target), ("$me", call.User));
        return List(call);
    }

    private static ResFriendList release(ApiCall call, long target)
    {
        if (!AreFriends(call.Db, call.User, target))
            throw ApiRefusal.Quiet(eServerErrorCode.NOT_FRIEND);

        // Both directions must go together, or the other player would still list the caller as a
        // friend.
        call.Db.Execute(
            "DELETE FROM friends WHERE (user_id = $a AND friend_id = $b) OR (user_id = $b AND friend_id = $a)", ("$a", call.User), ("$b", target));
        return List(call);
    }
}
