namespace Lorvane.Server;

/// <summary>
/// What an operation may do before its transaction: slow work such as a password's hash, which must not hold up the writers,
/// and a step of its own that commits whatever follows, such as counting a guess before it is checked.
/// </summary>
internal sealed class ApiPrelude(
    GameDatabase database, long now, GameRules rules, RoomRoster rooms, string? session, Func<string, Task<IDisposable?>> enterLine) : IDisposable
{
    /// <summary>Unix seconds of the server's clock, the same that the request's transaction sees.</summary>
    public long Now { get; } = now;

    public GameRules Rules { get; } = rules;

    /// <summary>Who really sits in the relays' rooms, which may take a moment to learn.</summary>
    public RoomRoster Rooms { get; } = rooms;

    /// <summary>The address that the request came from, by the connection.</summary>
    public System.Net.IPAddress? From { get; init; }

    /// <summary>The player of the request's live session, where the operation needs one: it is looked at before the prelude.</summary>
    public long? SessionUser { get; init; }

    /// <summary>The key of the line that the write waits in, where the request names its player otherwise than by its session.</summary>
    public string? Line { get; set; }

    /// <summary>The write's place in its player's line, where the prelude took it; held until the request is answered.</summary>
    public IDisposable? Place { get; private set; }

    /// <summary>
    /// Takes the write's place in the line of the player that the request names (see <see cref="PlayerWriteLines"/>), for a
    /// prelude that reaches the database for that player: the place is held through the prelude and the request's transaction,
    /// so that a flood of such requests lends that player one connection at most, as it does any other write. A player whose
    /// line is full is told that the server is busy.
    /// </summary>
    public async Task WaitInLine(string player)
    {
        Line = player;
        Place = await enterLine(player) ?? throw ApiRefusal.Busy();
    }

    /// <summary>
    /// Takes the write's place in its own session's line, as <see cref="WaitInLine"/> does, for a prelude whose slow work is the
    /// player's own: done in the line, one player's flood of it waits behind itself rather than before everyone's.
    /// </summary>
    public Task WaitInSessionLine() =>
        WaitInLine(string.IsNullOrEmpty(session) ? throw ApiRefusal.SessionTimeout() : session);

    /// <summary>Runs one write in a transaction of its own, which stays even if the request is refused afterwards.</summary>
    public Task<T> CommitAsync<T>(Func<DbConnection, T> work) => PlayerWriteLines.Writing(Place, () => database.WriteAsync(work));

    public void Dispose() => Place?.Dispose();
}
