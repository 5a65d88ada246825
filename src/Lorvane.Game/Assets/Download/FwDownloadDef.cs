/*
 * Builds the download addresses and install paths from three static fields: the root address, the
 * asset folder name and the install directory. The root and the folder name must both be set
 * before the addresses are usable, since these are put together anew at each read. The install
 * directory instead sets itself up on first use. A separate calculation estimates the remaining
 * download time.
 */
namespace Lorvane.Game.Assets;

/// <summary>Where the asset server keeps this version's files, where downloads are installed, and how long they will take.</summary>
public static class FwDownloadDef
{
    public const int DownloadConcurrency = 2;
    public const string CacheName = "078225d6";
    public const string ArchiveManifestName = "2200ac27";
    public const int ArchiveManifestCode = 0x3C;
    public const int ArchiveCacheCode = 0x27;
    public const string Target = AssetRelease.Target;
    public const string InstallDirName = "781a8270";

    /// <summary>Bytes a second assumed before a download has measured its own rate.</summary>
    public const int AssumedBytesPerSecond = 3932160;

    private static string _donwnloadRootURL = "";
    private static string _downloadAssetFolderName = "";
    private static string? _installDir;

    /// <summary>
    /// Resets the static state when the frame loop stops, so a later run in the same process does
    /// not inherit addresses or a folder from the earlier one.
    /// </summary>
    static FwDownloadDef() => FrameLoop.Stopped += () => (_donwnloadRootURL, _downloadAssetFolderName, _installDir) = ("", "", null);

    /// <summary>
    /// Default and Tutorial make up the required download; requestFullDownload adds OpeningMovie
    /// and Optional.
    /// </summary>
    public enum eArchiveCatetory : uint
    {
        Default = 0,
        OpeningMovie = 1,
        Tutorial = 2,
        Optional = 3,
    }

    /// <summary>The asset server in use. A game that talks to the review server fetches from the review asset server.</summary>
    public static string DonwnloadRootURL
    {
        get => _donwnloadRootURL;
        set
        {
            var settings = DeploymentSettings.Current;
            _donwnloadRootURL = value;
            // The server is asked only during this assignment, so ActiveServerUrl must be in place
            // first, and a later change of server has no effect until the root is assigned again.
            var endPoint = ActiveServerUrl?.Invoke();
            // The length check matters because every string contains the empty string, so an empty
            // review address would match any server.
            if (settings.ReviewServerUrl is { Length: > 0 } review && settings.ReviewAssetRootUrl is { } reviewRoot &&
                endPoint?.Contains(review, StringComparison.Ordinal) == true)
            {
                FwDebugLog.Print(FwDebugLog.eTag.DL, "ChangeReviewCDN Before=" + value + " After=" + reviewRoot);
                _donwnloadRootURL = reviewRoot;
            }

            FwDebugLog.Print(FwDebugLog.eTag.DL, "SetDonwnloadRootURL=" + _donwnloadRootURL);
        }
    }

    /// <summary>The game server that the network client talks to, when there is one.</summary>
    public static Func<string?>? ActiveServerUrl { get; set; }

    public static string DownloadAssetURL => _donwnloadRootURL + "/" + _downloadAssetFolderName;
    public static string AASDataUrl => DownloadAssetURL;
    public static string AASCatalogHashURL => DownloadAssetURL + "/" + FwAASDef.AASCatalogHashName;
    public static string AASCatalogURL => DownloadAssetURL + "/" + FwAASDef.AASCatalogName;
    public static string AASLabelsUrl => AASDataUrl + "/" + FwAASDef.AASLabelsFileName;
    public static string AASBundlesUrl => AASDataUrl + "/" + FwAASDef.AASBundlesFileName;
    public static string AASDependenciesUrl => AASDataUrl + "/" + FwAASDef.AASDependenciesFileName;
    public static string ArchiveManifestUrl => DownloadAssetURL + "/" + ArchiveManifestName;
    public static string ArchiveManifestFilePath => Path.Combine(InstallDir, ArchiveManifestName);
    public static string CacheLocalPath => Path.Combine(InstallDir, CacheName);

    /// <summary>
    /// The first read creates the folder on disk, so even asking for a path inside it has that
    /// effect.
    /// </summary>
    public static string InstallDir => _installDir ?? SetupInstallDirectory();

    public static string getLocalArchiveManifestFilePath() => Path.Combine(FwAASDef.builtInAASDataPath, ArchiveManifestName);

    /// <summary>
    /// Also called after a cache clear to bring the folder back; creating a directory that already
    /// exists does nothing.
    /// </summary>
    public static string SetupInstallDirectory()
    {
        _installDir = Path.Combine(Host.Current.DataFolder, InstallDirName);
        Directory.CreateDirectory(_installDir);
        FwDebugLog.Print(FwDebugLog.eTag.DL, "installDirectory=" + _installDir);
        return _installDir;
    }

    public static void SetDownloadAssetFolderName(uint assetVersion)
    {
        var (folder, plainName) = CalcAssetDirectory(assetVersion);
        FwDebugLog.Print(FwDebugLog.eTag.DL, "SetDownloadAssetFolder=" + plainName + "(" + folder + ")");
        _downloadAssetFolderName = folder;
    }

    public static string GetDownloadAssetFolderName() => _downloadAssetFolderName;

    /// <summary>
    /// The hashed name becomes the folder in the addresses; the plain one is returned beside it so
    /// that the log can show both.
    /// </summary>
    public static (string Folder, string PlainName) CalcAssetDirectory(uint assetVersion)
    {
        var plainName = AssetRelease.PlainName(FwSysDef.getAppVersion(), assetVersion);
        return (FwDownloadUtil.encrypt(plainName), plainName);
    }

    /// <summary>Seconds left, from the rate so far or an assumed one before anything is measured.</summary>
    public static int calcDownlodRemainSec(long totalSize, long currentSize, long elapsedMilliseconds)
    {
        // With 100,000,000 bytes in total, nothing measured gives 100,000,000 / 3,932,160 = 25
        // seconds. With 20,000,000 received in 10,000 ms, the rate is 2,000,000 and the remaining
        // 80,000,000 take 40 seconds. Fractions are dropped, so less than a second shows as 0.
        var remaining = totalSize - currentSize;
        if (elapsedMilliseconds < 1)
            return (int)(remaining / AssumedBytesPerSecond);

        var rate = (int)(currentSize / (elapsedMilliseconds / 1000f));
        // Below one byte a second the rate truncates to 0, which would make the division throw.
        if (rate == 0)
            rate = AssumedBytesPerSecond;
        return (int)(remaining / rate);
    }
}
