namespace Lorvane.Game.MasterData;

/// <summary>A value that is defined at some levels of an id and read at any level, linearly between the defined ones.</summary>
internal static class LevelCurves
{
    /// <param name="closest">The row at or below (id, level) when lower, else at or above.</param>
    public static float valueAt<TRecord>(uint id, uint level, Func<(uint, uint), bool, TRecord?> closest, Func<TRecord, uint> idOf,
        Func<TRecord, uint> levelOf, Func<TRecord, float> valueOf, string warning) where TRecord : class
    {
        if (id == 0)
            return 0;

        var lower = closest((id, level), true);
        if (lower == null || idOf(lower) != id)
        {
            FwDebugLog.PrintWarning(string.Format(warning, id));
            return 0;
        }

        if (levelOf(lower) == level)
            return valueOf(lower);

        var upper = closest((id, level), false);
        if (upper == null || idOf(upper) != id)
            return valueOf(lower);

        var t = Math.Clamp(((float)level - levelOf(lower)) / (levelOf(upper) - levelOf(lower)), 0f, 1f);
        return valueOf(lower) + ((valueOf(upper) - valueOf(lower)) * t);
    }
}
