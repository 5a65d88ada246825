using System.Text.Json.Serialization;

namespace Lorvane.Game.Framework;

/// <summary>
/// The saved settings' readers and writers, written at build time: the title saves the player's settings, and doing it by
/// reflection built the serializer's view of every list and filter in them first.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(PlayerConfigData))]
[JsonSerializable(typeof(SystemConfigData))]
internal sealed partial class SavedDocumentJson : JsonSerializerContext;
