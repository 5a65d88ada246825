namespace Lorvane.Server;

/// <summary>
/// The players' lasting state as the operations see it: its store, and what this process keeps of it in memory. Kept sessions
/// and profiles are only safe while no other process writes, so a shared store keeps none.
/// </summary>
internal sealed class GameDatabase : IDisposable
{
    private readonly GameStore _store;

    /// <param name="dataFolder">Where the embedded store keeps its file.</param>
    /// <param name="connectionString">A PostgreSQL database to use instead, shared with any other server on it; null for the embedded store.</param>
    public GameDatabase(string dataFolder, string? connectionString = null)
    {
        _store = string.IsNullOrEmpty(connectionString) ? new SqliteStore(dataFolder, writeEnded) : new PostgresStore(connectionString, writeEnded, Outage);
        Sessions = new SessionCache(keeps: !_store.IsShared);
        Profiles = new ProfileCache(keeps: !_store.IsShared);
    }

    /// <summary>The live sessions kept in memory; every write tells them when it is over.</summary>
    public SessionCache Sessions { get; }

    /// <summary>The profiles that reading requests keep in memory; every write starts them anew when it is over.</summary>
    public ProfileCache Profiles { get; }

    /// <summary>Whether a shared store can be reached; the embedded one always can.</summary>
    public DatabaseOutage Outage { get; } = new();

    /// <summary>Whether other server processes share the store.</summary>
    public bool IsShared => _store.IsShared;

    /// <inheritdoc cref="GameStore.Use"/>
    public T Use<T>(Func<DbConnection, T> work) => _store.Use(work);

    /// <inheritdoc cref="GameStore.Read"/>
    public T Read<T>(Func<DbConnection, T> work) => _store.Read(work);

    /// <inheritdoc cref="GameStore.WriteAsync"/>
    public Task<T> WriteAsync<T>(Func<DbConnection, T> work, bool unwatched = false) => _store.WriteAsync(work, unwatched);

    /// <inheritdoc cref="GameStore.RequestBound"/>
    public TimeSpan? RequestBound => _store.RequestBound;

    /// <inheritdoc cref="GameStore.Unanswered"/>
    public void Unanswered(Exception failure, long callBegan) => _store.Unanswered(failure, callBegan);

    /// <inheritdoc cref="GameStore.RunsAgain"/>
    public long RunsAgain => _store.RunsAgain;

    /// <summary>The same as <see cref="WriteAsync"/>, for the server's own start-up work.</summary>
    public T Write<T>(Func<DbConnection, T> work) => WriteAsync(work).GetAwaiter().GetResult();

    /// <summary>Closes the connections kept open. A request still running closes its own at its end.</summary>
    public void Dispose() => _store.Dispose();

    // Sessions and Profiles are set before any write can end: the store takes no write until the constructor has returned.
    private void writeEnded()
    {
        Sessions?.WriteEnded();
        Profiles?.WriteEnded();
    }
}
