/*
 * Finds the level row that applies to an ability and the lowest and highest levels defined for it.
 * Both searches use the table's order by ability id, then level, and log a warning when the
 * ability has nothing to offer.
 */
namespace Lorvane.Game.MasterData;

public sealed partial class DataTableAbilityLevel
{
    private const uint DefaultLevel = 1;

    /// <summary>The row in force at a level: its own, else the nearest defined below it.</summary>
    public DataRecordAbilityLevel? selectLevelData(uint abilityId, uint abilityLv)
    {
        // The search covers the whole (ability_id, lv) order, so it can land on another ability.
        // With rows (10, 5) and (20, 4), asking for (20, 3) finds (10, 5); the id check below
        // rejects it.
        var row = _masterTable?.FindClosestByability_idAndlv((abilityId, abilityLv), true);
        if (row != null && row.ability_id == abilityId)
            return row;

        FwDebugLog.PrintWarning($"Not found nearest abilityId = {abilityId} abilityLv = {abilityLv}");
        return null;
    }

    public uint calcMaxLv(uint id) => boundLevel(id, ascendant: false);

    public uint calcMinLv(uint id) => boundLevel(id, ascendant: true);

    private uint boundLevel(uint id, bool ascendant)
    {
        // The range spans every possible level of one id, and the direction decides which end
        // comes first: for levels 1, 5 and 9, ascending gives 1 and descending gives 9. A missing
        // table becomes an empty range and falls through to the default level.
        var range = _masterTable?.FindRangeByability_idAndlv((id, 0), (id, uint.MaxValue), ascendant) ?? default;
        if (range.Count > 0)
            return range.First.lv;

        FwDebugLog.PrintWarning($"Not found abilityId = {id}");
        return DefaultLevel;
    }
}
