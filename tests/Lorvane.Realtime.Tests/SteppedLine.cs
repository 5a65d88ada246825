using System.Collections.Concurrent;
using System.Net;

namespace Lorvane.Realtime.Tests;

/// <summary>
/// A line at the test's own pace: what the player sends reaches the relay only <see cref="Latency"/> of the test's frames later,
/// so that the player's acknowledgements, and with them all that the relay may send it, keep to a long line's pace however fast
/// or slow the machine runs. It can also go dead, as the line of a game that froze.
/// </summary>
internal sealed class SteppedLine(int relayPort) : PlayerLine(relayPort)
{
    private readonly ConcurrentQueue<(int Frame, byte[] Datagram)> _onTheWay = new();
    private volatile IPEndPoint? _player;
    private volatile int _frame;
    private volatile int _latency;
    private volatile bool _isDead;

    /// <summary>In the test's frames; 0 passes everything on at once.</summary>
    public int Latency
    {
        get => _latency;
        set => _latency = value;
    }

    /// <summary>From now on nothing passes either way, and what was on its way is lost.</summary>
    public void Die() => _isDead = true;

    /// <summary>A frame of the test's: what has been on its way for the latency reaches the relay.</summary>
    public void Step()
    {
        _frame++;
        while (!_isDead && _onTheWay.TryPeek(out var next) && _frame - next.Frame >= _latency && _onTheWay.TryDequeue(out next))
            Back.Send(next.Datagram, Relay);
    }

    protected override void FromPlayer(byte[] datagram, IPEndPoint player)
    {
        _player = player;
        if (_isDead)
            return;
        if (_latency == 0)
            Back.Send(datagram, Relay);
        else
            _onTheWay.Enqueue((_frame, datagram));
    }

    protected override void FromRelay(byte[] datagram)
    {
        if (!_isDead && _player is { } player)
            Front.Send(datagram, player);
    }
}
