using System.Data.Common;
using System.Diagnostics;
using Npgsql;

namespace Lorvane.Server;

/// <summary>
/// The players' lasting state in a PostgreSQL database, which any number of server processes may share. Every write runs in a
/// serializable transaction, so that what one writer of one process read cannot be spent at once by another, except a sign-up,
/// which writes only a player that nobody else can name yet; a transaction that the database turns away for meeting another's
/// is run again from its start, as its work reads everything anew. Reads run on a snapshot of their own that refuses to write.
/// </summary>
internal sealed class PostgresStore : GameStore
{
    /// <summary>
    /// How long a write is tried again before it goes back to the request as a failure. The database tells conflicts apart by
    /// the page, so on small tables writes that touch nothing in common meet too, many at once when many players write: a
    /// count of tries ran out for some of a crowd of sign-ups while the rest went in, so the bound is one of time. It is well
    /// past the pool's own time-out for a connection, so that a write whose first wait for one ran out has another.
    /// </summary>
    private static readonly TimeSpan LongestRetrying = TimeSpan.FromSeconds(60);

    /// <summary>The longest pause between two tries, in milliseconds.</summary>
    private const int LongestPause = 50;

    private const string SerializationFailure = "40001";
    private const string DeadlockFound = "40P01";

    /// <summary>
    /// The database ran short of room to track the transactions that overlap: the write was rolled back whole and, once fewer
    /// overlap, runs as any other.
    /// </summary>
    private const string OutOfSharedMemory = "53200";

    private const string WatchedBegin = "BEGIN ISOLATION LEVEL SERIALIZABLE";

    // On a young database every sign-up's reads and rows share index pages with every other's, so that a crowd of them,
    // watched, turned each other back until most ran out of time. Each statement still sees what was committed before it.
    private const string UnwatchedBegin = "BEGIN ISOLATION LEVEL READ COMMITTED";

    /// <summary>The statements that each connection keeps prepared: more than the server has texts, so none pushes out another.</summary>
    private const int KeptPrepared = 256;

    private readonly NpgsqlDataSource _source;
    private readonly Action _writeEnded;

    public PostgresStore(string connectionString, Action writeEnded)
    {
        var settings = settingsOf(connectionString);
        _source = NpgsqlDataSource.Create(settings.ConnectionString);
        _writeEnded = writeEnded;
        using var connection = _source.OpenConnection();
        GameSchema.Upgrade(connection);
    }

    public override bool IsShared => true;

    public override DbConnection Open() => _source.OpenConnection();

    public override T Read<T>(Func<DbConnection, T> work)
    {
        using var connection = _source.OpenConnection();
        return inTransaction(connection, "BEGIN ISOLATION LEVEL REPEATABLE READ READ ONLY", work);
    }

    public override async Task<T> WriteAsync<T>(Func<DbConnection, T> work, bool newPlayer = false)
    {
        var started = Stopwatch.GetTimestamp();
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                await using var connection = await tryOpen(started);
                if (connection != null)
                    return inTransaction(connection, newPlayer ? UnwatchedBegin : WatchedBegin, work);
            }
            catch (PostgresException conflict) when (mayRunAgain(conflict) && Stopwatch.GetElapsedTime(started) < LongestRetrying)
            {
                // Handled below, once the connection is back in the pool for the pause: a crowd of writes that kept theirs
                // through their pauses emptied it, and those waiting for one failed after its time-out.
            }
            finally
            {
                _writeEnded();
            }

            // A little apart, and further each time, so that the same writes do not meet again in the same instant.
            await Task.Delay(Random.Shared.Next(1, Math.Min(LongestPause, 1 << Math.Min(attempt, 6))));
        }
    }

    /// <summary>
    /// The operator's connection string, with two settings of ours where it names none.
    /// <para>
    /// The database watches what a serializable write read by the index pages it walked, but a table read whole is watched
    /// whole: on the small tables of a young database the planner reads them whole, and then a write meets every other one
    /// that adds a row anywhere in them (a crowd of sign-ups at once was turned back half as often again). The statements
    /// look rows up by their keys, so the walk by index is what they should take anyway.
    /// </para>
    /// <para>
    /// The statements are a few hundred fixed texts, each run over and over, so the driver keeps them prepared on each
    /// connection rather than having the database parse and plan each one every time.
    /// </para>
    /// </summary>
    private static NpgsqlConnectionStringBuilder settingsOf(string connectionString)
    {
        var settings = new NpgsqlConnectionStringBuilder(connectionString);
        settings.Options = $"{settings.Options} -c enable_seqscan=off".Trim();
        if (settings.MaxAutoPrepare == 0)
            settings.MaxAutoPrepare = KeptPrepared;
        return settings;
    }

    /// <summary>Whether the database turned the write away whole for meeting others, so that the same write may run again.</summary>
    private static bool mayRunAgain(PostgresException failure) => failure.SqlState is SerializationFailure or DeadlockFound or OutOfSharedMemory;

    /// <summary>
    /// A connection for a write, or null to try again after a pause: a busy machine can be slow to start the database's side
    /// of a new connection, and a crowd can keep every pooled one busy past the pool's time-out; sign-ups failed for both.
    /// Nothing of the write has been sent yet, so it may simply try again. A failure once the work has begun is tried again
    /// only when the database says so, since a commit that was cut off may have been made.
    /// </summary>
    private async Task<NpgsqlConnection?> tryOpen(long started)
    {
        try
        {
            return await _source.OpenConnectionAsync();
        }
        catch (NpgsqlException) when (Stopwatch.GetElapsedTime(started) < LongestRetrying)
        {
            return null;
        }
    }

    public override void Dispose() => _source.Dispose();

    private static T inTransaction<T>(NpgsqlConnection connection, string begin, Func<DbConnection, T> work)
    {
        StatementCache.Run(connection, begin);
        try
        {
            var result = work(connection);
            StatementCache.Run(connection, "COMMIT");
            return result;
        }
        catch
        {
            if (connection.State == System.Data.ConnectionState.Open)
                StatementCache.Run(connection, "ROLLBACK");
            throw;
        }
    }
}
