/*
 * Runs a manifest update as a frame-stepped routine: manifestUpdate queues InternalManifestUpdate,
 * which compares catalog hashes, stages new files, swaps them in, reloads the manifests and saves
 * the new hash last. Outcomes of the server and of manifest loading reach the context as codes
 * through SetError, while Fail carries errors in reading or writing the local hash file. Nested
 * routines cannot have out parameters, so they answer through a one-element array that the caller
 * reads after the yield.
 */
using System.Collections;

namespace Lorvane.Game.Assets;

public sealed partial class FwArchiveDownloadManager
{
    private const int CodeSucceeded = 200;
    private const int CodeTimedOut = 408;
    /// <summary>
    /// Stands for an outcome without an HTTP status: a transfer that failed before any response, or
    /// a catalog that would not load.
    /// </summary>
    private const int CodeNotRun = -1;
    private const int CodeArchiveManifestFailed = 500;
    private const string StagedSuffix = ".new";

    /// <summary>
    /// Brings the catalog and manifests up to date when the server's catalog hash differs from the saved one. New files are all fetched
    /// beside the live ones and replace them only once every one has arrived, so a failure leaves the earlier set whole.
    /// </summary>
    private IEnumerator InternalManifestUpdate(FwManifestDownloadContext ctx, int timeoutSec)
    {
        var hashPath = FwAASDef.getLocalSaveAASCatalogHashFilePath();
        string localHash;
        var hadSavedHash = File.Exists(hashPath);
        try
        {
            // Only the field before the first comma is compared, so "ab12,7" and "ab12,9" count as
            // the same hash.
            localHash = hadSavedHash ? File.ReadAllText(hashPath).Split(',')[0] : "";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            ctx.Fail(error);
            yield break;
        }

        var url = FwDownloadDef.AASCatalogHashURL;
        FwDebugLog.Print(FwDebugLog.eTag.DL, "request url=" + url);
        var hashRequest = HttpTransfer.ToMemory(url);
        // Each request gets its own deadline for the whole transfer, not for idle time. With 10
        // seconds, a run that fetches the hash, the archive manifest and the three staged files
        // can wait about 50 seconds.
        var deadline = Clock.UnscaledTime + timeoutSec;
        while (!hashRequest.IsDone && Clock.UnscaledTime < deadline)
            yield return null;

        hashRequest.Stop();
        if (!hashRequest.IsSucceeded)
        {
            ctx.SetError(reportFailure(url, hashRequest, " timeout!"));
            yield break;
        }

        var remoteText = System.Text.Encoding.UTF8.GetString(hashRequest.Body!).Trim();
        var remoteHash = remoteText.Split(',')[0];
        var isSameHash = remoteHash == localHash;
        FwDebugLog.PrintFormat(FwDebugLog.eTag.DL, "isSameHash = {0} / localHash={1} remoteHash={2}", isSameHash, localHash, remoteHash);
        if (isSameHash)
        {
            // With equal hashes nothing is downloaded; the archive manifest is only reloaded, and
            // its result decides the code.
            ctx.SetError(FwAASManager.Instance.reloadArchiveManifest() ? CodeSucceeded : CodeArchiveManifestFailed);
            yield break;
        }

        var isReloadArchiveAtEnd = true;
        if (ctx._manifestUpdateParam._updateType == FwManifestDownloadContext.eManifestUpdateType.ArchiveFileList)
        {
            var result = new int[1];
            yield return fetchArchiveManifest(timeoutSec, result);
            if (result[0] != CodeSucceeded)
            {
                ctx.SetError(result[0]);
                yield break;
            }

            // An ArchiveFileList update ends here if a hash was saved earlier. That hash is left
            // as it was, so a later AASDatas update still sees the difference and fetches the
            // catalog. Without a saved hash, the run goes on to fetch the catalog files too.
            if (hadSavedHash)
            {
                ctx.SetError(CodeSucceeded);
                yield break;
            }

            // fetchArchiveManifest has already reloaded the archive manifest, so the reload at the
            // end would only repeat it.
            isReloadArchiveAtEnd = false;
        }

        // The catalog must stay first, because staged[0] is loaded as the catalog below.
        var staged = new[]
        {
            (FwDownloadDef.AASCatalogURL, FwAASDef.getLocalSaveAASCatalogFilePath()),
            (FwDownloadDef.AASLabelsUrl, FwAASDef.getDonwloadAASLabelsFilePath()),
            (FwDownloadDef.AASBundlesUrl, FwAASDef.getDonwloadAASBundlesFilePath()),
        };
        foreach (var (fileUrl, path) in staged)
        {
            var result = new int[1];
            yield return RequestFileDownload(timeoutSec, fileUrl, path + StagedSuffix, result);
            if (result[0] != CodeSucceeded)
            {
                discardStaged(staged);
                ctx.SetError(result[0]);
                yield break;
            }
        }

        // The staged copy is loaded before any live file is replaced, so an unreadable catalog
        // costs only the staged files.
        var catalog = BundleSystem.LoadCatalog(staged[0].Item2 + StagedSuffix);
        if (!catalog.Succeeded)
        {
            discardStaged(staged);
            ctx.SetError(CodeNotRun);
            yield break;
        }

        foreach (var (_, path) in staged)
            File.Move(path + StagedSuffix, path, overwrite: true);
        // Clearing must come before adding, or the new catalog's locator would be dropped with the
        // old ones.
        BundleSystem.ClearLocators();
        BundleSystem.AddLocator(catalog.Result!);

        if (!FwAASManager.Instance.reloadAASManifest())
        {
            ctx.SetError(CodeNotRun);
            yield break;
        }

        if (FwAASManager.Instance.isLoadingAASManifest())
            yield return null;
        if (isReloadArchiveAtEnd && !FwAASManager.Instance.reloadArchiveManifest())
        {
            ctx.SetError(CodeArchiveManifestFailed);
            yield break;
        }

        try
        {
            // Written last, so a run that stops earlier keeps the old hash and the next one tries
            // again. The whole response is saved, not just the compared field.
            FwFile.writeTextFile(hashPath, remoteText);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            ctx.Fail(error);
            yield break;
        }

        ctx.SetError(CodeSucceeded);
    }

    /// <summary>Fetches the archive manifest and puts it in place only when it reads as a manifest.</summary>
    private IEnumerator fetchArchiveManifest(int timeoutSec, int[] result)
    {
        var path = FwDownloadDef.ArchiveManifestFilePath;
        yield return RequestFileDownload(timeoutSec, FwDownloadDef.ArchiveManifestUrl, path + StagedSuffix, result);
        if (result[0] != CodeSucceeded)
            yield break;

        try
        {
            // The parsed result is discarded; the read serves as a check, since an exception here
            // keeps the file from replacing the live one.
            ManifestFile.Read<FwArchiveManifest>(path + StagedSuffix, FwDownloadDef.ArchiveManifestCode);
            File.Move(path + StagedSuffix, path, overwrite: true);
        }
        catch (Exception error)
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.DL, "The downloaded archive manifest is unusable: " + error.Message);
            FwFile.deleteFile(path + StagedSuffix);
            result[0] = CodeArchiveManifestFailed;
            yield break;
        }

        if (!FwAASManager.Instance.reloadArchiveManifest())
            result[0] = CodeArchiveManifestFailed;
    }

    /// <summary>Downloads one file; <paramref name="result"/> receives 200, 408 or the failing HTTP status.</summary>
    private IEnumerator RequestFileDownload(int timeoutSec, string url, string dlPath, int[] result)
    {
        FwDebugLog.Print(FwDebugLog.eTag.DL, "request:" + url);
        // Preset so that the caller never reads the array's initial 0 as an outcome.
        result[0] = CodeNotRun;
        var request = HttpTransfer.ToFile(url, dlPath);
        var deadline = Clock.UnscaledTime + timeoutSec;
        while (!request.IsDone && Clock.UnscaledTime < deadline)
            yield return null;

        // Stopped first and read after: a transfer that ends in the gap keeps its outcome, and one still running puts no file in place
        // once this has given up on it.
        request.Stop();
        if (request.IsSucceeded)
        {
            result[0] = CodeSucceeded;
            yield break;
        }

        result[0] = reportFailure(url, request, " client timeout");
    }

    private static int reportFailure(string url, HttpTransfer request, string timeoutText)
    {
        // A transfer still unfinished after its stop counts as timed out, as does one that timed
        // out by itself. Otherwise the HTTP status is the code, so 404 stays 404, and status 0
        // becomes -1.
        if (!request.IsDone || request.IsTimedOut)
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.DL, "url=" + url + timeoutText);
            return CodeTimedOut;
        }

        FwDebugLog.PrintErrorFormat(FwDebugLog.eTag.DL, "url={0} httpError={1} code={2}", url, request.Error, request.StatusCode);
        return request.StatusCode == 0 ? CodeNotRun : request.StatusCode;
    }

    private static void discardStaged(IEnumerable<(string Url, string Path)> staged)
    {
        // Covers the whole set, so files that arrived before the failing one go too.
        foreach (var (_, path) in staged)
            FwFile.deleteFile(path + StagedSuffix);
    }
}
