using System.Buffers.Text;
using System.IO.Compression;
using System.Numerics;
using System.Runtime.InteropServices;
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

    /// <summary>The shared key repeated to a run of whole keys some vectors long, so that a record is masked a vector at a time.</summary>
    private readonly byte[] _xorRun;
    private readonly byte[] _salt;

    public ApiParamCodec(string paramXorKey, string versionCode)
    {
        ArgumentException.ThrowIfNullOrEmpty(paramXorKey);
        var key = Encoding.UTF8.GetBytes(paramXorKey);
        _xorRun = new byte[key.Length * Math.Max(1, XorRunBytes / key.Length)];
        for (var at = 0; at < _xorRun.Length; at += key.Length)
            key.CopyTo(_xorRun, at);
        _salt = Encoding.UTF8.GetBytes(versionCode);
    }

    public static ApiParamCodec FromSettings(DeploymentSettings settings) => new(settings.ParamXorKey, settings.VersionCode);

    public string encryptAPIGameParam<T>(T record)
    {
        using var packed = packAPIGameParam(record);
        return Convert.ToBase64String(packed.Written);
    }

    /// <summary>
    /// The record packed as <see cref="encryptAPIGameParam"/> packs it, short of the Base64, in a pooled buffer that the caller
    /// disposes: a server writes the Base64 straight into its reply.
    /// </summary>
    /// <param name="kept">Where a server keeps the records that it packed lately, to give their packed bytes again.</param>
    public PooledBytes packAPIGameParam<T>(T record, PackedRecordCache? kept = null)
    {
        using var json = new PooledBytes();
        ApiJson.Write(json, record);
        xor(json.Written);
        var packed = new PooledBytes(json.Length / PackGuess + PackedHeaderBytes);
        try
        {
            if (kept != null)
                kept.Pack(json.Written, packed, s_compress);
            else
                compress(json.Written, packed);
            return packed;
        }
        catch
        {
            packed.Dispose();
            throw;
        }
    }

    /// <exception cref="FormatException">The text is not Base64, not GZip, too large, or not a record of this type.</exception>
    public T decryptAPIGameParam<T>(string? param) => decryptAPIGameParam<T>(param, ApiJson.Options);

    /// <summary>The same, read with options of the caller's own, such as a server's stricter ones.</summary>
    /// <exception cref="FormatException">As above, and whatever those options refuse.</exception>
    public T decryptAPIGameParam<T>(string? param, System.Text.Json.JsonSerializerOptions options)
    {
        try
        {
            using var packed = fromBase64(param ?? "");
            using var json = new PooledBytes(Math.Max(FirstUnpackBytes, packed.Length * UnpackGuess));
            decompress(packed.AsReadStream(), json);
            xor(json.Written);
            return ApiJson.Read<T>(json.Written, options);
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
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        hashSalted(text, hash);
        return Convert.ToHexStringLower(hash);
    }

    public string createRequestKey(APIRequestData envelope) => createRequestKey(ApiJson.Write(envelope));

    /// <summary>Compares in constant time, so a forger learns nothing from how long a refusal takes.</summary>
    public bool isRequestKeyValid(APIPostRequestData envelope)
    {
        using var text = new PooledBytes();
        ApiJson.Write(text, envelope.toRequestData());
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        hashSalted(text.Written, hash);
        Span<char> expected = stackalloc char[SHA256.HashSizeInBytes * 2];
        Convert.TryToHexStringLower(hash, expected, out _);
        var given = (envelope.requestKey ?? "").AsSpan();
        return CryptographicOperations.FixedTimeEquals(MemoryMarshal.AsBytes(expected), MemoryMarshal.AsBytes(given));
    }

    public static byte[] comporessGZip(byte[] bytes)
    {
        using var packed = new PooledBytes(bytes.Length / PackGuess + PackedHeaderBytes);
        compress(bytes, packed);
        return packed.Written.ToArray();
    }

    /// <exception cref="InvalidDataException">Not GZip, or it unpacks to more than <see cref="MaxRecordBytes"/>.</exception>
    public static byte[] decomporessGZip(byte[] bytes)
    {
        using var unpacked = new PooledBytes(Math.Max(FirstUnpackBytes, bytes.Length * UnpackGuess));
        decompress(new MemoryStream(bytes, writable: false), unpacked);
        return unpacked.Written.ToArray();
    }

    /// <summary>A first guess at how much larger a record is than its packed form; JSON packs to about a fifth.</summary>
    private const int UnpackGuess = 6;

    private const int PackGuess = 4;

    private const int PackedHeaderBytes = 64;

    private const int FirstUnpackBytes = 4096;

    private static readonly Action<ReadOnlySpan<byte>, PooledBytes> s_compress = compress;

    // The fastest level packs a record a fifth larger in a third of the time: a server packs a reply for every request.
    private static void compress(ReadOnlySpan<byte> bytes, PooledBytes packed)
    {
        using var gzip = new GZipStream(packed.AsStream(), CompressionLevel.Fastest);
        gzip.Write(bytes);
    }

    // The packed bytes are read where they lie, and the record unpacks into a pooled buffer: a server decodes one for every request.
    private static void decompress(Stream packed, PooledBytes unpacked)
    {
        using var gzip = new GZipStream(packed, CompressionMode.Decompress);
        unpacked.ReadToEnd(gzip, MaxRecordBytes);
    }

    /// <exception cref="FormatException">Not Base64.</exception>
    private static PooledBytes fromBase64(string text)
    {
        var bytes = new PooledBytes(Base64.GetMaxDecodedFromUtf8Length(text.Length));
        if (!Convert.TryFromBase64String(text, bytes.GetSpan(Base64.GetMaxDecodedFromUtf8Length(text.Length)), out var written))
        {
            bytes.Dispose();
            throw new FormatException("The parameter is not Base64.");
        }

        bytes.Advance(written);
        return bytes;
    }

    private void hashSalted(ReadOnlySpan<byte> text, Span<byte> hash)
    {
        using var salted = new PooledBytes(text.Length + _salt.Length);
        salted.Write(text);
        salted.Write(_salt);
        SHA256.HashData(salted.Written, hash);
    }

    private const int XorRunBytes = 512;

    // Each byte takes the key's byte at its place modulo the key's length: run after run of whole keys, a vector at a time.
    private void xor(Span<byte> bytes)
    {
        for (var start = 0; start < bytes.Length; start += _xorRun.Length)
        {
            var part = bytes[start..Math.Min(bytes.Length, start + _xorRun.Length)];
            var i = 0;
            for (; i + Vector<byte>.Count <= part.Length; i += Vector<byte>.Count)
                (new Vector<byte>(part[i..]) ^ new Vector<byte>(_xorRun.AsSpan(i))).CopyTo(part[i..]);
            for (; i < part.Length; i++)
                part[i] ^= _xorRun[i];
        }
    }
}
