namespace Lorvane.Server;

/// <summary>
/// Taking an account to another device with its id and a password. The password is kept only as a slow salted hash, and a run
/// of wrong guesses locks the account's transfer for a while.
/// </summary>
internal static class TransferOperations
{
    public const int MaxFailures = 5;
    public const long LockSeconds = 60 * 60;

    public static void MapTransfer(this ApiOperations api)
    {
        api.Map<ReqTransferSet, HashedPassword, EmptyParam>("transfer/set", hashNew, set);
        api.Map<ReqTransferPreExecute, string, ResTransferPreExecute>(
            "transfer/pre_execute", (prelude, request) => checkGuess(prelude, request.UserId, request.Password), preExecute, needsSession: false);
        api.Map<ReqTransferExecute, string, ResTransferExecute>(
            "transfer/execute", (prelude, request) => checkGuess(prelude, request.UserId, request.Password), execute, needsSession: false);
    }

    /// <summary>
    /// The slow hash is made outside the transaction, so that no writer waits for it, but in the player's own line: the hashes
    /// share a few cores among every player, and the line lends one player one of them at a time, so that a flood of new
    /// passwords waits behind itself rather than before everyone else's hashes, and what the line cannot hold is told that the
    /// server is busy, as a flood of any write is. A password that breaks the rules is turned down before it waits for anything.
    /// </summary>
    private static async Task<HashedPassword> hashNew(ApiPrelude prelude, ReqTransferSet request)
    {
        var password = request.Password ?? "";
        var common = prelude.Rules.Common;
        if (password.Length < common["DATA_LINK_PASSWORD_MIN_CHARA"] || password.Length > common["DATA_LINK_PASSWORD_MAX_CHARA"]
            || !password.All(char.IsAsciiLetterOrDigit))
            throw ApiRefusal.Quiet(eServerErrorCode.INVALID_TRANSFER_NOT_MEET_PASSWORD_POLICY);

        await prelude.WaitInSessionLine();
        var salt = Secrets.NewSalt();
        return new HashedPassword(await Secrets.PasswordHashAsync(password, salt), salt);
    }

    private static EmptyParam set(ApiCall call, ReqTransferSet request, HashedPassword password)
    {
        call.Db.Execute(
            """
            INSERT INTO transfers (user_id, password_hash, salt) VALUES ($user, $hash, $salt)
            ON CONFLICT (user_id) DO UPDATE SET password_hash = excluded.password_hash, salt = excluded.salt, failures = 0, locked_until = 0
            """,
            ("$user", call.User), ("$hash", password.Hash), ("$salt", password.Salt));
        return new EmptyParam();
    }

    private static ResTransferPreExecute preExecute(ApiCall call, ReqTransferPreExecute request, string checkedHash)
    {
        var target = confirm(call, request.UserId, checkedHash);
        long current = 0;
        string? currentName = null;
        if (!string.IsNullOrEmpty(request.Udid) && call.Db.Scalar<long?>(
            "SELECT user_id FROM users WHERE udid_hash = $hash AND deleted = 0", ("$hash", Secrets.TokenHash(request.Udid))) is { } mine)
        {
            current = mine;
            currentName = PlayerStore.User(call, mine).Name;
        }

        return new ResTransferPreExecute
        {
            OldUserId = current,
            OldUserName = currentName ?? "",
            NewUserId = target,
            NewUserName = PlayerStore.User(call, target).Name,
        };
    }

    /// <summary>The account gets a new device key, its old device is logged out, and the password is used up.</summary>
    private static ResTransferExecute execute(ApiCall call, ReqTransferExecute request, string checkedHash)
    {
        var target = confirm(call, request.UserId, checkedHash);
        var udid = Secrets.NewToken();
        call.Db.Execute("UPDATE users SET udid_hash = $hash WHERE user_id = $user", ("$hash", Secrets.TokenHash(udid)), ("$user", target));
        call.Db.Execute("DELETE FROM transfers WHERE user_id = $user", ("$user", target));
        LiveSessions.End(call, target);
        return new ResTransferExecute { Udid = udid };
    }

    /// <summary>
    /// A guess is counted, and the lock set by the last allowed one, in a commit of its own before the guess is checked: guesses
    /// sent together each take their own try, so no more than the allowed number are ever checked. The check itself, slow on
    /// purpose, runs outside the write turn.
    /// <para>
    /// A transfer has no session yet: the account that it names is its player, whose row it writes and whose turn it takes, so
    /// it waits in that account's line before its try is counted, and holds its place through the check and its transaction.
    /// A flood of tries at one account then lends it one connection at most, and one hash at a time, and the rest are told that
    /// the server is busy, as a flood of any player's writes is; nobody else waits for them.
    /// </para>
    /// </summary>
    /// <returns>The stored hash that the right guess matched, which the request's own transaction confirms.</returns>
    private static async Task<string> checkGuess(ApiPrelude prelude, long userId, string? password)
    {
        await prelude.WaitInLine(PlayerWriteLines.OfAccount(userId));
        var transfer = await prelude.CommitAsync(db => takeTry(db, userId, prelude.Now));
        var guess = await Secrets.PasswordHashAsync(password ?? "", transfer.Salt);
        if (!Secrets.SameHash(guess, transfer.Hash))
            throw ApiRefusal.Quiet(eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD);
        return transfer.Hash;
    }

    private static TransferRow takeTry(DbConnection db, long userId, long now)
    {
        var row = db.QuerySingle(
            "SELECT t.password_hash, t.salt, t.failures, t.locked_until FROM transfers t JOIN users u ON u.user_id = t.user_id WHERE t.user_id = $user AND u.deleted = 0",
            reader => new TransferRow(reader.GetString(0), reader.GetString(1), reader.GetInt64(2), reader.GetInt64(3)),
            ("$user", userId));
        if (row is not { } transfer)
            throw ApiRefusal.Quiet(eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD);
        if (transfer.LockedUntil > now)
            throw new ApiRefusal(eServerErrorCode.TRANSFER_EXCEEDED_NUMBER_OF_ATTEMPTS);

        var tries = transfer.Failures + 1;
        db.Execute(
            "UPDATE transfers SET failures = $failures, locked_until = $until WHERE user_id = $user",
            ("$failures", tries >= MaxFailures ? 0 : tries),
            ("$until", tries >= MaxFailures ? now + LockSeconds : 0),
            ("$user", userId));
        return transfer;
    }

    /// <summary>
    /// The password that was checked must still be the account's (not changed or used up by a request in between), which the
    /// write looks at in the account's turn; the right guess then clears the count of tries and any lock that its own try set.
    /// </summary>
    private static long confirm(ApiCall call, long userId, string checkedHash)
    {
        PlayerTurn.Take(call.Db, userId);
        var stored = call.Db.Scalar<string?>("SELECT password_hash FROM transfers WHERE user_id = $user", ("$user", userId));
        if (stored == null || !Secrets.SameHash(stored, checkedHash))
            throw ApiRefusal.Quiet(eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD);
        call.Db.Execute("UPDATE transfers SET failures = 0, locked_until = 0 WHERE user_id = $user", ("$user", userId));
        return userId;
    }

    private sealed record TransferRow(string Hash, string Salt, long Failures, long LockedUntil);

    private sealed record HashedPassword(string Hash, string Salt);
}
