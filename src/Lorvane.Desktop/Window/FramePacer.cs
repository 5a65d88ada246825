using System.Diagnostics;

namespace Lorvane.Desktop;

/// <summary>Holds a loop to <see cref="Clock.TargetFrameRate"/>, which matters because much of the game counts frames.</summary>
public sealed class FramePacer
{
    private const double NanosecondsPerSecond = 1e9;

    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _due;

    /// <param name="highestRate">
    /// At most this many frames a second, for a loop whose clock steps at that rate: a loop that stepped its clock a fifteenth of a
    /// second a frame and waited a sixtieth ran its clock four times as fast as the wall's.
    /// </param>
    public void WaitForNextFrame(int highestRate = int.MaxValue)
    {
        var period = 1.0 / Math.Max(Math.Min(Clock.TargetFrameRate, highestRate), 1);
        var now = _watch.Elapsed.TotalSeconds;

        // A slightly late frame is made up for by the next; a stall is not, or the game would race afterwards.
        _due = Math.Max(_due + period, now - period);
        if (_due > now)
            SDL.SDL3.SDL_DelayPrecise((ulong)((_due - now) * NanosecondsPerSecond));
    }
}
