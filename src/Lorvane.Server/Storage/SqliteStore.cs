using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Lorvane.Server;

/// <summary>
/// The players' lasting state in one SQLite file of the data folder, the store that needs nothing installed: written ahead,
/// every commit on disk before its reply leaves. Reads run side by side on their own snapshots; writes take turns on one
/// thread, and those that queue together share a commit. The connections that requests use stay open between them, each with
/// its prepared statements.
/// </summary>
internal sealed class SqliteStore : GameStore
{
    /// <summary>
    /// The pages that the writer keeps in memory, in kilobytes. SQLite keeps 2 MB a connection unless told, which holds the whole
    /// store of a thousand players; of a hundred thousand players' 224 MB a write read most of its pages from the system anew, and
    /// the 99th percentile of logins grew 1.8 times against 1.4 with this. The writer is one connection, so it alone keeps more,
    /// and only as the store fills it.
    /// </summary>
    private const int WriterCacheKilobytes = 128 * 1024;

    /// <summary>More idle readers than cores would only wait for one.</summary>
    private static readonly int MostIdleReaders = Environment.ProcessorCount * 2;

    // A stack rather than a bag: a bag's count and its steals from other threads' lists take locks, which every request met.
    private readonly ConcurrentStack<SqliteConnection> _idleReaders = [];
    private int _idleCount;
    private readonly GroupCommit _writes;
    private volatile bool _disposed;

    private readonly string _writerConnection;
    private readonly string _readerConnection;

    // The handles whose settings are stated: a pooled connection keeps them, so they are stated once for each handle the pool
    // opens rather than at every request. A handle that the pool lets go drops out of this table by itself.
    private readonly ConditionalWeakTable<sqlite3, object> _settled = [];

    // SQLite that keeps no count of its memory allocates without the one lock that every connection shares, on which the
    // requests' threads queued under load. This holds only if said before SQLite starts; where something in the process
    // started it first, the count stays and nothing else changes.
    static SqliteStore()
    {
        Batteries_V2.Init();
        raw.sqlite3_config(raw.SQLITE_CONFIG_MEMSTATUS, 0);
    }

    public SqliteStore(string dataFolder, Action writeEnded)
    {
        Directory.CreateDirectory(dataFolder);
        var file = Path.Combine(dataFolder, "game.db");
        _writerConnection = connectionString(file, SqliteOpenMode.ReadWriteCreate);

        // Readers open the file that the writer made, in a mode of their own, so that they have a pool of their own and a
        // pooled connection never changes between refusing writes and making them.
        _readerConnection = connectionString(file, SqliteOpenMode.ReadWrite);

        using (var connection = open(readsOnly: false))
        {
            connection.Execute("PRAGMA journal_mode = WAL");
            GameSchema.Upgrade(connection);
        }

        // Writers queue for the one writing thread rather than on the file's lock: SQLite's busy wait polls with growing
        // sleeps, which under load leaves a writer sleeping long after the lock came free.
        _writes = new GroupCommit(() => keptOpen(readsOnly: false), close, writeEnded);
    }

    /// <summary>This process owns the file: the data folder's lock keeps any other out.</summary>
    public override bool IsShared => false;

    // Only a fleet's relays write outside a request, and a fleet needs a shared store.
    public override T Use<T>(Func<DbConnection, T> work)
    {
        using var connection = open(readsOnly: true);
        return work(connection);
    }

    /// <summary>Writes take turns on one thread, so none ever meets another.</summary>
    public override long RunsAgain => 0;

    /// <summary>
    /// Runs one request's work that only reads, in one transaction: it sees one snapshot, and anything that tries to write
    /// fails instead of racing the writers.
    /// </summary>
    public override T Read<T>(Func<DbConnection, T> work)
    {
        var connection = takeIdle() ?? keptOpen(readsOnly: true);
        try
        {
            return inTransaction(connection, "BEGIN", work);
        }
        finally
        {
            giveBack(connection);
        }
    }

    public override Task<T> WriteAsync<T>(Func<DbConnection, T> work, bool unwatched = false)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _writes.Enqueue(work);
    }

    /// <summary>Closes the connections kept open. A request still running closes its own at its end.</summary>
    public override void Dispose()
    {
        _disposed = true;
        _writes.Dispose();

        while (takeIdle() is { } reader)
            close(reader);
    }

    private SqliteConnection keptOpen(bool readsOnly)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var connection = open(readsOnly);
        StatementCache.Keep(connection);
        return connection;
    }

    private SqliteConnection? takeIdle()
    {
        if (!_idleReaders.TryPop(out var idle))
            return null;
        Interlocked.Decrement(ref _idleCount);
        return idle;
    }

    // A connection left inside a transaction, as a failed rollback would leave it, is not lent again.
    private void giveBack(SqliteConnection reader)
    {
        if (!_disposed && IsIdle(reader) && keep(reader))
            return;
        close(reader);
    }

    private bool keep(SqliteConnection reader)
    {
        if (Interlocked.Increment(ref _idleCount) > MostIdleReaders)
        {
            Interlocked.Decrement(ref _idleCount);
            return false;
        }

        _idleReaders.Push(reader);

        // Disposal may have emptied the stack just before this one went onto it.
        if (_disposed && takeIdle() is { } late)
            close(late);
        return true;
    }

    /// <summary>Whether a connection is open and outside any transaction, and so fit to serve again.</summary>
    internal static bool IsIdle(SqliteConnection connection) =>
        connection.State == System.Data.ConnectionState.Open && raw.sqlite3_get_autocommit(connection.Handle) != 0;

    private static void close(SqliteConnection connection)
    {
        StatementCache.Forget(connection);
        connection.Dispose();
    }

    private static string connectionString(string file, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = file,
        Mode = mode,
        Pooling = true,
        DefaultTimeout = 10,
    }.ToString();

    private SqliteConnection open(bool readsOnly)
    {
        var connection = new SqliteConnection(readsOnly ? _readerConnection : _writerConnection);
        connection.Open();
        var handle = connection.Handle!;
        if (!_settled.TryGetValue(handle, out _))
        {
            settle(connection, $"PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON; PRAGMA busy_timeout = 10000; PRAGMA query_only = {(readsOnly ? 1 : 0)}"
                + (readsOnly ? "" : $"; PRAGMA cache_size = -{WriterCacheKilobytes}"));
            _settled.TryAdd(handle, readsOnly);
        }

        return connection;
    }

    private static T inTransaction<T>(SqliteConnection connection, string begin, Func<DbConnection, T> work)
    {
        run(connection, begin);
        try
        {
            var result = work(connection);
            run(connection, "COMMIT");
            return result;
        }
        catch
        {
            run(connection, "ROLLBACK");
            throw;
        }
    }

    private static void run(SqliteConnection connection, string sql) => StatementCache.Run(connection, sql);

    /// <summary>Runs statements that state a new handle's settings, once for the handle.</summary>
    private static void settle(SqliteConnection connection, string pragmas)
    {
        var db = connection.Handle!;
        var code = raw.sqlite3_exec(db, pragmas);
        if (code != raw.SQLITE_OK)
            SqliteException.ThrowExceptionForRC(code, db);
    }
}
