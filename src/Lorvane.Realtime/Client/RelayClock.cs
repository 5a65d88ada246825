using System.Diagnostics;

namespace Lorvane.Realtime;

/// <summary>Follows the relay's clock from timed round trips. The socket's thread feeds it while the game reads it.</summary>
internal sealed class RelayClock
{
    private const int Window = 16;
    private const double SettlingIntervalMs = 100;
    private const double SteadyIntervalMs = 1000;

    private readonly long _started = Stopwatch.GetTimestamp();
    private readonly Queue<(double RoundTrip, double Offset)> _samples = new();
    private readonly Lock _gate = new();
    private double _offset;
    private double _latest;
    private double _nextProbe;

    public int RoundTripMs { get; private set; }

    /// <summary>Never runs backwards: after a correction it stands still until it has been caught up.</summary>
    public long NowMs
    {
        get
        {
            lock (_gate)
            {
                _latest = _samples.Count == 0 ? 0 : Math.Max(_latest, LocalMs + _offset);
                return (long)_latest;
            }
        }
    }

    public bool IsProbeDue => LocalMs >= Volatile.Read(ref _nextProbe);

    private double LocalMs => Stopwatch.GetElapsedTime(_started).TotalMilliseconds;

    public byte[] Probe()
    {
        lock (_gate)
        {
            _nextProbe = LocalMs + (_samples.Count < Window ? SettlingIntervalMs : SteadyIntervalMs);
            return Frames.Of(new ClockFrame(FrameKind.Clock, LocalMs, 0));
        }
    }

    /// <summary>True for the first answer, which sets the clock.</summary>
    public bool Observe(ClockFrame answer)
    {
        lock (_gate)
        {
            var roundTrip = LocalMs - answer.ClientMs;
            _samples.Enqueue((roundTrip, answer.RelayMs - answer.ClientMs - roundTrip / 2));
            if (_samples.Count > Window)
            {
                _samples.Dequeue();
            }

            // The quickest trip was held up least in either direction, so it is the most symmetric.
            _offset = _samples.Min().Offset;
            RoundTripMs = (int)_samples.Select(sample => sample.RoundTrip).Order().ElementAt((_samples.Count - 1) / 2);
            return _samples.Count == 1;
        }
    }
}
