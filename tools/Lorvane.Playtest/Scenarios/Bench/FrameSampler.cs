using System.Diagnostics;

namespace Lorvane.Playtest;

/// <summary>
/// Times frames as the game runs them: the whole frame, and the share of each of the loop's phases, read off hooks that run at
/// each phase's end. It also counts what the main thread allocated and how often the collector ran.
/// </summary>
internal sealed class FrameSampler : IDisposable
{
    private static readonly FramePhase[] Phases = Enum.GetValues<FramePhase>();

    private readonly List<double> _frameMs = [];
    private readonly List<long> _allocated = [];
    private double _processorMs;
    private double _queuedMs;
    private readonly double[] _phaseMs = new double[Phases.Length];
    private readonly Action[] _hooks;
    private long _phaseStart;

    public FrameSampler()
    {
        _hooks = [.. Phases.Select(phase => (Action)(() => EndPhase(phase)))];
        for (var i = 0; i < Phases.Length; i++)
            FrameLoop.AddHook(Phases[i], _hooks[i]);
    }

    public int Frames => _frameMs.Count;

    public double MeanMs => _frameMs.Count == 0 ? 0 : _frameMs.Average();

    public double PercentileMs(double share)
    {
        if (_frameMs.Count == 0)
            return 0;
        var sorted = _frameMs.Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)];
    }

    /// <summary>The mean time inside the frame loop, so without the wait for the next frame that a window's pace adds.</summary>
    public double LoopMeanMs => Frames == 0 ? 0 : _phaseMs.Sum() / Frames;

    /// <summary>The mean time of one phase of the loop, the callbacks that run just before its end included.</summary>
    public double PhaseMeanMs(FramePhase phase) => Frames == 0 ? 0 : _phaseMs[(int)phase] / Frames;

    /// <summary>The game thread's processor time a frame: what a busy machine's other work moves far less than the frame's time.</summary>
    public double ProcessorMeanMs => _frameMs.Count == 0 ? 0 : _processorMs / _frameMs.Count;

    /// <summary>
    /// How long the game's thread waited for a core a frame, ready to run while other work held them all: on a busy machine most
    /// of what a frame's time holds beyond its processor time.
    /// </summary>
    public double QueuedMeanMs => _frameMs.Count == 0 ? 0 : _queuedMs / _frameMs.Count;

    public double AllocatedBytesPerFrame => _allocated.Count == 0 ? 0 : _allocated.Average();

    /// <summary>What the middle frame allocates: a frame that loads something for the first time weighs on the mean alone.</summary>
    public double AllocatedBytesMedian => _allocated.Count == 0 ? 0 : _allocated.Order().ElementAt(_allocated.Count / 2);

    public int FullCollections { get; private set; }

    public int Collections { get; private set; }

    /// <summary>Runs <paramref name="count"/> frames and times each; <paramref name="between"/>, untimed, runs before each.</summary>
    public void Run(PlaytestGame game, int count, Action? between = null)
    {
        // Room for every figure first: the lists growing as they fill would count against the game's thread.
        _frameMs.EnsureCapacity(_frameMs.Count + count);
        _allocated.EnsureCapacity(_allocated.Count + count);
        var full = GC.CollectionCount(2);
        var any = GC.CollectionCount(0);
        var queued = ThreadQueue.Waited() ?? TimeSpan.Zero;
        for (var i = 0; i < count; i++)
        {
            between?.Invoke();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var processor = DrawingCost.GameThreadMs();
            var start = _phaseStart = Stopwatch.GetTimestamp();
            game.RunFrames(1);
            _frameMs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            _processorMs += DrawingCost.GameThreadMs() - processor;
            _allocated.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
        }

        _queuedMs += ((ThreadQueue.Waited() ?? TimeSpan.Zero) - queued).TotalMilliseconds;
        FullCollections += GC.CollectionCount(2) - full;
        Collections += GC.CollectionCount(0) - any;
    }

    /// <summary>Each phase's mean share of a frame, the heaviest first, with the time before the frame and after it as the rest.</summary>
    public string PhaseReport()
    {
        if (Frames == 0)
            return "no frames";
        var shares = Phases.Select((phase, i) => (Name: phase.ToString(), Ms: _phaseMs[i] / Frames)).ToList();
        shares.Add(("outside the loop", MeanMs - shares.Sum(share => share.Ms)));
        return string.Join(", ", shares.OrderByDescending(share => share.Ms).Select(share => $"{share.Name} {share.Ms:0.00}"));
    }

    public void Dispose()
    {
        for (var i = 0; i < Phases.Length; i++)
            FrameLoop.RemoveHook(Phases[i], _hooks[i]);
    }

    // A phase's time runs from the end of the one before, so each phase carries the callbacks that run between the hooks.
    private void EndPhase(FramePhase phase)
    {
        var now = Stopwatch.GetTimestamp();
        _phaseMs[(int)phase] += Stopwatch.GetElapsedTime(_phaseStart, now).TotalMilliseconds;
        _phaseStart = now;
    }
}
