using System.Text;

namespace Lorvane.Game.Framework;

/// <summary>Whole-file reads and writes. A write replaces its file in one step, so a crash never leaves half of one.</summary>
public static partial class FwFile
{
    public static bool existFile(string? filePath) => File.Exists(filePath);

    public static DateTime getCreationTime(string filePath) => File.GetCreationTime(filePath);

    public static string? openFileToString(string filePath) => existFile(filePath) ? File.ReadAllText(filePath, Encoding.UTF8) : null;

    public static string? openFileToStringDecrypt(string filePath, int code) =>
        existFile(filePath) ? FwString.getUTF8String(openFileToBytesDecrypt(filePath, code)) : null;

    public static byte[] openFileToBytes(string filePath) => File.ReadAllBytes(filePath);

    public static byte[] openFileToBytesDecrypt(string filePath, int code) => FwEncrypter.bytesDecrypt(openFileToBytes(filePath), code);

    public static Task<byte[]> openFileToBytesAsync(string filePath) => File.ReadAllBytesAsync(filePath);

    public static bool writeBytesFile(string writePath, byte[]? bytes)
    {
        if (bytes == null)
            return false;

        AtomicFile.Write(writePath, bytes);
        return true;
    }

    public static bool writeTextFile(string writePath, string? text) =>
        text != null && writeBytesFile(writePath, FwString.convUTF8StringToBytes(text));

    public static bool writeFileToLocal(string writePath, byte[]? bytes) => writeBytesFile(writePath, bytes);

    public static bool writeFileToLocal(string writePath, string? contents) => writeTextFile(writePath, contents);

    /// <summary>Writes one line into a folder that exists already.</summary>
    public static void writeText(string filePath, string text, bool isAppend = false)
    {
        using var writer = new StreamWriter(filePath, isAppend);
        writer.WriteLine(text);
    }

    /// <summary>Scrambles the caller's array in place unless <paramref name="isBytesCopy"/>. Empty data leaves the file alone.</summary>
    public static bool writeBytesFileEncrypt(string writePath, byte[]? bytes, int code, bool isBytesCopy = false) =>
        bytes != null && writeBytesFile(writePath, FwEncrypter.bytesEncrypt(bytes, code, isBytesCopy));

    public static bool writeJsonFile(string writePath, object data) => writeTextFile(writePath, FwJson.toJson(data));

    public static bool writeJsonFileEncrypt(string writePath, object data, int code) =>
        writeBytesFileEncrypt(writePath, FwString.convUTF8StringToBytes(FwJson.toJson(data)), code);

    public static T? readJsonFile<T>(string readPath)
        where T : class => openFileToString(readPath) is { } json ? FwJson.fromJson<T>(json) : null;

    public static T? readJsonFileDecrypt<T>(string readPath, int code)
        where T : class => openFileToStringDecrypt(readPath, code) is { } json ? FwJson.fromJson<T>(json) : null;

    /// <summary>Stores an object behind the name of its type. The reader only compares that name; it never loads a type by it.</summary>
    public static void writeBinaryFile(string writePath, object data) =>
        writeBytesFile(writePath, FwString.convUTF8StringToBytes(binaryHeader(data.GetType()) + FwJson.toJson(data)));

    /// <returns>Null when the file is missing or holds something else.</returns>
    public static T? readBinaryFile<T>(string readPath)
        where T : class
    {
        var header = binaryHeader(typeof(T));
        var stored = openFileToString(readPath);
        return stored != null && stored.StartsWith(header, StringComparison.Ordinal) ? FwJson.fromJson<T>(stored[header.Length..]) : null;
    }

    private static string binaryHeader(Type type) => $"{type}\0";
}
