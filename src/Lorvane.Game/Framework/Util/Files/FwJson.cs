using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Lorvane.Game.Framework;

/// <summary>The JSON form of saved plain objects: public fields, settable properties and members marked <c>[JsonInclude]</c>.</summary>
public static class FwJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        RespectNullableAnnotations = true,

        // The settings' types are read by code written at build time; any other document by reflection, as before.
        TypeInfoResolver = JsonTypeInfoResolver.Combine(SavedDocumentJson.Default, new DefaultJsonTypeInfoResolver()),
    };

    public static string toJson(object data) => JsonSerializer.Serialize(data, data.GetType(), Options);

    /// <exception cref="JsonException">The text is not a document of <typeparamref name="T"/>.</exception>
    public static T fromJson<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"The document holds no {typeof(T).Name}.");
}
