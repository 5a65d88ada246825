using System.Net;
using System.Net.Sockets;

namespace Lorvane.Realtime.Tests;

/// <summary>
/// Stands between one player and the relay on loopback; what passes each way, and when, is the kind of line's own. Each way is
/// read on a thread of its own: on a machine short of cores the shared pool held a line's reading back for a second and more,
/// and the player's frames then reached the relay all at once.
/// </summary>
internal abstract class PlayerLine : IDisposable
{
    private volatile bool _isDisposed;

    protected PlayerLine(int relayPort)
    {
        Relay = new IPEndPoint(IPAddress.Loopback, relayPort);
        Read(Front, FromPlayer);
        Read(Back, (datagram, _) => FromRelay(datagram));
    }

    /// <summary>Where the player connects.</summary>
    public int Port => ((IPEndPoint)Front.Client.LocalEndPoint!).Port;

    /// <summary>The player's side.</summary>
    protected UdpClient Front { get; } = new(new IPEndPoint(IPAddress.Loopback, 0));

    /// <summary>The relay's side, from which the relay hears the player.</summary>
    protected UdpClient Back { get; } = new(new IPEndPoint(IPAddress.Loopback, 0));

    protected IPEndPoint Relay { get; }

    public void Dispose()
    {
        _isDisposed = true;
        Front.Dispose();
        Back.Dispose();
    }

    protected abstract void FromPlayer(byte[] datagram, IPEndPoint player);

    protected abstract void FromRelay(byte[] datagram);

    private void Read(UdpClient socket, Action<byte[], IPEndPoint> take)
    {
        new Thread(() =>
        {
            var from = new IPEndPoint(IPAddress.Any, 0);
            while (!_isDisposed)
            {
                try
                {
                    // A socket closed under its reader hands it an empty datagram.
                    if (socket.Receive(ref from) is { Length: > 0 } datagram)
                        take(datagram, from);
                }
                catch (Exception error) when (_isDisposed && error is SocketException or ObjectDisposedException)
                {
                    return;
                }
                catch (SocketException)
                {
                    // A port that refused a datagram of ours; the line goes on.
                }
            }
        })
        { IsBackground = true, Name = "Line" }.Start();
    }
}
