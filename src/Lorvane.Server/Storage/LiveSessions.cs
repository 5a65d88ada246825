using System.Globalization;
using Microsoft.Data.Sqlite;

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
    public static string Issue(SqliteConnection db, long userId, long now)
    {
        var key = Secrets.NewToken();
        db.Execute("DELETE FROM sessions WHERE user_id = $user", ("$user", userId));
        db.Execute(
            "INSERT INTO sessions (key_hash, user_id, expires_at) VALUES ($hash, $user, $expires)",
            ("$hash", Secrets.TokenHash(key)), ("$user", userId), ("$expires", now + IdleSeconds));
        return key;
    }

    /// <summary>
    /// A session's expiry moves on only once this much of it has passed, so most requests find their session without writing
    /// to it and can run as reads.
    /// </summary>
    public const long RenewalStepSeconds = 10 * 60;

    /// <summary>The live session of a key, or null for a missing, unknown or stale one.</summary>
    public static LiveSession? Resolve(SqliteConnection db, string? key, long now)
    {
        if (string.IsNullOrEmpty(key))
            return null;

        var hash = Secrets.TokenHash(key);
        return db.QuerySingle(
            "SELECT s.user_id, s.expires_at FROM sessions s JOIN users u ON u.user_id = s.user_id WHERE s.key_hash = $hash AND s.expires_at >= $now AND u.deleted = 0",
            row => new LiveSession(row.GetInt64(0), hash, row.GetInt64(1) < now + IdleSeconds - RenewalStepSeconds),
            ("$hash", hash), ("$now", now));
    }

    /// <summary>Gives a session in use its full idle time again.</summary>
    public static void Renew(SqliteConnection db, LiveSession session, long now) =>
        db.Execute("UPDATE sessions SET expires_at = $expires WHERE key_hash = $hash", ("$expires", now + IdleSeconds), ("$hash", session.KeyHash));

    public static void End(SqliteConnection db, long userId) => db.Execute("DELETE FROM sessions WHERE user_id = $user", ("$user", userId));

    /// <summary>Whether the player with this decimal id holds this live session. Safe on any thread.</summary>
    public bool IsLive(string userId, string session)
    {
        if (!long.TryParse(userId, NumberStyles.None, CultureInfo.InvariantCulture, out var id) || string.IsNullOrEmpty(session))
            return false;

        using var db = database.Open();
        var owner = db.Scalar<long?>(
            "SELECT user_id FROM sessions WHERE key_hash = $hash AND expires_at >= $now",
            ("$hash", Secrets.TokenHash(session)), ("$now", clock.GetUtcNow().ToUnixTimeSeconds()));
        return owner == id;
    }
}
