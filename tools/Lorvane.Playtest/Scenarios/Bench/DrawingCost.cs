using System.Globalization;
using System.Runtime.InteropServices;

namespace Lorvane.Playtest;

/// <summary>
/// What drawing costs in processor time: the game's thread in the drawing phase, and the threads of a software renderer, which
/// fill the pixels beside it. Unlike the time that passes, it hardly moves with the machine's load, so that a change to drawing
/// can be weighed on a busy machine. Only Linux names the renderer's threads; elsewhere both figures are zero.
/// </summary>
internal sealed class DrawingCost : IDisposable
{
    private const int ThreadClock = 3;
    private const string RendererThreadName = "llvmpipe";

    // The kernel counts a thread's time in ticks of a hundredth of a second.
    private const double MsPerTick = 10;

    // The fields of a thread's stat line after its name: state is the first, user and system time the twelfth and thirteenth.
    private const int UserTimeField = 11;

    private readonly Action _drawingBegins;
    private readonly Action _drawingEnds;
    private double _drawingStartMs;
    private double _gameThreadMs;
    private double _rendererMs;
    private int _frames;

    public DrawingCost()
    {
        (_drawingBegins, _drawingEnds) = (() => _drawingStartMs = GameThreadMs(), () => _gameThreadMs += GameThreadMs() - _drawingStartMs);
        FrameLoop.AddHook(FramePhase.Layout, _drawingBegins);
        FrameLoop.AddHook(FramePhase.Drawing, _drawingEnds);
    }

    /// <summary>The game's thread in the drawing phase, a frame.</summary>
    public double GameThreadMsPerFrame => _frames == 0 ? 0 : _gameThreadMs / _frames;

    /// <summary>Every thread of the software renderer together, a frame.</summary>
    public double RendererMsPerFrame => _frames == 0 ? 0 : _rendererMs / _frames;

    public double MsPerFrame => GameThreadMsPerFrame + RendererMsPerFrame;

    /// <summary>Times the <paramref name="frames"/> frames that <paramref name="run"/> runs.</summary>
    public void Measure(int frames, Action run)
    {
        var rendererStartMs = RendererThreadsMs();
        _gameThreadMs = 0;
        run();
        (_rendererMs, _frames) = (RendererThreadsMs() - rendererStartMs, frames);
    }

    public void Dispose()
    {
        FrameLoop.RemoveHook(FramePhase.Layout, _drawingBegins);
        FrameLoop.RemoveHook(FramePhase.Drawing, _drawingEnds);
    }

    private static double GameThreadMs()
    {
        if (!OperatingSystem.IsLinux())
            return 0;

        return clock_gettime(ThreadClock, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : 0;
    }

    private static double RendererThreadsMs()
    {
        if (!OperatingSystem.IsLinux())
            return 0;

        var sum = 0.0;
        foreach (var thread in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                if (File.ReadAllText(Path.Combine(thread, "comm")).StartsWith(RendererThreadName, StringComparison.Ordinal))
                    sum += TicksOf(File.ReadAllText(Path.Combine(thread, "stat"))) * MsPerTick;
            }
            catch (IOException)
            {
                // The thread ended between the listing and the reading: it draws no more.
            }
        }

        return sum;
    }

    /// <summary>The name in a stat line is in brackets and may hold spaces, so the fields are counted after its last bracket.</summary>
    private static long TicksOf(string stat)
    {
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[UserTimeField], CultureInfo.InvariantCulture) + long.Parse(fields[UserTimeField + 1], CultureInfo.InvariantCulture);
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
