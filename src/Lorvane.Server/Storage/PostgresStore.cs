using System.Data;
using System.Diagnostics;
using Npgsql;

namespace Lorvane.Server;

/// <summary>
/// The players' lasting state in a PostgreSQL database, which any number of server processes may share. Every write runs in a
/// serializable transaction, so that what one writer of one process read cannot be spent at once by another, except a sign-up,
/// which writes only a player that nobody else can name yet, and a write that touches only its own player's rows, which waits
/// for that player's turn instead (see <see cref="PlayerTurn"/>); a transaction that the database turns away for meeting another's
/// is run again from its start, as its work reads everything anew. Reads run on a snapshot of their own that refuses to write.
/// </summary>
internal sealed class PostgresStore : GameStore
{
    /// <summary>
    /// How long a write is tried again before it goes back to the request as a failure. The database tells conflicts apart by
    /// the page, so on small tables writes that touch nothing in common meet too, many at once when many players write: a
    /// count of tries ran out for some of a crowd of sign-ups while the rest went in, so the bound is one of time. A call's
    /// wait for a free connection, while the database answers, has the same bound.
    /// </summary>
    private static readonly TimeSpan LongestRetrying = TimeSpan.FromSeconds(60);

    /// <summary>The longest pause between two tries, in milliseconds.</summary>
    private const int LongestPause = 50;

    private const string SerializationFailure = "40001";
    private const string DeadlockFound = "40P01";
    private const string UniqueViolation = "23505";

    /// <summary>
    /// The database ran short of room to track the transactions that overlap: the write was rolled back whole and, once fewer
    /// overlap, runs as any other.
    /// </summary>
    private const string OutOfSharedMemory = "53200";

    private const IsolationLevel Watched = IsolationLevel.Serializable;

    // On a young database every sign-up's reads and rows share index pages with every other's, so that a crowd of them,
    // watched, turned each other back until most ran out of time. Each statement still sees what was committed before it, so
    // a write that waited for its player's turn sees all that the write before it did.
    private const IsolationLevel Unwatched = IsolationLevel.ReadCommitted;

    /// <summary>The statements that each connection keeps prepared: more than the server has texts, so none pushes out another.</summary>
    private const int KeptPrepared = 256;

    private readonly ConnectionGate _writes;

    /// <summary>
    /// Connections for the requests that only read, each of whose transactions refuses to write from its start: so a read's
    /// transaction can begin as a write's does, with its first statement, where a BEGIN that said READ ONLY took a trip of its own.
    /// </summary>
    private readonly ConnectionGate _reads;

    private readonly Action _writeEnded;

    private readonly DatabaseOutage _outage;

    private long _runsAgain;

    public PostgresStore(string connectionString, Action writeEnded, DatabaseOutage outage)
    {
        _outage = outage;
        var settings = SettingsOf(connectionString);
        _writes = new ConnectionGate(NpgsqlDataSource.Create(settings.ConnectionString), settings.MaxPoolSize, outage);
        var reads = new NpgsqlConnectionStringBuilder(settings.ConnectionString) { Options = $"{settings.Options} -c default_transaction_read_only=on" };
        _reads = new ConnectionGate(NpgsqlDataSource.Create(reads.ConnectionString), settings.MaxPoolSize, outage);
        _writeEnded = writeEnded;
        RequestBound = RequestBoundOf(connectionString);
        ensureThreads(2 * settings.MaxPoolSize);
        using var connection = new NpgsqlConnection(UpgradeSettingsOf(connectionString).ConnectionString);
        connection.Open();
        GameSchema.Upgrade(connection);
    }

    public override bool IsShared => true;

    public override TimeSpan? RequestBound { get; }

    /// <summary>
    /// A request's time for the database: the server's share of the game's wait, or the operator's own time for a statement
    /// where the connection string names one, since a request that waits that long for one statement cannot be answered sooner;
    /// none where it names none at all (0).
    /// </summary>
    internal static TimeSpan? RequestBoundOf(string connectionString)
    {
        if (!names(connectionString, "Command Timeout", "CommandTimeout"))
            return TimeSpan.FromSeconds(GameWait.DatabaseSeconds);
        var named = new NpgsqlConnectionStringBuilder(connectionString).CommandTimeout;
        return named > 0 ? TimeSpan.FromSeconds(named) : null;
    }

    public override long RunsAgain => Interlocked.Read(ref _runsAgain);

    public override T Read<T>(Func<DbConnection, T> work) => reaching(_reads, connection =>
    {
        // Disposed unfinished, after a failure, the transaction is rolled back, and the connection goes back to the pool clean.
        using var transaction = connection.BeginTransaction(IsolationLevel.RepeatableRead);
        var result = work(connection);
        transaction.Commit();
        return result;
    });

    public override T Use<T>(Func<DbConnection, T> work) => reaching(_writes, work);

    /// <summary>
    /// Runs a call that may safely be made again, until it reaches the database: a call that meets a database out of reach is
    /// tried again at once, on a connection opened anew, and then for as long as <see cref="LongestWaitForDatabase"/> allows,
    /// unless an outage is already known. A database that answers too slowly for the request's deadline is not tried again.
    /// </summary>
    private T reaching<T>(ConnectionGate gate, Func<NpgsqlConnection, T> call)
    {
        var started = Stopwatch.GetTimestamp();
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                using var lent = gate.Lend(waitLeft(started)) ?? throw gaveUp(new BusyWithOutage(), started);
                var result = answered(lent.Connection, call);
                _outage.Reached();
                return result;
            }
            catch (ConnectionGate.NoConnectionFree none)
            {
                throw _outage.Begins.WaitHandle.WaitOne(waitForOutage()) ? gaveUp(new BusyWithOutage(), started) : new DatabaseBusyException(none);
            }
            catch (Exception failure) when (DatabaseOutage.IsUnreachable(failure))
            {
                if (!mayTryAgain(gate, started, attempt, failure))
                    throw gaveUp(failure, started);
            }

            if (attempt > 1)
                Thread.Sleep(pauseBefore(attempt));
        }
    }

    public override async Task<T> WriteAsync<T>(Func<DbConnection, T> work, bool unwatched = false)
    {
        var started = Stopwatch.GetTimestamp();
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                await using var lent = await tryLend(started);
                if (lent != null)
                {
                    var result = await writeIn(lent.Connection, unwatched ? Unwatched : Watched, work);
                    _outage.Reached();
                    return result;
                }
            }
            catch (PostgresException conflict) when (mayRunAgain(conflict) && hasTime(started))
            {
                // Handled below, once the connection is back in the pool for the pause: a crowd of writes that kept theirs
                // through their pauses emptied it, and those waiting for one failed after its time-out.
                Interlocked.Increment(ref _runsAgain);
            }
            catch (PostgresException conflict) when (mayRunAgain(conflict) && CallDeadline.Current is { IsPast: true })
            {
                // Rolled back whole, with no time left to run it again.
                throw new DatabaseBusyException(conflict);
            }
            catch (ConnectionGate.NoConnectionFree none)
            {
                throw await outageBegins() ? gaveUp(new BusyWithOutage(), started) : new DatabaseBusyException(none);
            }
            catch (CommitCutOff cut)
            {
                // The commit may have been made: the write is not run again.
                throw gaveUp(cut.InnerException!, started);
            }
            catch (Exception failure) when (DatabaseOutage.IsUnreachable(failure))
            {
                // Nothing of the write was committed, as its commit was never sent.
                if (!mayTryAgain(_writes, started, attempt, failure))
                    throw gaveUp(failure, started);
            }
            finally
            {
                _writeEnded();
            }

            await Task.Delay(pauseBefore(attempt));
        }
    }

    /// <summary>
    /// How long a call waits for a database out of reach, trying again, before it gives up and its request is answered with a
    /// pause: well inside the game's own wait for a reply, eight seconds, so that the game hears why rather than nothing.
    /// </summary>
    public static readonly TimeSpan LongestWaitForDatabase = TimeSpan.FromSeconds(3);

    /// <summary>
    /// How long a new connection may take to be answered, where the operator names no time-out: as long as a request's calls to
    /// the database may take. A database that answers at all does so in a small part of it, but a process whose threads a
    /// loaded machine holds up may read the answer late: at one second, and at three, the server's tests beside thirty busy
    /// processes gave up on connections to a database that had answered them. A request's reply does not wait for it longer
    /// than <see cref="GameWait"/> allows.
    /// </summary>
    internal const int ConnectSeconds = GameWait.DatabaseSeconds;

    /// <summary>
    /// How long one statement may take, where the operator names no time-out: for a request, what is left of its time for the
    /// database, which is at most this (<see cref="CallDeadline"/>); for work outside any request, this. The driver then cancels
    /// the statement, and a database that answers ends it at once: it was slow, not out of reach.
    /// </summary>
    internal const int StatementSeconds = GameWait.DatabaseSeconds;

    /// <summary>
    /// Whether a call that found the database out of reach tries again. The first failure may be only that of a connection
    /// kept from before the database restarted, so the pool's kept connections are let go and the call tried once more; after
    /// that it waits for the database a little, unless an outage is known already, in which case every call is answered at once.
    /// A call that the database left unanswered has already waited out a time-out, so it is not tried again at once: a new
    /// connection that a loaded machine was slow to answer has others within the wait, as a refused one does; a statement on
    /// a connection that a silent host stranded has used the wait up.
    /// </summary>
    private bool mayTryAgain(ConnectionGate gate, long started, int attempt, Exception failure)
    {
        if (attempt == 1 && !DatabaseOutage.IsSilence(failure))
        {
            gate.Source.Clear();
            return true;
        }

        return !_outage.IsOn && Stopwatch.GetElapsedTime(started) < LongestWaitForDatabase;
    }

    /// <summary>
    /// A call gives up on the database. The connections that the pools keep are let go, so that the calls after it open their
    /// own rather than each wait out a statement's time-out on one that a silent host no longer answers.
    /// </summary>
    private DatabaseUnreachableException gaveUp(Exception failure, long started)
    {
        _writes.Source.Clear();
        _reads.Source.Clear();
        _outage.TurnedAway(failure, started);
        return new DatabaseUnreachableException(failure);
    }

    /// <summary>
    /// A request's call gave up on a database that answered nothing, not even the cancel of its statement, within the request's
    /// time: counted and logged as an outage, as a call's own give-up is.
    /// </summary>
    public override void Unanswered(Exception failure, long callBegan) => gaveUp(failure, callBegan);

    /// <summary>Whether a write turned back for meeting another has time to run again: within its own bound and its request's deadline.</summary>
    private static bool hasTime(long started) =>
        Stopwatch.GetElapsedTime(started) < LongestRetrying && CallDeadline.Current is not { IsPast: true };

    /// <summary>How long a call may still wait for a free connection: within its own bound and its request's deadline.</summary>
    private static TimeSpan waitLeft(long started)
    {
        var left = LongestRetrying - Stopwatch.GetElapsedTime(started);
        if (CallDeadline.Current is { } deadline && deadline.Left < left)
            left = deadline.Left;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>A call on a connection, whose statement the database answered too late turned into the request's busy failure.</summary>
    private static T answered<T>(NpgsqlConnection connection, Func<NpgsqlConnection, T> call)
    {
        try
        {
            return call(connection);
        }
        catch (Exception failure) when (DatabaseOutage.IsSlowAnswer(failure, connection))
        {
            throw new DatabaseBusyException(failure);
        }
    }

    /// <summary>
    /// How long a request's call that found no connection free by its deadline waits for an outage to begin. The calls that hold
    /// the connections are slow, or wait on a host gone silent, which the first of them finds at its own deadline or its
    /// connection's time-out, about when this call's deadline came: then the call is answered with the pause, not as busy. Less
    /// than <see cref="GameWait.ForCancel"/>, after which the reply no longer waits for the call.
    /// </summary>
    internal static readonly TimeSpan OutageAfterDeadline = TimeSpan.FromSeconds(1);

    private static TimeSpan waitForOutage() => CallDeadline.Current != null ? OutageAfterDeadline : TimeSpan.Zero;

    /// <inheritdoc cref="OutageAfterDeadline"/>
    private Task<bool> outageBegins() => _outage.BeginsWithin(waitForOutage());

    /// <summary>A call waited for a free connection while the others that held them found the database out of reach.</summary>
    private sealed class BusyWithOutage() : TimeoutException("Every connection was waiting for a database that does not answer.");

    /// <summary>A little apart, and further each time, so that the same writes do not meet again in the same instant.</summary>
    private static int pauseBefore(int attempt) => Random.Shared.Next(1, Math.Min(LongestPause, 1 << Math.Min(attempt, 6)));

    /// <summary>
    /// The operator's connection string, with settings of ours where it names none.
    /// <para>
    /// The database watches what a serializable write read by the index pages it walked, but a table read whole is watched
    /// whole: on the small tables of a young database the planner reads them whole, and then a write meets every other one
    /// that adds a row anywhere in them (a crowd of sign-ups at once was turned back half as often again). The statements
    /// look rows up by their keys, so the walk by index is what they should take anyway. A scan by bitmap is watched by the
    /// table's pages too, each of which holds many players' rows, so that a purchase that read its player's rows so met every
    /// other player's purchase that changed a row on the same page; walked by index, the rows are watched one by one. So is a
    /// walk of the index alone, where the table's page is all visible and so not read: the page is watched in its place.
    /// </para>
    /// <para>
    /// Nor does the database compile a statement to machine code: it does so for a statement whose estimated cost is high, and a
    /// walk that it is told to avoid is costed as all but endless, so a small table's lookup without an index of its own, such as
    /// a placement among the fleet's relays, spent 150 ms compiling a statement that then ran in a tenth of a millisecond.
    /// </para>
    /// <para>
    /// The statements are a few hundred fixed texts, each run over and over, so the driver keeps them prepared on each
    /// connection rather than having the database parse and plan each one every time.
    /// </para>
    /// <para>
    /// A new connection does not first ask for the encryption that only a Kerberos realm gives, unless the operator names it:
    /// against a host that never answered, the driver's open without a task gave up on that question only to ask again
    /// without it, with no time left, which it took for no limit at all, and waited for ever. Encryption by certificate is
    /// asked for as the operator's string says.
    /// </para>
    /// <para>
    /// A pooled connection handed back is not reset: the reset is seven statements that the database ran ahead of every
    /// request's first, to undo settings, cursors, locks and temporary tables that no statement of ours ever leaves behind. A
    /// transaction left open is still rolled back.
    /// </para>
    /// </summary>
    internal static NpgsqlConnectionStringBuilder SettingsOf(string connectionString)
    {
        var settings = new NpgsqlConnectionStringBuilder(connectionString);
        settings.Options = $"{settings.Options} -c enable_seqscan=off -c enable_bitmapscan=off -c enable_indexonlyscan=off -c jit=off".Trim();
        if (settings.MaxAutoPrepare == 0)
            settings.MaxAutoPrepare = KeptPrepared;
        settings.NoResetOnClose = true;
        if (!names(connectionString, "Maximum Pool Size", "MaxPoolSize"))
            settings.MaxPoolSize = ConnectionsPerCore * Environment.ProcessorCount;
        if (!names(connectionString, "Timeout"))
            settings.Timeout = ConnectSeconds;
        if (!names(connectionString, "Command Timeout", "CommandTimeout"))
            settings.CommandTimeout = StatementSeconds;
        if (!names(connectionString, "GSS Encryption Mode", "GssEncryptionMode"))
            settings.GssEncryptionMode = GssEncryptionMode.Disable;
        return settings;
    }

    /// <summary>
    /// The settings of the one connection that brings the schema up to date as the server starts, before any request: no
    /// player waits on it, and an upgrade of a large database takes longer than a request's statements, so its time-outs stay
    /// the driver's own, or the operator's.
    /// </summary>
    internal static NpgsqlConnectionStringBuilder UpgradeSettingsOf(string connectionString)
    {
        var settings = SettingsOf(connectionString);
        var named = new NpgsqlConnectionStringBuilder(connectionString);
        (settings.Timeout, settings.CommandTimeout, settings.Pooling) = (named.Timeout, named.CommandTimeout, false);
        return settings;
    }

    /// <summary>
    /// The connections a process keeps open to the database for each of its cores, where the operator's string names no pool
    /// size, for its writes and as many again for its reads. A write holds its connection while this process works on it as well as while the database does, so a few for each
    /// core keep both busy; many more only add to those that the database must switch between and check against each other's
    /// reads. Measured with 2,000 players on two processes of two cores each and the database on four: the driver's own 100
    /// each cost the database 740 µs of processor a write and carried 4,900 writes a second; 8 each cost it 300 µs and carried
    /// 11,800.
    /// </summary>
    internal const int ConnectionsPerCore = 4;

    /// <summary>Whether the operator's connection string sets a setting under any of its names.</summary>
    private static bool names(string connectionString, params string[] keys)
    {
        var named = new DbConnectionStringBuilder { ConnectionString = connectionString };
        return keys.Any(named.ContainsKey);
    }

    /// <summary>
    /// Whether the database turned the write away whole for meeting others, so that the same write may run again: a conflict, or
    /// a reply to an envelope that a copy of it kept meanwhile, which the write finds when it runs again.
    /// </summary>
    private static bool mayRunAgain(PostgresException failure) =>
        failure.SqlState is SerializationFailure or DeadlockFound or OutOfSharedMemory
        || (failure.SqlState == UniqueViolation && failure.ConstraintName == RepeatedEnvelopes.OneReplyEach);

    /// <summary>
    /// A connection for a write, once one is free, or null to try again after a pause: a database that refuses a connection for
    /// a while (too many clients at once) has been sent nothing of the write, so it may simply try again. A failure once the
    /// work has begun is tried again only when the database says so, since a commit that was cut off may have been made.
    /// </summary>
    private async Task<ConnectionGate.Lent?> tryLend(long started)
    {
        ConnectionGate.Lent? lent;
        try
        {
            lent = await _writes.LendAsync(waitLeft(started));
        }
        catch (NpgsqlException failure) when (!DatabaseOutage.IsUnreachable(failure) && hasTime(started))
        {
            return null;
        }

        return lent ?? throw gaveUp(new BusyWithOutage(), started);
    }

    public override void Dispose()
    {
        _reads.Dispose();
        _writes.Dispose();
    }

    /// <summary>
    /// A request's work holds its thread while it waits for the database, one thread for each connection lent out, and the
    /// runtime adds threads to its pool only slowly once they are all waiting: a crowd of writes queued behind the few it had
    /// for seconds. So the pool keeps enough from the start for every connection and the cores besides.
    /// </summary>
    private static void ensureThreads(int connections)
    {
        ThreadPool.GetMinThreads(out var workers, out var completions);
        var wanted = connections + Environment.ProcessorCount;
        if (workers < wanted)
            ThreadPool.SetMinThreads(wanted, completions);
    }

    /// <summary>
    /// Runs a write in a transaction of the driver's, whose BEGIN goes out with the write's first statement, and sends the
    /// statements that the write left for its end together with the COMMIT: each trip to the database and back cost the server
    /// and the database more than most statements did. Should one of those last statements fail, the database skips the rest
    /// of their trip, the COMMIT with it, and the transaction is rolled back as any other that failed.
    /// <para>
    /// That last trip is sent without holding the thread: the driver writes a trip of several statements on a thread of the
    /// pool while the caller's waits for the answer, and with every thread of the pool waiting so, none was left to write, and
    /// a crowd of writes stood still until their time ran out.
    /// </para>
    /// </summary>
    private static async Task<T> writeIn<T>(NpgsqlConnection connection, IsolationLevel isolation, Func<DbConnection, T> work)
    {
        // A transaction that the work or its last trip left open is rolled back as it goes; one that ended with the trip's
        // COMMIT, made or refused, sends nothing more.
        var transaction = await connection.BeginTransactionAsync(isolation);
        var last = StatementsAtCommit.Start(connection);
        var abandoned = false;
        try
        {
            var result = work(connection);
            try
            {
                await commitWith(connection, last);
            }
            catch (Exception failure) when (DatabaseOutage.IsSlowAnswer(failure, connection))
            {
                // Cut off in the trip that held its commit, the write is kept or not as the database decided, and its reply with
                // it; it is not run again.
                throw new DatabaseBusyException(failure);
            }
            catch (Exception failure) when (DatabaseOutage.IsUnreachable(failure))
            {
                throw new CommitCutOff(failure);
            }

            return result;
        }
        catch (Exception failure) when (DatabaseOutage.IsSlowAnswer(failure, connection))
        {
            throw new DatabaseBusyException(failure);
        }
        catch (DatabaseUnreachableException)
        {
            // A call of the work's own, such as its look for a first reply, gave up on the database. A rollback sent on this
            // connection, to a host gone silent, would wait out a statement's time-out before the request could be answered,
            // even for a transaction that never began; the connection is handed back with it, and the database ends a
            // transaction that did begin as that connection goes.
            abandoned = true;
            throw;
        }
        finally
        {
            StatementsAtCommit.End(connection);
            if (!abandoned)
                await transaction.DisposeAsync();
        }
    }

    /// <summary>The database went out of reach during a write's last trip, which held its commit.</summary>
    private sealed class CommitCutOff(Exception cause) : Exception(cause.Message, cause);

    private static async Task commitWith(NpgsqlConnection connection, List<StatementsAtCommit.Statement> last)
    {
        await using var batch = new NpgsqlBatch(connection);
        foreach (var (sql, parameters) in last)
        {
            var command = new NpgsqlBatchCommand(SqlDialect.Postgres.Text(sql));
            foreach (var (name, value) in parameters)
                command.Parameters.AddWithValue(SqlDialect.Postgres.ParameterName(name), SqlDialect.Postgres.Value(value));
            batch.BatchCommands.Add(command);
        }

        batch.BatchCommands.Add(new NpgsqlBatchCommand("COMMIT"));
        if (CallDeadline.Current is { } deadline)
            batch.Timeout = deadline.CommitSeconds(connection.CommandTimeout);
        await batch.ExecuteNonQueryAsync();
    }
}
