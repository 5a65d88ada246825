using System.Security.Cryptography;
using System.Text;

namespace Lorvane.Server;

/// <summary>
/// The replies of the writes made for players' sessions, and of sign-ups and logins, by the envelope that asked: an envelope
/// that comes again is answered with its first reply and changes nothing more, so that a game's retry after a lost reply is
/// safe, a captured request cannot be spent twice, a sign-up sent again makes no second player and a login sent again ends
/// no session that it issued. An envelope dated beyond the tolerance is turned down before it gets here, so a reply is kept no
/// longer. The reply is kept in the write's own transaction: it is there exactly when what the write did is. A reply made
/// without a session holds the secrets that it issued, and is kept sealed (see <see cref="SealedReply"/>).
/// </summary>
internal sealed class RepeatedEnvelopes(long toleranceSeconds)
{
    // Old replies go at most once a second, and only for the write that first sees that second.
    private long _droppedUpTo;

    /// <summary>The envelope's signature covers its date, session and record; with the path, it names the request alone.</summary>
    public static string KeyOf(string path, string requestKey) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(path.TrimStart('/') + "\n" + requestKey)));

    /// <summary>The player that a kept reply is filed under where the request came with no session.</summary>
    public const long NoPlayer = 0;

    /// <summary>The constraint by which a store refuses a second reply to one envelope.</summary>
    public const string OneReplyEach = "answered_envelopes_pkey";

    /// <summary>
    /// The first reply to an envelope, if one was kept. A store that runs writes side by side looks once the write holds its
    /// player's turn, which a copy that went first holds until its reply is kept: so a copy finds the first's reply, or, watched,
    /// is turned back by the database for having waited on the turn, to run again and find it. A watched write looks in a read of
    /// its own: inside it, each write's look and then its own reply met every other write's in the few pages of the key's index,
    /// and writes that shared nothing else were turned back many times each. Two copies of a sign-up, which takes no turn, may
    /// both find none and both do their work, but only one of them keeps its reply: the other meets <see cref="OneReplyEach"/>,
    /// is rolled back whole and runs again, and then finds the first reply.
    /// </summary>
    public byte[]? FirstReply(DbConnection db, string key) =>
        db.Query("SELECT reply FROM answered_envelopes WHERE key_hash = $key", row => (byte[])row.GetValue(0), ("$key", key)).FirstOrDefault();

    public void Keep(DbConnection db, string key, long userId, long now, ReadOnlySpan<byte> reply)
    {
        db.ExecuteAtCommit(
            "INSERT INTO answered_envelopes (key_hash, user_id, answered_at, reply) VALUES ($key, $user, $now, $reply)",
            ("$key", key), ("$user", userId), ("$now", now), ("$reply", reply.ToArray()));
        if (Interlocked.Exchange(ref _droppedUpTo, now) != now)
            db.ExecuteAtCommit("DELETE FROM answered_envelopes WHERE answered_at < $before", ("$before", now - (2 * toleranceSeconds)));
    }
}
