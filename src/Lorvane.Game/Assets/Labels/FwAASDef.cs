/*
 * Gathers the asset system's fixed names and composes its file paths from them. Two roots matter:
 * builtInDataPath, the read-only content that the load paths and the built-in paths share, and
 * FwDownloadDef.InstallDir, where the saved catalog and the downloaded manifests lie. The path
 * methods only join strings, except existsArchiveDirectory, which looks at the disk. Paths are
 * joined anew on each call, so they follow a change of builtInDataPath.
 */
namespace Lorvane.Game.Assets;

/// <summary>The fixed names of the asset system's files, and where each lies.</summary>
public static class FwAASDef
{
    public const string AASLabelsFileName = "3bbf19c9";
    public const string AASBundlesFileName = "5889c951";
    public const string AASDependenciesFileName = "6ccde6e0";
    public const string AASCatalogName = "55fe27ed.bundle";
    public const string AASCatalogHashName = "19aa7181";
    /// <summary>
    /// FwStreamingAssetDownloader keeps this subfolder when it copies manifests, so the name is
    /// part of both its source and its target paths.
    /// </summary>
    public const string builtInAASDataDirName = "408f6d4d";
    public const string BuiltInArchiveDirName = "408f6d4d";
    public const string ResName = "_Res_";
    /// <summary>
    /// FwAASLabelConverter composes labels from the lower-case forms and labels compare by exact
    /// case, so this has to stay the lower-case twin of ResName.
    /// </summary>
    public const string ResNameLower = "_res_";
    public const string DataTableName = "_DataTable_";
    public const string DataTableNameLower = "_datatable_";
    public const string ABDefaultVariantName = "_Res_";
    public const string AssetBundleResourcesDir = "AssetBundleResources";
    public const string AddressableAssetsDataPath = "Assets/AddressableAssetsData/";
    public const string AASVersionFilePath = "Main/Fw/Scripts/AAS/AASVersion";
    public const string AASLocalVersionFilePath = "AddressableAssetsData/AASVersion";

    /// <summary>The scrambling code of the label and bundle manifests. Writer and reader share it.</summary>
    public const int ManifestCode = 0x5A;

    public static readonly string[] ABResSeparater = ["/_Res_/"];

    /// <summary>
    /// Indexed by the number of a ResCategory, so the order must follow the enum: Remote is 1 and
    /// gives _Remote_.
    /// </summary>
    private static readonly string[] _resCategoryNames = ["_Builtin_", "_Remote_"];
    /// <summary>
    /// Indexed by eAASGroup in the same way: DataTable is 1 and gives _DataTable_.
    /// </summary>
    private static readonly string[] _dataTypeNames = ["_Res_", "_DataTable_"];

    public enum ResCategory
    {
        Builtin = 0,
        Remote = 1,
    }

    public enum eAASGroup
    {
        Res = 0,
        DataTable = 1,
    }

    public static IReadOnlyList<string> ResCategoryNames => _resCategoryNames;

    public static IReadOnlyList<string> DataTypeNames => _dataTypeNames;

    /// <summary>The game's read-only data folder. A host that keeps its content elsewhere sets it before the asset system starts.</summary>
    public static string builtInDataPath
    {
        // The first read takes the installed release's folder and keeps it; if a value was set
        // earlier, the release is not asked.
        get => field ??= AssetRelease.Installed.BuiltInFolder;
        set;
    }

    public static string builtInAASDataPath => Path.Combine(builtInDataPath, builtInAASDataDirName);

    public static string getResCategoryName(ResCategory resCategory) => _resCategoryNames[(int)resCategory];

    public static string getDataTypeName(eAASGroup type) => _dataTypeNames[(int)type];

    public static string getLocalSaveAASCatalogHashFilePath() => Path.Combine(FwDownloadDef.InstallDir, AASCatalogHashName);

    public static string getLocalSaveAASCatalogFilePath() => Path.Combine(FwDownloadDef.InstallDir, AASCatalogName);

    public static string getLoadAASDataPath() => builtInAASDataPath;

    public static string getBuiltInAASCatalogFilePath() => Path.Combine(builtInAASDataPath, AASCatalogName);

    public static string getLoadAASLabelsFilePath() => Path.Combine(builtInAASDataPath, AASLabelsFileName);

    /// <summary>
    /// Manifests are loaded from the built-in folder, so both names give one path.
    /// </summary>
    public static string getBuiltInAASLabelsFilePath() => getLoadAASLabelsFilePath();

    public static string getLoadAASBundlesFilePath() => Path.Combine(builtInAASDataPath, AASBundlesFileName);

    public static string getBuiltInAASBundlesFilePath() => getLoadAASBundlesFilePath();

    public static string getLoadAASDependenciesFilePath() => Path.Combine(builtInAASDataPath, AASDependenciesFileName);

    public static string getBuiltInAASDependenciesFilePath() => getLoadAASDependenciesFilePath();

    /// <summary>
    /// Lies directly in the install folder, without the subfolder that the copies of
    /// FwStreamingAssetDownloader keep.
    /// </summary>
    public static string getDonwloadAASLabelsFilePath() => Path.Combine(FwDownloadDef.InstallDir, AASLabelsFileName);

    public static string getDonwloadAASBundlesFilePath() => Path.Combine(FwDownloadDef.InstallDir, AASBundlesFileName);

    public static string getDonwloadAASDependenciesFilePath() => Path.Combine(FwDownloadDef.InstallDir, AASDependenciesFileName);

    /// <summary>The built-in packed archives. Ours lie beside the built-in manifests.</summary>
    public static string getBuiltInArchiveDirPath() => builtInAASDataPath;

    public static (bool Exists, string Path) existsArchiveDirectory()
    {
        var path = getBuiltInArchiveDirPath();
        // The path is returned even when the folder is missing, so check Exists before reading
        // from it.
        return (Directory.Exists(path), path);
    }
}
