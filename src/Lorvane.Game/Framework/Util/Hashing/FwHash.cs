/*
 * Hashes text as its UTF-8 bytes, or a file as its raw bytes, in one call with no state kept.
 */
using System.Security.Cryptography;
using System.Text;

namespace Lorvane.Game.Framework;

/// <summary>Message digests as hexadecimal text.</summary>
public static class FwHash
{
    /// <summary>In upper case, unlike the other two.</summary>
    public static string getMD5HashString(string str) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(str)));

    /// <summary>
    /// Reads through a stream, so a large file is not held in memory whole; a missing file throws.
    /// </summary>
    public static string getMD5HashFile(string filePath)
    {
        using var stream = File.OpenRead(filePath);
        return Convert.ToHexStringLower(MD5.HashData(stream));
    }

    public static string getSha256HashString(string target) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(target)));
}
