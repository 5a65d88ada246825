/*
 * Computes CRC-32 over raw bytes, or over text as the bytes a given encoding would produce. UTF-8,
 * UTF-16 and UTF-32 are generated unit by unit and fed straight into the register, while other
 * encodings go through a temporary buffer. All routes end in step, which takes one byte through
 * the lookup table. The register is held inverted during a run: each run inverts prevCrc on entry
 * and the result on exit, so a result can be passed on as the next prevCrc.
 */
using System.Text;

namespace Lorvane.Game.Framework;

// Every form continues from `prevCrc`. The hashing library cannot resume from a bare value, hence the table.
public readonly partial struct FwCrc32
{
    public const int CodePageUTF8 = 65001;
    public const int CodePageUTF16 = 1200;
    public const int CodePageUTF32 = 12000;

    /// <summary>
    /// The bit-reversed form, which is why step and tableEntry shift right and test the lowest bit.
    /// </summary>
    private const uint Polynomial = 0xEDB88320;
    private const int MaxStackBytes = 1024;

    private static readonly uint[] Table = [.. Enumerable.Range(0, 256).Select(tableEntry)];

    /// <summary>
    /// Passing the CRC of "ab" as prevCrc for "c" gives the CRC of "abc". Empty input returns
    /// prevCrc unchanged, as the two inversions cancel.
    /// </summary>
    public static uint calc(ReadOnlySpan<byte> bytes, uint prevCrc = 0)
    {
        var register = ~prevCrc;
        foreach (var value in bytes)
            register = step(register, value);

        return ~register;
    }

    public static uint calc(ReadOnlySpan<char> chars, int codePage = CodePageUTF8, uint prevCrc = 0) => codePage switch
    {
        CodePageUTF8 => calcWithUTF8(chars, prevCrc),
        CodePageUTF16 => calcWithUTF16(chars, prevCrc),
        CodePageUTF32 => calcWithUTF32(chars, prevCrc),
        _ => calcInternal(chars, Encoding.GetEncoding(codePage), prevCrc),
    };

    /// <summary>
    /// Goes by code page, so a UTF-8, UTF-16 or UTF-32 Encoding takes the direct route and its own
    /// replacement settings play no part.
    /// </summary>
    public static uint calc(ReadOnlySpan<char> chars, Encoding encoding, uint prevCrc = 0) =>
        encoding.CodePage is CodePageUTF8 or CodePageUTF16 or CodePageUTF32
            ? calc(chars, encoding.CodePage, prevCrc)
            : calcInternal(chars, encoding, prevCrc);

    public static uint calcLower(ReadOnlySpan<char> chars, int codePage = CodePageUTF8, uint prevCrc = 0)
    {
        // Lower-casing here maps char to char, so an equal length is enough. Texts of 512 chars or
        // more go to the heap to spare the stack.
        var lower = chars.Length < MaxStackBytes / sizeof(char) ? stackalloc char[chars.Length] : new char[chars.Length];
        chars.ToLowerInvariant(lower);
        return calc(lower, codePage, prevCrc);
    }

    /// <summary>
    /// Should match calc over the encoded bytes for well-formed text, without a buffer.
    /// </summary>
    public static uint calcWithUTF8(ReadOnlySpan<char> chars, uint prevCrc = 0)
    {
        var register = ~prevCrc;
        for (var i = 0; i < chars.Length;)
        {
            var point = readCodePoint(chars, ref i);
            // The lead byte's marker bits and the number of six-bit groups that follow. U+00E9 is
            // below 0x800, so it gives 0xC0 | 3 = 0xC3, then 0x80 | 0x29 = 0xA9.
            var (lead, trailing) = point switch
            {
                < 0x80 => (0x00, 0),
                < 0x800 => (0xC0, 1),
                < 0x10000 => (0xE0, 2),
                _ => (0xF0, 3),
            };
            register = step(register, lead | (point >> (6 * trailing)));
            while (trailing-- > 0)
                register = step(register, 0x80 | ((point >> (6 * trailing)) & 0x3F));
        }

        return ~register;
    }

    public static uint calcWithUTF16(ReadOnlySpan<char> chars, uint prevCrc = 0) => calcCodeUnits(chars, sizeof(char), prevCrc);

    /// <summary>
    /// Drops the upper half of each char, so U+0141 counts the same as "A" (0x41).
    /// </summary>
    public static uint calcLowByte(ReadOnlySpan<char> chars, uint prevCrc = 0) => calcCodeUnits(chars, sizeof(byte), prevCrc);

    public static uint calcWithUTF32(ReadOnlySpan<char> chars, uint prevCrc = 0)
    {
        var register = ~prevCrc;
        for (var i = 0; i < chars.Length;)
            register = stepLittleEndian(register, readCodePoint(chars, ref i), sizeof(int));

        return ~register;
    }

    private static uint calcCodeUnits(ReadOnlySpan<char> chars, int bytesEach, uint prevCrc)
    {
        var register = ~prevCrc;
        foreach (var unit in chars)
            register = stepLittleEndian(register, unit, bytesEach);

        return ~register;
    }

    private static uint calcInternal(ReadOnlySpan<char> chars, Encoding encoding, uint prevCrc)
    {
        // An upper bound, often larger than the real size, hence the slice to the bytes actually
        // written before hashing.
        var size = encoding.GetMaxByteCount(chars.Length);
        var buffer = size <= MaxStackBytes ? stackalloc byte[size] : new byte[size];
        return calc(buffer[..encoding.GetBytes(chars, buffer)], prevCrc);
    }

    /// <summary>A lone low surrogate counts as its own value, where an encoder would replace it.</summary>
    private static int readCodePoint(ReadOnlySpan<char> chars, ref int index)
    {
        var high = chars[index++];
        if (!char.IsHighSurrogate(high))
            return high;

        var low = chars[index++];
        return char.IsLowSurrogate(low)
            ? char.ConvertToUtf32(high, low)
            : throw new FormatException($"Not surrogate pair : {(int)high:x4}:{(int)low:x4}");
    }

    /// <summary>
    /// Lowest byte first. The shifted value needs no mask, as step uses only its low eight bits.
    /// </summary>
    private static uint stepLittleEndian(uint register, int value, int byteCount)
    {
        for (var i = 0; i < byteCount; i++)
            register = step(register, value >> (8 * i));

        return register;
    }

    private static uint step(uint register, int value) => Table[(byte)(register ^ (uint)value)] ^ (register >> 8);

    /// <summary>
    /// Runs one byte value through eight single-bit steps. Index 128 shifts down to 1 in seven
    /// steps, and the eighth turns it into Polynomial itself.
    /// </summary>
    private static uint tableEntry(int index)
    {
        var entry = (uint)index;
        for (var bit = 0; bit < 8; bit++)
            entry = (entry & 1) != 0 ? Polynomial ^ (entry >> 1) : entry >> 1;

        return entry;
    }
}
