using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Network;

public interface ICacheDataStamp
{
    ObjectIDValue objId { get; }

    uint posNo { get; }

    bool isValidPosNo { get; }

    bool isNew { get; }
}

public sealed class CacheDataStamp(ObjectIDValue objId, uint posNo) : ICacheDataStamp, ISeenMarked
{
    public const uint INVALID_POS_NO = 0;

    public CacheDataStamp()
        : this(ObjectIDValue.InvalidID, INVALID_POS_NO)
    {
    }

    public CacheDataStamp(StampSetInfo stampSetInfo)
        : this(stampSetInfo.objId, stampSetInfo.posNo)
    {
    }

    public ObjectIDValue objId { get; } = objId;

    public uint posNo { get; set; } = posNo;

    public bool isValidPosNo => posNo != INVALID_POS_NO;

    public bool isNew { get; set; }

    /// <summary>The low half of a stamp's id; 0 for an id of another kind.</summary>
    public static uint stampIdOf(ObjectIDValue id) => id.Type == ObjectIDValue.eType.Stamp ? (uint)id.ID : 0;
}

/// <summary>
/// The stamps the player owns and the palette that places them on numbered positions. Each position holds one stamp
/// and each stamp one position.
/// </summary>
public sealed class NetCacheStampInfo : SeenMarkCacheBase<NetCacheStampInfo, ICacheDataStamp, CacheDataStamp>
{
    private readonly SortedDictionary<uint, CacheDataStamp> _stampSetDic = [];

    protected override uint seenIdOf(ObjectIDValue objId) => CacheDataStamp.stampIdOf(objId);

    protected override uint[]? storedNewOffList => PlayerConfigDataManager.Instance.ConfigData._stampNewOffList;

    public void updateNewFlag(uint[] stampNewOffList) => takeNewOffList(stampNewOffList);

    public bool isAnyNewStamp() => isAnyNew();

    public List<ICacheDataStamp>? getStampSet()
    {
        if (!IsSetup)
        {
            NetworkUtility.logWarning("Setupされていません");
            return null;
        }

        return [.. _stampSetDic.Values];
    }

    public ICacheDataStamp[]? getStampSetFormation(uint count)
    {
        if (getStampSet() is not { } set)
            return null;

        var slots = new ICacheDataStamp?[count];
        foreach (var stamp in set.Where(stamp => stamp.isValidPosNo && stamp.posNo <= count))
            slots[stamp.posNo - 1] = stamp;
        return [.. slots.Select((stamp, index) => stamp ?? new CacheDataStamp(ObjectIDValue.InvalidID, (uint)index + 1))];
    }

    /// <summary>Adds owned stamps. A stamp owned already keeps its object, and so its place in the palette.</summary>
    public void syncServer_StockStamp(IEnumerable<ObjectIDValue>? stampObjIdList)
    {
        if (!isListed(stampObjIdList, nameof(stampObjIdList)))
            return;

        foreach (var objId in stampObjIdList)
        {
            if (!isObjIdExists(objId))
                setCache(new CacheDataStamp(objId, CacheDataStamp.INVALID_POS_NO), isUpdateOnly: false);
        }
    }

    public void syncServer_StockStamp(IEnumerable<long>? stampObjIdValueList)
    {
        if (isListed(stampObjIdValueList, nameof(stampObjIdValueList)))
            syncServer_StockStamp(stampObjIdValueList.Select(id => new ObjectIDValue(id)));
    }

    public void syncServer_StampSet(IEnumerable<ResStampSetInfo>? resStampSetInfoList)
    {
        if (isListed(resStampSetInfoList, nameof(resStampSetInfoList)))
            syncServer_StampSet(resStampSetInfoList.Select(info => new StampSetInfo(info)));
    }

    public void syncServer_StampSet(IEnumerable<StampSetInfo>? stampSetInfoList)
    {
        if (!isListed(stampSetInfoList, nameof(stampSetInfoList)))
            return;

        foreach (var info in stampSetInfoList)
            syncServer_StampSet(info);
    }

    /// <summary>
    /// Places one stamp. The stamp that stood there is taken off, and the stamp's old position is cleared, so the palette
    /// never shows a stamp twice or keeps a stamp that was displaced.
    /// </summary>
    public void syncServer_StampSet(StampSetInfo stampSetInfo)
    {
        if (get(stampSetInfo.objId) is not CacheDataStamp stamp)
        {
            stamp = new CacheDataStamp(stampSetInfo);
            setCache(stamp, isUpdateOnly: false);
        }

        if (stamp.isValidPosNo && _stampSetDic.GetValueOrDefault(stamp.posNo) == stamp)
            _stampSetDic.Remove(stamp.posNo);
        if (_stampSetDic.Remove(stampSetInfo.posNo, out var displaced) && displaced != stamp)
            displaced.posNo = CacheDataStamp.INVALID_POS_NO;

        stamp.posNo = stampSetInfo.posNo;
        if (stamp.isValidPosNo)
            _stampSetDic[stamp.posNo] = stamp;
    }

    /// <summary>A stamp-set reply holds the whole palette: stamps that it leaves out are off the palette.</summary>
    public void replaceStampSet(List<ResStampSetInfo>? resStampSetInfoList)
    {
        foreach (var stamp in _stampSetDic.Values)
            stamp.posNo = CacheDataStamp.INVALID_POS_NO;
        _stampSetDic.Clear();
        syncServer_StampSet(resStampSetInfoList);
    }

    public void syncServer(IEnumerable<ObjectIDValue>? stampObjIdList, IEnumerable<StampSetInfo>? stampSetInfoList)
    {
        syncServer_StockStamp(stampObjIdList);
        syncServer_StampSet(stampSetInfoList);
    }

    protected override void _setup()
    {
        _stampSetDic.Clear();
        base._setup();
    }

    protected override void _teardown() => _stampSetDic.Clear();
}
