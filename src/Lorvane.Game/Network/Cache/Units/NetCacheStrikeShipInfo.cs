/*
 * Turns the server's ship data into cached ships, whose cube slots and skill level both follow
 * from rarity. The syncServer overloads end in the one for a single StrikeShipData, which has
 * mergeUnit build the ship, store it and refresh the deck members that use it. Those members copy
 * the slot list made here, so the ship must be stored before they are refreshed. Building needs
 * the common data and the master rows of both the ship and its rarity.
 */
using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Network;

public interface ICacheDataStrikeShip : IBaseCacheDataStockChara
{
    uint battleSkillId { get; }

    IASSkill battleSkill { get; }

    /// <summary>
    /// The number of slots that the rarity opens, whether or not they hold a cube. It is neither
    /// the length of cubeSlotList nor the number of empty slots.
    /// </summary>
    uint availableSlotNum { get; }

    IReadOnlyList<CacheDataDeck.Membar.ICubeSlot> cubeSlotList { get; }
}

/// <summary>The player's strike ships by data index, which for a ship is its object id.</summary>
public sealed class NetCacheStrikeShipInfo : BaseNetCacheStockCharaInfo<NetCacheStrikeShipInfo, ICacheDataStrikeShip>
{
    public ICacheDataStrikeShip createCache(StrikeShipData ssData) => internalCreateNewCache(ssData);

    public CacheDataStrikeShip internalCreateNewCache(StrikeShipData ssData)
    {
        var common = NetCacheCommonDataInfo.Instance.get() ?? throw new InvalidOperationException("The common data is not built.");
        var record = DataTableStrikeship._Data?.getRecordFromIndexKey(ssData.objId.StrikeShipId)
            ?? throw new KeyNotFoundException($"No ship {ssData.objId.StrikeShipId}.");
        // The row is required, because without its slot count no slot state could be decided.
        var rarityRow = DataTableStrikeshipRarity._Data?.getRecordFromIndexKey(ssData.rarity)
            ?? throw new KeyNotFoundException($"No ship rarity {ssData.rarity}.");

        // Ships have no level, so 1 is passed; what varies between two ships of one kind is the
        // current rarity.
        var abilities = AbilityUtility.createAbilityList(record.ability_pack_id, (ssData.rarity, record.rarity, 1));
        var slotCount = rarityRow.cube_slot;
        // Position is tested first, so a closed slot drops any uid sent for it. With a slotCount
        // of 2 and the uids 50, INVALID_DATA_INDEX, 60, the slots become Equip with 50, Available,
        // and Unavailable without a cube.
        var slots = ssData.equipTalunCubeDataIndexList.Select((uid, position) => (CacheDataDeck.Membar.ICubeSlot)(position >= slotCount
            ? new CacheDataDeck.Membar.CubeSlot(CacheDataDeck.Membar.eCubeSlotState.Unavailable, AppDef.INVALID_DATA_INDEX)
            : uid == AppDef.INVALID_DATA_INDEX
                ? new CacheDataDeck.Membar.CubeSlot(CacheDataDeck.Membar.eCubeSlotState.Available, AppDef.INVALID_DATA_INDEX)
                : new CacheDataDeck.Membar.CubeSlot(CacheDataDeck.Membar.eCubeSlotState.Equip, uid))).ToList();

        var abilityId = record.battle_skill_id;
        // Each rarity step above the ship's initial one adds a level: initial 3, current 5 and a
        // lowest level of 1 give 3. The cast to long matters, since rarity is unsigned and a
        // current value below the initial one would wrap to a huge number instead of being held at
        // 0.
        var level = (uint)((DataTableAbilityLevel._Data?.calcMinLv(abilityId) ?? 1) + Math.Max(0, (long)ssData.rarity - record.rarity));
        var skill = new CacheASSkill(DataRecordAbility.eASCategory.ShipSkill, abilityId, CacheAbilitySkillData.skillIdAt(abilityId, level), level);
        return new CacheDataStrikeShip(
            ssData.owner, ssData.dataIndex, ssData.rarity, common.getStrikeShipCommonMaster(ssData.objId), new CacheDataStrikeShip.Parameter(), abilities,
            skill, slotCount, slots);
    }

    /// <summary>
    /// Deck members refresh their slots as well as their values here, since a new ship object may
    /// bring other cubes.
    /// </summary>
    public void syncServer(StrikeShipData ssData) =>
        mergeUnit(ssData, () => internalCreateNewCache(ssData), dataIndex => NetCacheDeckInfo.Instance.updateDeckMembarFromStrikeShip(dataIndex));

    public void syncServer(ResStrikeship resStrikeShip) => syncServer(new StrikeShipData(resStrikeShip));

    /// <summary>
    /// A null list counts as empty, so nothing changes.
    /// </summary>
    public void syncServer(IEnumerable<StrikeShipData>? ssDataList)
    {
        foreach (var ship in ssDataList ?? [])
            syncServer(ship);
    }

    public void syncServer(IEnumerable<ResStrikeship> resStrikeShipList)
    {
        foreach (var ship in resStrikeShipList)
            syncServer(ship);
    }
}

/// <summary>A ship has no level and no values of its own: its rarity opens cube slots and raises its skill.</summary>
public sealed class CacheDataStrikeShip(
    BaseCharaData.eOwner owner, long dataIndex, uint rarity, CacheCommonCharaMaster commonMaster, CacheDataStrikeShip.Parameter parameter,
    IEnumerable<CacheASAbility> abilityList, IASSkill battleSkill, uint availableSlotNum, IReadOnlyList<CacheDataDeck.Membar.ICubeSlot> cubeSlotList)
    : BaseCacheDataStockChara(owner, dataIndex, rarity, commonMaster, parameter, abilityList), ICacheDataStrikeShip
{
    public override int lv => 1;

    public uint battleSkillId => battleSkill.skillId;

    public IASSkill battleSkill { get; } = battleSkill;

    public uint availableSlotNum { get; } = availableSlotNum;

    public IReadOnlyList<CacheDataDeck.Membar.ICubeSlot> cubeSlotList { get; } = cubeSlotList;

    public sealed class Parameter : IParameter;
}
