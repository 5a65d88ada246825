namespace Lorvane.Data;

/// <summary>How far a pilot can level and what levels cost, as the growth screens preview them and the server charges them.</summary>
public static class UnitLevels
{
    /// <summary>
    /// A pilot's level cap: its rarity's limit, raised by the largest of the cap raises that its open panel cells grant. Raises do
    /// not add up: raises of 5 and 10 give 10. No cap lies past <paramref name="topLevel"/>, the level table's last level, which
    /// the game's level table holds to by itself.
    /// </summary>
    public static long CharacterCap(uint rarityLevelLimit, IEnumerable<DataRecordCharacterSkillPanelObtain> obtained, long topLevel = long.MaxValue)
    {
        var raise = obtained.Where(gain => gain.getObtainType() == DataRecordCharacterSkillPanelObtain.eObtainType.LvLimitUp)
            .Select(gain => (long)gain.value).DefaultIfEmpty(0).Max();
        return Math.Min(rarityLevelLimit + raise, topLevel);
    }

    /// <summary>The gold of a level-up from <paramref name="from"/> to <paramref name="to"/>: that of each level passed, the first not.</summary>
    public static long GoldBetween(IEnumerable<(long Level, long Gold)> rows, long from, long to) =>
        rows.Where(row => row.Level > from && row.Level <= to).Sum(row => row.Gold);
}
