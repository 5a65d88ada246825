namespace Lorvane.Server;

/// <summary>Rescue calls: a player in a battle asks friends, or everyone, to join its room.</summary>
internal static class RescueOperations
{
    /// <summary>A call is heard this long after it was made.</summary>
    public const long OpenSeconds = 10 * 60;

    /// <summary>The newest calls that a list shows; a list is read at every visit home, and older calls are rarely answered.</summary>
    public const int MostListed = 50;

    public const uint RecruitAll = 0;
    public const uint RecruitFriends = 1;

    public static void MapRescue(this ApiOperations api)
    {
        api.Map("rescue/list", call => new ResRescueList { RescueList = OpenToFriends(call) }, readsOnly: true);
        api.Map<ReqRescueRecruit, SeatCheck, EmptyParam>("rescue/recruit", lookForSeat, recruit);
        api.Map("rescue/close", call =>
        {
            call.Db.Execute("DELETE FROM rescues WHERE user_id = $user", ("$user", call.User));
            return new EmptyParam();
        });
    }

    /// <summary>The open calls that this player may answer: those of friends, and those made to all.</summary>
    public static List<ResRescue> OpenToFriends(ApiCall call) => call.Db.Query(
        """
        SELECT r.user_id, r.room_id FROM rescues r
        WHERE r.user_id != $me AND r.opened_at > $since
          AND (r.recruit_type = $all OR EXISTS (SELECT 1 FROM friends f WHERE f.user_id = $me AND f.friend_id = r.user_id))
        ORDER BY r.opened_at DESC
        LIMIT $most
        """,
        row => new ResRescue { UserId = row.GetInt64(0), RoomId = (uint)row.GetInt64(1) },
        ("$me", call.User), ("$since", call.Now - OpenSeconds), ("$all", RecruitAll), ("$most", MostListed));

    /// <summary>
    /// A call names a room that others are sent into, so it must be a room of the caller's own: one in which the relays seat it.
    /// A call that is wrong in itself is turned down before anyone is asked.
    /// </summary>
    private static async Task<SeatCheck> lookForSeat(ApiPrelude prelude, ReqRescueRecruit request)
    {
        if (request.RecruitType is not (RecruitAll or RecruitFriends) || request.RoomId == 0)
            throw new ApiRefusal(eServerErrorCode.INVALID_RESCUE);
        var player = prelude.SessionUser ?? throw ApiRefusal.SessionTimeout();
        return new SeatCheck(player, await prelude.Rooms.Seats(request.RoomId, player));
    }

    /// <summary>
    /// A room that the caller holds no seat in is refused quietly: the game sends its call from its room's screen, which plays on
    /// either way, and a room that its relay had not yet reported would be taken for one that the caller is no part of.
    /// </summary>
    private static EmptyParam recruit(ApiCall call, ReqRescueRecruit request, SeatCheck seat)
    {
        if (seat.Player != call.User || !seat.Seated)
            throw ApiRefusal.Quiet(eServerErrorCode.INVALID_RESCUE);

        call.Db.Execute(
            """
            INSERT INTO rescues (user_id, room_id, stage_id, recruit_type, opened_at) VALUES ($user, $room, $stage, $type, $now)
            ON CONFLICT (user_id) DO UPDATE SET room_id = excluded.room_id, stage_id = excluded.stage_id,
                recruit_type = excluded.recruit_type, opened_at = excluded.opened_at
            """,
            ("$user", call.User), ("$room", request.RoomId), ("$stage", request.StageId), ("$type", request.RecruitType), ("$now", call.Now));
        return new EmptyParam();
    }

    /// <summary>Whether the relays seat the caller in the room that its call names.</summary>
    private sealed record SeatCheck(long Player, bool Seated);
}
