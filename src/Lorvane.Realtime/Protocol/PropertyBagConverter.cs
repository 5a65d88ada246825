/*
 * Carries a property bag over JSON in both directions, keeping integers, texts, bytes and nulls
 * apart by the shape of their JSON value. Read and Write must agree on those shapes, so a new kind
 * of value needs a case in both.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lorvane.Realtime;

/// <summary>Writes a bag as a JSON object. Bytes go as Base64 inside a one-element array, which tells them from a text.</summary>
internal sealed class PropertyBagConverter : JsonConverter<PropertyBag>
{
    public override PropertyBag Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        var bag = new PropertyBag();
        try
        {
            foreach (var property in document.RootElement.EnumerateObject())
            {
                bag[property.Name] = ReadValue(property.Value);
            }
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException)
        {
            // Covers a root that is no object as well as a bad value, and gives the exception type
            // that Frames.ReadMessage and FleetListing.Read handle.
            throw new JsonException("A property holds no valid value.", error);
        }

        return bag;
    }

    public override void Write(Utf8JsonWriter writer, PropertyBag bag, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in bag)
        {
            switch (value)
            {
                case long number:
                    writer.WriteNumber(key, number);
                    break;
                case byte[] bytes:
                    // The bytes 1, 2, 3 become ["AQID"].
                    writer.WriteStartArray(key);
                    writer.WriteBase64StringValue(bytes);
                    writer.WriteEndArray();
                    break;
                default:
                    // A null is written as JSON null, which GetString reads back as null.
                    writer.WriteString(key, (string?)value);
                    break;
            }
        }

        writer.WriteEndObject();
    }

    /// <summary>
    /// A fraction or a number beyond long throws FormatException; true, an object or an array of
    /// another length throws InvalidOperationException from GetString.
    /// </summary>
    private static object? ReadValue(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => value.GetInt64(),
        JsonValueKind.Array when value.GetArrayLength() == 1 => value[0].GetBytesFromBase64(),
        _ => value.GetString(),
    };
}
