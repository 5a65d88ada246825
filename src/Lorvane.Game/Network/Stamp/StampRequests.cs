/*
 * Stores the stamp palette on the server and the seen marks of stamps and still pictures on the
 * device. `SetStampPos` sends the palette and caches the answer. The two seen-mark requests share
 * `NewOffRequest`: `processFunc` merges the ids into the stored list, then `onFinishProcess`
 * refreshes the cache and saves the settings, with `_isSave` telling it whether there is anything
 * to do. The subclasses supply the settings field, the id lookup and the cache.
 */
using StampHandles = Lorvane.Game.Network.RequestAPI.Stamp;

namespace Lorvane.Game.Network.Stamp;

/// <summary>Stores the stamp palette. The editor reads codes 3700 to 3705 itself.</summary>
public sealed class SetStampPos(SetStampPos.RequestData requestParam) : RequestBase<SetStampPos.RequestData, bool>(requestParam)
{
    public override string getName() => "setStampPos";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new StampHandles.SetStampPos(new ReqStampSet
        {
            StampSet = [.. _requestParam.setPosDataList.Select(entry => new ReqStampSetInfo { ObjectId = entry.objId.ID, Position = entry.posNo })],
        }));
        // The palette from the reply, not the one sent, goes into the cache; a failed exchange
        // throws before this and leaves the cache as it was.
        NetCacheStampInfo.Instance.replaceStampSet(reply.StampSet);
        return true;
    }

    public sealed class RequestData
    {
        public List<SetPosData> setPosDataList = [];

        public sealed class SetPosData
        {
            public uint posNo;
            public ObjectIDValue objId;
        }
    }
}

/// <summary>
/// Seen marks of stamps or still pictures: kept in the player settings, never sent to the server. The list only grows.
/// </summary>
public abstract class NewOffRequest(IEnumerable<ObjectIDValue> seen) : RequestBase<bool>(TASK_GROUP_ID)
{
    /// <summary>
    /// Copied at construction, so the caller may reuse its list while the request waits in the
    /// queue.
    /// </summary>
    private readonly List<ObjectIDValue> _seen = [.. seen];
    private bool _isSave;

    /// <summary>
    /// Null reads as an empty list. Setting it changes the settings object only; `saveConfig` comes
    /// later, in `onFinishProcess`.
    /// </summary>
    protected abstract uint[]? stored { get; set; }

    protected abstract uint idOf(ObjectIDValue objId);

    protected abstract void apply(uint[] newOffList);

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        // With 3 and 5 stored and 5 and 8 seen, 5 adds nothing, 8 is new, and the stored list then
        // holds 3, 5 and 8. The `|=` below runs `Add` for each id, where a short-circuiting `||`
        // would skip the ids after the first new one.
        var set = (stored ?? []).ToHashSet();
        foreach (var objId in _seen)
            _isSave |= set.Add(idOf(objId));

        if (_isSave)
        {
            stored = [.. set];
            await FrameLoop.NextFrame();
        }

        return true;
    }

    protected override void onFinishProcess()
    {
        if (!_isSave)
            return;

        // The cache gets the whole list, older marks included, not just the new ids.
        apply(stored ?? []);
        PlayerConfigDataManager.Instance.saveConfig();
    }
}

public sealed class SetStampNewOff(SetStampNewOff.RequestData requestParam) : NewOffRequest(requestParam.stampObjIdList)
{
    public override string getName() => "setStampNewOff";

    protected override uint[]? stored
    {
        get => PlayerConfigDataManager.Instance.ConfigData._stampNewOffList;
        set => PlayerConfigDataManager.Instance.ConfigData._stampNewOffList = value;
    }

    protected override uint idOf(ObjectIDValue objId) => CacheDataStamp.stampIdOf(objId);

    protected override void apply(uint[] newOffList) => NetCacheStampInfo.Instance.updateNewFlag(newOffList);

    public sealed class RequestData
    {
        public List<ObjectIDValue> stampObjIdList = [];
    }
}

public sealed class SetStillPictureNewOff(SetStillPictureNewOff.RequestData requestParam) : NewOffRequest(requestParam.stillPicObjIdList)
{
    public override string getName() => "setStillPictureNewOff";

    protected override uint[]? stored
    {
        get => PlayerConfigDataManager.Instance.ConfigData._stillPicNewOffList;
        set => PlayerConfigDataManager.Instance.ConfigData._stillPicNewOffList = value;
    }

    protected override uint idOf(ObjectIDValue objId) => CacheDataStillPicture.stillIdOf(objId);

    protected override void apply(uint[] newOffList) => NetCacheStillPictureInfo.Instance.updateNewFlag(newOffList);

    public sealed class RequestData
    {
        public List<ObjectIDValue> stillPicObjIdList = [];
    }
}
