using System.Collections;

namespace Lorvane.Game.Assets;

public sealed partial class FwArchiveDownloadManager
{
    /// <summary>Installs a context's archives, at most two at a time over all downloads. The first failure starts no more.</summary>
    private IEnumerator install(FwArchiveDownloadContext context)
    {
        var archives = manifest;
        while (true)
        {
            var next = context.getNextWork();
            if (next == null || context.IsFailed || context.IsCanceled)
                break;

            if (_installWorks.Count < FwDownloadDef.DownloadConcurrency)
                start(next, archives, context.Fail);
            yield return null;
            context.calcProgress();
        }

        while (!context.Works.Where(work => work._request != null).All(work => work.isDone))
        {
            yield return null;
            context.calcProgress();
        }

        // A cancelled download is not a finished one, even when nothing was left to start.
        if (context.IsCanceled)
            context.Fail(new OperationCanceledException("The download was cancelled."));
        context.Success(true);
        _cache.save();
    }

    private void start(FwArchiveInstallWork work, FwArchiveManifest? archives, Action<Exception> fail)
    {
        var source = new Uri(FwDownloadDef.DownloadAssetURL + "/" + work._info._name, UriKind.Absolute).AbsoluteUri;
        var destination = Path.Combine(FwDownloadDef.InstallDir, work._info._name);
        FwDebugLog.Print(FwDebugLog.eTag.DL, "StartInstall src=" + source + " dst=" + destination);
        if (FwAASFileLoader.checkInstance())
            FwAASFileLoader.Instance.forceUnbindArchive(work._info._name);

        // The old copy no longer matches what is coming; until the new one is complete the archive counts as missing.
        _cache.remove(work._info._name);
        work.setInstallRequest(new FwWebInstallRequest(source, destination, work._info, request =>
        {
            var message = request.ErrorText.Length > 0 ? request.ErrorText
                : !File.Exists(destination) ? "WebInstall error=not found. " + work._info._name
                : null;
            if (message == null)
            {
                _cache.register(work._info._name, archives?.getHash(work._info._name) ?? "");
                return;
            }

            FwDebugLog.PrintError(FwDebugLog.eTag.DL, message);
            fail(new IOException(message));
        }));
        _installWorks.AddLast(work);
    }
}
