/*
 * Builds the icon entries for the chosen tab and hands them to the grid. createIconList reads the
 * tab's saved sort and filter, asks the matching cache for the sorted units and wraps them as
 * scroll items. Cubes go through cubeEntries, which also marks them and records their indexes in
 * CharaDataList, the list openInfoScreen passes on. The marks depend on state kept elsewhere in
 * the class: the sell mode, the picked cubes and the lent cubes.
 */
using Flag = Lorvane.Game.Screens.IconCreater.IconCreateData.eBitFlag;
using Icon = Lorvane.Game.Screens.IconCreater.IconCreateData;
using Tab = Lorvane.Game.Screens.Deck.BaseCharaListScreenOpenData.eSelectTab;
using Visible = Lorvane.Game.Screens.Deck.CharaListScreenUIController.eVisibleObj;

namespace Lorvane.Game.Screens.Deck;

// The icons of each tab, in the saved order and filter, with the marks that say what a cube is doing.
public sealed partial class CharaListPowerUpSelectScreen
{
    protected override void createIconList(Tab selectTab)
    {
        // Cleared for each tab but refilled for cubes alone, so it is empty on the pilot and ship
        // tabs.
        CharaDataList.Clear();
        SetActiveVisibleObj(Visible.AbilityButtonRoot, selectTab == Tab.TalunCube);
        var sort = getSaveSortData(selectTab);
        var filter = getSaveFilterData(selectTab);
        List<CharaListScrollViewItemData> entries = [];
        bool isRestoreScroll = true;
        // With no saved sort or filter the entries stay empty, and the grid is still updated
        // below, so the previous tab's icons do not remain.
        if (sort != null && filter != null)
        {
            switch (selectTab)
            {
                case Tab.Chara:
                    entries = [.. NetCacheCharaInfo.Instance.getSortedAll(sort, filter).Select(chara => entry(Icon.createLargeCharaData(chara, 0, true, true)))];
                    break;
                case Tab.StrikeShip:
                    uint motif = isMotifActive ? (uint)Flag.MotifCharaIcon : 0;
                    entries = [.. NetCacheStrikeShipInfo.Instance.getSortedAll(sort, filter).Select(ship => entry(Icon.createLargeStrikeShipData(ship, motif, true, true)))];
                    break;
                case Tab.TalunCube:
                    entries = cubeEntries(sort, filter);
                    isRestoreScroll = false;
                    break;
            }
        }

        setActiveStockMaxNum(selectTab == Tab.TalunCube);
        setCharaItemData(entries, isRestoreScroll);
    }

    private List<CharaListScrollViewItemData> cubeEntries(Foundation.PlayerConfigData.CharaSort sort, Foundation.PlayerConfigData.CharaFilter filter)
    {
        // Gathered from the slots of all owned ships, not just those passing a filter. The three
        // sets make the checks per cube cheap lookups.
        var worn = NetCacheStrikeShipInfo.Instance.getAll().Values
            .SelectMany(ship => ship.cubeSlotList).Where(slot => slot.isEquip).Select(slot => slot.cubeDataIndex).ToHashSet();
        var lent = supportDeckCubeDataIndex.ToHashSet();
        var picked = sellCubeInfoList.Select(info => info.dataIndex).ToHashSet();
        List<CharaListScrollViewItemData> entries = [];
        foreach (var cube in NetCacheTalunCubeInfo.Instance.getSortedAll(sort, filter))
        {
            Flag flags = isEnableAbilityCheck ? Flag.VisibleAbility : 0;
            if (isEnableCubeSell)
            {
                if (cube.isLock)
                    flags |= Flag.Lock;
                // Lent outranks worn, so a cube that is both shows Support alone. A locked, lent
                // and picked cube gets Lock, Support and Select together.
                if (lent.Contains(cube.dataIndex))
                    flags |= Flag.Support;
                else if (worn.Contains(cube.dataIndex))
                    flags |= Flag.EquipShip;
                if (picked.Contains(cube.dataIndex))
                    flags |= Flag.Select;
            }
            else if (worn.Contains(cube.dataIndex))
            {
                flags |= Flag.EquipShip;
            }

            var icon = Icon.createLargeCubeData(cube, (uint)flags, true, true);
            icon.isEnableCubeSell = isEnableCubeSell;
            entries.Add(entry(icon));
            // Added in step with the entries, so both lists keep the same order.
            CharaDataList.Add(cube.dataIndex);
        }

        // Counts the picks themselves, including any the current filter hides.
        if (isEnableCubeSell)
            setSellCubeSelectNum(sellCubeInfoList.Count);
        return entries;
    }

    private static CharaListScrollViewItemData entry(Icon icon) => new(icon);
}
