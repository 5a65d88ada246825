namespace Lorvane.Game.Assets;

/// <summary>Binds archive groups for the sound and movie players, keeps released binders for reuse, and reads files from them.</summary>
public sealed partial class FwAASFileLoader : FwScriptSingletonBase<FwAASFileLoader>
{
    public const int MaxLoadingCount = 64;
    public const long MaxLoadingFileSize = 0x3200000;

    private readonly LinkedList<FileRequest> _loadRequestList = [];
    private readonly SortedSet<string> _brokenArchiveNames = new(StringComparer.Ordinal);
    private ArchiveBindManager? _archiveBindManager;
    private long _loadingFileSize;
    private long _loadingCount;

    /// <summary>Null when no bundle manifest was there when the loader started.</summary>
    public IArchiveBinder? ArchiveBinder => _archiveBindManager;

    protected override void processLoad()
    {
        base.processLoad();
        if (FwAASManager.Instance?.getAASBundles() is { } bundles && !FwAASManager.Instance.isLoadingAASManifest())
            _archiveBindManager = new(bundles);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        updateRequest();
    }

    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        _archiveBindManager?.unbindAll();
    }

    /// <summary>Reads a file of a bound group, or straight from disk when there is nothing to bind with.</summary>
    public bool loadFileRequest(string path, string bundlePath, Action<byte[]?> callbackLoaded)
    {
        if (_archiveBindManager == null)
        {
            callbackLoaded(File.Exists(path) ? FwFile.openFileToBytes(path) : null);
            return false;
        }

        _loadRequestList.AddLast(new FileRequest(bundlePath, bytes =>
        {
            _loadingFileSize -= bytes?.Length ?? 0;
            callbackLoaded(bytes);
        }));
        return true;
    }

    /// <summary>Forgets every queued read, unbinds everything, and deletes the archives that failed so that they download again.</summary>
    public void rebootCleanup()
    {
        _loadRequestList.Clear();
        (_loadingFileSize, _loadingCount) = (0, 0);
        _archiveBindManager?.unbindAll();
        foreach (var name in _brokenArchiveNames)
        {
            if (FwArchiveManifest.isPlainFileName(name))
                FwFile.deleteFile(Path.Combine(FwDownloadDef.InstallDir, name));
        }

        _brokenArchiveNames.Clear();
    }

    public void unbindAllArchive() => _archiveBindManager?.unbindAll();

    public void forceUnbindArchive(string fileName) => _archiveBindManager?.forceUnbind(fileName);

    /// <summary>Marks every archive of the file's group as broken.</summary>
    public void addBrokenFile(string fileName)
    {
        var manager = FwAASManager.Instance;
        if (manager?.getAASBundles().getGroupInfo(fileName) is not { } group || manager.ArchiveManifest is not { } manifest)
            return;
        foreach (var info in manifest.getGroupInfoList(group._name))
            _brokenArchiveNames.Add(info._name);
    }

    public void addBrokenArchive(string archiveName) => _brokenArchiveNames.Add(archiveName);
}
