/*
 * Builds the equip list's grid entries for one tab, ordered and marked by where each unit is now
 * used. createIconList first reads the edited place, then sorts the cached units through a
 * numbering callback, and turns each into an icon whose flags depend on the number it was given.
 * The numbers pass from sort to flags through formationNoDic, so flags must be computed after the
 * sort has asked about that unit. The cube-to-ship map and the two indexes from readEditedPlace
 * outlive the build, since a later tap or the closing of the list reads them.
 */
using Flag = Lorvane.Game.Screens.IconCreater.IconCreateData.eBitFlag;
using Icon = Lorvane.Game.Screens.IconCreater.IconCreateData;
using Mode = Lorvane.Game.Screens.Deck.CharaListEquipSelectScreenOpenData.eMode;
using Tab = Lorvane.Game.Screens.Deck.BaseCharaListScreenOpenData.eSelectTab;
using Visible = Lorvane.Game.Screens.Deck.CharaListScreenUIController.eVisibleObj;

namespace Lorvane.Game.Screens.Deck;

// The list: the place's own unit first, then those the deck uses elsewhere (by position), then motif ships, then the rest,
// each marked with what it does now.
public sealed partial class CharaListEquipSelectScreen
{
    /// <summary>A ship outside the deck whose motif is the position's pilot.</summary>
    public const int c_MotifDataFormationNo = 500;

    /// <summary>
    /// Spaces the numbers of one deck position from the next, so position value 2 with the counter
    /// at 3 gives 203. Positions stay apart as long as the counter is below 100.
    /// </summary>
    private const int PositionStride = 100;

    private readonly Dictionary<long, long> cubeDataIndexToEquipShipDataIndexDic = [];
    /// <summary>
    /// The non-invalid numbers handed out during the current build, by data index; a missing key
    /// means the unit has no use to mark.
    /// </summary>
    private readonly Dictionary<long, int> formationNoDic = [];
    private long afterCubeEquipShipDataIndex = DeckEditData.Empty;
    /// <summary>
    /// The unit now in the edited place, or Empty. Outside a deck edit this is the cube in the
    /// slot, whereas openData.callCharaDataIndex is then the ship that owns the slot.
    /// </summary>
    private long callCharaDataIndex = DeckEditData.Empty;
    /// <summary>
    /// Shared by all positions and not restarted for each, so units at different positions also
    /// draw different counts.
    /// </summary>
    private int formationCounter;

    protected override void createIconList(Tab selectTab)
    {
        var sort = getSaveSortData();
        var filter = getSaveFilterData(selectTab);
        // cubeEntry appends to this list, so without the clear a rebuild would list each cube
        // twice.
        CharaDataList.Clear();
        SetActiveVisibleObj(Visible.CheckMotifButtonRoot, openData.isEnableMotifCheck);
        if (openData.isEnableMotifCheck)
            InitializeMotifButton();
        SetActiveVisibleObj(Visible.AbilityButtonRoot, selectTab == Tab.TalunCube);
        // Must come before the sort, because the numbering callbacks compare each unit with
        // callCharaDataIndex.
        readEditedPlace(selectTab);
        formationNoDic.Clear();
        // Starting at 1 leaves 0 free for the place's own unit, which commonFlags recognises by
        // that number.
        formationCounter = 1;
        if (sort == null || filter == null)
            return;

        List<CharaListScrollViewItemData> entries;
        switch (selectTab)
        {
            case Tab.Chara:
                // Spreading into a list runs the selection once and right here, while the numbers
                // of this build are in place.
                entries = [.. NetCacheCharaInfo.Instance.getSortedAll(sort, filter, deckNumber(ObjectIDValue.eType.Chara))
                    .Select(chara => new CharaListScrollViewItemData(Icon.createLargeCharaData(chara, commonFlags(chara.dataIndex), true, true)))];
                break;
            case Tab.StrikeShip:
                entries = [.. NetCacheStrikeShipInfo.Instance.getSortedAll(sort, filter, shipNumber)
                    .Select(ship => new CharaListScrollViewItemData(Icon.createLargeStrikeShipData(ship, shipFlags(ship), true, true)))];
                break;
            case Tab.TalunCube:
                // cubeEntry looks up each cube's wearer, so the map has to be ready before the
                // entries are made.
                buildCubeToShipMap();
                entries = [.. NetCacheTalunCubeInfo.Instance.getSortedAll(sort, filter, openData.mode == Mode.DeckEdit ? deckNumber(ObjectIDValue.eType.TalunCube) : shipSlotNumber)
                    .Select(cubeEntry)];
                break;
            default:
                FwDebugLog.PrintErrorFormat("Invalid Type! type={0}", selectTab);
                return;
        }

        setActiveStockMaxNum(selectTab == Tab.TalunCube);
        setCharaItemData(entries, isUpdateScrollPos: true);
    }

    /// <summary>Which unit now stands in the edited place, and which ship a picked cube goes to.</summary>
    private void readEditedPlace(Tab selectTab)
    {
        if (openData.mode == Mode.DeckEdit)
        {
            var member = manager?.deckData?.getMembar(openData.callPlayerType);
            // A missing deck or member, a slot index past the end of the list and an unequipped
            // slot all count as an empty place.
            callCharaDataIndex = selectTab switch
            {
                Tab.Chara => member?.charaDataIndex ?? DeckEditData.Empty,
                Tab.StrikeShip => member?.strikeShipDataIndex ?? DeckEditData.Empty,
                _ => member != null && openData.cubeSlotIndex < member.cubeSlotList.Count && member.cubeSlotList[openData.cubeSlotIndex].isEquip
                    ? member.cubeSlotList[openData.cubeSlotIndex].cubeDataIndex : DeckEditData.Empty,
            };
            if (selectTab == Tab.TalunCube)
                afterCubeEquipShipDataIndex = member?.strikeShipDataIndex ?? DeckEditData.Empty;
            return;
        }

        var ship = NetCacheStrikeShipInfo.Instance.get(openData.callCharaDataIndex, isLog: false);
        var slots = ship?.cubeSlotList ?? [];
        callCharaDataIndex = openData.cubeSlotIndex < slots.Count && slots[openData.cubeSlotIndex].isEquip ? slots[openData.cubeSlotIndex].cubeDataIndex : DeckEditData.Empty;
        afterCubeEquipShipDataIndex = ship?.dataIndex ?? DeckEditData.Empty;
    }

    /// <summary>The place's own unit is 0; a unit held at another position comes after, by position and then as asked.</summary>
    private CharaSortOptionDataGetFunc deckNumber(ObjectIDValue.eType type) => dataIndex =>
    {
        if (dataIndex == callCharaDataIndex)
            return remember(dataIndex, 0);

        // Without a deck the lookup falls back to the invalid position, which leaves the unit
        // unnumbered.
        var held = manager?.deckData?.findPlayerType(type, dataIndex) ?? AppDef.PlayerType.__Invalid__;
        return held == AppDef.PlayerType.__Invalid__
            ? new CharaSortOptionData(CharaSortOptionData.INVALID_FORMATION_NO)
            : remember(dataIndex, formationCounter++ + (PositionStride * (int)held));
    };

    private CharaSortOptionData shipNumber(long dataIndex)
    {
        var number = deckNumber(ObjectIDValue.eType.StrikeShip)(dataIndex);
        // Use in the deck wins over a motif match: a matching ship already placed keeps its
        // position number, and only an unnumbered one becomes 500.
        if (!openData.isEnableMotifCheck || number.formationNo != CharaSortOptionData.INVALID_FORMATION_NO)
            return number;
        return isMotifMatch(dataIndex) ? remember(dataIndex, c_MotifDataFormationNo) : number;
    }

    /// <summary>Outside a deck, the slot's own cube is 0 and the ship's other cubes follow.</summary>
    private CharaSortOptionData shipSlotNumber(long dataIndex)
    {
        var slots = NetCacheStrikeShipInfo.Instance.get(openData.callCharaDataIndex, isLog: false)?.cubeSlotList ?? [];
        for (var i = 0; i < slots.Count; i++)
        {
            // With slot 1 edited and slots 0 to 2 filled, slot 1's cube gets 0 and the other two
            // get 1 and 2, in the order the sort asks for them rather than by slot.
            if (slots[i].isEquip && slots[i].cubeDataIndex == dataIndex)
                return remember(dataIndex, i == openData.cubeSlotIndex ? 0 : formationCounter++);
        }

        return new CharaSortOptionData(CharaSortOptionData.INVALID_FORMATION_NO);
    }

    private CharaSortOptionData remember(long dataIndex, int number)
    {
        // TryAdd keeps the first number if the sort asks about a unit again.
        if (number != CharaSortOptionData.INVALID_FORMATION_NO)
            formationNoDic.TryAdd(dataIndex, number);
        return new CharaSortOptionData(number);
    }

    /// <summary>
    /// False when no valid pilot was passed in, the ship is not cached, or the tables or the ship's
    /// row are missing.
    /// </summary>
    private bool isMotifMatch(long shipDataIndex)
    {
        if (!openData.equipCharacterId.isValid() || NetCacheStrikeShipInfo.Instance.get(shipDataIndex, isLog: false) is not { } ship)
            return false;
        return DB.Tables?.DataRecordStrikeshipTable.TryFindBystrikeship_id(ship.commonMaster.objId.StrikeShipId, out var row) == true
            && (long)row.motif_chara_id == openData.equipCharacterId.ID;
    }

    /// <summary>
    /// Number 0 gives the remove mark and a number such as 203 the in-use mark; 500 gives neither,
    /// since a motif ship is not in the deck.
    /// </summary>
    private uint commonFlags(long dataIndex)
    {
        Flag flags = formationNoDic.TryGetValue(dataIndex, out var number) switch
        {
            true when number == 0 => Flag.FormaiotnRemove,
            true when number != c_MotifDataFormationNo => Flag.Formaiotn,
            _ => 0,
        };
        if (openData.mode == Mode.DeckEdit && manager?.deckData?.isMySupportDeck == true)
            flags |= Flag.DisableEquipInfo;
        if (openData.isBattleMode)
            flags |= Flag.DisableGotoCharaInfoButton;
        return (uint)flags;
    }

    private uint shipFlags(ICacheDataStrikeShip ship)
    {
        var flags = (Flag)commonFlags(ship.dataIndex);
        if (openData.isEnableMotifCheck)
        {
            // The player's toggle governs only the motif pilot's icon; the match mark below is set
            // whether it is on or off.
            if (isMotifActive)
                flags |= Flag.MotifCharaIcon;
            if (isMotifMatch(ship.dataIndex))
                flags |= Flag.MotifMatch;
        }

        return (uint)flags;
    }

    private CharaListScrollViewItemData cubeEntry(ICacheDataTalunCube cube)
    {
        var flags = (Flag)commonFlags(cube.dataIndex);
        if (cubeDataIndexToEquipShipDataIndexDic.ContainsKey(cube.dataIndex))
            flags |= Flag.EquipShip;
        if (isEnableAbilityCheck)
            flags |= Flag.VisibleAbility;
        // Collected in the order of the entries, so the status dialog opened by a long press can
        // page through the cubes. The other tabs leave the list empty.
        CharaDataList.Add(cube.dataIndex);
        return new CharaListScrollViewItemData(Icon.createLargeCubeData(cube, (uint)flags, true, true));
    }

    /// <summary>Which ship wears each cube once the edit is applied; a cube met twice keeps its first ship.</summary>
    private void buildCubeToShipMap()
    {
        cubeDataIndexToEquipShipDataIndexDic.Clear();
        var deck = openData.mode == Mode.DeckEdit ? manager?.deckData : null;
        var edited = deck?.changeStrikeShipEquipDataDic;
        var lent = NetCachePlayerInfo.Instance.get()?.profileData?.supportMembar;
        foreach (var ship in NetCacheStrikeShipInfo.Instance.getAll().Values)
        {
            IEnumerable<long> cubes;
            // A ship changed in this edit is read from the edit, not the cache. Otherwise a
            // support deck counts only the lent ship's cubes, matching it by master ID, and any
            // other deck uses the cached slots.
            if (deck != null && edited!.TryGetValue(ship.dataIndex, out var entry))
                cubes = entry.cubeSlotList.Where(slot => slot.isEquip).Select(slot => slot.cubeDataIndex);
            else if (deck is { isMySupportDeck: true })
                cubes = lent?.strikeShip?.objId.ID == ship.commonMaster.objId.ID ? (lent.cubeList ?? []).Where(cube => cube.isEquip).Select(cube => cube.dataIndex) : [];
            else
                cubes = ship.cubeSlotList.Where(slot => slot.isEquip).Select(slot => slot.cubeDataIndex);

            foreach (var cube in cubes)
            {
                // On a duplicate the log names the ship that was turned away, not the one the map
                // keeps.
                if (!cubeDataIndexToEquipShipDataIndexDic.TryAdd(cube, ship.dataIndex))
                    FwDebugLog.Print($"_cubeDataIndexToEquipShipDataIndexDic contains key = {cube} value = {ship.dataIndex}");
            }
        }
    }
}
