/*
 * Reads the label, bundle and archive manifests, taking a downloaded copy before the built-in one,
 * and decides whether saved data still fits this game. processPreLoad runs loadAASManifest and
 * then loadArchiveManifest; processPreLoadWait holds the boot until both bits of
 * _aasDataLoadBitFlag are on, or stops it when loadText has set _bootFailure. Saved files found
 * stale or unreadable are deleted and the manifests read once more. New labels go in through
 * setAASLabelsData, which also empties the label cache.
 */
namespace Lorvane.Game.Assets;

public sealed partial class FwAASManager
{
    private const int VersionCompareMalformed = -1;
    /// <summary>
    /// The saved version is the left argument of versionCheck and the game's the right, so this
    /// result means the saved files belong to an older game.
    /// </summary>
    private const int VersionCompareRightHigher = 2;

    /// <summary>Reads the label and bundle manifests: the downloaded ones unless they are stale, else the built-in ones.</summary>
    public bool loadAASManifest(bool isLocalDataCheck)
    {
        // Cleared first, so that isLoadingAASManifest answers true until both manifests have been
        // read again.
        _aasDataLoadBitFlag.reset();
        try
        {
            if (isLocalDataCheck && !isSavedDataCurrent())
            {
                deleteAASManifestFiles("");
                // The repeat passes false, which turns off both the check and the retry in the
                // catch, so there is at most one repeat.
                return loadAASManifest(false);
            }

            readManifests();
        }
        catch (Exception error)
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.Resource, error.Message);
            if (isLocalDataCheck)
            {
                deleteAASManifestFiles("");
                return loadAASManifest(false);
            }
        }

        // Returned even when reading failed; whether both manifests are in shows in
        // isLoadingAASManifest.
        return true;
    }

    /// <summary>
    /// Skips the staleness check, so downloaded manifests are taken as they are.
    /// </summary>
    public bool reloadAASManifest() => loadAASManifest(false);

    public bool isLoadingAASManifest() => !_aasDataLoadBitFlag.isOn((uint)eAASDataBit.Lables) || !_aasDataLoadBitFlag.isOn((uint)eAASDataBit.Bundles);

    public bool loadArchiveManifest()
    {
        try
        {
            // loadText runs the callback before it returns, so the field can be tested right
            // after. When the built-in file cannot be read the callback does not run and the field
            // keeps its earlier value.
            loadText(FwDownloadDef.ArchiveManifestFilePath, FwDownloadDef.getLocalArchiveManifestFilePath(), FwDownloadDef.ArchiveManifestCode,
                text => _archiveManifest = ManifestFile.Parse<FwArchiveManifest>(text));
            return _archiveManifest != null;
        }
        catch (Exception error)
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.Resource, error.Message);
            // With the downloaded copy gone, the next loadArchiveManifest falls back to the
            // built-in one.
            FwFile.deleteFile(FwDownloadDef.ArchiveManifestFilePath);
            FwAASErrors.raiseArchiveManifestDecrypt(FwDownloadDef.ArchiveManifestFilePath);
            return false;
        }
    }

    public bool reloadArchiveManifest() => loadArchiveManifest();

    /// <summary>
    /// Only sets a flag; processUpdate deletes the files at the end of its next run and clears it.
    /// </summary>
    public void requestDeleteLocalSaveAASManifestFiles() => _isRequestManifestDelete = true;

    public void deleteAASManifestFiles(string localSaveHashPath)
    {
        try
        {
            // The hash goes first: if a later delete fails and the catalog stays behind,
            // isSavedDataCurrent finds a catalog without a hash and rejects it at the next check.
            FwFile.deleteFile(string.IsNullOrEmpty(localSaveHashPath) ? FwAASDef.getLocalSaveAASCatalogHashFilePath() : localSaveHashPath);
            FwFile.deleteFile(FwAASDef.getDonwloadAASLabelsFilePath());
            FwFile.deleteFile(FwAASDef.getDonwloadAASBundlesFilePath());
            FwFile.deleteFile(FwAASDef.getLocalSaveAASCatalogFilePath());
            FwDebugLog.PrintError(FwDebugLog.eTag.Resource, "Local Save Manifest Delete!!");
        }
        catch (Exception error)
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.Resource, error.Message);
        }
    }

    /// <summary>
    /// Reads one scrambled manifest, the downloaded copy when there is one, and hands its descrambled bytes to <paramref name="finishFunc"/>.
    /// </summary>
    /// <remarks>A built-in manifest that cannot be read stops the boot with that reason, rather than leaving it waiting.</remarks>
    public void loadText(string dlPath, string srcPath, int decryptCode, Action<byte[]> finishFunc)
    {
        if (File.Exists(dlPath))
        {
            FwDebugLog.Print(FwDebugLog.eTag.Resource, "load downloadFile=" + dlPath);
            // No catch here: an unreadable or unparsable download throws to the caller, which
            // deletes the copy. Only the built-in read below is turned into a boot failure.
            finishFunc(FwFile.openFileToBytesDecrypt(dlPath, decryptCode));
            return;
        }

        FwDebugLog.Print(FwDebugLog.eTag.Resource, "load builtInFile=" + srcPath);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(srcPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.Resource, "srcPath=" + srcPath + " error=" + error.Message);
            // Picked up by stopOnBootFailure during the boot's waits, which logs it and asks the
            // host to quit.
            _bootFailure = "A built-in asset manifest is missing: " + srcPath;
            return;
        }

        finishFunc(FwEncrypter.bytesDecrypt(bytes, decryptCode));
    }

    public void setAASLabelsData(FwAASLabels aasLabels)
    {
        _aasLabels = aasLabels;
        // Cached labels were worked out against the previous set and could name entries the new
        // one lacks.
        _aasLabelCacheDict.Clear();
    }

    private void readManifests()
    {
        loadText(FwAASDef.getDonwloadAASLabelsFilePath(), FwAASDef.getBuiltInAASLabelsFilePath(), FwAASDef.ManifestCode, text =>
        {
            setAASLabelsData(ManifestFile.Parse<FwAASLabels>(text));
            _aasDataLoadBitFlag.on((uint)eAASDataBit.Lables);
        });
        loadText(FwAASDef.getDonwloadAASBundlesFilePath(), FwAASDef.getBuiltInAASBundlesFilePath(), FwAASDef.ManifestCode, text =>
        {
            var bundles = ManifestFile.Parse<FwAASBundles>(text);
            // Called by hand before the field is assigned, so readers of _aasBundles do not meet
            // the object ahead of this step.
            bundles.OnAfterDeserialize();
            _aasBundles = bundles;
            _aasDataLoadBitFlag.on((uint)eAASDataBit.Bundles);
        });
    }

    /// <summary>Saved manifests are used only when their hash file says they belong to this version of the game or a later one.</summary>
    private static bool isSavedDataCurrent()
    {
        var hashPath = FwAASDef.getLocalSaveAASCatalogHashFilePath();
        if (!File.Exists(hashPath))
        {
            // With neither hash nor catalog nothing was saved, which counts as current; a catalog
            // without its hash cannot be dated and is refused.
            if (!File.Exists(FwAASDef.getLocalSaveAASCatalogFilePath()))
                return true;
            FwDebugLog.PrintError(FwDebugLog.eTag.Resource, "localSaveAASCatalogFilePath Invalid!");
            return false;
        }

        var parts = File.ReadAllText(hashPath).Split(',');
        // The version is the second comma-separated part: "abc,1.2.0" gives 1.2.0, while "abc"
        // alone gives one part and is refused.
        if (parts.Length < 2)
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.Resource, "hashFile not support format!");
            return false;
        }

        var saved = parts[1].Trim();
        var compare = FwString.versionCheck(saved, FwSysDef.getAppVersion());
        // Saved 1.0.0 against game 1.1.0 has the right side higher and is refused; an equal or
        // later saved version goes on to the catalog comparison.
        if (compare is VersionCompareMalformed or VersionCompareRightHigher)
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.Resource, "invalid Version! localSaveHashVer=" + saved + ", appVerText=" + FwSysDef.getAppVersion());
            return false;
        }

        return isSavedCatalogOfThisContent();
    }

    /// <summary>
    /// Content is rebuilt without a new version of the game, so saved manifests of other content would hide new labels. They are
    /// dropped then, and the next manifest update fetches them afresh; installed archives stay.
    /// </summary>
    private static bool isSavedCatalogOfThisContent()
    {
        var saved = BundleSystem.LoadCatalog(FwAASDef.getLocalSaveAASCatalogFilePath());
        var builtIn = BundleSystem.LoadCatalog(FwAASDef.getBuiltInAASCatalogFilePath());
        // If either catalog cannot be read there is nothing to compare and the saved data passes;
        // processLoad deals with an unreadable saved catalog by deleting it and starting from the
        // built-in one.
        if (!saved.Succeeded || !builtIn.Succeeded || saved.Result!.Version == builtIn.Result!.Version)
            return true;

        FwDebugLog.PrintWarning(FwDebugLog.eTag.Resource, $"The saved catalog {saved.Result.Version} is of other content than the game's {builtIn.Result.Version}.");
        return false;
    }
}
