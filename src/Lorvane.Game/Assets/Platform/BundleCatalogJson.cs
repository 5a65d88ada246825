using System.Text.Json.Serialization;

namespace Lorvane.Game.Assets;

/// <summary>The catalog's reader and writer, written at build time, since the game reads the catalog before anything else it shows.</summary>
[JsonSerializable(typeof(BundleCatalog))]
internal sealed partial class BundleCatalogJson : JsonSerializerContext;
