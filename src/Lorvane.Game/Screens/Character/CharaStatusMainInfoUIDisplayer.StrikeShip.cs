/*
 * Fills the status page for a ship. setup_StrikeShip finds the ship by data mode, hides the groups
 * a ship does not use, and adds the battle skill and two ability groups. For an owned ship that is
 * not lent it also builds one icon per cube slot, from the deck edit in progress if that edit
 * touched the ship and otherwise from the ship's own slots. A locked slot's icon names the rarity
 * that opens it.
 */
using Lorvane.Game.Screens.TitleHome;
using System.Globalization;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Screens.Deck;
using Category = Lorvane.Data.DataRecordAbility.eASDispCategory;
using Group = Lorvane.Game.Screens.CharaCommonStatusListUISet.eStatusVisibleGroup;
using Icon = Lorvane.Game.Screens.IconCreater.IconCreateData;
using Mode = Lorvane.Game.Screens.CharaStatusDialog.eDataMode;
using SlotState = Lorvane.Game.Network.CacheDataDeck.Membar.eCubeSlotState;

namespace Lorvane.Game.Screens;

// A ship's page: its element and team, its battle skill and abilities, and for an owned ship that is not lent, its cube slots.
public sealed partial class CharaStatusMainInfoUIDisplayer
{
    /// <summary>
    /// Groups that are switched off on every ship page, since the page's widgets are shared with
    /// the other kinds of unit.
    /// </summary>
    private static readonly Group[] ShipHiddenGroups = [Group.Level, Group.ParamHP, Group.ParamShotAtk, Group.ParamSkilAtk, Group.SkillPoint, Group.Species];

    private void setup_StrikeShip(SetupData data)
    {
        var ship = data.unitOf(index => NetCacheStrikeShipInfo.Instance.get(index), objId => NetCacheStrikeShipInfo.Instance.createCache(StrikeShipData.createNoStockData(objId)));
        if (statusList is not { } list || ship == null)
            return;

        // Needs both conditions: a support ship keeps its slots hidden even when it is owned, and
        // so does a ship that is not owned or belongs to another player.
        bool isShowCubeSlot = data.dataMode == Mode.StockChara && !data.isSupport;
        list.setStatusVisibleGroup(Group.CubeSlot, isShowCubeSlot);
        foreach (var group in ShipHiddenGroups)
            list.setStatusVisibleGroup(group, false);
        list.setStatusVisibleGroup(Group.Team, true);
        list.setInfo(data.name, ship.rarity, ship.commonMaster.objId.getAttribute());
        // The call takes species and team together, but the species group was hidden above, so the
        // team is the part meant to be seen.
        list.setSubStatus(ship.commonMaster.species, ship.commonMaster.team);

        addAbilityGroup(ship.battleSkill.asDispCategory, [ship.battleSkill]);
        addAbilityGroup(Category.MotifAbility, ship.abilityList.Where(ability => ability.asDispCategory == Category.MotifAbility));
        // Takes what the line above leaves out, so each ability lands in exactly one of the two
        // groups.
        addAbilityGroup(Category.Ability, ship.abilityList.Where(ability => ability.asDispCategory != Category.MotifAbility));

        if (isShowCubeSlot)
            createCubeSlotIcons(data, ship, list);
    }

    private static void createCubeSlotIcons(SetupData data, ICacheDataStrikeShip ship, CharaCommonStatusListUISet list)
    {
        if (list.cubeSlotCubeIconRoot is not { } root || FwUISSManager.IconCreater is not { } icons)
            return;

        // Slots react to taps on the full screen page; in the popup the same icons are for viewing
        // only.
        bool isClickable = data.screenMode == eScreenMode.Screen && data.dataMode == Mode.StockChara;
        var slots = cubeSlotsOf(ship, editInProgress());
        for (int slotIndex = 0; slotIndex < slots.Count; slotIndex++)
        {
            var (state, cubeDataIndex) = slots[slotIndex];
            // An equipped slot whose cube is not in the cache fails its when clause, matches no
            // later case and gets no icon. A locked slot cannot be tapped on either page.
            var icon = state switch
            {
                SlotState.Equip when NetCacheTalunCubeInfo.Instance.get(cubeDataIndex) is { } cube => Icon.createCubeData(cube, isClickable, isClickable),
                SlotState.Available => Icon.createBlankData(slotIndex, isLock: false, lockText: null, isClickable, isClickable),
                SlotState.Unavailable => Icon.createBlankData(slotIndex, isLock: true, lockConditionText(slotIndex), false, false),
                _ => null,
            };
            if (icon != null)
                icons.createIcon(icon, root);
        }
    }

    // While a deck is edited, a ship that the edit touched shows the slots it will have once the edit is applied.
    public static List<(SlotState state, long cubeDataIndex)> cubeSlotsOf(ICacheDataStrikeShip ship, DeckEditData? deck)
    {
        // The edit's entry replaces the whole slot list and is not merged with the saved one. A
        // ship without an entry in the edit falls through to its own slots.
        if (deck != null && deck.changeStrikeShipEquipDataDic.TryGetValue(ship.dataIndex, out var temp))
            return [.. temp.cubeSlotList.Select(slot => (slot.state, slot.cubeDataIndex))];

        return [.. ship.cubeSlotList.Select(slot => (slot.state, slot.cubeDataIndex))];
    }

    /// <summary>The deck edit of the home scene, while it has changes that are not saved.</summary>
    private static DeckEditData? editInProgress() => HomeManager.DeckEditMgr is { isEditNow: true, deckData: { } deck } ? deck : null;

    /// <summary>The lowest ship rarity whose slots reach past this one, counted from 1 as the stars show it; none when no rarity does.</summary>
    public static uint? openingRarityOf(int slotIndex)
    {
        DataRecordStrikeshipRarity? opening = null;
        foreach (var row in (IEnumerable<DataRecordStrikeshipRarity>?)DataTableStrikeshipRarity._Data?.getAllRecord() ?? [])
        {
            // slotIndex counts from 0, so a row covers the slot when its cube_slot is greater. If
            // rarities 0, 1 and 2 had 1, 2 and 3 slots, index 1 would match the last two rows and
            // keep the one with 2. On equal cube_slot the earlier row stays.
            if (row.cube_slot > slotIndex && (opening == null || row.cube_slot < opening.cube_slot))
                opening = row;
        }

        // Table rarities count from 0, so the row with rarity 1 gives 2. With no matching row the
        // sum is null, not 1.
        return opening?.rarity + 1;
    }

    /// <summary>
    /// Gives an empty text when no rarity opens the slot or there is no message manager. The
    /// invariant culture keeps the number's format the same on every device.
    /// </summary>
    public static string lockConditionText(int slotIndex) => openingRarityOf(slotIndex) is { } rarity
        ? FwUISSManager.MessageManager?.getFormatMessage(MessageLabels.commonGame.common.ICON_LOCK_CONDITION_RARITY, rarity.ToString(CultureInfo.InvariantCulture)) ?? ""
        : "";
}
