namespace Lorvane.Content;

/// <summary>
/// Lays the built content out as a release: everything ships built in; the master data and the database texts are also offered for
/// download, in archives of their own, so that the asset server can bring them up to date.
/// </summary>
internal static class ReleaseOutput
{
    public const string BuiltInGroup = "builtin";
    public const string MasterGroup = "master";
    public const string DatabaseTextGroup = "dbtext";
    public const string DatabaseTextFolder = "text/dbtext/";

    private const string BuiltIn = "_builtin_/";
    private const string Remote = "_remote_/";

    /// <summary>
    /// The longest load path, in letters, that the game can open: its bundle is named by it under the longest of the prefixes
    /// above, and the archive that holds the bundle takes no longer name.
    /// </summary>
    public static int LongestLoadPath { get; } = PackedArchive.LongestName - Math.Max(BuiltIn.Length, Remote.Length) -
        Math.Max(FwAASDef.ResNameLower.Length, FwAASDef.DataTableNameLower.Length) - "/".Length;

    /// <returns>The asset version of the release.</returns>
    public static uint Write(ContentBuild build, string outputFolder)
    {
        var release = new AssetRelease(outputFolder);
        var writer = new AssetReleaseWriter(DeploymentSettings.Current.AppVersion);
        foreach (var (path, assets) in build.Exports)
        {
            var lower = path.ToLowerInvariant();
            var bytes = build.WritePack(assets);
            Add(writer, FwAASDef.ResNameLower + "/" + lower, bytes, BuiltInGroup);
            if (lower.StartsWith(DatabaseTextFolder, StringComparison.Ordinal))
                Add(writer, FwAASDef.ResNameLower + "/" + lower, bytes, DatabaseTextGroup, isRemote: true);
        }

        foreach (var (path, file) in build.DataTableExports)
        {
            var bytes = build.WritePack([file]);
            Add(writer, FwAASDef.DataTableNameLower + "/" + path.ToLowerInvariant(), bytes, BuiltInGroup);
            Add(writer, FwAASDef.DataTableNameLower + "/" + path.ToLowerInvariant(), bytes, MasterGroup, isRemote: true);
            if (path == MasterDataCompiler.MainFileName)
                writeServerMaster(release, file.Bytes);
        }

        foreach (var (path, bytes) in build.RawFiles)
            writer.Add(BuiltIn + FwAASDef.ResNameLower + "/" + path.ToLowerInvariant(), path, bytes, BuiltInGroup, isRemote: false);

        writeServerFiles(release, build.ServerFiles);

        // Last: writing the packs above is what finds the assets that they share.
        writer.Add(BuiltIn + BundleCatalog.SharedBundle, BundleCatalog.SharedBundle, build.WriteSharedPack(), BuiltInGroup, isRemote: false);

        return writer.Write(release);
    }

    /// <summary>The server rules by the same tables as the game, and reads them plainly.</summary>
    private static void writeServerMaster(AssetRelease release, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(release.ServerMasterFile)!);
        File.WriteAllBytes(release.ServerMasterFile, bytes);
    }

    /// <summary>The server's rules and the stage layouts, laid out afresh so that a file taken out of the content leaves the build too.</summary>
    private static void writeServerFiles(AssetRelease release, IReadOnlyDictionary<string, byte[]> files)
    {
        var root = Path.GetDirectoryName(release.ServerMasterFile)!;
        foreach (var folder in new[] { release.ServerRulesFolder, release.ServerStagesFolder }.Where(Directory.Exists))
            Directory.Delete(folder, recursive: true);
        foreach (var (path, bytes) in files)
        {
            var file = Path.Combine(root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, bytes);
        }
    }

    /// <summary>A label is also its bundle's name: each bundle holds one label.</summary>
    private static void Add(AssetReleaseWriter writer, string labelBody, byte[] bytes, string group, bool isRemote = false)
    {
        var label = (isRemote ? Remote : BuiltIn) + labelBody;
        writer.Add(label, label, bytes, group, isRemote);
    }
}
