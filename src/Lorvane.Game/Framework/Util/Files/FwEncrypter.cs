namespace Lorvane.Game.Framework;

/// <summary>A rolling XOR that keeps files from being readable at a glance. It is no cipher.</summary>
public static class FwEncrypter
{
    // Stored files depend on these two.
    private const int Addend = 11;
    private const int Modulus = 128;

    /// <returns>The scrambled bytes, or null when there is nothing to scramble.</returns>
    public static byte[]? bytesEncrypt(byte[]? bytes, int code, bool isSrcCopy = false)
    {
        if (bytes is { Length: > 0 })
            return scramble(bytes, code, isSrcCopy);

        FwDebugLog.PrintError("bytes empty");
        return null;
    }

    public static byte[] bytesDecrypt(byte[] srcData, int code, bool isSrcCopy = false) => scramble(srcData, code, isSrcCopy);

    private static byte[] scramble(byte[] source, int code, bool isSrcCopy)
    {
        var bytes = isSrcCopy ? [.. source] : source;
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] ^= (byte)code;
            code = (code + i + Addend) % Modulus;
        }

        return bytes;
    }
}
