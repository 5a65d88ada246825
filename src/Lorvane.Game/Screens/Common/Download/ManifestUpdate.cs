using eManifestUpdateType = Lorvane.Game.Assets.FwManifestDownloadContext.eManifestUpdateType;

namespace Lorvane.Game.Screens;

/// <summary>
/// Brings a download manifest up to date from the asset server. A failure raises the manifest's error event, whose dialog decides
/// what follows, and fails the task; the connecting indicator is lowered however it ends.
/// </summary>
public static class ManifestUpdate
{
    private static readonly TimeSpan UrlSettleDelay = TimeSpan.FromMilliseconds(1);

    /// <summary>Points the downloader at the asset server, then updates the archive file list.</summary>
    public static async Task setupUrlAndUpdateFileList(CancellationToken cancellationToken)
    {
        FwDebugLog.Print(FwDebugLog.eTag.DL, "Setup開始");
        await FwArchiveDownloadManager.Instance.setupDownloadURL();

        // The asset server keeps each release in a folder of its own, which the version check named.
        if (Lorvane.Game.Network.NetworkClient.AssetFolderName is { } folder)
            FwDownloadDef.SetDownloadAssetFolderName(folder);
        await Clock.Delay(UrlSettleDelay, cancellationToken);
        FwDebugLog.Print(FwDebugLog.eTag.DL, "Setup終了 Asset URL=" + FwDownloadDef.DownloadAssetURL);
        await update(eManifestUpdateType.ArchiveFileList, cancellationToken);
    }

    public static async Task update(eManifestUpdateType type, CancellationToken cancellationToken)
    {
        var systemUI = FwUISSManager.findHub()?.systemUI;
        if (systemUI != null)
            systemUI.ConnectingIndicatorCounter++;
        try
        {
            FwDebugLog.Print(FwDebugLog.eTag.DL, $"Manifest {type} 更新 開始");
            using var context = FwArchiveDownloadManager.Instance.manifestUpdate(new FwManifestDownloadContext.UpdateParam(type));
            int result = await context;
            FwDebugLog.Print(FwDebugLog.eTag.DL, $"ManifestUpdate result={result}");
            if (result != FwManifestDownloadContext.Succeeded)
            {
                errorEventOf(type, $"errorCode={result}").errorRequest();
                throw new ManualException($"The {type} manifest did not update: {result}");
            }

            FwDebugLog.Print(FwDebugLog.eTag.DL, $"Manifest {type} 更新 完了");
        }
        finally
        {
            if (systemUI != null)
                systemUI.ConnectingIndicatorCounter--;
        }
    }

    private static FwDownloadErrorEventBase errorEventOf(eManifestUpdateType type, string text) => type switch
    {
        eManifestUpdateType.ArchiveFileList => new FwDownloadManifestUpdateArchiveFileListErrorEvent(text),
        eManifestUpdateType.AASDatas => new FwDownloadManifestUpdateAASDatasErrorEvent(text),
        _ => new FwDownloadErrorEvent(text),
    };
}
