namespace Lorvane.Server;

/// <summary>Where the players' lasting state is kept: the embedded SQLite file, or a PostgreSQL database that servers share.</summary>
internal abstract class GameStore : IDisposable
{
    /// <summary>Whether other server processes may write to the same store, so that nothing read may be kept past its request.</summary>
    public abstract bool IsShared { get; }

    /// <summary>
    /// Runs work outside any request, such as the relay's checks and its fleet's reports, on a connection of its own and in no
    /// transaction but those that the work begins. It may be run again if the connection breaks, so it must be safe to repeat.
    /// </summary>
    public abstract T Use<T>(Func<DbConnection, T> work);

    /// <summary>Runs one request's work that only reads, in one transaction that sees one snapshot and refuses to write.</summary>
    public abstract T Read<T>(Func<DbConnection, T> work);

    /// <summary>
    /// Runs one request's work that writes, in one transaction, so that two requests never both read a balance and then both
    /// spend it. The task ends once the work is on disk.
    /// </summary>
    /// <param name="unwatched">
    /// Whether nothing that the work reads can be changed by another write meanwhile, so that a store that watches writes for
    /// conflicts need not watch this one: the work writes only the rows of a player that it makes, whom no other request can
    /// name before its reply, or it reads and writes only rows of its own player, whose writes all take the player's turn
    /// (<see cref="PlayerTurn"/>) before they touch any.
    /// </param>
    public abstract Task<T> WriteAsync<T>(Func<DbConnection, T> work, bool unwatched = false);

    /// <summary>
    /// How many writes so far the store turned back for meeting others and ran again from their start: each is the work of a
    /// write done for nothing, so a count that grows with the writes says that they lock more than their own rows.
    /// </summary>
    public abstract long RunsAgain { get; }

    /// <summary>
    /// How long from its arrival a request's calls to this store may take, so that its reply finds the game still waiting; none
    /// for a store that is never slow or silent but by the process's own doing.
    /// </summary>
    public virtual TimeSpan? RequestBound => null;

    /// <summary>
    /// A request gave up on a call that the database left unanswered, having begun at this <see cref="System.Diagnostics.Stopwatch"/>
    /// time: a store that can be out of reach counts it as an outage.
    /// </summary>
    public virtual void Unanswered(Exception failure, long callBegan)
    {
    }

    public abstract void Dispose();
}
