using System.ComponentModel.DataAnnotations;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Lorvane.Server;

/// <summary>
/// How the server reads a request record: as the game writes it, but every list held to its bound and free of empty entries,
/// so that what an operation walks is never longer than the game could send, and no entry of it is missing.
/// </summary>
internal static class RequestJson
{
    public static readonly JsonSerializerOptions Options = new(ApiJson.Options)
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { boundLists } },
    };

    /// <summary>Each list field reads through a converter that knows its bound: the field's own mark, or the general one.</summary>
    private static void boundLists(JsonTypeInfo record)
    {
        foreach (var field in record.Properties)
        {
            if (!field.PropertyType.IsGenericType || field.PropertyType.GetGenericTypeDefinition() != typeof(List<>))
                continue;

            var bound = field.AttributeProvider?.GetCustomAttributes(typeof(MaxLengthAttribute), inherit: true) is [MaxLengthAttribute mark, ..]
                ? mark.Length
                : RequestBounds.Many;
            var converter = typeof(BoundedList<>).MakeGenericType(field.PropertyType.GetGenericArguments()[0]);
            field.CustomConverter = (JsonConverter)Activator.CreateInstance(converter, bound)!;
        }
    }

    private sealed class BoundedList<T>(int bound) : JsonConverter<List<T>>
    {
        public override List<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartArray)
                throw new JsonException("A list was expected.");

            var list = new List<T>();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                if (list.Count == bound)
                    throw new JsonException($"A list holds more than {bound} entries.");
                list.Add(JsonSerializer.Deserialize<T>(ref reader, options) ?? throw new JsonException("A list holds an empty entry."));
            }

            return list;
        }

        public override void Write(Utf8JsonWriter writer, List<T> value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize<IEnumerable<T>>(writer, value, options);
    }
}
