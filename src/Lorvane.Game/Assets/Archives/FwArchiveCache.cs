/*
 * Keeps a table of archive file names and hashes that lasts between runs. Initialize loads the
 * saved file into _accessor, on which the look-ups and changes work, and save copies the table
 * into _data and writes it out. Until save is called, register, remove and deleteAll change only
 * memory.
 */
using System.Text.Json.Serialization;

namespace Lorvane.Game.Assets;

/// <summary>The saved form of the archive cache.</summary>
public sealed class FWArchiveCacheData
{
    [JsonPropertyName("i")] public List<Info> info { get; set; } = [];

    /// <summary>
    /// The parameters carry the properties' names because System.Text.Json matches them by name
    /// when it reads.
    /// </summary>
    public sealed class Info(string filename, string hash)
    {
        [JsonPropertyName("f")] public string filename { get; set; } = filename;
        [JsonPropertyName("h")] public string hash { get; set; } = hash;
    }
}

/// <summary>Which downloaded archives are installed, and with which hash.</summary>
public sealed class FwArchiveCache
{
    private FWArchiveCacheData _data = new();
    /// <summary>
    /// Sorted by name, so the saved order does not depend on the order of registering.
    /// </summary>
    private readonly SortedDictionary<string, string> _accessor = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Entries => _accessor;

    /// <summary>Reads the saved cache. A damaged file is deleted, and every downloaded archive then counts as missing.</summary>
    public void Initialize()
    {
        var path = FwDownloadDef.CacheLocalPath;
        _data = new();
        if (File.Exists(path))
        {
            try
            {
                _data = ManifestFile.Read<FWArchiveCacheData>(path, FwDownloadDef.ArchiveCacheCode) ?? new();
            }
            catch (Exception error)
            {
                // Any exception counts as damage, a failed disk read included.
                FwDebugLog.Print(FwDebugLog.eTag.DL, error.Message);
                FwFile.deleteFile(path);
                _data = new();
            }
        }

        _accessor.Clear();
        // Should a name occur twice, the later entry wins.
        foreach (var entry in _data.info)
            _accessor[entry.filename] = entry.hash;
    }

    /// <summary>
    /// A known name with another hash gives false, so a changed archive counts as not installed.
    /// </summary>
    public bool contains(string fileName, string hash) => _accessor.TryGetValue(fileName, out var stored) && stored == hash;

    public void register(string fileName, string hash) => _accessor[fileName] = hash;

    public void remove(string fileName) => _accessor.Remove(fileName);

    public void deleteAll() => _accessor.Clear();

    public void save()
    {
        _data.info = [.. _accessor.Select(pair => new FWArchiveCacheData.Info(pair.Key, pair.Value))];
        // Initialize reads with the same code, so the two must change together.
        ManifestFile.Write(FwDownloadDef.CacheLocalPath, _data, FwDownloadDef.ArchiveCacheCode);
        FwDebugLog.Print(FwDebugLog.eTag.DL, "ArchiveCacheSave");
    }
}
