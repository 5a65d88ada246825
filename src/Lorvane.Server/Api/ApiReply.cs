using System.Buffers;
using System.Text.Json;

namespace Lorvane.Server;

/// <summary>
/// A reply on its way out: the envelope, and the packed record that it carries. The record's Base64 goes straight into the
/// reply's text, the same bytes as the envelope with the Base64 in its <c>param</c> written whole, without a string of it between.
/// </summary>
internal sealed class ApiReply(APIResponseData envelope, PooledBytes? param) : IDisposable
{
    public APIResponseData Envelope { get; } = envelope;

    public void Write(IBufferWriter<byte> output)
    {
        if (param == null)
        {
            ApiJson.Write(output, Envelope);
            return;
        }

        // The members in the envelope's own order, as the serializer writes them.
        using var writer = new Utf8JsonWriter(output, ApiJson.WriterOptions);
        writer.WriteStartObject();
        writer.WriteString(nameof(APIResponseData.session), Envelope.session);
        writer.WriteNumber(nameof(APIResponseData.result), Envelope.result);
        writer.WriteNumber(nameof(APIResponseData.date), Envelope.date);
        writer.WriteNumber(nameof(APIResponseData.code), Envelope.code);
        writer.WriteNumber(nameof(APIResponseData.status), Envelope.status);
        writer.WriteString(nameof(APIResponseData.emsg), Envelope.emsg);
        writer.WriteBase64String(nameof(APIResponseData.param), param.Written);
        writer.WriteEndObject();
    }

    public void Dispose() => param?.Dispose();
}
