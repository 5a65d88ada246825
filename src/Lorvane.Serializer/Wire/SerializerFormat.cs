namespace Lorvane.Serializer;

/// <summary>The lead bytes of the wire format. A range of lead bytes is a mask, the flag it must yield and the value bits.</summary>
public static class SerializerFormat
{
    // 0x00-0x7F: the integers 0 to 127.
    public const byte TinyUIntMask = 0x80;
    public const byte TinyUIntFlag = 0x00;
    public const byte TinyUIntValueMask = 0x7F;

    // 0x80-0x9F: the type ids 0 to 31.
    public const byte TinyTypeMask = 0xE0;
    public const byte TinyTypeFlag = 0x80;
    public const byte TinyTypeValueMask = 0x1F;

    public const byte NoChange = 0xA0;
    public const byte Sentinel = 0xA1;
    public const byte Null = 0xA2;

    /// <summary>Starts a compressed message, and never a value.</summary>
    public const byte Compress = 0xA4;

    /// <summary>The value has the type that the reader expects.</summary>
    public const byte DefaultType = 0xA8;
    public const byte Binary = 0xA9;
    public const byte Type = 0xAA;
    public const byte String = 0xAB;
    public const byte FixedSizeBinary = 0xAC;
    public const byte Single = 0xAE;
    public const byte Double = 0xAF;

    // 0xB0-0xBF: a decimal's sign and scale, then that many bytes of magnitude.
    public const byte DecimalMask = 0xF0;
    public const byte DecimalFlag = 0xB0;
    public const byte DecimalValueMask = 0x0F;

    // 0xC0-0xCF: one to eight bytes of an integer, or of its complement when it is negative.
    public const byte IntMask = 0xF8;
    public const byte IntFlag = 0xC0;
    public const byte IntBitInvertFlag = 0xC8;
    public const byte IntValueMask = 0x07;

    // 0xD0-0xDF: up to fifteen bytes of text.
    public const byte TinyStringMask = 0xF0;
    public const byte TinyStringFlag = 0xD0;
    public const byte TinyStringValueMask = 0x0F;

    // 0xE0-0xFF: small negative integers. 0xE0 itself is never written.
    public const byte TinySIntMask = 0xE0;
    public const byte TinySIntFlag = 0xE0;
    public const long TinySIntValueMask = ~(long)TinySIntMask;

    // The exclusive bounds of a one-byte integer.
    public const int TinyIntCheckMin = -32;
    public const int TinyIntCheckMax = 128;

    // A split int is 7-bit groups, lowest first, with the top bit set on the LAST byte.
    internal const byte SplitIntLastFlag = 0x80;
    internal const byte SplitIntValueMask = 0x7F;
    internal const int SplitIntGroupBits = 7;
    internal const int SplitIntMaxLength = 10;

    internal const byte DecimalSignFlag = 0x80;

    // A compressed message starts with the Compress byte and the bit length of its unpacked size.
    internal const int BlobHeaderSize = 2;
    internal const int BlobSizeBitsMask = 0x1F;
    internal const int AlwaysRawLength = 4;
}
