using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Lorvane.Game.Tests.Multiplay;

/// <summary>
/// Stands between players and the relay on loopback and makes the line bad: every datagram, either way, waits a delay with
/// jitter, and some are lost. Each player gets a socket of its own towards the relay, as it would through a real router.
/// </summary>
public sealed class LossyUdpProxy : IDisposable
{
    private readonly UdpClient _front = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly IPEndPoint _relay;
    private readonly ConcurrentDictionary<IPEndPoint, UdpClient> _backs = new();
    private readonly BlockingCollection<(long Due, UdpClient Socket, byte[] Data, IPEndPoint To)> _outbox = [];
    private readonly List<(long Due, UdpClient Socket, byte[] Data, IPEndPoint To)> _waiting = [];
    private readonly CancellationTokenSource _stop = new();
    private readonly Random _random = new(150);
    private readonly int _delayMs;
    private readonly int _jitterMs;
    private readonly double _loss;
    private readonly Thread _sender;
    private long _cutUntil;
    private volatile bool _isUpCutFor;
    private volatile bool _isDownCutFor;

    public LossyUdpProxy(int relayPort, int delayMs, int jitterMs, double loss)
    {
        (_relay, _delayMs, _jitterMs, _loss) = (new IPEndPoint(IPAddress.Loopback, relayPort), delayMs, jitterMs, loss);
        _ = PumpAsync(_front, from => _relay, from => BackFor(from), () => IsUpCut || (_isUpCutFor && IsCutting));
        _sender = new Thread(Send) { IsBackground = true, Name = "Lossy proxy" };
        _sender.Start();
    }

    public int Port => ((IPEndPoint)_front.Client.LocalEndPoint!).Port;

    /// <summary>Drops everything from now on, as when a player's process dies: no goodbye reaches either side.</summary>
    public bool IsCut { get; set; }

    /// <summary>Drops what the players send, while what the relay sends them still arrives.</summary>
    public bool IsUpCut { get; set; }

    /// <summary>Drops what the relay sends the players, while what they send still arrives.</summary>
    public bool IsDownCut { get; set; }

    /// <summary>Whether a cut that <see cref="CutFor"/> began still holds.</summary>
    public bool IsCutting => Environment.TickCount64 < Interlocked.Read(ref _cutUntil);

    /// <summary>
    /// Drops what goes up, down or both for the span on the line's own clock, however slowly a busy machine runs the frames
    /// meanwhile: a player's transport keeps that clock when it gives up on a quiet line.
    /// </summary>
    public void CutFor(TimeSpan span, bool up, bool down)
    {
        (_isUpCutFor, _isDownCutFor) = (up, down);
        Interlocked.Exchange(ref _cutUntil, Environment.TickCount64 + (long)span.TotalMilliseconds);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _outbox.CompleteAdding();
        _sender.Join();
        _front.Dispose();
        foreach (var back in _backs.Values)
            back.Dispose();
    }

    private UdpClient BackFor(IPEndPoint player) => _backs.GetOrAdd(player, endPoint =>
    {
        var back = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        _ = PumpAsync(back, _ => endPoint, _ => _front, () => IsDownCut || (_isDownCutFor && IsCutting));
        return back;
    });

    private async Task PumpAsync(UdpClient from, Func<IPEndPoint, IPEndPoint> target, Func<IPEndPoint, UdpClient> via, Func<bool> isWayCut)
    {
        while (!_stop.IsCancellationRequested)
        {
            UdpReceiveResult received;
            try
            {
                // Never back through the context of the thread that made the proxy: a test makes it before its first frame, where
                // the runner's context hands every continuation to the engine's queue and waits for each. The last one, that of the
                // cancelled receive at the proxy's end, would come after the last frame, so the runner waited for it without end.
                // A line keeps real time, not the frames, so the pumps run on the pool.
                received = await from.ReceiveAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception error) when (error is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                if (_stop.IsCancellationRequested)
                    return;
                continue;
            }

            double roll;
            int delay;
            lock (_random)
                (roll, delay) = (_random.NextDouble(), _delayMs + _random.Next(-_jitterMs, _jitterMs + 1));
            if (roll < _loss || IsCut || isWayCut())
                continue;
            if (!_outbox.IsAddingCompleted)
                _outbox.Add((Environment.TickCount64 + delay, via(received.RemoteEndPoint), received.Buffer, target(received.RemoteEndPoint)));
        }
    }

    private void Send()
    {
        while (!_outbox.IsCompleted)
        {
            if (_outbox.TryTake(out var next, 1))
                _waiting.Add(next);
            var now = Environment.TickCount64;
            foreach (var due in _waiting.Where(item => item.Due <= now).ToArray())
            {
                _waiting.Remove(due);
                try
                {
                    due.Socket.Send(due.Data, due.Data.Length, due.To);
                }
                catch (Exception error) when (error is SocketException or ObjectDisposedException)
                {
                }
            }
        }
    }
}
