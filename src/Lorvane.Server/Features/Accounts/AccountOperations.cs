namespace Lorvane.Server;

/// <summary>Registration, login and the end of an account. A device proves itself by the key that registration gave it.</summary>
internal static class AccountOperations
{
    private const long FirstUserId = 100_000_000_000;
    private const long UserIdEnd = 1_000_000_000_000;
    private const int MaxDeviceInfoLength = 200;

    public static void MapAccounts(this ApiOperations api)
    {
        api.Map<ReqRegistration, ResRegistration>("registration", register, needsSession: false, newPlayer: true, repliesOnce: true);
        api.Map<ReqLogin, ResLogin>("login", login, needsSession: false, repliesOnce: true, lineOf: request => request.Udid);
        api.Map<ReqLoginClosedLogin, ResLoginClosedLogin>("login/closed_login", closedLogin, needsSession: false, repliesOnce: true, lineOf: request => request.Udid);
        api.Map("user/delete", delete);
    }

    /// <summary>The player of a device key, whose turn the write then takes; unknown and deleted accounts are refused.</summary>
    public static long UserOfDevice(ApiCall call, string? udid)
    {
        if (string.IsNullOrEmpty(udid))
            throw new ApiRefusal(eServerErrorCode.NOT_FOUND_USER);

        var row = call.Db.QuerySingle(
            "SELECT user_id, deleted FROM users WHERE udid_hash = $hash AND house = 0",
            reader => new[] { reader.GetInt64(0), reader.GetInt64(1) },
            ("$hash", Secrets.TokenHash(udid)));
        if (row == null)
            throw new ApiRefusal(eServerErrorCode.NOT_FOUND_USER);
        if (row[1] != 0)
            throw new ApiRefusal(eServerErrorCode.DELETED_USER);
        PlayerTurn.Take(call.Db, row[0]);
        return row[0];
    }

    private static ResRegistration register(ApiCall call, ReqRegistration request)
    {
        var name = PlayerNames.CheckName(request.Name);
        var udid = Secrets.NewToken();
        var userId = newUserId(call);
        var stock = call.Rules.NewPlayer;
        call.Db.Execute(
            """
            INSERT INTO users (user_id, udid_hash, name, device_info, installation_id, registered_at, last_login_at, stamina, stamina_at, orb_free, favorite_id)
            VALUES ($user, $hash, $name, $device, $install, $now, $now, $stamina, $now, $orbs, $favorite)
            """,
            ("$user", userId), ("$hash", Secrets.TokenHash(udid)), ("$name", name),
            ("$device", RequestText.Clipped(request.DeviceInfo, MaxDeviceInfoLength, eServerErrorCode.INVALID_USER)),
            ("$install", RequestText.Clipped(request.InstallationId, MaxDeviceInfoLength, eServerErrorCode.EMPTY_INSTALLATION_ID)),
            ("$now", call.Now), ("$stamina", stock.Stamina), ("$orbs", stock.Orbs), ("$favorite", stock.Characters.FirstOrDefault()));
        PlayerTurn.Make(call.Db, userId);
        NewPlayerGrant.Give(call, userId);
        TutorialReward.Give(call, userId);
        var houses = HouseAccounts.All(call.Db);
        foreach (var house in houses)
            FriendOperations.Befriend(call.Db, userId, house, call.Now);

        // A lone pilot starts under the most seasoned of the house pilots, who can always take another.
        if (houses.OrderByDescending(house => PlayerStore.User(call, house).Level).FirstOrDefault() is var mentor and not 0)
            MentorOperations.Assign(call.Db, userId, mentor, call.Now);
        foreach (var gift in stock.WelcomePresents)
            PresentOperations.Send(call.Db, userId, gift.ObjectId, gift.Num, gift.Message, call.Now);

        call.ReplySession = LiveSessions.Issue(call, userId);
        var state = AccountState.Registration(call, userId, LoginBonuses.Grant(call, userId));
        state.User!.Udid = udid;
        return state;
    }

    private static ResLogin login(ApiCall call, ReqLogin request)
    {
        var userId = UserOfDevice(call, request.Udid);
        call.Db.Execute("UPDATE users SET last_login_at = $now WHERE user_id = $user", ("$now", call.Now), ("$user", userId));
        call.ReplySession = LiveSessions.Issue(call, userId);
        return AccountState.Login(call, userId, LoginBonuses.Grant(call, userId));
    }

    private static ResLoginClosedLogin closedLogin(ApiCall call, ReqLoginClosedLogin request)
    {
        var userId = UserOfDevice(call, request.Udid);
        call.ReplySession = LiveSessions.Issue(call, userId);
        var user = PlayerStore.User(call, userId);
        return new ResLoginClosedLogin { UserId = userId, UserName = user.Name, PaidOrbNum = (uint)PlayerStore.Orb(call.Db, userId).PaidNum };
    }

    private static EmptyParam delete(ApiCall call)
    {
        call.Db.Execute("UPDATE users SET deleted = 1 WHERE user_id = $user", ("$user", call.User));
        call.Db.Execute("DELETE FROM transfers WHERE user_id = $user", ("$user", call.User));
        LeaveEveryone(call.Db, call.User);
        LiveSessions.End(call, call.User);
        call.ReplySession = null;
        return new EmptyParam();
    }

    /// <summary>
    /// A deleted account keeps its row but no tie to anyone: its requests, friendships and mentor links go, so that no box,
    /// friend count or mentee seat of another player goes on counting it while the lists leave it out.
    /// </summary>
    public static void LeaveEveryone(System.Data.Common.DbConnection db, long userId)
    {
        db.Execute("DELETE FROM friend_requests WHERE from_id = $user OR to_id = $user", ("$user", userId));
        db.Execute("DELETE FROM friends WHERE user_id = $user OR friend_id = $user", ("$user", userId));
        db.Execute("DELETE FROM mentors WHERE mentee_id = $user OR mentor_id = $user", ("$user", userId));
    }

    /// <summary>Twelve digits, never starting with 0, so every id has the length that the id forms expect.</summary>
    private static long newUserId(ApiCall call)
    {
        while (true)
        {
            // Ids are public, so any random source serves.
            var id = Random.Shared.NextInt64(FirstUserId, UserIdEnd);
            if (call.Db.Scalar<long>("SELECT COUNT(*) FROM users WHERE user_id = $user", ("$user", id)) == 0)
                return id;
        }
    }
}
