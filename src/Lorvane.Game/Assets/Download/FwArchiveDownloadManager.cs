using System.Collections;

namespace Lorvane.Game.Assets;

/// <summary>
/// Keeps the downloadable content current: updates the catalog and manifests from the asset server, tells what is missing and how big it
/// is, installs missing archives two at a time, and clears them all on request.
/// </summary>
public sealed partial class FwArchiveDownloadManager : FwScriptSingletonBase<FwArchiveDownloadManager>
{
    public const int TIMEOUT_SEC = 10;

    private readonly LinkedList<FwArchiveInstallWork> _installWorks = [];
    private readonly List<IEnumerator> _routines = [];
    private FwArchiveCache _cache = new();

    public FwArchiveCache Cache => _cache;

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
        _cache = new();
        _cache.Initialize();
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        foreach (var work in _installWorks)
            work._request?.Update();
        for (var node = _installWorks.First; node != null;)
        {
            var next = node.Next;
            if (node.Value.isDone)
                _installWorks.Remove(node);
            node = next;
        }

        stepRoutines();
    }

    protected override void callbackApplicationQuit()
    {
        base.callbackApplicationQuit();
        _cache.save();
    }

    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        foreach (var work in _installWorks)
            work.cancel();
    }

    public FwManifestDownloadContext manifestUpdate(FwManifestDownloadContext.UpdateParam param)
    {
        var context = new FwManifestDownloadContext(param);
        _routines.Add(new NestedSteps(InternalManifestUpdate(context, TIMEOUT_SEC)));
        return context;
    }

    public long getDownloadSize(FwDownloadDef.eArchiveCatetory category) => sizeOf(archivesOf(category));

    public long getDownloadSize(string archiveGroupName) => sizeOf(getDownloadArchiveInfo(manifest?.getGroupInfoList(archiveGroupName) ?? []));

    public long getRequiredDownloadSize() =>
        getDownloadSize(FwDownloadDef.eArchiveCatetory.Default) + getDownloadSize(FwDownloadDef.eArchiveCatetory.Tutorial);

    public FwArchiveDownloadContext requestRequiredDownload() =>
        requestDownload([.. archivesOf(FwDownloadDef.eArchiveCatetory.Tutorial), .. archivesOf(FwDownloadDef.eArchiveCatetory.Default)]);

    public FwArchiveDownloadContext requestFullDownload() => requestDownload(
    [
        .. archivesOf(FwDownloadDef.eArchiveCatetory.Default), .. archivesOf(FwDownloadDef.eArchiveCatetory.OpeningMovie),
        .. archivesOf(FwDownloadDef.eArchiveCatetory.Tutorial), .. archivesOf(FwDownloadDef.eArchiveCatetory.Optional),
    ]);

    public FwArchiveDownloadContext requestDownload(FwDownloadDef.eArchiveCatetory category) => requestDownload(archivesOf(category));

    public FwArchiveDownloadContext requestDownload(string archiveGroupName) =>
        requestDownload(getDownloadArchiveInfo(manifest?.getGroupInfoList(archiveGroupName) ?? []));

    public FwArchiveDownloadContext requestDownload(IEnumerable<FwArchiveInfo> infos)
    {
        var context = new FwArchiveDownloadContext(infos);
        if (context.TotalCount == 0)
            context.Success(true);
        else
            _routines.Add(new NestedSteps(install(context)));
        return context;
    }

    /// <summary>
    /// Whether the group's archives are all installed with the manifest's hash. A group that the manifest does not know, or an empty
    /// one, counts as installed; with no manifest nothing does.
    /// </summary>
    public bool isDownloadedArchiveGroup(string archiveGroupName) =>
        manifest is { } known && known.getGroupInfoList(archiveGroupName).All(info => info.IsDownload && _cache.contains(info._name, info._hash));

    /// <summary>Sets the download root to the asset server of the deployment; done on the next frame.</summary>
    public async Task setupDownloadURL()
    {
        FwDownloadDef.DonwnloadRootURL = DeploymentSettings.Current.AssetRootUrl;
        await FrameLoop.NextFrame();
    }

    /// <summary>Which of these archives must be downloaded: those not built in, and not installed with the manifest's hash.</summary>
    public List<FwArchiveInfo> getDownloadArchiveInfo(IEnumerable<FwArchiveInfo> infos) =>
    [
        .. infos.Where(info => info.IsDownload &&
            !(_cache.contains(info._name, info._hash) && File.Exists(Path.Combine(FwDownloadDef.InstallDir, info._name)))),
    ];

    private static FwArchiveManifest? manifest => FwAASManager.Instance?.ArchiveManifest;

    private List<FwArchiveInfo> archivesOf(FwDownloadDef.eArchiveCatetory category) =>
        getDownloadArchiveInfo((manifest?.ArchiveGroupInfoList ?? []).Where(group => group._category == category).SelectMany(group => group._infoList));

    private static long sizeOf(IEnumerable<FwArchiveInfo> infos) => infos.Sum(info => (long)info._size);

    private void stepRoutines() => RoutineSteps.stepFromLast(_routines, FwDebugLog.eTag.DL);
}
