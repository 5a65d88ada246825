using System.Net;
using System.Net.Sockets;

namespace Lorvane.Realtime.Tests;

/// <summary>Stands between one player and the relay on loopback; what passes each way, and when, is the kind of line's own.</summary>
internal abstract class PlayerLine : IDisposable
{
    private readonly CancellationTokenSource _stop = new();

    protected PlayerLine(int relayPort)
    {
        Relay = new IPEndPoint(IPAddress.Loopback, relayPort);
        _ = Task.Run(FromPlayer);
        _ = Task.Run(FromRelay);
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
        _stop.Cancel();
        Front.Dispose();
        Back.Dispose();
    }

    protected abstract Task FromPlayer();

    protected abstract Task FromRelay();

    /// <summary>The next datagram, or null once the line is disposed.</summary>
    protected async Task<UdpReceiveResult?> Receive(UdpClient socket)
    {
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                return await socket.ReceiveAsync(_stop.Token);
            }
            catch (SocketException)
            {
                // A port that refused a datagram of ours; the line goes on.
            }
            catch (Exception error) when (error is OperationCanceledException or ObjectDisposedException)
            {
                return null;
            }
        }

        return null;
    }
}
