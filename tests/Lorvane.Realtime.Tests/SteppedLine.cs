using System.Collections.Concurrent;
using System.Net;

namespace Lorvane.Realtime.Tests;

/// <summary>
/// A line at the test's own pace: what the player sends reaches the relay only <see cref="Latency"/> of the test's frames later,
/// so that the player's acknowledgements, and with them all that the relay may send it, keep to a long line's pace however fast
/// or slow the machine runs. It can also go dead, as the line of a game that froze, or hold what the player sends for a while and
/// then let all of it through at once, as a wifi link that stalls.
/// </summary>
internal sealed class SteppedLine(int relayPort) : PlayerLine(relayPort)
{
    private readonly ConcurrentQueue<(int Frame, byte[] Datagram)> _onTheWay = new();
    private volatile IPEndPoint? _player;
    private volatile int _frame;
    private volatile int _latency;
    private volatile int _stalledUntil = -1;
    private volatile bool _isDead;

    /// <summary>In the test's frames; 0 passes everything on at once.</summary>
    public int Latency
    {
        get => _latency;
        set => _latency = value;
    }

    /// <summary>From now on nothing passes either way, and what was on its way is lost.</summary>
    public void Die() => _isDead = true;

    /// <summary>
    /// For the next <paramref name="frames"/> of the test's, what the player sends, its resends and acknowledgements too, waits on
    /// the line; at the frame after, it all reaches the relay at once. What the relay sends the player still passes.
    /// </summary>
    public void Stall(int frames) => _stalledUntil = _frame + frames;

    /// <summary>A frame of the test's: what has been on its way for the latency reaches the relay, unless the line is stalled.</summary>
    public void Step()
    {
        _frame++;
        if (_frame <= _stalledUntil)
            return;

        while (!_isDead && _onTheWay.TryPeek(out var next) && _frame - next.Frame >= _latency && _onTheWay.TryDequeue(out next))
            Back.Send(next.Datagram, Relay);
    }

    protected override void FromPlayer(byte[] datagram, IPEndPoint player)
    {
        _player = player;
        if (_isDead)
            return;
        if (_latency == 0 && _frame > _stalledUntil && _onTheWay.IsEmpty)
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
