namespace Lorvane.Server;

/// <summary>Supports: the members that friends and others lend, and the one the player lends, made only of owned units.</summary>
internal static class SupportOperations
{
    private const int OtherCandidates = 10;

    public static void MapSupport(this ApiOperations api)
    {
        api.Map("support/list", list, readsOnly: true);
        api.Map<ReqSupportSet, ResSupportSet>("support/set", set);
    }

    private static ResSupportList list(ApiCall call)
    {
        var friends = call.Db.Query("SELECT friend_id FROM friends WHERE user_id = $user ORDER BY since", row => row.GetInt64(0), ("$user", call.User));
        // The limit is cast, not bound bare, so that SQLite keeps the statement's plan rather than planning it at every run.
        var others = call.Db.Query(
            "SELECT user_id FROM users WHERE user_id != $user AND deleted = 0 ORDER BY last_login_at DESC LIMIT CAST($limit AS INTEGER)",
            row => row.GetInt64(0), ("$user", call.User), ("$limit", OtherCandidates + friends.Count)).Except(friends).Take(OtherCandidates);

        // Friends and strangers in one statement, which costs much less than two; the two lists part again by who is a friend.
        var profiles = Profiles.Of(call, [.. friends, .. others]).FindAll(lends);
        var friendIds = friends.ToHashSet();
        return new ResSupportList
        {
            FriendSupportList = profiles.FindAll(profile => friendIds.Contains(profile.UserId)),
            OtherSupportList = profiles.FindAll(profile => !friendIds.Contains(profile.UserId)),
        };
    }

    // A player without a character and a ship to lend is no candidate.
    private static bool lends(ResProfile profile) => profile.Character is { ObjectId: not 0 } && profile.Strikeship is { ObjectId: not 0 };

    private static ResSupportSet set(ApiCall call, ReqSupportSet request)
    {
        if (request.CharacterObjectId == 0 || !Units.OwnsCharacter(call, request.CharacterObjectId))
            throw new ApiRefusal(eServerErrorCode.INVALID_PARTY_NOT_HAVE_CHARACTER);
        if (request.StrikeshipObjectId == 0 || !Units.OwnsShip(call, request.StrikeshipObjectId))
            throw new ApiRefusal(eServerErrorCode.INVALID_PARTY_NOT_HAVE_STRIKESHIP);

        long[] cubes = [request.TalunCubeUid1, request.TalunCubeUid2, request.TalunCubeUid3, request.TalunCubeUid4];
        var chosen = cubes.Where(uid => uid != 0).ToList();
        if (chosen.Distinct().Count() != chosen.Count)
            throw new ApiRefusal(eServerErrorCode.INVALID_PARTY_DUPLICATION_TALUN_CUBE);
        if (!chosen.TrueForAll(uid => Units.OwnsCube(call, uid)))
            throw new ApiRefusal(eServerErrorCode.INVALID_PARTY_NOT_HAVE_TALUN_CUBE);
        var open = Units.OpenCubeSlots(call, Units.ShipRarity(call, request.StrikeshipObjectId) ?? 0);
        if (cubes.Select((uid, slot) => (uid, slot)).Any(pair => pair.uid != 0 && pair.slot >= open))
            throw new ApiRefusal(eServerErrorCode.INVALID_PARTY_TALUN_CUBE_SLOT_LOCK);

        call.Db.Execute(
            """
            INSERT INTO supports (user_id, character_id, ship_id) VALUES ($user, $chara, $ship)
            ON CONFLICT (user_id) DO UPDATE SET character_id = excluded.character_id, ship_id = excluded.ship_id
            """,
            ("$user", call.User), ("$chara", request.CharacterObjectId), ("$ship", request.StrikeshipObjectId));
        call.Db.Execute("UPDATE cubes SET support_slot = 0 WHERE user_id = $user", ("$user", call.User));
        for (var slot = 0; slot < cubes.Length; slot++)
        {
            if (cubes[slot] != 0)
                call.Db.Execute("UPDATE cubes SET support_slot = $slot WHERE uid = $uid", ("$slot", slot + 1), ("$uid", cubes[slot]));
        }

        return new ResSupportSet { Profile = Profiles.Of(call, call.User), SupportTalunCubeUids = PlayerStore.SupportCubeUids(call.Db, call.User) };
    }
}
