using System.Buffers;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Lorvane.Data.Api;

/// <summary>
/// Turns a record into the envelope's <c>param</c> and back: JSON, XOR with the shared key, GZip, Base64.
/// Also signs an envelope with the request key. Both ends use this one class.
/// </summary>
public sealed class ApiParamCodec
{
    /// <summary>No record of the game comes near this; a larger one is refused before it fills memory.</summary>
    public const int MaxRecordBytes = 4 * 1024 * 1024;

    private readonly byte[] _xorKey;
    private readonly byte[] _salt;

    public ApiParamCodec(string paramXorKey, string versionCode)
    {
        ArgumentException.ThrowIfNullOrEmpty(paramXorKey);
        _xorKey = Encoding.UTF8.GetBytes(paramXorKey);
        _salt = Encoding.UTF8.GetBytes(versionCode);
    }

    public static ApiParamCodec FromSettings(DeploymentSettings settings) => new(settings.ParamXorKey, settings.VersionCode);

    public string encryptAPIGameParam<T>(T record)
    {
        var bytes = ApiJson.WriteBytes(record);
        xor(bytes);
        return Convert.ToBase64String(comporessGZip(bytes));
    }

    /// <exception cref="FormatException">The text is not Base64, not GZip, too large, or not a record of this type.</exception>
    public T decryptAPIGameParam<T>(string? param) => decryptAPIGameParam<T>(param, ApiJson.Options);

    /// <summary>The same, read with options of the caller's own, such as a server's stricter ones.</summary>
    /// <exception cref="FormatException">As above, and whatever those options refuse.</exception>
    public T decryptAPIGameParam<T>(string? param, System.Text.Json.JsonSerializerOptions options)
    {
        try
        {
            var bytes = decomporessGZip(Convert.FromBase64String(param ?? ""));
            xor(bytes);
            return ApiJson.Read<T>(bytes, options);
        }
        catch (Exception failure) when (failure is InvalidDataException or System.Text.Json.JsonException or IOException)
        {
            throw new FormatException(failure.Message, failure);
        }
    }

    /// <summary>SHA-256 over the envelope's text and the salt, as 64 lowercase hexadecimal digits.</summary>
    public string createRequestKey(string envelopeJson)
    {
        var text = Encoding.UTF8.GetBytes(envelopeJson);
        var salted = new byte[text.Length + _salt.Length];
        text.CopyTo(salted, 0);
        _salt.CopyTo(salted, text.Length);
        return Convert.ToHexStringLower(SHA256.HashData(salted));
    }

    public string createRequestKey(APIRequestData envelope) => createRequestKey(ApiJson.Write(envelope));

    /// <summary>Compares in constant time, so a forger learns nothing from how long a refusal takes.</summary>
    public bool isRequestKeyValid(APIPostRequestData envelope)
    {
        var expected = Encoding.ASCII.GetBytes(createRequestKey(envelope.toRequestData()));
        var given = Encoding.ASCII.GetBytes(envelope.requestKey ?? "");
        return CryptographicOperations.FixedTimeEquals(expected, given);
    }

    public static byte[] comporessGZip(byte[] bytes)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionMode.Compress))
            gzip.Write(bytes);
        return output.ToArray();
    }

    /// <exception cref="InvalidDataException">Not GZip, or it unpacks to more than <see cref="MaxRecordBytes"/>.</exception>
    public static byte[] decomporessGZip(byte[] bytes)
    {
        // The record unpacks into a pooled buffer that grows as it fills, and only its own bytes are copied out: a server decodes
        // one for every request, and a fresh buffer for each was most of what a request allocated.
        using var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        var pool = ArrayPool<byte>.Shared;
        var output = pool.Rent(Math.Max(FirstUnpackBytes, bytes.Length * UnpackGuess));
        try
        {
            var length = 0;
            for (int read; (read = gzip.Read(output, length, output.Length - length)) > 0;)
            {
                length += read;
                if (length > MaxRecordBytes)
                    throw new InvalidDataException($"The record unpacks to more than {MaxRecordBytes} bytes.");
                if (length == output.Length)
                    output = Grown(pool, output, length);
            }

            return output.AsSpan(0, length).ToArray();
        }
        finally
        {
            pool.Return(output);
        }
    }

    /// <summary>A first guess at how much larger a record is than its packed form; JSON packs to about a fifth.</summary>
    private const int UnpackGuess = 6;

    private const int FirstUnpackBytes = 4096;

    private static byte[] Grown(ArrayPool<byte> pool, byte[] full, int length)
    {
        var larger = pool.Rent(full.Length * 2);
        full.AsSpan(0, length).CopyTo(larger);
        pool.Return(full);
        return larger;
    }

    private void xor(byte[] bytes)
    {
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] ^= _xorKey[i % _xorKey.Length];
    }
}
