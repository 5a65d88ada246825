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

    private volatile IPEndPoint? _player;
    private volatile bool _isAccepted;
    private volatile bool _hasTurnedAway;

    public bool HasTurnedAway => _hasTurnedAway;

    protected override void FromPlayer(byte[] datagram, IPEndPoint player)
    {
        _player = player;
        var property = datagram[0] & PropertyMask;
        if (_isAccepted && !_hasTurnedAway && property != ConnectRequest)
        {
            _hasTurnedAway = true;
            Front.Send(PeerNotFoundFinal, player);
            return;
        }

        Back.Send(datagram, Relay);
    }

    protected override void FromRelay(byte[] datagram)
    {
        _isAccepted |= (datagram[0] & PropertyMask) == ConnectAccept;
        if (_player is { } player)
            Front.Send(datagram, player);
    }
}
