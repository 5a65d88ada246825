/*
 * Reads the master database once and returns a filled CacheDataCommonInfo. build turns level rows
 * into DbLvParam lists for createLevelTable, with rarityNeeds and cubeTables preparing the harder
 * ones, and indexes units and missions through unique. The time passed in decides which missions
 * and worlds are kept; the result is not filtered again later. A repeated id stops the whole build
 * with an exception.
 */
using DbLvParam = Lorvane.Game.Network.NetCacheCommonDataInfo.DbLvParam;

namespace Lorvane.Game.Network;

/// <summary>The one pass that turns the master tables into the common data.</summary>
internal static class CommonDataBuild
{
    public static CacheDataCommonInfo build(Data.Master.MemoryDatabase db, long now)
    {
        var charaLevels = db.DataRecordLevelCharacterTable.All.ToList();
        var rarities = db.DataRecordCharacterRarityTable.All.ToList();
        // The arguments go by position, and several neighbours share a type: the user, rarity and
        // skill-panel tables, then the character, ship and cube maps. Swapping two of them still
        // compiles. The last DbLvParam value differs by table: 0 for users, the needed rarity for
        // the rarity table, and the level itself for the skill-panel table.
        return new CacheDataCommonInfo(
            NetCacheCommonDataInfo.createLevelTable([.. db.DataRecordLevelUserTable.All.Select(row => new DbLvParam((int)row.level, row.next_exp, row.total_exp, 0))]),
            NetCacheCommonDataInfo.createLevelTable(rarityNeeds(charaLevels, rarities)),
            NetCacheCommonDataInfo.createLevelTable([.. charaLevels.Select(row => new DbLvParam((int)row.level, row.next_exp, row.total_exp, (int)row.level))]),
            cubeTables(db),
            unique(db.DataRecordCharacterTable.All.Select(row => (row.character_id, new CacheCommonCharaMaster(
                ObjectIDValue.createCharaID(row.rarity, (AppDef.eAattribute)row.element, row.character_id), (int)row.character_id, row.rarity, row.max_rarity,
                row.res_id, row.res_id, row.species, row.team)))),
            unique(db.DataRecordStrikeshipTable.All.Select(row => (row.strikeship_id, new CacheCommonCharaMaster(
                ObjectIDValue.createStrikeShipID(row.rarity, (AppDef.eAattribute)row.element, row.strikeship_id), (int)row.strikeship_id, row.rarity,
                row.max_rarity, row.res_id, row.res_id, 0, row.team)))),
            unique(db.DataRecordTalunCubeTable.All.Select(row => (row.talun_cube_id, new CacheCommonCharaMaster(
                ObjectIDValue.createTalunCubeID(row.rarity, (AppDef.eAattribute)row.element, row.talun_cube_id), (int)row.talun_cube_id, row.rarity,
                row.rarity, row.res_id, row.res_id, 0, 0)))),
            unique(db.DataRecordMissionTable.All.Where(row => row.end_date >= (uint)now).Select(row => (row.mission_id, row))),
            [.. db.DataRecordQuestWorldTable.All.Where(row => !AppDef.isHideWorld(row.world_id) && row.end_date > now)]);
    }

    /// <summary>Each level needs the lowest rarity whose level limit reaches it, and 0 past every limit.</summary>
    private static List<DbLvParam> rarityNeeds(List<DataRecordLevelCharacter> levels, List<DataRecordCharacterRarity> rarities)
    {
        var rows = new List<DbLvParam>();
        // Where the next level starts its scan, so that limits already passed are not tested
        // again. This holds only if the levels and the limits both ascend.
        var position = 0;
        foreach (var level in levels)
        {
            var needs = 0;
            for (var scan = position; scan < rarities.Count; scan++)
            {
                if (level.level <= rarities[scan].level_limit)
                {
                    needs = (int)rarities[scan].rarity;
                    // After moving forward, the start stays one entry before the match. With
                    // limits 10, 20 and 30 for rarities 1, 2 and 3, level 11 needs 2 and leaves
                    // position 0; level 21 needs 3 and leaves position 1.
                    position = Math.Max(0, scan - (scan > position ? 1 : 0));
                    break;
                }

                // No limit reaches this level, so needs stays 0 and later levels test just the
                // last entry. In the example above, level 31 ends here.
                if (scan == rarities.Count - 1)
                    position = scan;
            }

            rows.Add(new DbLvParam((int)level.level, level.next_exp, level.total_exp, needs));
        }

        return rows;
    }

    /// <summary>
    /// Makes one entry for each row of the cube rarity table, keyed by rarity. The keys come from
    /// that table and not from the level rows, so a level row of an unlisted rarity is ignored.
    /// </summary>
    private static Dictionary<uint, ExpValueObject.LevelTable?> cubeTables(Data.Master.MemoryDatabase db)
    {
        var byRarity = db.DataRecordLevelTalunCubeTable.All.GroupBy(row => row.rarity).ToDictionary(group => group.Key, group => group.ToList());
        var tables = new Dictionary<uint, ExpValueObject.LevelTable?>();
        foreach (var rarity in db.DataRecordTalunCubeRarityTable.All)
        {
            // A rarity without level rows still gets an entry, made from an empty list, so that
            // looking it up later doesn't throw.
            var rows = byRarity.GetValueOrDefault(rarity.rarity) ?? [];
            tables.Add(rarity.rarity, NetCacheCommonDataInfo.createLevelTable([.. rows.Select(row => new DbLvParam((int)row.level, row.next_exp, row.total_exp, 0))]));
        }

        return tables;
    }

    /// <summary>A second row with one id is a fault of the master data.</summary>
    private static Dictionary<uint, T> unique<T>(IEnumerable<(uint Id, T Value)> rows)
    {
        var map = new Dictionary<uint, T>();
        foreach (var (id, value) in rows)
        {
            // TryAdd keeps the first row and reports the clash, which lets the exception name the
            // id. Filters run before this, so an ended mission can't clash with a current one.
            if (!map.TryAdd(id, value))
                throw new ArgumentException($"Two rows have the id {id}.");
        }

        return map;
    }
}
