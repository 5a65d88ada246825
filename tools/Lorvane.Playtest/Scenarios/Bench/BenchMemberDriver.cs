/*
 * Runs relay members on one background thread, which alone starts and pumps them. Add only queues
 * a member; the next pass starts it and moves it to the pumped list. Each pass then hands the
 * members the shared sending flag and the milliseconds since the pass before.
 */
using System.Diagnostics;

namespace Lorvane.Playtest;

/// <summary>A thread that pumps its share of the members as often as it can, a millisecond apart.</summary>
internal sealed class BenchMemberDriver : IDisposable
{
    private readonly Thread _thread;
    private readonly List<BenchRelayMember> _members = [];
    private readonly Queue<BenchRelayMember> _arriving = new();
    private volatile bool _isSending;
    private volatile bool _isStopping;

    public BenchMemberDriver()
    {
        _thread = new Thread(pump) { Name = "Bench members", IsBackground = true };
        _thread.Start();
    }

    public DeliveryCount Deliveries { get; } = new();

    public IReadOnlyList<BenchRelayMember> Members
    {
        get
        {
            // Copying under the lock lets callers enumerate while the thread moves members from
            // queue to list.
            lock (_arriving)
                return [.. _members, .. _arriving];
        }
    }

    /// <summary>
    /// Also true while there are no members, so add them before waiting on this.
    /// </summary>
    public bool AllSeated => Members.All(member => member.IsSeated);

    public IEnumerable<string> Failures => Members.Select(member => member.Failure).OfType<string>();

    public void Add(BenchRelayMember member)
    {
        lock (_arriving)
            _arriving.Enqueue(member);
    }

    public void StartSending() => _isSending = true;

    public void Dispose()
    {
        _isStopping = true;
        // The last pass must end before Stop, or a member could be pumped while stopping; those
        // still queued were never started.
        _thread.Join();
        foreach (var member in _members)
            member.Stop();
    }

    private void pump()
    {
        var last = Stopwatch.GetTimestamp();
        while (!_isStopping)
        {
            lock (_arriving)
            {
                while (_arriving.TryDequeue(out var member))
                {
                    member.Start();
                    _members.Add(member);
                }
            }

            var now = Stopwatch.GetTimestamp();
            var elapsedMs = (float)Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            last = now;
            // Needs no lock, as only this thread changes the list.
            foreach (var member in _members)
            {
                member.IsSending = _isSending;
                member.Pump(now, elapsedMs);
            }

            Thread.Sleep(1);
        }
    }
}
