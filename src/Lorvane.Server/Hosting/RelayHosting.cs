using System.Globalization;
using System.Net;
using Lorvane.Realtime;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Lorvane.Server;

/// <summary>
/// The realtime relay beside the game API: on the UDP port with the HTTP port's number, and open to the same network. It
/// admits only a user who holds a live game session, and into a friends-only room only the creator's friends.
/// </summary>
internal static class RelayHosting
{
    public static RelayServer StartRelay(IServiceProvider services, ServerOptions options, int port)
    {
        var sessions = services.GetRequiredService<LiveSessions>();
        var log = services.GetRequiredService<ILoggerFactory>().CreateLogger("Relay");
        var address = options.OpenToNetwork ? IPAddress.Any : IPAddress.Loopback;
        return new RelayServer(new RelayOptions
        {
            EndPoint = new IPEndPoint(address, port),
            CheckSession = sessions.IsLive,
            CheckFriend = (userId, friendId) => AreFriends(services.GetRequiredService<GameDatabase>(), userId, friendId),
            OnError = error => log.LogError(error, "The relay failed"),
            OnDiscarded = count => log.LogWarning("The relay threw away {Count} malformed or stray datagrams", count),
        });
    }

    private static bool AreFriends(GameDatabase database, string userId, string friendId)
    {
        if (!long.TryParse(userId, NumberStyles.None, CultureInfo.InvariantCulture, out var user)
            || !long.TryParse(friendId, NumberStyles.None, CultureInfo.InvariantCulture, out var friend))
            return false;

        using var db = database.Open();
        return FriendOperations.AreFriends(db, user, friend);
    }
}
