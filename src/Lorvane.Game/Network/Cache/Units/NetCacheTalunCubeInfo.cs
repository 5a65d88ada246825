/*
 * Turns the server's cube data into cached cubes, removes cubes that are gone, and answers whether
 * the stock is full and which cubes may be sold. The syncServer overloads end in the one for a
 * single TalunCubeData, which has mergeUnit build the cube, store it and refresh the deck members
 * that have it equipped. The sale check reads the deck and ship caches too, so its answer is only
 * as current as those. Building needs the common data and the cube's master row.
 */
using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Network;

public interface ICacheDataTalunCube : IBaseCacheDataStockChara
{
    ExpValueObject expObj { get; }

    bool isLock { get; }
}

/// <summary>The player's cubes by uid: several of one kind can be owned.</summary>
public sealed class NetCacheTalunCubeInfo : BaseNetCacheStockCharaInfo<NetCacheTalunCubeInfo, ICacheDataTalunCube>
{
    public ICacheDataTalunCube createCache(TalunCubeData cubeData) => internalCreateNewCache(cubeData);

    public CacheDataTalunCube internalCreateNewCache(TalunCubeData cubeData)
    {
        var common = NetCacheCommonDataInfo.Instance.get() ?? throw new InvalidOperationException("The common data is not built.");
        var record = DataTableTalunCube._Data?.getRecordFromIndexKey(cubeData.objId.TalunCubeId)
            ?? throw new KeyNotFoundException($"No cube {cubeData.objId.TalunCubeId}.");

        // A cube's rarity is its kind's, whatever the record says.
        var rarity = record.rarity;
        // The same rarity is passed as current and initial, so among cubes of one kind only the
        // level makes a difference here.
        var abilities = AbilityUtility.createAbilityList(record.ability_pack_id, (rarity, rarity, cubeData.level)).ToList();
        // Sub-abilities belong to the single cube and not its kind: id and level come from the
        // server's data, and they follow the pack's abilities in the list.
        abilities.AddRange(cubeData.subAbilityList.Select(sub => new CacheASAbility(
            DataRecordAbility.eASCategory.CubeSubAbility, DataRecordAbility.eASDispCategory.CubeSubAbility, sub.id, sub.level, null)));
        var expObj = new ExpValueObject(cubeData.totalExp, (int)cubeData.level, common.getTalunCubeLvExpTable(rarity), 0);
        return new CacheDataTalunCube(
            cubeData.owner, cubeData.dataIndex, rarity, common.getTalunCubeCommonMaster(cubeData.objId),
            NetCacheCommonDataInfo.Instance.calcTalunCubeParameter(cubeData), abilities, expObj, cubeData.isLock);
    }

    /// <summary>
    /// Deck members only recalculate their values, because a change to a cube does not move it to
    /// another slot.
    /// </summary>
    public void syncServer(TalunCubeData cubeData) =>
        mergeUnit(cubeData, () => internalCreateNewCache(cubeData), dataIndex => NetCacheDeckInfo.Instance.updateDeckMembarFromTalunCube(dataIndex));

    public void syncServer(ResTalunCube resTalunCube) => syncServer(new TalunCubeData(resTalunCube));

    public void syncServer(IEnumerable<TalunCubeData>? cubeDataList)
    {
        foreach (var cube in cubeDataList ?? [])
            syncServer(cube);
    }

    public void syncServer(IEnumerable<ResTalunCube> resTalunCubeList)
    {
        foreach (var cube in resTalunCubeList)
            syncServer(cube);
    }

    public void syncServer_removeCache(IEnumerable<long> removeCacheDataIndexList)
    {
        foreach (var uid in removeCacheDataIndexList)
            remove(uid);
    }

    /// <summary>
    /// Reaching the limit already counts as full: 200 cubes with a limit of 200 gives true. With no
    /// player cached the limit reads as 0, so the answer is true.
    /// </summary>
    public bool isStockLimit() => getCount() >= (NetCachePlayerInfo.Instance.get()?.maxStockCubeNum ?? 0);

    /// <summary>The cubes of a selection that may be sold: none locked, none in a ship, a deck's main member or the support set.</summary>
    public IEnumerable<ICacheDataTalunCube> getNotAvailableSellCubeList(IEnumerable<ICacheDataTalunCube> list, IReadOnlyList<long> supportDeckCubeDataIndex)
    {
        // Collects the indexes that must not be sold. The lock is read from this cache and not
        // from the cubes passed in. As a set it takes a cube that is both locked and equipped just
        // once.
        var kept = getAll().Values.Where(cube => cube.isLock).Select(cube => cube.dataIndex).ToHashSet();
        foreach (var deck in NetCacheDeckInfo.Instance.getAll().Values)
        {
            // getMembar gives null for a deck without a first player, which is then skipped;
            // mainMembar would throw.
            if (deck.getMembar(AppDef.PlayerType.Player1) is { } main)
                kept.UnionWith(main.cubeSlotList.Select(slot => slot.cubeDataIndex));
        }

        // Covers ships that are in no deck. Empty slots add INVALID_DATA_INDEX to the set, so it
        // can hold entries that stand for no cube.
        foreach (var ship in NetCacheStrikeShipInfo.Instance.getAll().Values)
            kept.UnionWith(ship.cubeSlotList.Select(slot => slot.cubeDataIndex));
        kept.UnionWith(supportDeckCubeDataIndex);
        // Despite the method's name, the cubes left over are returned, in the order of the
        // selection. From 11, 12 and 13, with 12 locked and 13 in a ship, only 11 remains.
        return [.. list.Where(cube => !kept.Contains(cube.dataIndex))];
    }
}

public sealed class CacheDataTalunCube(
    BaseCharaData.eOwner owner, long dataIndex, uint rarity, CacheCommonCharaMaster commonMaster, CacheDataTalunCube.Parameter parameter,
    IEnumerable<CacheASAbility> abilityList, ExpValueObject expObj, bool isLock)
    : BaseCacheDataStockChara(owner, dataIndex, rarity, commonMaster, parameter, abilityList), ICacheDataTalunCube
{
    /// <summary>
    /// Read from the experience object, which was built with the cube's level and the experience
    /// table for its rarity.
    /// </summary>
    public override int lv => expObj.lv;

    public ExpValueObject expObj { get; } = expObj;

    public bool isLock { get; } = isLock;

    public sealed class Parameter : IParameter
    {
        /// <summary>
        /// Cubes fill the Base type only; their sub-abilities are kept in the ability list and not
        /// entered here.
        /// </summary>
        public Parameter(float hp, float shotAtk, float skillAtk)
        {
            set(eType.Base, eValue.HP, hp);
            set(eType.Base, eValue.ShotAtk, shotAtk);
            set(eType.Base, eValue.SkillAtk, skillAtk);
        }
    }
}
