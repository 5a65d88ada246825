namespace Lorvane.Realtime;

/// <summary>How fast an allowance fills again, and how much of it can be spent at once.</summary>
internal readonly record struct SendPace(double FramesPerSecond, double FrameBurst, double BytesPerSecond, double ByteBurst);

/// <summary>
/// What one player may still send: frames and bytes that fill again at a steady rate up to a burst's worth, so that a busy
/// moment of the battle passes while a flood runs dry within the burst.
/// </summary>
internal sealed class SendAllowance(SendPace pace, TimeSpan now)
{
    private double _frames = pace.FrameBurst;
    private double _bytes = pace.ByteBurst;
    private TimeSpan _filledAt = now;

    /// <summary>Spends one frame of this size; false, spending nothing, when the allowance has too little left for it.</summary>
    public bool TrySpend(int bytes, TimeSpan now)
    {
        Fill(now);
        if (_frames < 1 || _bytes < bytes)
            return false;

        _frames--;
        _bytes -= bytes;
        return true;
    }

    /// <summary>Whether the allowance has filled up again, and so is as good as a new one.</summary>
    public bool IsFull(TimeSpan now)
    {
        Fill(now);
        return _frames >= pace.FrameBurst && _bytes >= pace.ByteBurst;
    }

    private void Fill(TimeSpan now)
    {
        var seconds = (now - _filledAt).TotalSeconds;
        if (seconds <= 0)
            return;

        _filledAt = now;
        _frames = Math.Min(pace.FrameBurst, _frames + (seconds * pace.FramesPerSecond));
        _bytes = Math.Min(pace.ByteBurst, _bytes + (seconds * pace.BytesPerSecond));
    }
}
