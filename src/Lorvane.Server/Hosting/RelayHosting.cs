using System.Globalization;
using System.Net;
using Lorvane.Realtime;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Lorvane.Server;

/// <summary>
/// The realtime relay beside the game API: on the UDP port with the HTTP port's number, and open to the same network. It
/// admits only a user who holds a live game session, and into a friends-only room only the creator's friends. On a shared
/// database it joins the fleet of relays there, and asks the database for both.
/// </summary>
internal static class RelayHosting
{
    public static RelayServer StartRelay(IServiceProvider services, ServerOptions options, int port) => StartRelay(
        services.GetRequiredService<GameDatabase>(), services.GetRequiredService<LiveSessions>(),
        services.GetRequiredService<ILoggerFactory>().CreateLogger("Relay"), options, port);

    /// <exception cref="IOException">The port is in use.</exception>
    public static RelayServer StartRelay(GameDatabase database, LiveSessions sessions, ILogger log, ServerOptions options, int port)
    {
        var address = options.OpenToNetwork ? IPAddress.Any : IPAddress.Loopback;
        var relay = new RelayOptions
        {
            EndPoint = new IPEndPoint(address, port),
            CheckSession = sessions.IsLive,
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
        };
        if (database.IsShared)
            relay = relay with { Fleet = new RelayRegistry(database, options.RelayHost, relay.Region) };
        return new RelayServer(options.RelayRooms is { } rooms ? relay with { MaxRooms = rooms } : relay);
    }

    private static bool AreFriends(GameDatabase database, string userId, string friendId)
    {
        if (!long.TryParse(userId, NumberStyles.None, CultureInfo.InvariantCulture, out var user)
            || !long.TryParse(friendId, NumberStyles.None, CultureInfo.InvariantCulture, out var friend))
            return false;

        return database.Use(db => FriendOperations.AreFriends(db, user, friend));
    }
}
