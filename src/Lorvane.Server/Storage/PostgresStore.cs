using System.Data.Common;
using Npgsql;

namespace Lorvane.Server;

/// <summary>
/// The players' lasting state in a PostgreSQL database, which any number of server processes may share. Every write runs in a
/// serializable transaction, so that what one writer of one process read cannot be spent at once by another; a transaction
/// that the database turns away for meeting another's is run again from its start, as its work reads everything anew. Reads
/// run on a snapshot of their own that refuses to write.
/// </summary>
internal sealed class PostgresStore : GameStore
{
    /// <summary>
    /// Tries of one write before the conflict goes back to the request as a failure. The database tells conflicts apart by the
    /// page, so on small tables writes that touch nothing in common meet too, many at once when many players write.
    /// </summary>
    private const int MostTries = 64;

    /// <summary>The longest pause between two tries, in milliseconds.</summary>
    private const int LongestPause = 50;

    private const string SerializationFailure = "40001";
    private const string DeadlockFound = "40P01";

    private readonly NpgsqlDataSource _source;
    private readonly Action _writeEnded;

    public PostgresStore(string connectionString, Action writeEnded)
    {
        _source = NpgsqlDataSource.Create(connectionString);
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

    public override async Task<T> WriteAsync<T>(Func<DbConnection, T> work)
    {
        for (var attempt = 1; ; attempt++)
        {
            await using var connection = await _source.OpenConnectionAsync();
            try
            {
                return inTransaction(connection, "BEGIN ISOLATION LEVEL SERIALIZABLE", work);
            }
            catch (PostgresException conflict) when (conflict.SqlState is SerializationFailure or DeadlockFound && attempt < MostTries)
            {
                // A little apart, and further each time, so that the same writes do not meet again in the same instant.
                await Task.Delay(Random.Shared.Next(1, Math.Min(LongestPause, 1 << Math.Min(attempt, 6))));
            }
            finally
            {
                _writeEnded();
            }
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
