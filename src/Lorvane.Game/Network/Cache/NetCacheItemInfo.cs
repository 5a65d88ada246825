/*
 * Caches the player's item counts and expiry times by object id. Every syncServer overload ends in
 * setCache, which replaces the entry of each item given and leaves other items as they were. An
 * item whose count fell to zero therefore stays cached until it is removed or the cache is cleared
 * or torn down.
 */
using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Network;

public interface ICacheDataStockItem
{
    ObjectIDValue objId { get; }

    uint num { get; }

    TimeValueObject expiredAt { get; }
}

public sealed class CacheDataStockItem(ObjectIDValue objId, uint num, TimeValueObject expiredAt) : ICacheDataStockItem
{
    public CacheDataStockItem()
        : this(ObjectIDValue.InvalidID, 0, TimeValueObject.Invalid)
    {
    }

    public CacheDataStockItem(ObjectIDValue objId, uint num)
        : this(objId, num, TimeValueObject.Invalid)
    {
    }

    public ObjectIDValue objId { get; } = objId;

    public uint num { get; } = num;

    public TimeValueObject expiredAt { get; } = expiredAt;
}

/// <summary>The player's stock items by object id: counts and expiry.</summary>
public sealed class NetCacheItemInfo : NetCacheBase<NetCacheItemInfo, ObjectIDValue, ICacheDataStockItem>
{
    public void setCache(CacheDataStockItem data) => set(data.objId, data);

    public void syncServer(IEnumerable<ResItem> resItemList)
    {
        foreach (var item in resItemList)
            syncServer(item);
    }

    public void syncServer(ResItem resItem) => syncServer(new StockItem(resItem));

    public void syncServer(IEnumerable<StockItem> stockItemList)
    {
        foreach (var item in stockItemList)
            syncServer(item);
    }

    public void syncServer(StockItem stockItem) => setCache(new CacheDataStockItem(stockItem.objId, stockItem.num, stockItem.expriteAt));

    /// <summary>
    /// An unknown item counts as 0 without a warning, because not owning an item is an ordinary
    /// case here.
    /// </summary>
    public long getCount(ObjectIDValue id) => get(id, isLog: false)?.num ?? 0;

    public long getGoldCount() => getCount(ObjectIDValue.GoldId);

    /// <summary>
    /// With 5 in stock, 5 can be consumed and 6 cannot. An item without an entry gives false even
    /// for 0, and logs a warning.
    /// </summary>
    public bool isConsume(ObjectIDValue id, uint consumeNum) => get(id) is { } item && item.num >= consumeNum;

    /// <summary>
    /// Leaves out entries with a count of 0. Expiry is not checked, so callers that care must look
    /// at expiredAt.
    /// </summary>
    public List<ICacheDataStockItem> getAllStockList() => [.. getAll().Values.Where(item => item.num != 0)];

    protected override void _teardown() { }
}
