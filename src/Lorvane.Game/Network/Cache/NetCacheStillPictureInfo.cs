namespace Lorvane.Game.Network;

public interface ICacheDataStillPicture
{
    ObjectIDValue objId { get; }

    bool isNew { get; }
}

public sealed class CacheDataStillPicture(ObjectIDValue objId) : ICacheDataStillPicture
{
    public CacheDataStillPicture()
        : this(ObjectIDValue.InvalidID)
    {
    }

    public ObjectIDValue objId { get; } = objId;

    public bool isNew { get; set; }

    public static uint stillIdOf(ObjectIDValue id) => id.Type == ObjectIDValue.eType.StillPicture ? (uint)id.ID : 0;
}

/// <summary>The still pictures the player owns, each new until seen.</summary>
public sealed class NetCacheStillPictureInfo : NetCacheBase<NetCacheStillPictureInfo, ObjectIDValue, ICacheDataStillPicture>
{
    private HashSet<uint> _newOffHashSet = [];

    public void setCache(CacheDataStillPicture data, bool isUpdateOnly)
    {
        data.isNew = !_newOffHashSet.Contains(CacheDataStillPicture.stillIdOf(data.objId));
        if (!isUpdateOnly)
            set(data.objId, data);
    }

    public void updateNewFlag(uint[] stillPicNewOffList)
    {
        _newOffHashSet = [.. stillPicNewOffList];
        foreach (var picture in getAll().Values.Cast<CacheDataStillPicture>())
            setCache(picture, isUpdateOnly: true);
    }

    public bool isObjIdExists(ObjectIDValue checkObjId) => get(checkObjId, isLog: false) != null;

    public bool isAnyNewStillPicture() => IsSetup && getAll().Values.Any(picture => picture.isNew);

    public void syncServer_Stock(IEnumerable<ObjectIDValue>? stillPicObjIdList)
    {
        if (stillPicObjIdList == null)
        {
            NetworkUtility.logWarning("stillPicObjIdList NULL!!");
            return;
        }

        foreach (var objId in stillPicObjIdList)
            setCache(new CacheDataStillPicture(objId), isUpdateOnly: false);
    }

    public void syncServer_Stock(IEnumerable<long>? stillPicObjIdValueList)
    {
        if (stillPicObjIdValueList == null)
        {
            NetworkUtility.logWarning("stillPicObjIdValueList NULL!!");
            return;
        }

        syncServer_Stock(stillPicObjIdValueList.Select(id => new ObjectIDValue(id)));
    }

    public void syncServer(IEnumerable<ObjectIDValue>? stillPicObjIdList) => syncServer_Stock(stillPicObjIdList);

    protected override void _setup()
    {
        if (PlayerConfigDataManager.Instance.ConfigData._stillPicNewOffList is { } seen)
            updateNewFlag(seen);
    }

    protected override void _teardown() { }
}
