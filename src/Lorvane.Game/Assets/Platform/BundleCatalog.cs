using System.Text.Json.Serialization;

namespace Lorvane.Game.Assets;

/// <summary>Where the bundle system finds each label: the bundle that holds it, the archive that holds the bundle, and whether that archive is downloaded.</summary>
public sealed class BundleCatalog
{
    /// <summary>The bundle of assets that other assets refer to. It is mounted when the catalog is.</summary>
    public const string SharedBundle = "_shared_";

    [JsonPropertyName("v")] public uint Version { get; init; }
    /// <summary>The labels; a catalog without any reads as empty, since the reader that the build writes sets every member.</summary>
    [JsonPropertyName("e")]
    public List<Entry> Entries
    {
        get;
        init => field = value ?? [];
    }

        = [];

    public sealed record Entry(
        [property: JsonPropertyName("l")] string Label,
        [property: JsonPropertyName("b")] string Bundle,
        [property: JsonPropertyName("a")] string Archive,
        [property: JsonPropertyName("r")] bool IsRemote);
}
