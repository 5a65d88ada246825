namespace Lorvane.Engine;

/// <summary>Holds the one instance of each keyed asset, whichever pack it came from, and supplies those that other assets refer to.</summary>
public static class AssetStore
{
    private static readonly Dictionary<string, AssetPack.Entry> s_mounted = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, List<EngineObject>> s_loaded = new(StringComparer.OrdinalIgnoreCase);

    static AssetStore() => FrameLoop.Stopped += () =>
    {
        s_mounted.Clear();
        s_loaded.Clear();
    };

    /// <summary>Lets references find the pack's assets.</summary>
    public static void Mount(AssetPack pack)
    {
        foreach (var entry in pack.Entries)
            s_mounted[entry.Key] = entry;
    }

    /// <summary>An asset of a mounted pack, or null.</summary>
    public static T? Find<T>(string key) where T : EngineObject => s_mounted.ContainsKey(key) ? Resolve(key)[0] as T : null;

    /// <summary>The asset's parts, in the order of <see cref="AssetParts.Of"/>.</summary>
    internal static List<EngineObject> Resolve(string key) =>
        Cached(key) ?? (s_mounted.TryGetValue(key, out var entry) ? Load(entry) : throw new InvalidDataException($"No asset named {key}."));

    internal static List<EngineObject> Load(AssetPack.Entry entry)
    {
        if (Cached(entry.Key) is { } cached)
            return cached;

        // Registered before its fields are read, so that two templates can refer to each other.
        var reader = new AssetReader(entry.Body);
        var parts = reader.ReadStructure();
        if (entry.Key != "")
            s_loaded[entry.Key] = parts;

        try
        {
            reader.ReadFields();
            return parts;
        }
        catch
        {
            s_loaded.Remove(entry.Key);
            throw;
        }
    }

    private static List<EngineObject>? Cached(string key) => s_loaded.TryGetValue(key, out var parts) && parts[0].IsAlive() ? parts : null;
}
