using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Lorvane.Data.Api;

/// <summary>How the game and its server write and read every record and envelope.</summary>
public static class ApiJson
{
    /// <summary>
    /// Fields under their own names, nulls included, keys matched without regard to case. The relaxed encoder keeps the
    /// <c>+</c> and <c>/</c> of Base64 as they are: the request key is a hash of this very text.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = 32,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static byte[] WriteBytes<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    /// <summary>Writes the value's text as UTF-8 into a buffer of the caller's, the same bytes as <see cref="WriteBytes"/>.</summary>
    public static void Write<T>(IBufferWriter<byte> output, T value)
    {
        using var writer = new Utf8JsonWriter(output, WriterOptions);
        JsonSerializer.Serialize(writer, value, Options);
    }

    /// <summary>A writer's options that write text as <see cref="Options"/> does.</summary>
    public static readonly JsonWriterOptions WriterOptions = new() { Encoder = Options.Encoder, MaxDepth = Options.MaxDepth };

    /// <exception cref="JsonException">The text is no such record, or a value does not fit its field.</exception>
    public static T Read<T>(ReadOnlySpan<byte> utf8) => Read<T>(utf8, Options);

    public static T Read<T>(ReadOnlySpan<byte> utf8, JsonSerializerOptions options) =>
        JsonSerializer.Deserialize<T>(utf8, options) ?? throw new JsonException($"A {typeof(T).Name} cannot be null.");
}
