using System.Net;
using System.Net.Sockets;

namespace Lorvane.Realtime.Tests;

/// <summary>
/// Stands between one player and the relay, and once plays the relay's transport at its worst moment: the accept has gone out but
/// the connection is not filed yet, so the player's first frame is answered as from a stranger ("peer not found", the final form).
/// </summary>
internal sealed class LateFilingLine : IDisposable
{
    private const byte PropertyMask = 0x1F;
    private const byte ConnectRequest = 6;
    private const byte ConnectAccept = 7;
    private static readonly byte[] PeerNotFoundFinal = [15, 1];

    private readonly UdpClient _front = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly UdpClient _back = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly IPEndPoint _relay;
    private readonly CancellationTokenSource _stop = new();
    private IPEndPoint? _player;
    private volatile bool _isAccepted;
    private volatile bool _hasTurnedAway;

    public LateFilingLine(int relayPort)
    {
        _relay = new IPEndPoint(IPAddress.Loopback, relayPort);
        _ = Task.Run(FromPlayer);
        _ = Task.Run(FromRelay);
    }

    public int Port => ((IPEndPoint)_front.Client.LocalEndPoint!).Port;

    public bool HasTurnedAway => _hasTurnedAway;

    public void Dispose()
    {
        _stop.Cancel();
        _front.Dispose();
        _back.Dispose();
    }

    private async Task FromPlayer()
    {
        while (await Receive(_front) is { } datagram)
        {
            _player = datagram.RemoteEndPoint;
            var property = datagram.Buffer[0] & PropertyMask;
            if (_isAccepted && !_hasTurnedAway && property != ConnectRequest)
            {
                _hasTurnedAway = true;
                await _front.SendAsync(PeerNotFoundFinal, _player);
                continue;
            }

            await _back.SendAsync(datagram.Buffer, _relay);
        }
    }

    private async Task FromRelay()
    {
        while (await Receive(_back) is { } datagram)
        {
            _isAccepted |= (datagram.Buffer[0] & PropertyMask) == ConnectAccept;
            if (_player is { } player)
                await _front.SendAsync(datagram.Buffer, player);
        }
    }

    private async Task<UdpReceiveResult?> Receive(UdpClient socket)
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
