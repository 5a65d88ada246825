using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Lorvane.Serializer;

/// <summary>The standard CRC-32. Unlike the library's, it carries on from an earlier result, which the state hash depends on.</summary>
public static class Crc32
{
    private const uint Polynomial = 0xEDB88320;
    private const int Utf16CodePage = 1200;
    private const int Utf32CodePage = 12000;
    private const int Utf7CodePage = 65000;
    private const int Utf8CodePage = 65001;
    private const int StackBytes = 1024;

    private static readonly uint[] Table = [.. Enumerable.Range(0, 256).Select(TableEntry)];

    // The same sum four bytes at a time: entry i of table k is what byte i becomes after k more zero bytes.
    private static readonly uint[] Table1 = NextTable(Table);
    private static readonly uint[] Table2 = NextTable(Table1);
    private static readonly uint[] Table3 = NextTable(Table2);

    public static uint Calc(ReadOnlySpan<byte> src, uint prevCrc = 0)
    {
        var register = ~prevCrc;
        foreach (var b in src)
            register = Table[(byte)(register ^ b)] ^ (register >> 8);
        return ~register;
    }

    public static uint Calc(ReadOnlySpan<char> src, int codePage = Utf8CodePage, uint prevCrc = 0) =>
        Calc(src, EncodingOf(codePage), prevCrc);

    public static uint Calc(ReadOnlySpan<char> src, Encoding enc, uint prevCrc = 0) => enc.CodePage switch
    {
        Utf8CodePage => CalcWithUTF8(src, prevCrc),
        Utf16CodePage => CalcWithUTF16(src, prevCrc),
        Utf32CodePage => CalcWithUTF32(src, prevCrc),
        _ => CalcInternal(src, enc, prevCrc),
    };

    public static uint CalcLower(ReadOnlySpan<char> src, int codePage = Utf8CodePage, uint prevCrc = 0)
    {
        var lower = src.Length < StackBytes / sizeof(char) ? stackalloc char[src.Length] : new char[src.Length];
        return Calc(lower[..src.ToLower(lower, CultureInfo.CurrentCulture)], codePage, prevCrc);
    }

    /// <summary>A lone low surrogate counts as its own three bytes; a lone high one throws.</summary>
    public static uint CalcWithUTF8(ReadOnlySpan<char> src, uint prevCrc = 0)
    {
        Span<byte> bytes = stackalloc byte[4];
        for (var i = 0; i < src.Length;)
            prevCrc = Calc(bytes[..EncodeUtf8(NextCodePoint(src, ref i), bytes)], prevCrc);
        return prevCrc;
    }

    public static uint CalcWithUTF16(ReadOnlySpan<char> src, uint prevCrc = 0)
    {
        foreach (var unit in src)
            prevCrc = CalcLittleEndian(unit, sizeof(char), prevCrc);
        return prevCrc;
    }

    public static uint CalcWithUTF32(ReadOnlySpan<char> src, uint prevCrc = 0)
    {
        for (var i = 0; i < src.Length;)
            prevCrc = CalcLittleEndian((uint)NextCodePoint(src, ref i), sizeof(uint), prevCrc);
        return prevCrc;
    }

    // The low bytes of the value, first to last, straight from the register: a state hash takes this for every value it meets.
    internal static uint CalcLittleEndian(ulong value, int byteCount, uint prevCrc)
    {
        var register = ~prevCrc;
        for (; byteCount >= sizeof(uint); byteCount -= sizeof(uint), value >>= 32)
            register = FourBytes(register ^ (uint)value);

        var table = Table;
        for (var i = 0; i < byteCount; i++, value >>= 8)
            register = table[(byte)(register ^ value)] ^ (register >> 8);
        return ~register;
    }

    /// <summary>The four bytes of a value, as <see cref="CalcLittleEndian"/> takes them, in a call that folds into its caller.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static uint CalcLittleEndian(uint value, uint prevCrc) => ~FourBytes(~prevCrc ^ value);

    /// <inheritdoc cref="CalcLittleEndian(uint, uint)"/>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static uint CalcLittleEndian(ulong value, uint prevCrc) => ~FourBytes(FourBytes(~prevCrc ^ (uint)value) ^ (uint)(value >> 32));

    // The register after four more bytes that have already been folded into it.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint FourBytes(uint register) =>
        Table3[(byte)register] ^ Table2[(byte)(register >> 8)] ^ Table1[(byte)(register >> 16)] ^ Table[register >> 24];

    private static uint CalcInternal(ReadOnlySpan<char> src, Encoding enc, uint prevCrc)
    {
        var room = enc.GetMaxByteCount(src.Length);
        var bytes = room <= StackBytes ? stackalloc byte[room] : new byte[room];
        return Calc(bytes[..enc.GetBytes(src, bytes)], prevCrc);
    }

    private static Encoding EncodingOf(int codePage) => codePage switch
    {
        Utf8CodePage => Encoding.UTF8,
#pragma warning disable SYSLIB0001 // UTF-7 is risky to decode; here it is only encoded and summed.
        Utf7CodePage => Encoding.UTF7,
#pragma warning restore SYSLIB0001
        _ => CodePagesEncodingProvider.Instance.GetEncoding(codePage) ?? Encoding.GetEncoding(codePage),
    };

    private static int NextCodePoint(ReadOnlySpan<char> text, ref int index)
    {
        var unit = text[index++];
        if (!char.IsHighSurrogate(unit))
            return unit;

        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, text.Length);
        var low = text[index++];
        return char.IsLowSurrogate(low)
            ? char.ConvertToUtf32(unit, low)
            : throw new SerializerException($"Not surrogate pair : {(int)unit:x4}:{(int)low:x4}");
    }

    private static int EncodeUtf8(int codePoint, Span<byte> bytes)
    {
        if (Rune.TryCreate(codePoint, out var rune))
            return rune.EncodeToUtf8(bytes);

        bytes[0] = (byte)(0xE0 | (codePoint >> 12));
        bytes[1] = (byte)(0x80 | ((codePoint >> 6) & 0x3F));
        bytes[2] = (byte)(0x80 | (codePoint & 0x3F));
        return 3;
    }

    private static uint[] NextTable(uint[] previous) => [.. previous.Select(entry => (entry >> 8) ^ Table[(byte)entry])];

    private static uint TableEntry(int index)
    {
        var register = (uint)index;
        for (var bit = 0; bit < 8; bit++)
            register = (register & 1) != 0 ? (register >> 1) ^ Polynomial : register >> 1;
        return register;
    }
}
