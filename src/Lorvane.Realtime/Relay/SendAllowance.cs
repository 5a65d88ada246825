namespace Lorvane.Realtime;

/// <summary>
/// What one player may still send into its rooms: frames and bytes that fill again at a steady rate up to a burst's worth, so that
/// a busy moment of the battle passes while a flood runs dry within the burst.
/// </summary>
internal sealed class SendAllowance(TimeSpan now)
{
    private double _frames = RelayLimits.RoomFrameBurst;
    private double _bytes = RelayLimits.RoomByteBurst;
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
        return _frames >= RelayLimits.RoomFrameBurst && _bytes >= RelayLimits.RoomByteBurst;
    }

    private void Fill(TimeSpan now)
    {
        var seconds = (now - _filledAt).TotalSeconds;
        if (seconds <= 0)
            return;

        _filledAt = now;
        _frames = Math.Min(RelayLimits.RoomFrameBurst, _frames + (seconds * RelayLimits.RoomFramesPerSecond));
        _bytes = Math.Min(RelayLimits.RoomByteBurst, _bytes + (seconds * RelayLimits.RoomBytesPerSecond));
    }
}
