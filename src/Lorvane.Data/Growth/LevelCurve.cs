namespace Lorvane.Data;

/// <summary>
/// Levels on a table where each row's total is the experience at which the next level is reached. The game previews a level-up
/// with it and the server checks the level and total that the game sends against it, so both must read the table alike.
/// </summary>
public static class LevelCurve
{
    /// <summary>
    /// The level that a total reaches, held at <paramref name="cap"/>, and the total, which stops where the cap is reached. The walk
    /// starts at <paramref name="fromLevel"/>: a unit never loses a level by gaining experience.
    /// </summary>
    public static (long Level, long Total) Reach(IReadOnlyList<(long Level, long Total)> rows, long total, long cap, long fromLevel = 1)
    {
        if (rows.Count == 0)
            return (1, total);

        var held = Math.Min(total, capTotal(rows, cap));
        var level = rows.FirstOrDefault(row => row.Level >= fromLevel && held < row.Total).Level;
        return (Math.Min(level == 0 ? rows[^1].Level : level, cap), held);
    }

    /// <summary>
    /// How many of the <paramref name="offered"/> points of experience a level-up can use from <paramref name="total"/>: none
    /// past the cap, so that what would only be thrown away stays with the player, and none at all at the cap.
    /// </summary>
    public static long Usable(IReadOnlyList<(long Level, long Total)> rows, long total, long cap, long offered)
    {
        var room = rows.Count == 0 ? long.MaxValue - total : capTotal(rows, cap) - Math.Min(total, capTotal(rows, cap));
        return Math.Min(offered, room);
    }

    // The total at which the cap is reached; beyond the table there is no such total.
    private static long capTotal(IReadOnlyList<(long Level, long Total)> rows, long cap)
    {
        if (cap <= 1)
            return 0;
        return rows.FirstOrDefault(row => row.Level == cap - 1) is { Level: not 0 } belowCap ? belowCap.Total : long.MaxValue;
    }
}
