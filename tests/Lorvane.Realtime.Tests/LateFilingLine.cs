using System.Net;

namespace Lorvane.Realtime.Tests;

/// <summary>
/// Stands between one player and the relay, and once plays the relay's transport at its worst moment: the accept has gone out but
/// the connection is not filed yet, so the player's first frame is answered as from a stranger ("peer not found", the final form).
/// </summary>
internal sealed class LateFilingLine(int relayPort) : PlayerLine(relayPort)
{
    private const byte PropertyMask = 0x1F;
    private const byte ConnectRequest = 6;
    private const byte ConnectAccept = 7;
    private static readonly byte[] PeerNotFoundFinal = [15, 1];

    private IPEndPoint? _player;
    private volatile bool _isAccepted;
    private volatile bool _hasTurnedAway;

    public bool HasTurnedAway => _hasTurnedAway;

    protected override async Task FromPlayer()
    {
        while (await Receive(Front) is { } datagram)
        {
            _player = datagram.RemoteEndPoint;
            var property = datagram.Buffer[0] & PropertyMask;
            if (_isAccepted && !_hasTurnedAway && property != ConnectRequest)
            {
                _hasTurnedAway = true;
                await Front.SendAsync(PeerNotFoundFinal, _player);
                continue;
            }

            await Back.SendAsync(datagram.Buffer, Relay);
        }
    }

    protected override async Task FromRelay()
    {
        while (await Receive(Back) is { } datagram)
        {
            _isAccepted |= (datagram.Buffer[0] & PropertyMask) == ConnectAccept;
            if (_player is { } player)
                await Front.SendAsync(datagram.Buffer, player);
        }
    }
}
