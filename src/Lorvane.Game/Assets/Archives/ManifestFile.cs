using System.Text.Json;

namespace Lorvane.Game.Assets;

/// <summary>
/// The scrambled JSON files of the asset system: manifests, catalog and archive cache. The content builder writes them too. Each
/// document's type is one of <see cref="ManifestJson"/>'s.
/// </summary>
public static class ManifestFile
{
    private static readonly JsonSerializerOptions Options = ManifestJson.Default.Options;

    public static byte[] Encode<T>(T document, int code) =>
        FwEncrypter.bytesDecrypt(JsonSerializer.SerializeToUtf8Bytes(document, Options), code);

    /// <exception cref="JsonException">The bytes are not a document of <typeparamref name="T"/>.</exception>
    public static T Decode<T>(byte[] scrambled, int code) => Parse<T>(FwEncrypter.bytesDecrypt(scrambled, code, isSrcCopy: true));

    /// <summary>Reads a document that is already descrambled.</summary>
    /// <exception cref="JsonException">The bytes are not a document of <typeparamref name="T"/>.</exception>
    public static T Parse<T>(byte[] json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"The document holds no {typeof(T).Name}.");

    /// <returns>Null when there is no such file.</returns>
    public static T? Read<T>(string path, int code) where T : class => File.Exists(path) ? Decode<T>(File.ReadAllBytes(path), code) : null;

    public static void Write<T>(string path, T document, int code) => AtomicFile.Write(path, Encode(document, code));
}
