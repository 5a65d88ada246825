using System.Data.Common;

namespace Lorvane.Server;

/// <summary>Where the players' lasting state is kept: the embedded SQLite file, or a PostgreSQL database that servers share.</summary>
internal abstract class GameStore : IDisposable
{
    /// <summary>Whether other server processes may write to the same store, so that nothing read may be kept past its request.</summary>
    public abstract bool IsShared { get; }

    /// <summary>A connection for reading outside a request, such as the relay's checks; the caller disposes it.</summary>
    public abstract DbConnection Open();

    /// <summary>Runs one request's work that only reads, in one transaction that sees one snapshot and refuses to write.</summary>
    public abstract T Read<T>(Func<DbConnection, T> work);

    /// <summary>
    /// Runs one request's work that writes, in one transaction, so that two requests never both read a balance and then both
    /// spend it. The task ends once the work is on disk.
    /// </summary>
    public abstract Task<T> WriteAsync<T>(Func<DbConnection, T> work);

    public abstract void Dispose();
}
