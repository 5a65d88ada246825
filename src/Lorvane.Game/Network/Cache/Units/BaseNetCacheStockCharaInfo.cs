using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Network;

/// <summary>A cache of owned units by data index, with the sorting and filtering of the unit lists.</summary>
public abstract class BaseNetCacheStockCharaInfo<TInstance, TCache> : NetCacheBase<TInstance, long, TCache>
    where TInstance : BaseNetCacheStockCharaInfo<TInstance, TCache>, new()
    where TCache : class, IBaseCacheDataStockChara
{
    public void setCache(TCache data) => set(data.dataIndex, data);

    /// <summary>
    /// Files a unit built from the server's data, then refreshes the deck members that use it. A unit that cannot be built
    /// is left out, logged, so that one bad entry does not fail the whole reply.
    /// </summary>
    protected void mergeUnit(BaseCharaData data, Func<TCache> build, Action<long> refreshDecks)
    {
        if (UnitBuild.tryBuild(build, data.objId) is not { } cache)
            return;

        setCache(cache);
        refreshDecks(data.dataIndex);
    }

    public static IEnumerable<TCache> sortList(
        IEnumerable<TCache> list, PlayerConfigData.CharaSort sortData, CharaSortOptionDataGetFunc? optionDataGetFunc = null) =>
        UnitSorting.sort(list, sortData, optionDataGetFunc);

    public static IEnumerable<TCache> filter(IEnumerable<TCache> srcList, PlayerConfigData.CharaFilter filterData) =>
        UnitSorting.filter(srcList, filterData);

    public IEnumerable<TCache> getSortedAll(
        PlayerConfigData.CharaSort sortData, PlayerConfigData.CharaFilter filterData, CharaSortOptionDataGetFunc? sortOptionDataGetFunc = null) =>
        filter(sortList(getAll().Values, sortData, sortOptionDataGetFunc), filterData);

    /// <summary>The owned units of one kind. Characters and ships are keyed by their object id, so those need no scan.</summary>
    public (bool found, IEnumerable<TCache> units) checkObjIdExists(ObjectIDValue checkObjId)
    {
        if ((checkObjId.isChara() || checkObjId.isStrikeShip()) && get(checkObjId.ID, isLog: false) is { } unit)
            return (true, [unit]);

        var units = getAll().Values.Where(cached => cached.commonMaster.objId == checkObjId);
        return (units.Any(), units);
    }

    public bool isObjIdExists(ObjectIDValue checkObjId) => getAll().Values.Any(cached => cached.commonMaster.objId == checkObjId);

    protected override void _teardown() { }
}
