using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;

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
        api.Map<ReqTransferSet, EmptyParam>("transfer/set", set);
        api.Map<ReqTransferPreExecute, ResTransferPreExecute>("transfer/pre_execute", preExecute, needsSession: false);
        api.Map<ReqTransferExecute, ResTransferExecute>("transfer/execute", execute, needsSession: false);
    }

    private static EmptyParam set(ApiCall call, ReqTransferSet request)
    {
        var password = request.Password ?? "";
        var common = call.Rules.Common;
        if (password.Length < common["DATA_LINK_PASSWORD_MIN_CHARA"] || password.Length > common["DATA_LINK_PASSWORD_MAX_CHARA"]
            || !password.All(char.IsAsciiLetterOrDigit))
            throw ApiRefusal.Quiet(eServerErrorCode.INVALID_TRANSFER_NOT_MEET_PASSWORD_POLICY);

        var salt = Secrets.NewSalt();
        call.Db.Execute(
            """
            INSERT INTO transfers (user_id, password_hash, salt) VALUES ($user, $hash, $salt)
            ON CONFLICT (user_id) DO UPDATE SET password_hash = excluded.password_hash, salt = excluded.salt, failures = 0, locked_until = 0
            """,
            ("$user", call.User), ("$hash", Secrets.PasswordHash(password, salt)), ("$salt", salt));
        return new EmptyParam();
    }

    private static ResTransferPreExecute preExecute(ApiCall call, ReqTransferPreExecute request)
    {
        var target = check(call, request.UserId, request.Password);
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
    private static ResTransferExecute execute(ApiCall call, ReqTransferExecute request)
    {
        var target = check(call, request.UserId, request.Password);
        var udid = Secrets.NewToken();
        call.Db.Execute("UPDATE users SET udid_hash = $hash WHERE user_id = $user", ("$hash", Secrets.TokenHash(udid)), ("$user", target));
        call.Db.Execute("DELETE FROM transfers WHERE user_id = $user", ("$user", target));
        LiveSessions.End(call.Db, target);
        return new ResTransferExecute { Udid = udid };
    }

    /// <summary>
    /// A wrong guess is counted in a transaction of its own that commits before this request is refused, or a refusal would roll it back.
    /// </summary>
    private static long check(ApiCall call, long userId, string? password)
    {
        var row = call.Db.QuerySingle(
            "SELECT t.password_hash, t.salt, t.failures, t.locked_until FROM transfers t JOIN users u ON u.user_id = t.user_id WHERE t.user_id = $user AND u.deleted = 0",
            reader => new TransferRow(reader.GetString(0), reader.GetString(1), reader.GetInt64(2), reader.GetInt64(3)),
            ("$user", userId));
        if (row is not { } transfer)
            throw ApiRefusal.Quiet(eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD);
        if (transfer.LockedUntil > call.Now)
            throw new ApiRefusal(eServerErrorCode.TRANSFER_EXCEEDED_NUMBER_OF_ATTEMPTS);

        if (Secrets.SameHash(Secrets.PasswordHash(password ?? "", transfer.Salt), transfer.Hash))
        {
            call.Db.Execute("UPDATE transfers SET failures = 0 WHERE user_id = $user", ("$user", userId));
            return userId;
        }

        var failures = transfer.Failures + 1;
        call.AfterRefusal(db => db.Execute(
            "UPDATE transfers SET failures = $failures, locked_until = $until WHERE user_id = $user",
            ("$failures", failures >= MaxFailures ? 0 : failures),
            ("$until", failures >= MaxFailures ? call.Now + LockSeconds : 0),
            ("$user", userId)));
        throw ApiRefusal.Quiet(eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD);
    }

    private sealed record TransferRow(string Hash, string Salt, long Failures, long LockedUntil);
}
