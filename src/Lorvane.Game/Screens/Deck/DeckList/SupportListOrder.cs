/*
 * Puts lent members in the order the player chose and drops those that fail the chosen filters.
 * sortList picks a number for each entry through keyOf, while filter adds one condition for each
 * group that has something switched on. Neither keeps state or changes the list it is given.
 * Filtering preserves order, so the support list screen can sort first and filter the result.
 */
using Support = Lorvane.Game.Screens.Deck.SupportMembarListScreen.SupportData;

namespace Lorvane.Game.Screens.Deck;

/// <summary>
/// The support list's order and filter. Sorts are stable, and the pilot's catalogue order breaks ties, then the source order
/// (friends first). A pilot of species or team 0 belongs to every species and team.
/// </summary>
public static class SupportListOrder
{
    public static IEnumerable<Support> sortList(IEnumerable<Support> list, PlayerConfigData.CharaSort sortData)
    {
        // Null for a sort type that keyOf does not know. Every entry then gets the same key 0,
        // which leaves the catalogue order to decide.
        var key = keyOf(sortData._sortType);
        if (key == null)
            FwDebugLog.PrintWarningFormat("sortType={0}", sortData._sortType);

        // cacheChara calls createCacheChara at each read, so it is read once per entry and kept
        // beside the user for both sort keys.
        var keyed = list.Select(user => (user, chara: user.cacheChara)).ToList();
        var ordered = key == null
            ? keyed.OrderBy(_ => 0)
            : sortData._isAscending ? keyed.OrderBy(entry => key(entry.user, entry.chara)) : keyed.OrderByDescending(entry => key(entry.user, entry.chara));
        // Ties run upward whichever way the main key runs: two members at level 50 with sortID 12
        // and 7 come out 7 first in both directions. An entry without a character goes last among
        // its equals.
        return ordered.ThenBy(entry => entry.chara?.commonMaster.sortID ?? int.MaxValue).Select(entry => entry.user);
    }

    /// <summary>
    /// Entries without a character go first, and the later conditions rely on that. An entry must
    /// pass every active group, but one match within a group is enough. A group with nothing
    /// switched on filters nothing.
    /// </summary>
    public static IEnumerable<Support> filter(IEnumerable<Support> list, PlayerConfigData.CharaFilter filterData)
    {
        var kept = list.Where(user => user.cacheChara != null);
        // Each attribute owns one bit: attribute 3 tests 1 << 3 = 8, so a mask of 12 keeps it,
        // while attribute 1 tests 2 and is dropped. The & 31 keeps the shift within the mask's 32
        // bits.
        if (filterData._attrBit != 0)
            kept = kept.Where(user => (filterData._attrBit & (1u << ((int)user.cacheChara!.commonMaster.objId.getAttribute() & 31))) != 0);
        if (filterData._rarityBit != 0)
            kept = kept.Where(user => (filterData._rarityBit & (1u << (int)(user.cacheChara!.rarity & 31))) != 0);
        if (filterData._speciesFlagList.isAnyFlagOn())
            kept = kept.Where(user => passes(filterData._speciesFlagList, user.cacheChara!.commonMaster.species));
        if (filterData._teamFlagList.isAnyFlagOn())
            kept = kept.Where(user => passes(filterData._teamFlagList, user.cacheChara!.commonMaster.team));
        return kept;
    }

    /// <summary>
    /// The length is checked before the flag is read, so a key past the end fails: with 8 flags,
    /// key 8 does not pass. A missing list counts as length 0.
    /// </summary>
    private static bool passes(PlayerConfigData.FlagList flags, uint key) =>
        key == 0 || (key < (flags._rawFlagList?.Length ?? 0) && flags.isFlagOn((int)key));

    // The last flight is read the other way: "ascending" puts the most recent player first.
    private static Func<Support, ICacheDataChara?, long>? keyOf(AppDef.eCharaSortType sortType) => sortType switch
    {
        AppDef.eCharaSortType.ID => (_, chara) => chara?.commonMaster.objId.ID ?? 0,
        AppDef.eCharaSortType.Lv => (_, chara) => chara?.lv ?? 0,
        AppDef.eCharaSortType.Rarity => (_, chara) => chara?.rarity ?? 0,
        AppDef.eCharaSortType.Attribute => (_, chara) => (long)(chara?.commonMaster.objId.getAttribute() ?? 0),
        AppDef.eCharaSortType.Species => (_, chara) => chara?.commonMaster.species ?? 0,
        AppDef.eCharaSortType.Team => (_, chara) => chara?.commonMaster.team ?? 0,
        AppDef.eCharaSortType.Hp => (_, chara) => chara?.parameter.dispHp ?? 0,
        AppDef.eCharaSortType.ShotAtk => (_, chara) => chara?.parameter.dispShotAtk ?? 0,
        AppDef.eCharaSortType.SkilAtk => (_, chara) => chara?.parameter.dispSkillAtk ?? 0,
        AppDef.eCharaSortType.PlayerLastLogin => (user, _) => -user.netData.lastPlayDate.Value,
        AppDef.eCharaSortType.PlayerLevel => (user, _) => user.netData.level,
        _ => null,
    };
}
