using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Lorvane.Server;

/// <summary>
/// The prepared commands of a connection that the database keeps open, by their text: a request runs a score of statements, and
/// preparing each anew, with its command and parameters, was most of what a request cost. A connection that is not kept, as
/// PostgreSQL's pooled ones are not, gets a command each time, and its driver keeps the prepared statements itself. A connection serves one request at a
/// time, so a cache is never shared between threads; a command in use is out of it, and a nested use of the same text gets a
/// command of its own.
/// </summary>
internal sealed class StatementCache
{
    /// <summary>Texts built from a table's or a column's name are few; anything beyond this is prepared each time.</summary>
    private const int MostKept = 256;

    private static readonly ConditionalWeakTable<DbConnection, StatementCache> caches = [];

    private readonly Dictionary<string, DbCommand> _idle = new(StringComparer.Ordinal);

    private readonly Dictionary<string, sqlite3_stmt> _fixed = new(StringComparer.Ordinal);

    /// <summary>Starts keeping the commands of a connection that lives on between requests.</summary>
    public static void Keep(DbConnection connection) => caches.TryAdd(connection, new StatementCache());

    /// <summary>Disposes the kept commands, before the connection itself goes.</summary>
    public static void Forget(DbConnection connection)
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
    public static void Run(DbConnection connection, string sql)
    {
        if (connection is not SqliteConnection sqlite)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
            return;
        }

        var db = sqlite.Handle!;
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

    /// <summary>
    /// A command for the text, holding these values; dispose the lease when done with the command and its reader. Within a
    /// request that has a deadline, the command may take only what is left of it.
    /// </summary>
    public static Lease Rent(DbConnection connection, string sql, (string Name, object? Value)[] parameters)
    {
        caches.TryGetValue(connection, out var cache);
        if (cache != null && cache._idle.Remove(sql, out var kept))
        {
            bind(kept, parameters, SqlDialect.Of(connection));
            return new(kept, cache, sql);
        }

        var dialect = SqlDialect.Of(connection);
        var command = connection.CreateCommand();
        try
        {
            CallDeadline.Bound(command);
        }
        catch
        {
            command.Dispose();
            throw;
        }

        command.CommandText = dialect.Text(sql);
        foreach (var (name, value) in parameters)
            add(command, dialect, name, value);
        return new(command, cache, sql);
    }

    private static void add(DbCommand command, SqlDialect dialect, string name, object? value)
    {
        var parameter = command.CreateParameter();
        parameter.ParameterName = dialect.ParameterName(name);
        parameter.Value = dialect.Value(value);
        command.Parameters.Add(parameter);
    }

    // The same text names the same parameters; only when it does not are they made again.
    private static void bind(DbCommand command, (string Name, object? Value)[] parameters, SqlDialect dialect)
    {
        var existing = command.Parameters;
        var same = existing.Count == parameters.Length;
        for (var i = 0; same && i < parameters.Length; i++)
            same = existing[i].ParameterName == dialect.ParameterName(parameters[i].Name);
        if (!same)
        {
            existing.Clear();
            foreach (var (name, value) in parameters)
                add(command, dialect, name, value);
            return;
        }

        for (var i = 0; i < parameters.Length; i++)
            existing[i].Value = dialect.Value(parameters[i].Value);
    }

    private void giveBack(DbCommand command, string sql)
    {
        if (_idle.Count < MostKept && _idle.TryAdd(sql, command))
            return;
        command.Dispose();
    }

    /// <summary>A command on loan: back to its cache on disposal, or disposed when it has none.</summary>
    public readonly struct Lease(DbCommand command, StatementCache? cache, string? sql = null) : IDisposable
    {
        public DbCommand Command { get; } = command;

        public void Dispose()
        {
            if (cache != null)
                cache.giveBack(Command, sql ?? Command.CommandText);
            else
                Command.Dispose();
        }
    }
}
