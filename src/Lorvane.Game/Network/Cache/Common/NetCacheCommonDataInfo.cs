namespace Lorvane.Game.Network;

/// <summary>
/// The level tables, the kind masters, the missions in force and the open worlds, built from the master data after each load; and
/// the parameter formulas of characters, cubes and deck members.
/// </summary>
public sealed partial class NetCacheCommonDataInfo : NetCacheBase<NetCacheCommonDataInfo, ICacheDataCommonInfo>
{
    /// <summary>One row of input to a level table.</summary>
    public sealed record DbLvParam(int lv, long nextExp, long totalNextExp, int needsOverLimitCount);

    /// <summary>Builds the value anew; a fault leaves the cache empty, and screens then see no data rather than half of it.</summary>
    public void setupCache()
    {
        try
        {
            set(CommonDataBuild.build(DB.Tables ?? throw new InvalidOperationException("No master data is loaded."), TimeValueObject.Now.Value));
        }
        catch (Exception failure) when (failure is InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            NetworkUtility.logError($"setupCache: {failure.Message}");
            set(null);
        }
    }

    /// <summary>A table over every level from 1 to the highest listed; a gap, or no rows, gives none.</summary>
    public static ExpValueObject.LevelTable? createLevelTable(IReadOnlyList<DbLvParam>? dbLvParams)
    {
        if (dbLvParams is not { Count: > 0 })
            return null;

        var limitLevel = dbLvParams.Max(row => row.lv);
        var initialMaxLevel = 1;
        var records = new Dictionary<int, ExpValueObject.LevelRecord>();
        var maxLevels = new Dictionary<int, int>();
        for (var level = 1; level <= limitLevel; level++)
        {
            var row = dbLvParams.FirstOrDefault(entry => entry.lv == level);
            if (row == null)
                return null;

            records[level] = new ExpValueObject.LevelRecord { Lv = level, NextExp = row.nextExp, TotalExp = row.totalNextExp, NeedsOverLimitCount = row.needsOverLimitCount };
            if (!maxLevels.TryGetValue(row.needsOverLimitCount, out var reached) || reached < level)
                maxLevels[row.needsOverLimitCount] = level;
            if (row.needsOverLimitCount == 0)
                initialMaxLevel = Math.Max(initialMaxLevel, level);
        }

        if (records.Count == 0)
            return null;
        return new ExpValueObject.LevelTable
        {
            LevelRecords = records,
            LimitLevel = limitLevel,
            InitialMaxLevel = initialMaxLevel,
            MaxLevels = maxLevels,
            OverLimitCountMax = records[limitLevel].NeedsOverLimitCount,
        };
    }

    /// <summary>
    /// A value between its minimum at level 1 and its maximum at <paramref name="maxLv"/>. A kind whose last level is 1 has its
    /// minimum there, where the curve itself would divide 0 by 0.
    /// </summary>
    public static float calcParam(uint lv, float min, float max, uint maxLv)
    {
        var steps = unchecked(maxLv - 1);
        var taken = unchecked(lv - 1);
        if (steps == 0)
            return taken == 0 ? min : max;

        var t = Math.Min((float)(double)taken / (float)(double)steps, 1f);
        return min + t * (max - min);
    }

    protected override void _teardown() { }
}
