using Microsoft.Extensions.Logging;

namespace Lorvane.Server;

/// <summary>
/// A relay of a fleet in a process of its own, with no game API beside it: it checks sessions and friends against the shared
/// database, and takes the rooms that the fleet places on it.
/// </summary>
public sealed class RelayProcess : IDisposable
{
    private readonly ILoggerFactory _logs;
    private readonly GameDatabase _database;
    private readonly HostedRelay _relay;

    private RelayProcess(ILoggerFactory logs, GameDatabase database, HostedRelay relay) =>
        (_logs, _database, _relay) = (logs, database, relay);

    /// <summary>The UDP port that the relay listens on.</summary>
    public int Port => _relay.Port;

    /// <summary>Starts listening on <see cref="ServerOptions.Port"/>, 0 taking any free one.</summary>
    /// <exception cref="IOException">The port is taken, or there is no shared database to make a fleet on.</exception>
    public static RelayProcess Start(ServerOptions options)
    {
        if (string.IsNullOrEmpty(options.Database))
            throw new IOException("A relay of its own serves a fleet, whose relays share a PostgreSQL database: name it with --database.");

        var logs = LoggerFactory.Create(logging => logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning));
        var database = new GameDatabase(options.DataFolder, options.Database);
        database.Outage.Log = logs.CreateLogger("Database");
        try
        {
            return new RelayProcess(logs, database, RelayHosting.StartRelay(database, logs.CreateLogger("Relay"), options, options.Port));
        }
        catch
        {
            database.Dispose();
            logs.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        _relay.Dispose();
        _database.Dispose();
        _logs.Dispose();
    }
}
