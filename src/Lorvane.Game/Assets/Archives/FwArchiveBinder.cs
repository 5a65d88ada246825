/*
 * Holds the opened archives of one group and finds files in them. bind takes the group's archives
 * from the manifest and passes each to internalBind, which records the opened archive or the error
 * text under its path. Sizes and reads go through getFsBinder, which picks the archive. The
 * reference count is only stored here; ArchiveBindManager acts on it.
 */
namespace Lorvane.Game.Assets;

/// <summary>The bound archives of one group, through which the sound and movie players read their files.</summary>
public sealed class FwArchiveBinder
{
    public const uint InvalidBindId = uint.MaxValue;

    /// <summary>
    /// Failed paths stay here with their error, so they count in getArchiveFileNum and make
    /// isAllBinded false.
    /// </summary>
    private readonly Dictionary<string, BindRequest> _bindedPathDict = new(StringComparer.Ordinal);
    private uint _bundleGroupId = FwAASBundleGroup.InvalidId;
    private uint _nextBindId;
    private int _refCnt;

    public enum BindType
    {
        Archive = 0,
        File = 1,
        Directory = 2,
    }

    /// <summary>One bound path: the opened archive, or the reason it could not be bound.</summary>
    public sealed class BindRequest
    {
        public uint _BindId { get; init; } = InvalidBindId;
        public int Priority { get; init; }
        public PackedArchive? Archive { get; init; }
        public string? Error { get; init; }
        public bool IsComplete => Archive != null;
    }

    public uint bundleGroupId => _bundleGroupId;

    /// <summary>Binds the group's archives: downloaded ones from the install folder when present, built-in ones from the game's folder.</summary>
    public bool bind(uint groupId, string bundleGroupName, BindType bindType)
    {
        _bundleGroupId = groupId;
        var manifest = FwAASManager.Instance?.ArchiveManifest;
        foreach (var info in manifest?.getGroupInfoList(bundleGroupName) ?? [])
        {
            var path = BundleSystem.ArchivePath(info._name, info.IsDownload);
            // A download that is not on disk is left out instead of recorded as an error, so the
            // group binds with what is there.
            if (info.IsDownload && !File.Exists(path))
                continue;
            // The version becomes the priority: when versions 3 and 5 both hold a file,
            // getFsBinder picks 5.
            internalBind(path, bindType, info._version);
        }

        return _bindedPathDict.Count > 0;
    }

    /// <summary>
    /// Returns true even when the opening failed; the outcome is in the entry. A recorded path,
    /// failed or not, is not opened again until it is unbound.
    /// </summary>
    public bool internalBind(string bindPath, BindType bindType, int priority)
    {
        if (_bindedPathDict.ContainsKey(bindPath))
            return true;

        FwSysDef.Log($"BindStart:{bindPath}");
        PackedArchive? archive = null;
        string? error = null;
        try
        {
            // File and Directory give null here and so end as an error entry.
            archive = bindType == BindType.Archive ? BundleSystem.OpenArchive(bindPath) : null;
            if (archive == null)
                error = "only packed archives can be bound";
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            error = failure.Message;
        }

        _bindedPathDict[bindPath] = new() { _BindId = _nextBindId++, Priority = priority, Archive = archive, Error = error };
        return true;
    }

    public void unbind(string bindPath) => _bindedPathDict.Remove(bindPath);

    public void unbindAll() => _bindedPathDict.Clear();

    /// <summary>
    /// The group id stays set, and ArchiveBindManager relies on that: evictOldest removes the
    /// binder from its dictionary by id after this call.
    /// </summary>
    public void disposeBinder() => unbindAll();

    /// <summary>
    /// internalBind opens the archive before it returns, so there is nothing to wait for.
    /// </summary>
    public bool isAllDone() => true;

    /// <summary>
    /// Also true with no entries, as after unbindAll; loadFile then fails at the lookup instead.
    /// </summary>
    public bool isAllBinded() => _bindedPathDict.Values.All(request => request.IsComplete);

    public bool checkError() => !isAllBinded();

    public (bool IsError, string? Path) checkErrorInfo()
    {
        var failed = _bindedPathDict.FirstOrDefault(pair => !pair.Value.IsComplete);
        // With no failed entry, FirstOrDefault gives a default pair, whose key is null; a real key
        // cannot be.
        return failed.Key == null ? (false, null) : (true, failed.Key);
    }

    /// <summary>The archive that holds a file, the newest version first.</summary>
    public PackedArchive? getFsBinder(string path) =>
        _bindedPathDict.Values.Where(request => request.Archive?.Contains(path) == true).OrderByDescending(request => request.Priority)
            .Select(request => request.Archive).FirstOrDefault();

    public PackedArchive? getExistsContentBinder(string contentPath) => getFsBinder(contentPath);

    /// <summary>
    /// An empty file counts as missing, since size 0 also means that no archive holds it.
    /// </summary>
    public bool existsContent(string contentPath) => getFileSize(contentPath) > 0;

    public long getFileSize(string path) => getFsBinder(path)?.GetSize(path) ?? 0;

    /// <summary>Reads a whole file of the bound archives, or says why it cannot.</summary>
    public byte[]? loadFile(string path)
    {
        // One archive that failed to open blocks every read of the group, even of files that
        // another archive holds.
        if (!isAllBinded())
        {
            FwSysDef.LogErrorFormat("Not isAllBinded: bundleGroupId={0} path={1}", _bundleGroupId, path);
            return null;
        }

        if (getFsBinder(path) is not { } archive)
        {
            FwSysDef.LogErrorFormat("loadFile File not found: bundleGroupId={0} path={1}", _bundleGroupId, path);
            return null;
        }

        return archive.Read(path);
    }

    public int getArchiveFileNum() => _bindedPathDict.Count;

    public int addRefCnt() => ++_refCnt;

    /// <summary>
    /// Stops at 0, so after an extra release the next addRefCnt still gives 1.
    /// </summary>
    public int decRefCnt() => _refCnt = Math.Max(0, _refCnt - 1);

    public int getRefCnt() => _refCnt;

    /// <summary>
    /// The keys are bound paths, so only their last part is compared, case included.
    /// </summary>
    public bool isIncludeArchive(string fileName) => _bindedPathDict.Keys.Any(path => Path.GetFileName(path) == fileName);
}
