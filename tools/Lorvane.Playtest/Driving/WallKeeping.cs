using System.Diagnostics;

namespace Lorvane.Playtest;

/// <summary>
/// Keeps a paced game's clock with the wall's, as a real machine's clock is kept: when a busy machine draws its frames late, the next
/// frame lets the time pass that the wall saw. Games that meet in a room fly their battle on the room's clock, which the relay keeps
/// in real time; a game whose own clock fell behind it would see its battle run fast, and its lines, gauges and the bot's reactions
/// lag behind the fight. The time that a frame spends waiting for work off the main thread is left out, as the game's clock always
/// waits for that.
/// </summary>
internal sealed class WallKeeping(ManualTime time)
{
    private readonly long _gameStart = time.GetTimestamp();
    private readonly long _wallStart = Stopwatch.GetTimestamp();
    private TimeSpan _leftOut;

    /// <summary>Real time that the game's clock is not to count.</summary>
    public void LeaveOut(TimeSpan waited) => _leftOut += waited;

    /// <summary>
    /// Waits, after a frame, until the wall has seen the game's time pass. A game drawn at a low rate steps its clock a whole
    /// frame's time at once while the pacer lets frames go at the game's own rate, so its clock ran four times as fast as the wall at
    /// fifteen frames a second, and a room's battle, on the relay's real time, crawled by it.
    /// </summary>
    public void HoldBack()
    {
        var ahead = time.GetElapsedTime(_gameStart) - (Stopwatch.GetElapsedTime(_wallStart) - _leftOut);
        if (ahead > TimeSpan.Zero)
            Thread.Sleep(ahead);
    }

    /// <summary>Moves the game's clock on to the wall's, less what was left out, before the frame adds its own step.</summary>
    public void CatchUp()
    {
        var behind = Stopwatch.GetElapsedTime(_wallStart) - _leftOut - time.GetElapsedTime(_gameStart);
        if (behind > TimeSpan.Zero)
            time.Advance(behind);
    }
}
