using Microsoft.Data.Sqlite;

namespace Lorvane.Server;

/// <summary>
/// The players' lasting state: one SQLite file, written ahead, every commit on disk before its reply leaves. Reads run side
/// by side on their own snapshots; writes take turns.
/// </summary>
internal sealed class GameDatabase
{
    private readonly string _connectionString;

    // Writers queue here rather than on the file's lock: SQLite's busy wait polls with growing sleeps, which under load leaves
    // a writer sleeping long after the lock came free.
    private readonly SemaphoreSlim _writerTurn = new(1, 1);

    public GameDatabase(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataFolder, "game.db"),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 10,
        }.ToString();

        using var connection = open(readsOnly: false);
        connection.Execute("PRAGMA journal_mode = WAL");
        GameSchema.Upgrade(connection);
    }

    /// <summary>A connection for reading outside a request, such as the relay's checks.</summary>
    public SqliteConnection Open() => open(readsOnly: true);

    /// <summary>
    /// Runs one request's work that only reads, in one transaction: it sees one snapshot, and anything that tries to write
    /// fails instead of racing the writers.
    /// </summary>
    public T Read<T>(Func<SqliteConnection, T> work)
    {
        using var connection = open(readsOnly: true);
        return inTransaction(connection, "BEGIN", work);
    }

    /// <summary>
    /// Runs one request's work that writes, in one transaction taken for writing at once, so two requests never both read a
    /// balance and then both spend it.
    /// </summary>
    public async Task<T> WriteAsync<T>(Func<SqliteConnection, T> work)
    {
        await _writerTurn.WaitAsync();
        try
        {
            return writeNow(work);
        }
        finally
        {
            _writerTurn.Release();
        }
    }

    /// <summary>The same as <see cref="WriteAsync"/>, for the server's own start-up work.</summary>
    public T Write<T>(Func<SqliteConnection, T> work)
    {
        _writerTurn.Wait();
        try
        {
            return writeNow(work);
        }
        finally
        {
            _writerTurn.Release();
        }
    }

    private T writeNow<T>(Func<SqliteConnection, T> work)
    {
        using var connection = open(readsOnly: false);
        return inTransaction(connection, "BEGIN IMMEDIATE", work);
    }

    private SqliteConnection open(bool readsOnly)
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();

        // A pooled connection keeps its settings, so each opening states all of them, the read-only switch included.
        connection.Execute(
            $"PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON; PRAGMA busy_timeout = 10000; PRAGMA query_only = {(readsOnly ? 1 : 0)}");
        return connection;
    }

    private static T inTransaction<T>(SqliteConnection connection, string begin, Func<SqliteConnection, T> work)
    {
        connection.Execute(begin);
        try
        {
            var result = work(connection);
            connection.Execute("COMMIT");
            return result;
        }
        catch
        {
            connection.Execute("ROLLBACK");
            throw;
        }
    }
}
