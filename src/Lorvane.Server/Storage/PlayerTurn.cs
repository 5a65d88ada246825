namespace Lorvane.Server;

/// <summary>
/// The turn that every write made for a player takes, once it knows the player, and holds until it commits: so one player's
/// writes run one after another, and a write that reads and writes only its own player's rows, which only that player's
/// writes change, sees each of them exactly as the last write left them. Such a write need not be watched for meeting
/// others (see <see cref="GameStore.WriteAsync"/>), and a crowd of players who share no rows then never turns one back.
/// <para>
/// The turn is a change to the player's row of turns, not a lock alone: a watched write reads from a snapshot taken before
/// it waited, which a write of the player that went meanwhile unwatched may have made stale, and its change of the same row
/// is then refused by the database as one that met another, so that it runs again from a fresh start. The row is read by
/// no one else, and changed in place. SQLite takes one write at a time already, and keeps no turns.
/// </para>
/// </summary>
internal static class PlayerTurn
{
    public static void Take(DbConnection db, long userId)
    {
        if (SqlDialect.Of(db).IsSqlite)
            return;

        // A player made before turns were kept has no row until the first write of theirs makes it.
        if (db.Execute("UPDATE player_turns SET taken = taken + 1 WHERE user_id = $user", ("$user", userId)) == 0)
        {
            db.Execute(
                "INSERT INTO player_turns (user_id, taken) VALUES ($user, 1) ON CONFLICT (user_id) DO UPDATE SET taken = player_turns.taken + 1",
                ("$user", userId));
        }
    }

    /// <summary>The row of a player just made, so that its first turn adds nothing to the table's index that others read.</summary>
    public static void Make(DbConnection db, long userId)
    {
        if (!SqlDialect.Of(db).IsSqlite)
            db.Execute("INSERT INTO player_turns (user_id) VALUES ($user)", ("$user", userId));
    }
}
