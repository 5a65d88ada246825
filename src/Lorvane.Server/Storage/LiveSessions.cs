using System.Globalization;

namespace Lorvane.Server;

/// <summary>
/// Game sessions: one live key per player, issued at login, renewed by use. The relay asks <see cref="IsLive"/> before it
/// lets a player in under a user id.
/// </summary>
internal sealed class LiveSessions(GameDatabase database, TimeProvider clock)
{
    /// <summary>A session unused this long has to log in again.</summary>
    public const long IdleSeconds = 24 * 60 * 60;

    /// <summary>Replaces any earlier session of the player, so a taken-over account leaves the old device logged out.</summary>
    public static string Issue(ApiCall call, long userId)
    {
        var key = Secrets.NewToken();
        End(call, userId);
        call.Db.Execute(
            "INSERT INTO sessions (key_hash, user_id, expires_at) VALUES ($hash, $user, $expires)",
            ("$hash", Secrets.TokenHash(key)), ("$user", userId), ("$expires", call.Now + IdleSeconds));
        return key;
    }

    /// <summary>
    /// A session's expiry moves on only once this much of it has passed, so most requests find their session without writing
    /// to it and can run as reads.
    /// </summary>
    public const long RenewalStepSeconds = 10 * 60;

    /// <summary>
    /// The live session of a key, or null for a missing, unknown or stale one. A session not kept in <paramref name="kept"/> is
    /// looked up and kept, as of <paramref name="generation"/>: the cache's <see cref="SessionCache.Generation"/> taken before
    /// this transaction began.
    /// </summary>
    public static LiveSession? Resolve(DbConnection db, SessionCache kept, string? key, long now, long generation) =>
        Resolve(db, kept, key, now, generation, envelopeKey: null, out _);

    /// <summary>
    /// As the lookup above, and where it asks the database, the first reply to an envelope in the same statement (see
    /// <see cref="RepeatedEnvelopes"/>): every write for a session asks for both, and a trip to a database that other processes
    /// share cost more than either question.
    /// </summary>
    /// <param name="envelopeKey">The envelope's key among the answered ones, or null to look for no reply.</param>
    /// <param name="reply">What was learnt of the reply: not looked for where the session was kept or none was found.</param>
    public static LiveSession? Resolve(DbConnection db, SessionCache kept, string? key, long now, long generation, string? envelopeKey, out KnownReply reply)
    {
        reply = default;
        if (string.IsNullOrEmpty(key))
            return null;

        var hash = Secrets.TokenHash(key);
        if (kept.Find(hash, now) is { } known)
            return known;

        var found = envelopeKey == null
            ? db.QuerySingle(
                "SELECT s.user_id, s.expires_at FROM sessions s JOIN users u ON u.user_id = s.user_id WHERE s.key_hash = $hash AND s.expires_at >= $now AND u.deleted = 0",
                row => new Found(row.GetInt64(0), row.GetInt64(1), null), ("$hash", hash), ("$now", now))
            : db.QuerySingle(
                """
                SELECT s.user_id, s.expires_at, (SELECT a.reply FROM answered_envelopes a WHERE a.key_hash = $envelope)
                FROM sessions s JOIN users u ON u.user_id = s.user_id WHERE s.key_hash = $hash AND s.expires_at >= $now AND u.deleted = 0
                """,
                row => new Found(row.GetInt64(0), row.GetInt64(1), row.IsDBNull(2) ? null : (byte[])row.GetValue(2)),
                ("$envelope", envelopeKey), ("$hash", hash), ("$now", now));
        if (found == null)
            return null;

        reply = new KnownReply(envelopeKey != null, found.Reply);
        var session = Live(found.UserId, hash, found.ExpiresAt, now);
        kept.Keep(session, found.ExpiresAt, generation);
        return session;
    }

    /// <summary>An envelope's first reply as a session's lookup found it: <see cref="Read"/> is false where it was not looked for.</summary>
    public readonly record struct KnownReply(bool Read, byte[]? Reply);

    /// <summary>A session as found with its expiry, due for renewal once a step of its idle time has passed.</summary>
    public static LiveSession Live(long userId, string keyHash, long expiresAt, long now) =>
        new(userId, keyHash, expiresAt < now + IdleSeconds - RenewalStepSeconds);

    /// <summary>Gives a session in use its full idle time again.</summary>
    public static void Renew(DbConnection db, SessionCache kept, LiveSession session, long now)
    {
        kept.Forget(session.UserId);
        db.Execute("UPDATE sessions SET expires_at = $expires WHERE key_hash = $hash", ("$expires", now + IdleSeconds), ("$hash", session.KeyHash));
    }

    /// <summary>Logs the player out everywhere.</summary>
    public static void End(ApiCall call, long userId)
    {
        call.Sessions.Forget(userId);
        call.Db.Execute("DELETE FROM sessions WHERE user_id = $user", ("$user", userId));
    }

    private sealed record Found(long UserId, long ExpiresAt, byte[]? Reply);

    /// <summary>Whether the player with this decimal id holds this live session. Safe on any thread.</summary>
    public bool IsLive(string userId, string session) => IsLive(userId, session, clock, database.Use);

    /// <summary>The same, asked through <paramref name="use"/>: the relay asks on connections of its own.</summary>
    public static bool IsLive(string userId, string session, TimeProvider clock, Func<Func<DbConnection, long?>, long?> use)
    {
        if (!long.TryParse(userId, NumberStyles.None, CultureInfo.InvariantCulture, out var id) || string.IsNullOrEmpty(session))
            return false;

        var owner = use(db => db.Scalar<long?>(
            "SELECT user_id FROM sessions WHERE key_hash = $hash AND expires_at >= $now",
            ("$hash", Secrets.TokenHash(session)), ("$now", clock.GetUtcNow().ToUnixTimeSeconds())));
        return owner == id;
    }
}
