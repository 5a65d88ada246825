namespace Lorvane.Game.Presentation;

/// <summary>Where sound and movie data come from: the packed archive that holds a file, and the file itself.</summary>
internal static class FwMediaFiles
{
    /// <summary>The group id of a sheet that no archive group holds: it ships inside the built-in content.</summary>
    public const uint BuiltInGroupId = uint.MaxValue;

    /// <summary>The sound manager starts once the asset system has.</summary>
    public static bool isAssetSystemReady() => FwAASManager.checkInstance() && FwAASManager.Instance.isScriptReady();

    /// <summary>
    /// Binds the archive group that holds the file, or finds it bound, and counts a reference. A file of no group is built-in
    /// content and needs no binding. False when the group's archives cannot be bound.
    /// </summary>
    public static bool bindArchive(string contentPath, out uint bundleGroupId)
    {
        bundleGroupId = BuiltInGroupId;
        if (archiveBinder() is not { } binder || !belongsToGroup(contentPath))
            return true;

        (var isBound, bundleGroupId) = binder.bindArchive(contentPath);
        return isBound;
    }

    public static bool checkBind(uint bundleGroupId) =>
        bundleGroupId == BuiltInGroupId || archiveBinder()?.checkBind(bundleGroupId) is not { IsDone: false };

    public static void unbindArchive(uint bundleGroupId)
    {
        if (bundleGroupId != BuiltInGroupId)
            archiveBinder()?.unbindArchive(bundleGroupId);
    }

    /// <summary>Asks the asset system for the sheet; its wave bank streams beside it. A missing sheet is recorded, not fatal.</summary>
    public static IFwAssetRequest loadCueSheet(string sheetFilePath) => load(sheetFilePath);

    /// <summary>Asks the asset system for a sound or movie file; a missing one is recorded on the request, not fatal.</summary>
    public static IFwAssetRequest load(string filePath) =>
        FwResourceLoader.Instance.startLoadResource(FwResourceLoadData.CreateResource(filePath, isArrowError: false));

    private static IArchiveBinder? archiveBinder() => FwAASFileLoader.checkInstance() ? FwAASFileLoader.Instance.ArchiveBinder : null;

    private static bool belongsToGroup(string contentPath) =>
        FwAASManager.checkInstance() && FwAASManager.Instance.getAASBundles().getGroupInfo(contentPath) != null;
}

/// <summary>The loads of the cue dictionaries' text files, one for each category.</summary>
internal sealed class FwSoundTextRequests(IReadOnlyList<string> paths, bool isArrowError)
{
    private readonly FwAssetRequestPack _pack = new(paths.Select(path => FwResourceLoadData.CreateResource(path, isArrowError: isArrowError)));

    public bool isDone() => _pack.isDone();

    public bool isError() => _pack.isError();

    /// <summary>The loaded text of file <paramref name="index"/>, or null.</summary>
    public string? getText(int index) => _pack.getAssetRequest(index)?.getAsset<DataFile>()?.Text;

    public void destroyRequest(int index) => _pack.getAssetRequest(index)?.destroyRequest();
}
