/*
 * Turns the picture ids of a server reply into cached entries, each marked new unless its seen id
 * is among the marks from the player settings. Merges go through the base class's setCache, which
 * works out the flag before storing; updateNewFlag later swaps the marks and recomputes the flags
 * of the entries already held.
 */
namespace Lorvane.Game.Network;

public interface ICacheDataStillPicture
{
    ObjectIDValue objId { get; }

    bool isNew { get; }
}

public sealed class CacheDataStillPicture(ObjectIDValue objId) : ICacheDataStillPicture, ISeenMarked
{
    public CacheDataStillPicture()
        : this(ObjectIDValue.InvalidID)
    {
    }

    public ObjectIDValue objId { get; } = objId;

    public bool isNew { get; set; }

    /// <summary>
    /// Keeps the low 32 bits, so an id whose low half is 7 is marked as 7; an id of another type
    /// gives 0.
    /// </summary>
    public static uint stillIdOf(ObjectIDValue id) => id.Type == ObjectIDValue.eType.StillPicture ? (uint)id.ID : 0;
}

/// <summary>The still pictures the player owns, each new until seen.</summary>
public sealed class NetCacheStillPictureInfo : SeenMarkCacheBase<NetCacheStillPictureInfo, ICacheDataStillPicture, CacheDataStillPicture>
{
    protected override uint seenIdOf(ObjectIDValue objId) => CacheDataStillPicture.stillIdOf(objId);

    protected override uint[]? storedNewOffList => PlayerConfigDataManager.Instance.ConfigData._stillPicNewOffList;

    public void updateNewFlag(uint[] stillPicNewOffList) => takeNewOffList(stillPicNewOffList);

    public bool isAnyNewStillPicture() => isAnyNew();

    public void syncServer_Stock(IEnumerable<ObjectIDValue>? stillPicObjIdList)
    {
        if (!isListed(stillPicObjIdList, nameof(stillPicObjIdList)))
            return;

        // An owned picture gets a fresh object in place of its old one. Its flag survives, since
        // it comes from the seen marks and not from the old object.
        foreach (var objId in stillPicObjIdList)
            setCache(new CacheDataStillPicture(objId), isUpdateOnly: false);
    }

    public void syncServer_Stock(IEnumerable<long>? stillPicObjIdValueList)
    {
        // Checked here as well, because Select throws on a null list.
        if (isListed(stillPicObjIdValueList, nameof(stillPicObjIdValueList)))
            syncServer_Stock(stillPicObjIdValueList.Select(id => new ObjectIDValue(id)));
    }

    public void syncServer(IEnumerable<ObjectIDValue>? stillPicObjIdList) => syncServer_Stock(stillPicObjIdList);

    protected override void _teardown() { }
}
