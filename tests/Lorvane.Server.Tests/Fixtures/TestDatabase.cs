using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Lorvane.Server.Tests;

/// <summary>
/// The store that the server's tests run on: SQLite in each test's data folder, or, where the run names a PostgreSQL cluster
/// of its own (test.sh starts one), a database of each test's own on that cluster, dropped when the test is over.
/// </summary>
public sealed class TestDatabase : IDisposable
{
    /// <summary>The connection string of the test run's own cluster, for its administrator; unset on a run that uses SQLite alone.</summary>
    public const string ClusterVariable = "LORVANE_TEST_POSTGRES";

    private readonly string? _name;

    public TestDatabase(string dataFolder)
    {
        DataFolder = dataFolder;
        if (Environment.GetEnvironmentVariable(ClusterVariable) is not { Length: > 0 } cluster)
            return;

        _name = $"lorvane_test_{Guid.NewGuid():N}";
        using (var admin = new NpgsqlConnection(cluster))
        {
            admin.Open();
            using var create = admin.CreateCommand();
            create.CommandText = $"CREATE DATABASE {_name}";
            create.ExecuteNonQuery();
        }

        // The run's cluster is never silent, but a test process runs many servers at once, and on a machine loaded several times
        // over its cores it read answers seconds late: with the server's own time-outs for a new connection and a statement, it
        // took a database that had answered for one out of reach, and a crowd of requests outlasted the game's wait. So the
        // tests name the longer ones that an operator may; those of a slow or silent database keep the server's own, on
        // clusters of their own.
        ConnectionString = new NpgsqlConnectionStringBuilder(cluster) { Database = _name, Timeout = 30, CommandTimeout = 60 }.ConnectionString;
    }

    /// <summary>Whether this run's tests are on PostgreSQL.</summary>
    public static bool OnPostgres => Environment.GetEnvironmentVariable(ClusterVariable) is { Length: > 0 };

    public string DataFolder { get; }

    /// <summary>The server's <see cref="ServerOptions.Database"/>: null on SQLite.</summary>
    public string? ConnectionString { get; }

    /// <summary>An open connection to the store behind the server's back, for a test to set up what no request can.</summary>
    public DbConnection Open()
    {
        DbConnection connection = ConnectionString == null
            ? new SqliteConnection($"Data Source={Path.Combine(DataFolder, "game.db")};Pooling=False")
            : new NpgsqlConnection(ConnectionString);
        connection.Open();
        return connection;
    }

    /// <summary>Every value stored, as text, for a test that looks for what must never be stored.</summary>
    public string Contents()
    {
        using var db = Open();
        if (ConnectionString == null)
        {
            SqliteConnection.ClearAllPools();
            var bytes = Directory.EnumerateFiles(DataFolder, "game.db*").SelectMany(File.ReadAllBytes).ToArray();
            return System.Text.Encoding.Latin1.GetString(bytes);
        }

        var tables = db.Query("SELECT table_name FROM information_schema.tables WHERE table_schema = 'public'", row => row.GetString(0));
        return string.Concat(tables.SelectMany(table => db.Query($"SELECT CAST(t AS TEXT) FROM \"{table}\" t", row => row.GetString(0))));
    }

    public void Dispose()
    {
        if (_name == null || Environment.GetEnvironmentVariable(ClusterVariable) is not { } cluster)
            return;
        NpgsqlConnection.ClearAllPools();
        using var admin = new NpgsqlConnection(cluster);
        admin.Open();
        using var drop = admin.CreateCommand();
        drop.CommandText = $"DROP DATABASE IF EXISTS {_name} WITH (FORCE)";
        drop.ExecuteNonQuery();
    }
}
