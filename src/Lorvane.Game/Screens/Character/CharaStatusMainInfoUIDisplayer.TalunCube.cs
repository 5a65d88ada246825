/*
 * Fills the shared status list with one cube's data and works out which ship wears that cube. The
 * fill switch calls setup_TalunCube on setup and on reSetup, so it sets group visibility both ways
 * rather than relying on a fresh list. The wearer comes from checkEquipCubeShip, which reads the
 * edit lists of a deck being changed before the saved caches, and showWearer then writes the
 * ship's name and icon. Both checkEquipCubeShip overloads are static and need no displayer, so
 * other screens can ask the same question.
 */
using Lorvane.Game.Network.Common;
using Lorvane.Game.Screens.Deck;
using Category = Lorvane.Data.DataRecordAbility.eASDispCategory;
using Group = Lorvane.Game.Screens.CharaCommonStatusListUISet.eStatusVisibleGroup;
using Icon = Lorvane.Game.Screens.IconCreater.IconCreateData;
using Mode = Lorvane.Game.Screens.CharaStatusDialog.eDataMode;

namespace Lorvane.Game.Screens;

// A cube's page: level and experience, its three values whole, its main and sub abilities, and the ship that wears it.
public sealed partial class CharaStatusMainInfoUIDisplayer
{
    private static readonly Group[] CubeHiddenGroups = [Group.CubeSlot, Group.SkillPoint, Group.Species, Group.Team];

    private void setup_TalunCube(SetupData data)
    {
        // unitOf is given two lookups: an owned cube by its data index, or a no-stock record built
        // from an object id alone.
        var cube = data.unitOf(index => NetCacheTalunCubeInfo.Instance.get(index), objId => NetCacheTalunCubeInfo.Instance.createCache(TalunCubeData.createNoStockData(objId)));
        if (statusList is not { } list || cube == null)
            return;

        // Only an owned, non-support cube is searched for a wearer. In the other modes the wearer
        // stays null, which also hides the ship group below.
        var wearer = data.dataMode == Mode.StockChara && !data.isSupport ? checkEquipCubeShip(cube.dataIndex) : null;
        foreach (var group in CubeHiddenGroups)
            list.setStatusVisibleGroup(group, false);
        list.setNextLevelParentVisible(data.dataMode != Mode.OtherUserStockChara && !cube.expObj.isLevelMax);
        list.setStatusVisibleGroup(Group.ShipEquipInfo, wearer != null);

        list.setInfo(data.name, cube.rarity, cube.commonMaster.objId.getAttribute());
        list.setLevelInfo(cube.expObj);
        foreach (var type in ParamOrder)
        {
            // The total is shown whole, and the same number drives the bar: 300 against a highest
            // of 1200 fills a quarter.
            uint value = cube.parameter.getTotalDisp(type);
            list.setParameter(type, value, rateOf(value, maxParamOf(type)), 0);
        }

        addAbilityGroup(Category.CubeMainAbility, cube.abilityList.Where(ability => ability.asDispCategory == Category.CubeMainAbility));
        addAbilityGroup(Category.CubeSubAbility, cube.abilityList.Where(ability => ability.asDispCategory == Category.CubeSubAbility));

        if (wearer != null)
            showWearer(list, wearer);
    }

    private static void showWearer(CharaCommonStatusListUISet list, ICacheDataStrikeShip ship)
    {
        list.setShipEquipInfo(FwUISSManager.DBText?.TxStrikeShip.FullName.get(ship.commonMaster.objId.StrikeShipId) ?? "");
        if (list.shipEquipInfo_CubeIconRoot is { } root)
            FwUISSManager.IconCreater?.createIcon(Icon.createStrikeShipData(ship, isOnClickCallback: false, isAutoDetailDialog: false), root);
    }

    /// <summary>
    /// The ship that wears a cube: an edit under way speaks first, even to say that it took the cube off; then the saved decks,
    /// then every owned ship.
    /// </summary>
    public static ICacheDataStrikeShip? checkEquipCubeShip(long cubeDataIndex) => checkEquipCubeShip(cubeDataIndex, editInProgress());

    public static ICacheDataStrikeShip? checkEquipCubeShip(long cubeDataIndex, DeckEditData? deck)
    {
        var ships = NetCacheStrikeShipInfo.Instance;
        if (deck != null)
        {
            // Remembers a removal without ending the search, since a move shows up as two edits.
            // If cube 7 goes from ship A to ship B, A's emptied slot sets this flag and B's
            // equipped slot still returns B, whichever comes first.
            bool isTakenOff = false;
            foreach (var temp in deck.changeStrikeShipEquipDataList)
            {
                foreach (var slot in temp.cubeSlotList.Where(slot => slot.searchCubeDataIndex == cubeDataIndex))
                {
                    if (slot.isEquip)
                        return ships.get(temp.strikeShipDataIndex);
                    isTakenOff = true;
                }
            }

            if (isTakenOff)
                return null;
        }

        // Reached only when the edit, if there is one, does not mention the cube.
        var decked = NetCacheDeckInfo.Instance.getAll().Values
            .SelectMany(saved => saved.membarDataList)
            .FirstOrDefault(member => member.isEquipStrikeShip && member.cubeSlotList.Any(slot => slot.isEquip && slot.cubeDataIndex == cubeDataIndex));
        if (decked != null)
            return decked.equipStrikeShip;

        return ships.getAll().Values.FirstOrDefault(ship => ship.cubeSlotList.Any(slot => slot.isEquip && slot.cubeDataIndex == cubeDataIndex));
    }
}
