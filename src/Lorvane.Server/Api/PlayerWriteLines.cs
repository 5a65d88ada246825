using Microsoft.Extensions.Logging;

namespace Lorvane.Server;

/// <summary>
/// Each player's writes wait in a line of this process's own and go to the store one at a time. They take the player's turn in
/// the database one after another anyway (<see cref="PlayerTurn"/>), but each that waited for it there held one of the few pooled
/// connections while it did: one player who sent two hundred purchases at once left one connection of sixty to everyone else.
/// Here a write waits holding nothing but its place, so a process lends one player one connection at most, however many
/// processes that player's writes are spread over. A player has only a few writes waiting at once: the game sends a player's
/// requests one after another, a few kinds beside each other at most, and the rest of a flood is answered that the server is busy
/// and to try again, keeping the session, as a write that outlasts its time is.
/// <para>
/// A line is known by its session's digest: a player holds one live session at most, and a write with none takes no turn,
/// except a login, which finds its player by the device key and waits in that key's line, and a transfer, which names the
/// account that it moves and waits in that account's line (<see cref="OfAccount"/>).
/// </para>
/// </summary>
internal sealed class PlayerWriteLines(ILogger log)
{
    /// <summary>How many of one player's writes may wait behind the one under way: more than the game ever has at once.</summary>
    public const int MostWaiting = 32;

    private readonly Dictionary<string, Line> _lines = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();

    /// <summary>How many players have writes in line, or under way, in this process.</summary>
    public int Count
    {
        get
        {
            lock (_gate)
                return _lines.Count;
        }
    }

    /// <summary>The key of the line of writes that name their player by its account's id, having no session for it yet.</summary>
    public static string OfAccount(long userId) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"account {userId}");

    /// <summary>The head of the player's line at once, or null if a write holds it.</summary>
    public IDisposable? TryEnter(string player)
    {
        var key = Secrets.TokenHash(player);
        lock (_gate)
        {
            if (!_lines.TryGetValue(key, out var line))
                _lines[key] = line = new Line();
            if (line.Busy)
                return null;
            line.Busy = true;
            return new Place(this, key, line);
        }
    }

    /// <summary>
    /// The write's place at the head of its player's line, once the writes before it are over; null, at once, when the line
    /// already holds as many as may wait. The place is given up by disposing it.
    /// </summary>
    /// <param name="player">The session, or the key by which the request names its player.</param>
    /// <param name="within">How long the write may wait for its place, or null for as long as it takes.</param>
    /// <param name="givenUp">Cancelled when waiting is no longer of use.</param>
    /// <exception cref="LineTimeoutException">The place did not come within <paramref name="within"/>.</exception>
    /// <exception cref="OperationCanceledException">Waiting was given up.</exception>
    public async Task<IDisposable?> Enter(string player, TimeSpan? within, CancellationToken givenUp)
    {
        var key = Secrets.TokenHash(player);
        Line line;
        LinkedListNode<TaskCompletionSource>? waiting;
        lock (_gate)
        {
            if (!_lines.TryGetValue(key, out line!))
                _lines[key] = line = new Line();
            if (!line.Busy)
            {
                line.Busy = true;
                return new Place(this, key, line);
            }

            if (line.Waiting.Count >= MostWaiting)
            {
                line.TurnedAway++;
                return null;
            }

            waiting = line.Waiting.AddLast(new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));
        }

        try
        {
            var place = waiting.Value.Task;
            await (within is { } longest ? place.WaitAsync(longest > TimeSpan.Zero ? longest : TimeSpan.Zero, givenUp) : place.WaitAsync(givenUp));
            return new Place(this, key, line, waited: true);
        }
        catch (Exception failure) when (failure is TimeoutException or OperationCanceledException)
        {
            bool handed;
            lock (_gate)
            {
                // Left in the line, it simply goes; handed the head in the same moment, it hands it on. A write that waited out
                // its time is told that the server is busy, and counts with those turned away at once in the line's one log line.
                handed = waiting.List == null;
                if (!handed)
                    line.Waiting.Remove(waiting);
                if (failure is TimeoutException)
                    line.TurnedAway++;
            }

            if (handed)
                leave(key, line);
            if (failure is TimeoutException)
                throw new LineTimeoutException(failure);
            throw;
        }
    }

    private void leave(string key, Line line)
    {
        TaskCompletionSource? next = null;
        var turnedAway = 0;
        lock (_gate)
        {
            if (line.Waiting.First is { } first)
            {
                line.Waiting.RemoveFirst();
                next = first.Value;
            }
            else
            {
                _lines.Remove(key);
                turnedAway = line.TurnedAway;
            }
        }

        next?.SetResult();

        // One line for a whole flood, once it has drained, rather than one for each write that it sent.
        if (turnedAway > 0)
            log.LogWarning("A player sent writes faster than they could be done: {Count} of them were answered busy", turnedAway);
    }

    /// <summary>
    /// Runs a write from its place. One that waited for its place behind the player's others and then runs out of time is told
    /// that the server is busy, as one that waited out its time in the line is, and counts with those in the line's one log line:
    /// the player's own writes took its time.
    /// </summary>
    public static Task<T> Writing<T>(IDisposable? place, Func<Task<T>> write) =>
        place is Place { Waited: true } waited ? waited.Run(write()) : write();

    private sealed class Line
    {
        /// <summary>Whether a write of the line holds its head.</summary>
        public bool Busy;

        public readonly LinkedList<TaskCompletionSource> Waiting = [];

        public int TurnedAway;
    }

    /// <summary>A write's place at the head of its line; disposed, the next write in line goes.</summary>
    private sealed class Place(PlayerWriteLines lines, string key, Line line, bool waited = false) : IDisposable
    {
        private int _left;

        /// <summary>Whether the write waited behind others of its player's for the place.</summary>
        public bool Waited { get; } = waited;

        public async Task<T> Run<T>(Task<T> write)
        {
            try
            {
                return await write;
            }
            catch (DatabaseBusyException late)
            {
                lock (lines._gate)
                    line.TurnedAway++;
                throw new DatabaseBusyException(new LineTimeoutException(late));
            }
        }

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _left, 1) == 0)
                lines.leave(key, line);
        }
    }
}

/// <summary>A write whose time its player's writes before it in line took up; the line's log line counts it.</summary>
internal sealed class LineTimeoutException(Exception cause) : TimeoutException("The player's writes before it in line took up the request's time.", cause);
