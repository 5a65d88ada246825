using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Lorvane.Game.Assets;

/// <summary>
/// Lays out one release of the content: the built-in folder that ships with the game and the download folder that the asset server
/// hands out. Each bundle group becomes one packed archive; the manifests, the catalog and the catalog hash describe them all.
/// </summary>
public sealed class AssetReleaseWriter(string appVersion)
{
    private const int ArchiveVersion = 1;

    private readonly SortedDictionary<string, Group> _groups = new(StringComparer.Ordinal);
    private readonly HashSet<string> _labels = new(StringComparer.Ordinal);

    private sealed record Group(string Name, FwDownloadDef.eArchiveCatetory Category, bool IsRemote)
    {
        public SortedDictionary<string, (string Label, byte[] Bytes)> Bundles { get; } = new(StringComparer.Ordinal);
    }

    /// <summary>Adds one bundle that holds one label.</summary>
    /// <exception cref="ArgumentException">The label or bundle is there already, or the group was declared otherwise.</exception>
    public void Add(string label, string bundle, byte[] bytes, string groupName, bool isRemote,
        FwDownloadDef.eArchiveCatetory category = FwDownloadDef.eArchiveCatetory.Default)
    {
        if (!_groups.TryGetValue(groupName, out var group))
            _groups[groupName] = group = new(groupName, category, isRemote);
        if (group.IsRemote != isRemote || group.Category != category)
            throw new ArgumentException($"The group {groupName} is declared twice in different ways.");
        if (!_labels.Add(label) || !group.Bundles.TryAdd(bundle, (label, bytes)))
            throw new ArgumentException($"The label {label} or bundle {bundle} is there twice.");
    }

    /// <summary>Writes both folders and the version file, and returns the asset version: it changes whenever anything in them does.</summary>
    public uint Write(AssetRelease release)
    {
        var (builtInFolder, downloadFolder) = (release.BuiltInFolder, release.DownloadFolder);
        var manifestFolder = Directory.CreateDirectory(Path.Combine(builtInFolder, FwAASDef.builtInAASDataDirName)).FullName;
        Directory.CreateDirectory(downloadFolder);

        var archives = new List<FwArchiveGroupInfo>();
        var catalog = new BundleCatalog { Entries = [] };
        var groups = new List<FwAASBundleGroup>();
        var locations = new SortedDictionary<string, FwAASBundleLocation>(StringComparer.Ordinal);
        foreach (var group in _groups.Values)
        {
            var id = (uint)groups.Count;
            groups.Add(new(id, group.Name));
            var archiveName = FwDownloadUtil.encrypt("archive-" + group.Name);
            var bytes = PackedArchive.Write(group.Bundles.Select(pair => (pair.Key, pair.Value.Bytes)));
            writeIfChanged(Path.Combine(group.IsRemote ? downloadFolder : manifestFolder, archiveName), bytes);

            var hash = Convert.ToHexStringLower(SHA256.HashData(bytes));
            var location = group.IsRemote ? eArchiveLocation.Remote : eArchiveLocation.BuiltIn;
            archives.Add(new(group.Name, [new(archiveName, bytes.Length, hash, ArchiveVersion, location)], group.Category));
            foreach (var (bundle, (label, _)) in group.Bundles)
            {
                locations[bundle] = new(label, id);
                catalog.Entries.Add(new(label, bundle, archiveName, group.IsRemote));
            }
        }

        var labels = ManifestFile.Encode(new FwAASLabels(_labels), FwAASDef.ManifestCode);
        var bundles = ManifestFile.Encode(new FwAASBundles([.. groups], locations), FwAASDef.ManifestCode);
        var archiveManifest = ManifestFile.Encode(new FwArchiveManifest(AssetRelease.Target, ArchiveVersion, [.. archives]), FwDownloadDef.ArchiveManifestCode);
        var hashOfAll = Convert.ToHexStringLower(SHA256.HashData([.. labels, .. bundles, .. archiveManifest, .. catalogBytes(catalog)]));
        var version = uint.Parse(hashOfAll[..8], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var catalogFile = catalogBytes(new BundleCatalog { Version = version, Entries = catalog.Entries });

        foreach (var folder in new[] { manifestFolder, downloadFolder })
        {
            writeIfChanged(Path.Combine(folder, FwAASDef.AASLabelsFileName), labels);
            writeIfChanged(Path.Combine(folder, FwAASDef.AASBundlesFileName), bundles);
            writeIfChanged(Path.Combine(folder, FwDownloadDef.ArchiveManifestName), archiveManifest);
            writeIfChanged(Path.Combine(folder, FwAASDef.AASCatalogName), catalogFile);
        }

        writeIfChanged(Path.Combine(downloadFolder, FwAASDef.AASCatalogHashName), Encoding.UTF8.GetBytes(hashOfAll + "," + appVersion));
        removeStale(downloadFolder, archives);
        writeIfChanged(release.VersionFile, Encoding.UTF8.GetBytes(version.ToString(CultureInfo.InvariantCulture)));
        return version;
    }

    private static byte[] catalogBytes(BundleCatalog catalog) => System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(catalog, BundleCatalogJson.Default.BundleCatalog);

    /// <summary>Leaves a file alone when its bytes are the same, so that an unchanged build changes nothing on disk.</summary>
    private static void writeIfChanged(string path, byte[] bytes)
    {
        if (File.Exists(path) && new FileInfo(path).Length == bytes.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;
        AtomicFile.Write(path, bytes);
    }

    /// <summary>Archives of groups that are gone would otherwise be served for ever.</summary>
    private static void removeStale(string downloadFolder, List<FwArchiveGroupInfo> archives)
    {
        var known = archives.SelectMany(group => group._infoList).Select(info => info._name).ToHashSet(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(downloadFolder))
        {
            var name = Path.GetFileName(file);
            if (name.Length == 8 && !known.Contains(name) && name != FwAASDef.AASCatalogHashName && name != FwAASDef.AASLabelsFileName &&
                name != FwAASDef.AASBundlesFileName && name != FwDownloadDef.ArchiveManifestName)
                File.Delete(file);
        }
    }
}
