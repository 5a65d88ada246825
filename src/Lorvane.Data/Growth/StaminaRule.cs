namespace Lorvane.Data;

/// <summary>
/// The player's stamina as both sides count it: a tank whose size is the level's row, refilling one point a period towards a moment
/// at which it is full. The server keeps what it stored and when; the game keeps that moment; each reads the other's through here.
/// </summary>
public static class StaminaRule
{
    /// <summary>
    /// The tank at a level: its row's <c>max_stamina</c>. The content builder gives every level of the table a row, so a level
    /// without one lies past the table, and has no tank.
    /// </summary>
    public static int MaxAt(DataRecordLevelUser? row) => (int)Math.Min(row?.max_stamina ?? 0, int.MaxValue);

    /// <summary>
    /// When a tank that held <paramref name="stored"/> at <paramref name="storedAt"/> is full. The part of a period that had run
    /// when the points were stored counts, so the game's count reaches each point when the server's does.
    /// </summary>
    public static long FullAt(int max, int stored, long storedAt, long now, long period)
    {
        if (stored >= max)
            return now;
        return Math.Max(now, storedAt + ((long)(max - stored) * period));
    }

    /// <summary>
    /// The points in a tank that is full in <paramref name="secondsToFull"/>: a point only partly back counts as missing. Without a
    /// period nothing comes back, and the tank reads empty.
    /// </summary>
    public static int PointsBeforeFull(int max, long secondsToFull, long period)
    {
        if (period <= 0)
            return 0;
        var missing = (Math.Max(0, secondsToFull) + period - 1) / period;
        return (int)Math.Max(0, max - missing);
    }

    /// <summary>
    /// The points now, from what was stored: those of the tank's full moment. An over-full tank keeps what it holds, and one stored
    /// later than now (a clock put back) has lost nothing.
    /// </summary>
    public static int Current(int max, int stored, long storedAt, long now, long period) =>
        stored >= max || now <= storedAt ? stored : PointsBeforeFull(max, FullAt(max, stored, storedAt, now, period) - now, period);
}
