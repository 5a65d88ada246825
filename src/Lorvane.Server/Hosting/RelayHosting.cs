using System.Net;
using Lorvane.Realtime;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Lorvane.Server;

/// <summary>
/// The realtime relay beside the game API: on the UDP port with the HTTP port's number, and open to the same network. It
/// admits only a user who holds a live game session.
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
            OnError = error => log.LogError(error, "The relay failed"),
        });
    }
}
