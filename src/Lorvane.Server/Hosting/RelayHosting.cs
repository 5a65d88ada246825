using System.Globalization;
using System.Net;
using Lorvane.Realtime;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Lorvane.Server;

/// <summary>
/// The realtime relay beside the game API: on the UDP port with the HTTP port's number, and open to the same network. It
/// admits only a user who holds a live game session, and into a friends-only room only the creator's friends. On a shared
/// database it joins the fleet of relays there, and asks the database for both, on connections of its own (<see cref="RelayDatabase"/>).
/// </summary>
internal static class RelayHosting
{
    public static HostedRelay StartRelay(IServiceProvider services, ServerOptions options, int port) => StartRelay(
        services.GetRequiredService<GameDatabase>(), services.GetRequiredService<ILoggerFactory>().CreateLogger("Relay"), options, port);

    /// <exception cref="IOException">The port is in use.</exception>
    public static HostedRelay StartRelay(GameDatabase game, ILogger log, ServerOptions options, int port)
    {
        var database = new RelayDatabase(game, options.Database, log);
        var address = options.OpenToNetwork ? IPAddress.Any : IPAddress.Loopback;
        var relay = new RelayOptions
        {
            EndPoint = new IPEndPoint(address, port),
            CheckSession = (userId, session) => LiveSessions.IsLive(userId, session, options.Clock, database.Use),
            CheckFriend = (userId, friendId) => AreFriends(database, userId, friendId),
            OnError = error =>
            {
                // A database out of reach has been logged once for all the calls that meet it; one that answered too slowly
                // is no fault of the relay's.
                if (error is DatabaseBusyException)
                    log.LogWarning("A relay's call to the database ran out of time: {Reason}", error.GetBaseException().Message);
                else if (error is not DatabaseUnreachableException)
                    log.LogError(error, "The relay failed");
            },
            OnDiscarded = count => log.LogWarning("The relay threw away {Count} malformed or stray datagrams", count),
            Errands = RelayOptions.DefaultErrands,
            Time = options.RelayClock,
        };
        if (game.IsShared)
            relay = relay with { Fleet = new RelayRegistry(database, options.RelayHost, relay.Region) };
        try
        {
            return new HostedRelay(new RelayServer(options.RelayRooms is { } rooms ? relay with { MaxRooms = rooms } : relay), database);
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    private static bool AreFriends(RelayDatabase database, string userId, string friendId)
    {
        if (!long.TryParse(userId, NumberStyles.None, CultureInfo.InvariantCulture, out var user)
            || !long.TryParse(friendId, NumberStyles.None, CultureInfo.InvariantCulture, out var friend))
            return false;

        return database.Use(db => FriendOperations.AreFriends(db, user, friend));
    }
}

/// <summary>A relay that a server process runs, with its own way to the database.</summary>
internal sealed class HostedRelay(RelayServer relay, RelayDatabase database) : IDisposable
{
    /// <summary>The UDP port that the relay listens on.</summary>
    public int Port => relay.Port;

    /// <summary>The relay itself, which the room roster asks who sits where.</summary>
    public RelayServer Server => relay;

    public void Dispose()
    {
        relay.Dispose();
        database.Dispose();
    }
}
