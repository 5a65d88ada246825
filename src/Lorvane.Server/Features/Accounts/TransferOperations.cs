namespace Lorvane.Server;

/// <summary>
/// Taking an account to another device with its id and a password. The password is kept only as a slow salted hash, and wrong
/// guesses hold back where they came from, and past a ceiling anyone who has guessed wrong (see <see cref="TransferGuesses"/>).
/// </summary>
internal static class TransferOperations
{
    public static void MapTransfer(this ApiOperations api, DeploymentSettings settings)
    {
        var guesses = new TransferGuesses(settings.TransferGuesses, new CountedAddresses(settings.SignUpUnboundFrom));
        api.Map<ReqTransferSet, HashedPassword, EmptyParam>("transfer/set", hashNew, set);
        api.Map<ReqTransferPreExecute, TransferGuesses.TransferTry, ResTransferPreExecute>(
            "transfer/pre_execute", (prelude, request) => checkGuess(prelude, guesses, request.UserId, request.Password, request.Udid), preExecute, needsSession: false);
        api.Map<ReqTransferExecute, TransferGuesses.TransferTry, ResTransferExecute>(
            "transfer/execute", (prelude, request) => checkGuess(prelude, guesses, request.UserId, request.Password, deviceKey: null), execute, needsSession: false);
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

    private static ResTransferPreExecute preExecute(ApiCall call, ReqTransferPreExecute request, TransferGuesses.TransferTry guess)
    {
        var target = confirm(call, request.UserId, guess);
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
    private static ResTransferExecute execute(ApiCall call, ReqTransferExecute request, TransferGuesses.TransferTry guess)
    {
        var target = confirm(call, request.UserId, guess);
        var udid = Secrets.NewToken();
        call.Db.Execute("UPDATE users SET udid_hash = $hash WHERE user_id = $user", ("$hash", Secrets.TokenHash(udid)), ("$user", target));
        call.Db.Execute("DELETE FROM transfers WHERE user_id = $user", ("$user", target));
        LiveSessions.End(call, target);
        return new ResTransferExecute { Udid = udid };
    }

    /// <summary>
    /// A guess is counted (see <see cref="TransferGuesses"/>) in a commit of its own before it is checked: guesses sent together
    /// each take their own try, so no more than the allowed number are ever checked. The check itself, slow on purpose, runs
    /// outside the write turn. A game sends the device key that it holds with the first check, and none with the move itself.
    /// <para>
    /// A transfer has no session yet: the account that it names is its player, whose row it writes and whose turn it takes, so
    /// it waits in that account's line before its try is counted, and holds its place through the check and its transaction.
    /// A flood of tries at one account then lends it one connection at most, and one hash at a time, and the rest are told that
    /// the server is busy, as a flood of any player's writes is; nobody else waits for them.
    /// </para>
    /// </summary>
    /// <returns>The counted try, whose stored hash the right guess matched, which the request's own transaction confirms.</returns>
    private static async Task<TransferGuesses.TransferTry> checkGuess(
        ApiPrelude prelude, TransferGuesses guesses, long userId, string? password, string? deviceKey)
    {
        await prelude.WaitInLine(PlayerWriteLines.OfAccount(userId));
        var source = guesses.SourceOf(prelude.From, deviceKey);
        var counted = await prelude.CommitAsync(db => guesses.Take(db, userId, source, prelude.Now));
        if (counted is not { Hash: { } hash, Salt: { } salt })
            throw ApiRefusal.Quiet(eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD);
        var guess = await Secrets.PasswordHashAsync(password ?? "", salt);
        if (!Secrets.SameHash(guess, hash))
            throw ApiRefusal.Quiet(eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD);
        return counted;
    }

    /// <summary>
    /// The password that was checked must still be the account's (not changed or used up by a request in between), which the
    /// write looks at in the account's turn. The right guess then clears the account's count and its watch, and gives its
    /// sources back the try that it took.
    /// </summary>
    private static long confirm(ApiCall call, long userId, TransferGuesses.TransferTry guess)
    {
        PlayerTurn.Take(call.Db, userId);
        var stored = call.Db.Scalar<string?>("SELECT password_hash FROM transfers WHERE user_id = $user", ("$user", userId));
        if (stored == null || guess.Hash == null || !Secrets.SameHash(stored, guess.Hash))
            throw ApiRefusal.Quiet(eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD);
        call.Db.Execute("UPDATE transfers SET failures = 0, locked_until = 0 WHERE user_id = $user", ("$user", userId));
        TransferGuesses.TakeBack(call.Db, guess);
        return userId;
    }

    private sealed record HashedPassword(string Hash, string Salt);
}
