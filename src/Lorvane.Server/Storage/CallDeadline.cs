using System.Diagnostics;

namespace Lorvane.Server;

/// <summary>
/// The time by which the database calls of the request now running must be over, so that its reply still finds the game waiting
/// for it. The endpoint sets one for each request on a shared store; the store bounds by it its waits for a connection, its runs
/// again after a conflict and every statement. Work outside any request, such as the relay's, has none.
/// </summary>
internal sealed class CallDeadline
{
    private static readonly AsyncLocal<CallDeadline?> current = new();

    private readonly long _at;
    private int _inDatabase;

    /// <param name="within">How long from now the calls may take.</param>
    public CallDeadline(TimeSpan within)
    {
        Began = Stopwatch.GetTimestamp();
        _at = Began + (long)(within.TotalSeconds * Stopwatch.Frequency);
    }

    /// <summary>The deadline of the request that this code runs for, if any.</summary>
    public static CallDeadline? Current
    {
        get => current.Value;
        set => current.Value = value;
    }

    /// <summary>The <see cref="Stopwatch"/> time at which the request began.</summary>
    public long Began { get; }

    public TimeSpan Left => TimeSpan.FromSeconds((double)(_at - Stopwatch.GetTimestamp()) / Stopwatch.Frequency);

    /// <summary>
    /// Whether too little is left to send the database anything more: a statement's time-out is counted in whole seconds, so
    /// one sent with less than half a second left would run past the deadline by more than that.
    /// </summary>
    public bool IsPast => Left < Nearly;

    private static readonly TimeSpan Nearly = TimeSpan.FromSeconds(0.5);

    /// <summary>Whether the request holds a connection to the database now, or is opening one; not while it waits for one.</summary>
    public bool InDatabase => Volatile.Read(ref _inDatabase) > 0;

    /// <summary>Marks a connection held or being opened for the current request, if there is one, until the mark is disposed.</summary>
    public static Call Entered()
    {
        var deadline = Current;
        if (deadline != null)
            Interlocked.Increment(ref deadline._inDatabase);
        return new Call(deadline);
    }

    /// <summary>
    /// The seconds that a statement sent now may take: what is left, to the nearest second, no more than the operator's own
    /// time-out where the connection string names one (0 is none).
    /// </summary>
    /// <exception cref="DatabaseBusyException">Too little is left to send it.</exception>
    public int StatementSeconds(int named)
    {
        if (IsPast)
            throw new DatabaseBusyException(new TimeoutException("The request's time was up before the statement was sent."));
        return CommitSeconds(named);
    }

    /// <summary>
    /// The seconds that the trip holding a write's commit may take: as a statement's, but sent whatever is left, at least a
    /// second. The work is done by then, and a database that answers commits in a moment, so a write that reached its commit at
    /// its deadline is kept rather than cut off with its outcome unknown.
    /// </summary>
    public int CommitSeconds(int named)
    {
        var left = Math.Max(1, (int)Math.Round(Left.TotalSeconds));
        return named > 0 ? Math.Min(named, left) : left;
    }

    /// <summary>Bounds a command of the current request, if there is one, by what is left of its time.</summary>
    public static void Bound(DbCommand command)
    {
        if (Current is { } deadline)
            command.CommandTimeout = deadline.StatementSeconds(command.CommandTimeout);
    }

    public readonly struct Call(CallDeadline? deadline) : IDisposable
    {
        public void Dispose()
        {
            if (deadline != null)
                Interlocked.Decrement(ref deadline._inDatabase);
        }
    }
}

/// <summary>
/// A call that the database answered, but not within the request's time: a statement that waited too long for another's lock or
/// ran too long, or a wait for a free connection or a conflict's run again that took up what was left. Whatever the call did is
/// rolled back, unless it was cut off in its commit, in which case it is kept or not as the database decided, and its reply with it.
/// </summary>
internal sealed class DatabaseBusyException(Exception cause) : Exception("The database did not finish in time.", cause);
