namespace Lorvane.Game.Assets;

/// <summary>
/// The game's bundle system: a catalog of labels, and bundles read from packed archives in the built-in folder or the install folder.
/// </summary>
public static class BundleSystem
{
    private static readonly Dictionary<string, BundleCatalog.Entry> s_locations = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, (DateTime Stamp, PackedArchive Archive)> s_archives = new(StringComparer.Ordinal);

    static BundleSystem() => FrameLoop.Stopped += Reset;

    /// <summary>Where the catalog was read from; null before initialisation.</summary>
    public static string? CatalogPath { get; private set; }

    public static bool IsInitialized => CatalogPath != null;

    /// <summary>Reads the catalog at <paramref name="catalogPath"/> (the built-in one when null) and mounts the shared assets.</summary>
    public static BundleOperation<BundleCatalog> Initialize(string? catalogPath = null)
    {
        var path = catalogPath ?? FwAASDef.getBuiltInAASCatalogFilePath();
        var operation = LoadCatalog(path);
        if (operation.Succeeded)
        {
            CatalogPath = path;
            AddLocator(operation.Result!);
        }

        return operation;
    }

    /// <summary>Reads a catalog without using it yet.</summary>
    public static BundleOperation<BundleCatalog> LoadCatalog(string path)
    {
        try
        {
            var catalog = System.Text.Json.JsonSerializer.Deserialize(File.ReadAllBytes(path), BundleCatalogJson.Default.BundleCatalog) ??
                throw new InvalidDataException($"{path} holds no catalog.");
            return BundleOperation<BundleCatalog>.FromResult(catalog);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or System.Text.Json.JsonException or UnauthorizedAccessException)
        {
            return BundleOperation<BundleCatalog>.FromError(error);
        }
    }

    public static void ClearLocators() => s_locations.Clear();

    /// <summary>Makes the catalog's labels loadable, and mounts its shared assets.</summary>
    public static void AddLocator(BundleCatalog catalog)
    {
        foreach (var entry in catalog.Entries)
            s_locations[entry.Label] = entry;
        if (catalog.Entries.Find(entry => entry.Bundle == BundleCatalog.SharedBundle) is { } shared)
            AssetStore.Mount(new AssetPack(ReadBundle(shared)));
    }

    /// <summary>Loads every asset under a label, in its packed order.</summary>
    public static BundleOperation<IReadOnlyList<EngineObject>> LoadAssets(string label)
    {
        try
        {
            if (!s_locations.TryGetValue(label, out var entry))
                throw new KeyNotFoundException($"The catalog has no {label}.");
            IReadOnlyList<EngineObject> assets = new AssetPack(ReadBundle(entry)).LoadAll();
            return BundleOperation<IReadOnlyList<EngineObject>>.FromResult(assets);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or KeyNotFoundException or UnauthorizedAccessException)
        {
            return BundleOperation<IReadOnlyList<EngineObject>>.FromError(error);
        }
    }

    /// <summary>The folder of an archive: downloaded ones lie in the install folder.</summary>
    public static string ArchivePath(string archive, bool isRemote) =>
        Path.Combine(isRemote ? FwDownloadDef.InstallDir : FwAASDef.getBuiltInArchiveDirPath(), archive);

    /// <summary>An archive's index, read again when the file has been replaced.</summary>
    public static PackedArchive OpenArchive(string path)
    {
        var stamp = File.GetLastWriteTimeUtc(path);
        if (s_archives.TryGetValue(path, out var cached) && cached.Stamp == stamp)
            return cached.Archive;

        var archive = PackedArchive.Open(path);
        s_archives[path] = (stamp, archive);
        return archive;
    }

    private static byte[] ReadBundle(BundleCatalog.Entry entry) => OpenArchive(ArchivePath(entry.Archive, entry.IsRemote)).Read(entry.Bundle);

    private static void Reset()
    {
        s_locations.Clear();
        s_archives.Clear();
        CatalogPath = null;
    }
}
