namespace Lorvane.Server;

/// <summary>
/// What an operation may do before its transaction: slow work such as a password's hash, which must not hold up the writers,
/// and a step of its own that commits whatever follows, such as counting a guess before it is checked.
/// </summary>
internal sealed class ApiPrelude(GameDatabase database, long now, GameRules rules, RoomRoster rooms)
{
    /// <summary>Unix seconds of the server's clock, the same that the request's transaction sees.</summary>
    public long Now { get; } = now;

    public GameRules Rules { get; } = rules;

    /// <summary>Who really sits in the relays' rooms, which may take a moment to learn.</summary>
    public RoomRoster Rooms { get; } = rooms;

    /// <summary>The key of the line that the write waits in, where the request names its player otherwise than by its session.</summary>
    public string? Line { get; set; }

    /// <summary>Runs one write in a transaction of its own, which stays even if the request is refused afterwards.</summary>
    public Task<T> CommitAsync<T>(Func<DbConnection, T> work) => database.WriteAsync(work);
}
