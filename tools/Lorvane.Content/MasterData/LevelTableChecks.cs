namespace Lorvane.Content;

/// <summary>
/// The level tables that the game and the server both read a level's row from: every level from 1 to a table's last has its row,
/// every player level a tank of stamina, every cube rarity its table, and every rarity that a pilot or ship can reach its row.
/// Without these the two sides would each make up what a missing row means, and not alike.
/// </summary>
internal sealed class LevelTableChecks : IContentCompiler
{
    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        var rows = build.Service<MainMasterRows>();
        PlayerLevels(build, rows);
        Unbroken(build, rows.Rows<DataRecordLevelCharacter>().Select(entry => (entry.Row.level, entry.Position)), "level_character");
        CubeLevels(build, rows);
        UnitRarities(build, rows);
    }

    private static void PlayerLevels(ContentBuild build, MainMasterRows rows)
    {
        var levels = rows.Rows<DataRecordLevelUser>().ToList();
        Unbroken(build, levels.Select(entry => (entry.Row.level, entry.Position)), "level_user");
        foreach (var (level, at) in levels.Where(entry => entry.Row.max_stamina == 0))
            build.Guard(() => throw at.Error($"level_user {level.level} needs a max_stamina: a tank of 0 never fills, and no play could start."));
    }

    private static void CubeLevels(ContentBuild build, MainMasterRows rows)
    {
        var byRarity = rows.Rows<DataRecordLevelTalunCube>().ToLookup(entry => entry.Row.rarity);
        foreach (var (rarity, at) in rows.Rows<DataRecordTalunCubeRarity>())
        {
            if (!byRarity[rarity.rarity].Any())
                build.Guard(() => throw at.Error($"Cube rarity {rarity.rarity} has no rows in level_talun_cube: its cubes could never level."));
            Unbroken(build, byRarity[rarity.rarity].Select(entry => (entry.Row.level, entry.Position)), $"level_talun_cube of rarity {rarity.rarity}");
        }
    }

    /// <summary>
    /// A pilot's level cap is its rarity's limit, and a limit break of a pilot or a ship costs what the next rarity's row asks, so each
    /// rarity from a unit's first to its last needs a row.
    /// </summary>
    private static void UnitRarities(ContentBuild build, MainMasterRows rows)
    {
        var pilots = rows.Rows<DataRecordCharacterRarity>().Select(entry => entry.Row.rarity).ToHashSet();
        foreach (var (pilot, at) in rows.Rows<DataRecordCharacter>())
            Reachable(build, at, $"Pilot {pilot.character_id}", pilot.rarity, pilot.max_rarity, pilots, "character_rarity");
        var ships = rows.Rows<DataRecordStrikeshipRarity>().Select(entry => entry.Row.rarity).ToHashSet();
        foreach (var (ship, at) in rows.Rows<DataRecordStrikeship>())
            Reachable(build, at, $"Ship {ship.strikeship_id}", ship.rarity, ship.max_rarity, ships, "strikeship_rarity");
    }

    private static void Reachable(ContentBuild build, SourcePosition at, string unit, uint first, uint last, HashSet<uint> known, string table)
    {
        for (long rarity = first; rarity <= last; rarity++)
        {
            if (!known.Contains((uint)rarity))
            {
                build.Guard(() => throw at.Error($"{unit} can reach rarity {rarity}, which {table} has no row for."));
                return;
            }
        }
    }

    private static void Unbroken(ContentBuild build, IEnumerable<(uint Level, SourcePosition At)> levels, string table)
    {
        var sorted = levels.OrderBy(entry => entry.Level).ToList();
        for (var index = 0; index < sorted.Count; index++)
        {
            var (level, at) = sorted[index];
            var expected = (uint)index + 1;
            if (level != expected)
            {
                build.Guard(() => throw at.Error($"{table} goes on at level {level} with no row for level {expected}: every level from 1 to the last needs one."));
                return;
            }
        }
    }
}
