namespace Lorvane.Server;

/// <summary>A player's level follows their total experience through the master's level table.</summary>
internal static class PlayerLevels
{
    /// <summary>
    /// The most experience that a player's record carries: the game reads a player's total as a 32-bit number. A total past it
    /// counts for no more, since the level table ends far below, so a clear that would pass it stops there rather than failing.
    /// </summary>
    public const long MostExp = int.MaxValue;

    public static void AddExp(ApiCall call, long userId, long gained)
    {
        if (gained <= 0)
            return;

        var stored = call.Db.Scalar<long>("SELECT exp FROM users WHERE user_id = $user", ("$user", userId));
        var total = Math.Min(MostExp, stored + Math.Min(gained, MostExp));
        var level = LevelOf(call, total);
        var before = call.Db.Scalar<long>("SELECT level FROM users WHERE user_id = $user", ("$user", userId));
        call.Db.Execute("UPDATE users SET exp = $exp, level = $level WHERE user_id = $user", ("$exp", total), ("$level", Math.Max(level, before)), ("$user", userId));
    }

    /// <summary>A level's total is the experience at which the next one is reached; past the last row the last level stays.</summary>
    public static int LevelOf(ApiCall call, long totalExp)
    {
        var rows = call.Rules.Master.DataRecordLevelUserTable.All.Select(row => ((long)row.level, (long)row.total_exp)).ToList();
        return (int)LevelCurve.Reach(rows, totalExp, long.MaxValue).Level;
    }
}
