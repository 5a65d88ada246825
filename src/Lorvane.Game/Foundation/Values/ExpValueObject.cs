namespace Lorvane.Game.Foundation;

/// <summary>
/// The experience state of anything that levels up against a level table: which level a total reaches, what is still needed, and the
/// state after gains, losses and limit breaks. The table is shared and read-only.
/// </summary>
public readonly partial struct ExpValueObject
{
    public static readonly LevelTable c_dummyLevelTable = new()
    {
        LevelRecords = new() { [1] = new() { Lv = 1, NextExp = 200, TotalExp = 200, NeedsOverLimitCount = 0 } },
        LimitLevel = 1,
        MaxLevels = new() { [0] = 1 },
    };

    public readonly long totalExp;
    public readonly long exp;
    public readonly int lv;
    public readonly long nextLvExp;
    public readonly int limitLevel;
    public readonly int maxLevel;
    public readonly int overLimitCount;
    public readonly int maxOverLimitCount;
    public readonly long prevTotalNextExp;
    public readonly long totalNextExp;
    private readonly LevelTable _levelTable;

    public ExpValueObject(long totalExp, int lv, LevelTable? levelTable, int overLimitCount)
    {
        if (levelTable == null)
        {
            FwDebugLog.PrintWarning("レベルテーブルが存在しません\nダミーデータで処理を行います");
            levelTable = c_dummyLevelTable;
        }

        this.totalExp = totalExp;
        this.overLimitCount = overLimitCount;
        _levelTable = levelTable;
        limitLevel = levelTable.LimitLevel;
        maxOverLimitCount = levelTable.OverLimitCountMax;
        maxLevel = levelTable.MaxLevels[Math.Min(overLimitCount, levelTable.OverLimitCountMax)];
        this.lv = Math.Min(maxLevel, lv);

        // The level as given, not as clipped: above the maximum both bounds come out at the maximum level's row.
        prevTotalNextExp = getPrevTotalNextExp(lv, levelTable, maxLevel);
        totalNextExp = getTotalNextExp(lv, levelTable, maxLevel);
        exp = totalExp - prevTotalNextExp;
        nextLvExp = totalNextExp - prevTotalNextExp;
    }

    public bool isLevelMax => lv == maxLevel;

    public bool isLevelLimit => lv == limitLevel;

    public bool isMaxOverLimitCount => overLimitCount == maxOverLimitCount;

    public LevelTable levelTable => _levelTable;

    public static long getTotalNextExp(int level, LevelTable levelTable, int maxLv) =>
        level < 1 ? 0 : levelTable.LevelRecords[Math.Min(level, maxLv)].TotalExp;

    public static long getPrevTotalNextExp(int level, LevelTable levelTable, int maxLv) => getTotalNextExp(level - 1, levelTable, maxLv);

    public long getTotalNextExp(int level) => getTotalNextExp(level, _levelTable, maxLevel);

    public long getPrevTotalNextExp(int level) => getPrevTotalNextExp(level, _levelTable, maxLevel);

    public LevelRecord getLevelLecord(int level) => _levelTable.LevelRecords[level];

    public bool isOverInitalLevel() => lv >= _levelTable.InitialMaxLevel;

    public long getRemainExp() => isLevelMax ? 0 : Math.Max(0, nextLvExp - exp);

    /// <summary>Negative once past it.</summary>
    public long getMaxLvRemainExp() => getLevelLecord(Math.Max(maxLevel - 1, 1)).TotalExp - totalExp;

    /// <summary>Without <paramref name="isOverFlow"/> a gain that reaches the maximum level stops exactly there.</summary>
    public ExpValueObject addExp(long addExp, bool isOverFlow)
    {
        if (isLevelMax)
            return this;

        var total = totalExp + addExp;
        if (!isOverFlow)
        {
            // The server checks a level-up against this same curve.
            var (reached, kept) = LevelCurve.Reach(_levelTable.Curve, total, maxLevel, lv);
            return new(kept, (int)reached, _levelTable, overLimitCount);
        }

        var level = lv;
        while (level <= maxLevel)
        {
            var record = getLevelLecord(level);
            if (record.Lv >= maxLevel)
            {
                level = maxLevel;
                break;
            }

            if (total < record.TotalExp)
                break;

            level++;
        }

        return new(total, level, _levelTable, overLimitCount);
    }

    /// <summary>Levels are worked out afresh from level 1.</summary>
    public ExpValueObject subExp(long subExp, bool isOverFlow) =>
        new ExpValueObject(0, 1, _levelTable, overLimitCount).addExp(Math.Max(0, totalExp - subExp), isOverFlow);

    public ExpValueObject addOverLimitCount(int count) => new(totalExp, lv, _levelTable, Math.Min(overLimitCount + count, maxOverLimitCount));

    public ExpValueObject setOverLimitCount(int count) => new(totalExp, lv, _levelTable, Math.Min(count, maxOverLimitCount));

    public ExpValueObject getSpecificLevelObject(int level) => new(limitTotalExp, level, _levelTable, overLimitCount);

    public ExpValueObject getInitialMaxLvExpValueObject() => new(limitTotalExp, _levelTable.InitialMaxLevel, _levelTable, 0);

    public ExpValueObject getLimitMaxLvExpValueObject() => new(limitTotalExp, limitLevel, _levelTable, maxOverLimitCount);

    private long limitTotalExp => getLevelLecord(limitLevel).TotalExp;

    /// <summary>One level's row.</summary>
    public sealed class LevelRecord
    {
        public int Lv { get; init; }

        /// <summary>From this level to the next.</summary>
        public long NextExp { get; init; }

        /// <summary>Counted from level 1, at which the next level is reached.</summary>
        public long TotalExp { get; init; }

        public int NeedsOverLimitCount { get; init; }
    }

    /// <summary>Every level from 1 to the limit, and the highest level that each over-limit count reaches.</summary>
    public sealed class LevelTable
    {
        public Dictionary<int, LevelRecord> LevelRecords { get; init; } = [];

        public int LimitLevel { get; init; }

        public int OverLimitCountMax { get; init; }

        public Dictionary<int, int> MaxLevels { get; init; } = [];

        public int InitialMaxLevel { get; init; }

        /// <summary>The rows in level order, as the shared level curve reads them; made once, since the table never changes.</summary>
        public IReadOnlyList<(long Level, long Total)> Curve => _curve ??= [.. LevelRecords.Values.OrderBy(row => row.Lv).Select(row => ((long)row.Lv, row.TotalExp))];

        private (long Level, long Total)[]? _curve;
    }
}
