using System.Text;

namespace Lorvane.Game.Framework;

/// <summary>A repeating-key XOR over UTF-8 text. It is no cipher.</summary>
public class FwXOREncrypter(string key)
{
    private readonly byte[] _key = string2Bytes(key);

    public static byte[] string2Bytes(string value) => Encoding.UTF8.GetBytes(value);

    public static string bytes2String(byte[] value) => Encoding.UTF8.GetString(value);

    /// <summary>Changes <paramref name="a"/> in place.</summary>
    public static byte[] xor(byte[] a, byte[] b)
    {
        if (a.Length > 0)
            ArgumentOutOfRangeException.ThrowIfZero(b.Length);

        for (var i = 0; i < a.Length; i++)
            a[i] ^= b[i % b.Length];

        return a;
    }

    public byte[]? encrypt(string? value) => string.IsNullOrEmpty(value) ? null : xor(string2Bytes(value), _key);

    /// <summary>Leaves the plain bytes in <paramref name="value"/>.</summary>
    public string decrypt(byte[]? value) => value == null ? "" : bytes2String(xor(value, _key));
}
