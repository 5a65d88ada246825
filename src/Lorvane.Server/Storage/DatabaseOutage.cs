using System.Diagnostics;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Npgsql;

namespace Lorvane.Server;

/// <summary>
/// Whether a shared database can be reached, as the calls to it last found. While it cannot, every request is answered with a
/// pause and every relay call fails, all at once: a trace for each of them filled the log with the same news, so the outage is
/// logged once as it begins and once as it ends, with how many calls it turned away.
/// </summary>
internal sealed class DatabaseOutage
{
    private readonly Lock _gate = new();
    private long _began;
    private long _turnedAway;

    /// <summary>Where the outage is told; the host sets it once its logging is up.</summary>
    public ILogger Log { get; set; } = NullLogger.Instance;

    /// <summary>Whether the last calls found the database out of reach.</summary>
    public bool IsOn => Volatile.Read(ref _began) != 0;

    /// <summary>
    /// Whether a failure says that the database is out of reach, rather than that it refused what was asked: it is down or
    /// shutting down, not yet up, the connection to it broke, or it did not answer in time (<see cref="IsSilence"/>).
    /// </summary>
    public static bool IsUnreachable(Exception failure) => failure switch
    {
        PostgresException postgres => postgres.SqlState.StartsWith(ConnectionFailures, StringComparison.Ordinal)
            || postgres.SqlState is AdminShutdown or CrashShutdown or CannotConnectNow,
        NpgsqlException { InnerException: { } inner } => inner is SocketException or IOException or TimeoutException || IsUnreachable(inner),
        _ => false,
    };

    /// <summary>
    /// Whether the database did not answer within the driver's time-outs, for a new connection or a statement: a host that drops
    /// what is sent to it says nothing at all, where a stopped one refuses at once. The driver never waits for a free connection
    /// of its pool (<see cref="ConnectionGate"/>), so its time-out is always the database's silence.
    /// </summary>
    public static bool IsSilence(Exception failure) => failure is NpgsqlException { InnerException: TimeoutException };

    /// <summary>
    /// Whether the database answered, only not in time: it ended a statement on its own time-out for statements or for locks,
    /// or on a cancel. The driver cancels a statement that outlasts its time-out and reports the end as a time-out, but then the
    /// connection is still open, where against a host that did not answer the cancel either it is broken.
    /// </summary>
    public static bool IsSlowAnswer(Exception failure, NpgsqlConnection connection) => failure switch
    {
        PostgresException postgres => postgres.SqlState is QueryCanceled or LockNotAvailable,
        NpgsqlException { InnerException: TimeoutException } => connection.FullState == System.Data.ConnectionState.Open,
        _ => false,
    };

    /// <summary>
    /// Cancelled as an outage begins, so that a call waiting for a connection gives up with it rather than queue behind calls
    /// that are themselves waiting for a database that does not answer.
    /// </summary>
    public CancellationToken Begins => Volatile.Read(ref _begins).Token;

    private CancellationTokenSource _begins = new();

    /// <summary>Whether an outage is on, or begins within this long.</summary>
    public async Task<bool> BeginsWithin(TimeSpan within)
    {
        try
        {
            await Task.Delay(within, Begins);
            return IsOn;
        }
        catch (OperationCanceledException)
        {
            return true;
        }
    }

    private const string ConnectionFailures = "08";
    private const string AdminShutdown = "57P01";
    private const string CrashShutdown = "57P02";
    private const string CannotConnectNow = "57P03";
    private const string QueryCanceled = "57014";
    private const string LockNotAvailable = "55P03";

    /// <summary>
    /// A call that began at this <see cref="Stopwatch"/> time gave up on the database; the first since it was last reached tells
    /// the log.
    /// </summary>
    public void TurnedAway(Exception failure, long callBegan)
    {
        CancellationTokenSource begins;
        lock (_gate)
        {
            _turnedAway++;
            if (_began != 0)
                return;
            _began = callBegan;
            begins = _begins;
        }

        begins.Cancel();
        Log.LogError("The database cannot be reached ({Reason}); requests are answered with a pause until it is back", failure.GetBaseException().Message);
    }

    /// <summary>A call went through; if the database was out of reach, the log hears that it is back.</summary>
    public void Reached()
    {
        if (!IsOn)
            return;

        long began, turnedAway;
        lock (_gate)
        {
            (began, turnedAway) = (_began, _turnedAway);
            if (began == 0)
                return;
            (_began, _turnedAway) = (0, 0);
            Volatile.Write(ref _begins, new CancellationTokenSource());
        }

        Log.LogWarning(
            "The database is back after {Seconds:0.0} s, in which {Count} calls could not reach it", Stopwatch.GetElapsedTime(began).TotalSeconds, turnedAway);
    }
}

/// <summary>A call that gave up on a database out of reach; the outage has been counted, and logged if it is new.</summary>
internal sealed class DatabaseUnreachableException(Exception cause) : Exception("The database cannot be reached.", cause);
