using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Npgsql;

namespace Lorvane.Server;

/// <summary>
/// The relay's own way to the database, for its login and friend checks and, on a shared database, its fleet's placements,
/// questions and reports. On PostgreSQL it keeps a small pool of its own, a connection for each of the relay's errands and one
/// for its reports, so that relay traffic never takes a connection or a thread that the game's requests wait for: a guest's
/// flood of entries held every connection of the game's pool, its players went unanswered for half a minute, and the relay's
/// calls that ran out of time were logged as the game's database out of reach while it was up. What the relay's calls meet is
/// told as the relay's alone. On the embedded store the relay reads as the requests do.
/// </summary>
internal sealed class RelayDatabase : IDisposable
{
    /// <summary>A connection for each errand, and one for the reports, which go one at a time beside them.</summary>
    public const int Connections = Lorvane.Realtime.RelayOptions.DefaultErrands + 1;

    /// <summary>
    /// While the database is out of reach, one call at a time finds out whether it is back, at most this often; the others are
    /// turned away at once, rather than each wait out a connection's time-out on a host that says nothing.
    /// </summary>
    private static readonly TimeSpan ProbeEvery = TimeSpan.FromSeconds(1);

    private readonly GameDatabase _game;
    private readonly NpgsqlDataSource? _source;
    private readonly ILogger _log;
    private readonly Lock _gate = new();
    private long _outSince;
    private long _lastProbe;
    private bool _isProbing;
    private long _turnedAway;

    public RelayDatabase(GameDatabase game, string? connectionString, ILogger log)
    {
        (_game, _log) = (game, log);
        if (!game.IsShared || string.IsNullOrEmpty(connectionString))
            return;

        var settings = PostgresStore.SettingsOf(connectionString);
        settings.MaxPoolSize = Connections;
        if (string.IsNullOrEmpty(new NpgsqlConnectionStringBuilder(connectionString).ApplicationName))
            settings.ApplicationName = ApplicationName;
        _source = NpgsqlDataSource.Create(settings.ConnectionString);
    }

    /// <summary>How the relay's connections name themselves to the database, unless the operator's string names its own.</summary>
    public const string ApplicationName = "Lorvane relay";

    /// <summary>Whether the relay's last calls found the database out of reach.</summary>
    public bool IsOut => Volatile.Read(ref _outSince) != 0;

    /// <summary>
    /// Runs work outside any request on a connection of the relay's, in no transaction but those that it begins. It may run
    /// again if a kept connection broke, so it must be safe to repeat.
    /// </summary>
    /// <exception cref="DatabaseUnreachableException">The database is out of reach, as the relay has found it.</exception>
    /// <exception cref="DatabaseBusyException">The database answered, but not in time.</exception>
    public T Use<T>(Func<DbConnection, T> work)
    {
        if (_source == null)
            return _game.Use(work);

        var began = Stopwatch.GetTimestamp();
        if (!MayTry(out var isProbe))
            throw TurnedAway(new TimeoutException("The relay found the database out of reach a moment ago."), began);

        try
        {
            return Reaching(_source, work, began);
        }
        finally
        {
            if (isProbe)
                EndProbe();
        }
    }

    private T Reaching<T>(NpgsqlDataSource source, Func<DbConnection, T> work, long began)
    {
        for (var attempt = 1; ; attempt++)
        {
            NpgsqlConnection? connection = null;
            try
            {
                connection = source.OpenConnection();
                var result = work(connection);
                Reached();
                return result;
            }
            catch (Exception failure) when (connection != null && DatabaseOutage.IsSlowAnswer(failure, connection))
            {
                Reached();
                throw new DatabaseBusyException(failure);
            }
            catch (Exception failure) when (DatabaseOutage.IsUnreachable(failure))
            {
                // A connection kept from before the database restarted fails once: the pool lets its kept ones go, and the work
                // goes again on a new one. A host that did not answer at all has used its time up.
                if (attempt > 1 || DatabaseOutage.IsSilence(failure))
                    throw TurnedAway(failure, began);
                source.Clear();
            }
            finally
            {
                connection?.Dispose();
            }
        }
    }

    public void Dispose() => _source?.Dispose();

    private bool MayTry(out bool isProbe)
    {
        isProbe = false;
        lock (_gate)
        {
            if (_outSince == 0)
                return true;
            if (_isProbing || Stopwatch.GetElapsedTime(_lastProbe) < ProbeEvery)
                return false;
            (_isProbing, _lastProbe, isProbe) = (true, Stopwatch.GetTimestamp(), true);
            return true;
        }
    }

    private void EndProbe()
    {
        lock (_gate)
            _isProbing = false;
    }

    private DatabaseUnreachableException TurnedAway(Exception failure, long began)
    {
        bool isNew;
        lock (_gate)
        {
            _turnedAway++;
            isNew = _outSince == 0;
            if (isNew)
                (_outSince, _lastProbe) = (began, Stopwatch.GetTimestamp());
        }

        if (isNew)
        {
            _log.LogError(
                "The relay cannot reach the database ({Reason}); its logins are told to try again until it is back", failure.GetBaseException().Message);
        }

        return new DatabaseUnreachableException(failure);
    }

    private void Reached()
    {
        if (!IsOut)
            return;

        long since, turnedAway;
        lock (_gate)
        {
            (since, turnedAway) = (_outSince, _turnedAway);
            if (since == 0)
                return;
            (_outSince, _turnedAway) = (0, 0);
        }

        _log.LogWarning(
            "The relay reaches the database again after {Seconds:0.0} s, in which {Count} of its calls could not", Stopwatch.GetElapsedTime(since).TotalSeconds, turnedAway);
    }
}
