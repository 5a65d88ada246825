/*
 * Wipes downloaded content in a fixed order: archives are unbound before their files go, and
 * manifests are reloaded only once the install folder is gone and made anew.
 */
namespace Lorvane.Game.Assets;

public sealed partial class FwArchiveDownloadManager
{
    /// <summary>Removes every installed archive, the cache and the downloaded manifests, and goes back to the built-in ones.</summary>
    public void cacheClear()
    {
        if (FwAASFileLoader.checkInstance())
            FwAASFileLoader.Instance.unbindAllArchive();
        _cache.deleteAll();
        FwFile.deleteFile(FwDownloadDef.CacheLocalPath);

        var folder = FwDownloadDef.InstallDir;
        var existed = Directory.Exists(folder);
        if (existed)
        {
            FwFile.deleteDirectory(folder, false);
            FwDownloadDef.SetupInstallDirectory();
        }

        var manager = FwAASManager.Instance;
        // The single & runs both reloads even when the first fails; && would skip the archive
        // manifest.
        var isReloaded = manager.reloadAASManifest() & manager.reloadArchiveManifest();
        FwDebugLog.Print(FwDebugLog.eTag.DL, existed && isReloaded ? "CacheClear:Success" : "CacheClear:Failed");
    }

    public bool isCacheClearComplate() => !FwAASManager.Instance.isLoadingAASManifest() && Directory.Exists(FwDownloadDef.InstallDir);
}
