/*
 * Sorts and filters the owned-unit lists through the members of IBaseCacheDataStockChara. sort
 * turns the sort type into key functions with keysOf, groups the units by formation number and
 * chains the keys behind that grouping, while filter stacks one condition for each criterion that
 * is switched on. The two do not depend on each other. Neither changes the list it is given, and
 * both return deferred sequences whose keys and conditions are read when the result is enumerated.
 */
namespace Lorvane.Game.Network;

/// <summary>The orders and filters of the owned-unit lists. Every ordering is stable, and the kind's list place breaks the last tie.</summary>
internal static class UnitSorting
{
    public static IEnumerable<T> sort<T>(IEnumerable<T> list, PlayerConfigData.CharaSort sortData, CharaSortOptionDataGetFunc? optionDataGetFunc)
        where T : IBaseCacheDataStockChara
    {
        // A sort type without keys is only logged; the result is then ordered by formation number
        // and sortID alone.
        var keys = keysOf<T>(sortData._sortType);
        if (keys == null)
            NetworkUtility.logWarning($"sortType={sortData._sortType}");

        // The formation callable is asked once for each unit, in list order; without one every unit is in the same group.
        var pairs = list.Select(unit => (Unit: unit, Formation: optionDataGetFunc?.Invoke(unit.dataIndex).formationNo ?? 0)).ToList();
        // The formation number comes first and stays ascending even in a descending sort, because
        // the direction is applied only to the keys chained after it.
        var ordered = pairs.OrderBy(pair => pair.Formation);
        foreach (var key in keys ?? [])
            ordered = sortData._isAscending ? ordered.ThenBy(pair => key(pair.Unit)) : ordered.ThenByDescending(pair => key(pair.Unit));
        return ordered.ThenBy(pair => pair.Unit.commonMaster.sortID).Select(pair => pair.Unit);
    }

    public static IEnumerable<T> filter<T>(IEnumerable<T> srcList, PlayerConfigData.CharaFilter filterData) where T : IBaseCacheDataStockChara
    {
        var kept = srcList;
        // A mask of zero means no restriction. Otherwise attribute n is tested against bit n, so a
        // mask of 10 (binary 1010) keeps attributes 1 and 3.
        if (filterData._attrBit != 0)
            kept = kept.Where(unit => (filterData._attrBit & (1u << ((int)unit.commonMaster.objId.getAttribute() & 31))) != 0);
        if (filterData._rarityBit != 0)
            kept = kept.Where(unit => (filterData._rarityBit & (1u << (int)(unit.rarity & 31))) != 0);
        // A list with no flag on restricts nothing, like a zero mask above.
        if (filterData._speciesFlagList.isAnyFlagOn())
            kept = kept.Where(unit => isFlagOn(filterData._speciesFlagList, unit.commonMaster.species));
        if (filterData._teamFlagList.isAnyFlagOn())
            kept = kept.Where(unit => isFlagOn(filterData._teamFlagList, unit.commonMaster.team));
        return kept;
    }

    // A number past the list's end matches no flag.
    private static bool isFlagOn(PlayerConfigData.FlagList flags, uint key) => key < (flags._rawFlagList?.Length ?? 0) && flags.isFlagOn((int)key);

    /// <summary>
    /// Keys are listed from most to least significant. AbilityNum has two, so units with equally
    /// many abilities are then ordered by rarity, in the same direction.
    /// </summary>
    private static Func<T, long>[]? keysOf<T>(AppDef.eCharaSortType sortType) where T : IBaseCacheDataStockChara => sortType switch
    {
        AppDef.eCharaSortType.ID => [unit => unit.commonMaster.objId.ID],
        AppDef.eCharaSortType.Lv => [unit => unit.lv],
        AppDef.eCharaSortType.Rarity => [unit => unit.rarity],
        AppDef.eCharaSortType.Attribute => [unit => (long)unit.commonMaster.objId.getAttribute()],
        AppDef.eCharaSortType.Species => [unit => unit.commonMaster.species],
        AppDef.eCharaSortType.Team => [unit => unit.commonMaster.team],
        AppDef.eCharaSortType.Hp => [unit => unit.parameter.dispHp],
        AppDef.eCharaSortType.ShotAtk => [unit => unit.parameter.dispShotAtk],
        AppDef.eCharaSortType.SkilAtk => [unit => unit.parameter.dispSkillAtk],
        AppDef.eCharaSortType.AbilityNum => [unit => unit.availaAbilityList.Count, unit => unit.rarity],
        AppDef.eCharaSortType.GetTime => [unit => unit.dataIndex],
        _ => null,
    };
}
