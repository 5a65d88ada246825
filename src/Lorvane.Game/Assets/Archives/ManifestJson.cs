using System.Text.Json.Serialization;

namespace Lorvane.Game.Assets;

/// <summary>
/// The readers and writers of the asset system's documents, written at build time: the game reads the manifests on its way to the
/// title, and reading them by reflection first built the serializer's view of every type in them.
/// </summary>
[JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
[JsonSerializable(typeof(FwArchiveManifest))]
[JsonSerializable(typeof(FwAASLabels))]
[JsonSerializable(typeof(FwAASBundles))]
[JsonSerializable(typeof(FWArchiveCacheData))]
internal sealed partial class ManifestJson : JsonSerializerContext;
