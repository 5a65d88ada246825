using Npgsql;

namespace Lorvane.Playtest;

/// <summary>What the benches and scenarios ask of their cluster beyond what the server's tests do.</summary>
internal sealed partial class ThrowawayPostgres
{
    /// <summary>Starts a cluster for a crowd of servers, its every process on <paramref name="cores"/> alone when they are given.</summary>
    public static ThrowawayPostgres Start(string bin, int[]? cores = null) =>
        Create(bin, cores == null ? null : CoreLayout.PinnedStart(cores), "-c max_connections=900", "Pooling=true;Max Auto Prepare=64");

    /// <summary>The processor time that the cluster's processes have spent, its workers' included.</summary>
    public double ProcessorSeconds() =>
        int.TryParse(File.ReadLines(Path.Combine(Data, "postmaster.pid")).First(), out var postmaster) ? ProcessTree.ProcessorSeconds(postmaster) : 0;

    /// <summary>The transactions that the database has committed and rolled back so far; a write turned back for meeting another is one of the latter.</summary>
    public (long Committed, long RolledBack) Transactions()
    {
        using var db = new NpgsqlConnection(ConnectionString);
        db.Open();
        // The counts reach the view as each backend reports them, within a second or so.
        using var query = new NpgsqlCommand("SELECT pg_stat_clear_snapshot(); SELECT xact_commit, xact_rollback FROM pg_stat_database WHERE datname = current_database()", db);
        using var row = query.ExecuteReader();
        row.NextResult();
        row.Read();
        return (row.GetInt64(0), row.GetInt64(1));
    }
}
