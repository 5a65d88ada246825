using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Lorvane.Server;

/// <summary>
/// The prepared commands of a connection that the database keeps open, by their text: a request runs a score of statements, and
/// preparing each anew, with its command and parameters, was most of what a request cost. A connection serves one request at a
/// time, so a cache is never shared between threads; a command in use is out of it, and a nested use of the same text gets a
/// command of its own.
/// </summary>
internal sealed class StatementCache
{
    /// <summary>Texts built from a table's or a column's name are few; anything beyond this is prepared each time.</summary>
    private const int MostKept = 256;

    private static readonly ConditionalWeakTable<SqliteConnection, StatementCache> caches = [];

    private readonly Dictionary<string, SqliteCommand> _idle = new(StringComparer.Ordinal);

    private readonly Dictionary<string, sqlite3_stmt> _fixed = new(StringComparer.Ordinal);

    /// <summary>Starts keeping the commands of a connection that lives on between requests.</summary>
    public static void Keep(SqliteConnection connection) => caches.TryAdd(connection, new StatementCache());

    /// <summary>Disposes the kept commands, before the connection itself goes.</summary>
    public static void Forget(SqliteConnection connection)
    {
        if (!caches.TryGetValue(connection, out var cache))
            return;
        caches.Remove(connection);
        foreach (var command in cache._idle.Values)
            command.Dispose();
        cache._idle.Clear();
        foreach (var statement in cache._fixed.Values)
            statement.Dispose();
        cache._fixed.Clear();
    }

    /// <summary>
    /// Runs one fixed statement with no parameters and no rows, such as BEGIN or COMMIT, by SQLite itself and, on a kept connection,
    /// prepared once: a command object for each was much of what a request allocated, and parsing each anew a good part of its time.
    /// </summary>
    public static void Run(SqliteConnection connection, string sql)
    {
        var db = connection.Handle!;
        if (!caches.TryGetValue(connection, out var cache))
        {
            check(raw.sqlite3_exec(db, sql), db);
            return;
        }

        if (!cache._fixed.TryGetValue(sql, out var statement))
        {
            check(raw.sqlite3_prepare_v2(db, sql, out statement), db);
            cache._fixed.Add(sql, statement);
        }

        var code = raw.sqlite3_step(statement);
        try
        {
            if (code != raw.SQLITE_DONE)
                SqliteException.ThrowExceptionForRC(code, db);
        }
        finally
        {
            raw.sqlite3_reset(statement);
        }
    }

    private static void check(int code, sqlite3 db)
    {
        if (code != raw.SQLITE_OK)
            SqliteException.ThrowExceptionForRC(code, db);
    }

    /// <summary>A command for the text, holding these values; dispose the lease when done with the command and its reader.</summary>
    public static Lease Rent(SqliteConnection connection, string sql, (string Name, object? Value)[] parameters)
    {
        caches.TryGetValue(connection, out var cache);
        if (cache != null && cache._idle.Remove(sql, out var kept))
        {
            bind(kept, parameters);
            return new(kept, cache);
        }

        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return new(command, cache);
    }

    // The same text names the same parameters; only when it does not are they made again.
    private static void bind(SqliteCommand command, (string Name, object? Value)[] parameters)
    {
        var existing = command.Parameters;
        var same = existing.Count == parameters.Length;
        for (var i = 0; same && i < parameters.Length; i++)
            same = existing[i].ParameterName == parameters[i].Name;
        if (!same)
        {
            existing.Clear();
            foreach (var (name, value) in parameters)
                existing.AddWithValue(name, value ?? DBNull.Value);
            return;
        }

        for (var i = 0; i < parameters.Length; i++)
            existing[i].Value = parameters[i].Value ?? DBNull.Value;
    }

    private void giveBack(SqliteCommand command)
    {
        if (_idle.Count < MostKept && _idle.TryAdd(command.CommandText, command))
            return;
        command.Dispose();
    }

    /// <summary>A command on loan: back to its cache on disposal, or disposed when it has none.</summary>
    public readonly struct Lease(SqliteCommand command, StatementCache? cache) : IDisposable
    {
        public SqliteCommand Command { get; } = command;

        public void Dispose()
        {
            if (cache != null)
                cache.giveBack(Command);
            else
                Command.Dispose();
        }
    }
}
