/*
 * Hands out one FwArchiveBinder per archive group and counts its users. bindArchive finds or makes
 * a binder and takes a reference, checkBind tells how the bind went, getBinder gives access to it,
 * and unbindArchive returns the reference. A binder is in _binderDict and in exactly one of two
 * lists: _binderList while it is referenced, _binderCacheList once released. forceUnbind and
 * unbindAll drop binders whatever their count.
 */
namespace Lorvane.Game.Assets;

/// <summary>Binding of archive groups by the sound and movie players.</summary>
public interface IArchiveBinder
{
    (bool IsBound, uint BundleGroupId) bindArchive(string bundlePath);
    void unbindArchive(uint bundleGroupId);
    (bool IsDone, bool IsError) checkBind(uint bundleGroupId);
    FwArchiveBinder? getBinder(string bundlePath);
    FwArchiveBinder? getBinder(uint bundleGroupId, bool isDebugLog);
}

/// <summary>At most one binder per group; released binders stay bound in a cache, the oldest evicted first.</summary>
public sealed class ArchiveBindManager(FwAASBundles bundles) : IArchiveBinder
{
    /// <summary>
    /// Both limits are tested before a new binder is added, and only released binders are evicted,
    /// so the totals can pass them: with 17 groups in use and an empty cache, an eighteenth is
    /// still added.
    /// </summary>
    public const int MaxBindCount = 16;
    public const int ArchiveFileMax = 70;

    private readonly Dictionary<uint, FwArchiveBinder> _binderDict = [];
    private readonly List<FwArchiveBinder> _binderList = [];
    /// <summary>
    /// In order of release, since unbindArchive adds at the end; index 0 is the next to be evicted.
    /// </summary>
    private readonly List<FwArchiveBinder> _binderCacheList = [];

    public (bool IsBound, uint BundleGroupId) bindArchive(string bundlePath)
    {
        if (bundles.getGroupInfo(bundlePath) is not { } group)
            return (false, 0);

        // Summed up during the search, so it covers both lists only when neither holds the group,
        // which is the one case that uses it.
        var boundArchives = 0;
        foreach (var binder in _binderList)
        {
            if (binder.bundleGroupId == group._id)
            {
                binder.addRefCnt();
                return (true, group._id);
            }

            boundArchives += binder.getArchiveFileNum();
        }

        foreach (var binder in _binderCacheList)
        {
            if (binder.bundleGroupId == group._id)
            {
                // Changing the list inside its own foreach works only because the method returns
                // before the enumerator moves on.
                _binderCacheList.Remove(binder);
                _binderList.Add(binder);
                binder.addRefCnt();
                return (true, group._id);
            }

            boundArchives += binder.getArchiveFileNum();
        }

        for (var n = _binderList.Count + _binderCacheList.Count; n > MaxBindCount && _binderCacheList.Count > 0; n--)
            evictOldest();
        while (boundArchives > ArchiveFileMax && _binderCacheList.Count > 0)
            boundArchives -= evictOldest();

        var made = new FwArchiveBinder();
        // Fails when no archive was recorded for the group. Archives that could not be opened are
        // recorded too, so the bind then succeeds here and checkBind reports the error.
        if (!made.bind(group._id, group._name, FwArchiveBinder.BindType.Archive))
            return (false, 0);

        made.addRefCnt();
        _binderList.Add(made);
        _binderDict[group._id] = made;
        return (true, group._id);
    }

    public void unbindArchive(uint bundleGroupId)
    {
        // With two users, the first release leaves a count of 1 and the binder stays in use; the
        // second brings it to 0 and moves it to the cache.
        if (!_binderDict.TryGetValue(bundleGroupId, out var binder) || binder.decRefCnt() > 0)
            return;
        // One release too many finds the binder gone from this list, so it is not cached twice.
        if (_binderList.Remove(binder))
            _binderCacheList.Add(binder);
    }

    public (bool IsDone, bool IsError) checkBind(uint bundleGroupId)
    {
        // An unknown group reads as not done, not as an error.
        if (!_binderDict.TryGetValue(bundleGroupId, out var binder))
            return (false, false);
        if (!binder.isAllDone())
            return (false, false);

        var isError = !binder.isAllBinded();
        if (isError)
            FwDebugLog.PrintErrorFormat("bind archive error bundleGroupId={0}", bundleGroupId);
        return (true, isError);
    }

    public FwArchiveBinder? getBinder(uint bundleGroupId, bool isDebugLog)
    {
        if (_binderDict.TryGetValue(bundleGroupId, out var binder))
            return binder;
        if (isDebugLog)
            FwDebugLog.PrintErrorFormat("Not Found Binder! bundleGroupId={0}", bundleGroupId);
        return null;
    }

    public FwArchiveBinder? getBinder(string bundlePath)
    {
        var group = bundles.getGroupInfo(bundlePath);
        if (group != null && _binderDict.TryGetValue(group._id, out var binder))
            return binder;
        FwDebugLog.PrintError("Not Found Binder! archiveContentsPath=" + bundlePath + " bundleGroupName=" + group?._name);
        return null;
    }

    public void forceUnbind(string fileName)
    {
        // ToList fixes the matches before the loop removes entries from the dictionary they come
        // from.
        foreach (var binder in _binderDict.Values.Where(binder => binder.isIncludeArchive(fileName)).ToList())
        {
            _binderDict.Remove(binder.bundleGroupId);
            _binderList.Remove(binder);
            _binderCacheList.Remove(binder);
            binder.disposeBinder();
        }
    }

    public void unbindAll()
    {
        foreach (var binder in _binderDict.Values)
            binder.disposeBinder();
        _binderDict.Clear();
        _binderList.Clear();
        _binderCacheList.Clear();
    }

    private int evictOldest()
    {
        var oldest = _binderCacheList[0];
        var archives = oldest.getArchiveFileNum();
        oldest.disposeBinder();
        _binderCacheList.RemoveAt(0);
        _binderDict.Remove(oldest.bundleGroupId);
        return archives;
    }
}
