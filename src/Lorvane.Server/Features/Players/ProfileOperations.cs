/*
 * Registers the profile calls and holds the handlers for the simpler ones; details and stamina
 * recovery are passed on to Profiles and StaminaRecovery. Each local handler checks its input,
 * updates the caller's own row in users, then reads the player again through PlayerStore.User, so
 * the reply shows what was stored. A failed check throws before the update, leaving the row as it
 * was.
 */
namespace Lorvane.Server;

/// <summary>The player's own settings: name, message, favourite, birth month, flags, and refilling stamina.</summary>
internal static class ProfileOperations
{
    private const int MinBirthYear = 1900;

    public static void MapProfile(this ApiOperations api)
    {
        api.Map<ReqUserChangeName, ResUser>("user/change_name", (call, request) =>
            update(call, "name", PlayerNames.CheckName(request.Name)));
        api.Map<ReqUserChangeMessage, ResUser>("user/change_message", (call, request) =>
            update(call, "message", PlayerNames.CheckMessage(request.Message)));
        api.Map<ReqUserChangeFavoriteCharacter, ResUser>("user/change_favorite_character", changeFavorite);
        api.Map<ReqUserBirth, ResUser>("user/change_birth", changeBirth);
        api.Map<ReqUserSetGameFlag, ResUserSetGameFlag>("user/set_game_flag", setGameFlag);
        // Registered as read-only, so nothing reached from this handler should write. A profile
        // that cannot be found is refused rather than answered with an empty one.
        api.Map<ReqUserDetail, ResUserDetail>("user/detail", (call, request) =>
            new ResUserDetail { Profile = Profiles.Of(call, request.UserId) ?? throw ApiRefusal.Quiet(eServerErrorCode.NOT_FOUND_PROFILE) }, readsOnly: true);
        api.Map<ReqUserStaminaRecovery, ResUserStaminaRecovery>("user/stamina_recovery", StaminaRecovery.Recover);
    }

    // The column is one of the two names above, never the request's text.
    private static ResUser update(ApiCall call, string column, string value)
    {
        call.Db.Execute($"UPDATE users SET {column} = $value WHERE user_id = $user", ("$value", value), ("$user", call.User));
        return PlayerStore.User(call, call.User);
    }

    private static ResUser changeFavorite(ApiCall call, ReqUserChangeFavoriteCharacter request)
    {
        // The favourite must be among the caller's own characters; the id alone proves nothing
        // about ownership.
        if (call.Db.Scalar<long>(
            "SELECT COUNT(*) FROM characters WHERE user_id = $user AND object_id = $id", ("$user", call.User), ("$id", request.FavoriteId)) == 0)
            throw new ApiRefusal(eServerErrorCode.INVALID_CHARACTER);

        call.Db.Execute("UPDATE users SET favorite_id = $id WHERE user_id = $user", ("$id", request.FavoriteId), ("$user", call.User));
        return PlayerStore.User(call, call.User);
    }

    /// <summary>Set once: the shop's spending limits hang on it.</summary>
    private static ResUser changeBirth(ApiCall call, ReqUserBirth request)
    {
        // The birth month arrives as one number, year times 100 plus month: 199907 splits into
        // 1999 and 7, while 199913 fails the month check below.
        var (year, month) = (request.Birth / 100, request.Birth % 100);
        // The year is taken in UTC from the call's clock, not from the player's local time.
        var thisYear = DateTimeOffset.FromUnixTimeSeconds(call.Now).Year;
        if (year < MinBirthYear || year > thisYear || month is < 1 or > 12)
            throw new ApiRefusal(eServerErrorCode.INVALID_PROFILE);
        // Zero in the column means not set yet. The range check above refuses 0, so a stored birth
        // month can't be mistaken for an unset one.
        if (PlayerStore.User(call, call.User).Birth != 0)
            throw new ApiRefusal(eServerErrorCode.ALREADY_SET_BIRTH);

        call.Db.Execute("UPDATE users SET birth = $birth WHERE user_id = $user", ("$birth", request.Birth), ("$user", call.User));
        return PlayerStore.User(call, call.User);
    }

    /// <summary>Flags only ever switch on; the server alone clears them.</summary>
    private static ResUserSetGameFlag setGameFlag(ApiCall call, ReqUserSetGameFlag request)
    {
        if (request.GameFlag == 0)
            throw new ApiRefusal(eServerErrorCode.VALIDATION_ERROR_GAME_FLAG);

        // The database combines the bits within the update itself, so no earlier read can go
        // stale: a stored 5 with a request of 2 becomes 7. Sending a flag that is already on
        // changes nothing.
        call.Db.Execute("UPDATE users SET game_flag = game_flag | $flags WHERE user_id = $user", ("$flags", request.GameFlag), ("$user", call.User));
        return new ResUserSetGameFlag { User = PlayerStore.User(call, call.User) };
    }
}
