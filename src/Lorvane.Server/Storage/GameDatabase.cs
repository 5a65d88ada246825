using Microsoft.Data.Sqlite;

namespace Lorvane.Server;

/// <summary>The players' lasting state: one SQLite file, written ahead, every commit on disk before its reply leaves.</summary>
internal sealed class GameDatabase
{
    private readonly string _connectionString;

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

        using var connection = Open();
        connection.Execute("PRAGMA journal_mode = WAL");
        GameSchema.Upgrade(connection);
    }

    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        connection.Execute("PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON; PRAGMA busy_timeout = 10000");
        return connection;
    }

    /// <summary>
    /// Runs one request's work in one transaction. It is taken for writing at once, so two requests never both read a
    /// balance and then both spend it.
    /// </summary>
    public T InTransaction<T>(Func<SqliteConnection, T> work)
    {
        using var connection = Open();
        connection.Execute("BEGIN IMMEDIATE");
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
