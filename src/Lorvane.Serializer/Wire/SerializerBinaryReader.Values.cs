/*
 * Decodes single values, each by its lead byte, which tells the form and often holds the value or
 * length itself. The integer reads narrow the result of ReadInteger, which checks the width, while
 * the float, double and decimal reads take the lead first and then accept several forms. The
 * TryRead methods look at the next byte and consume it only on a match, so a caller can try one
 * after another. These forms mirror those of SerializerBinaryWriter, and a change to one side
 * needs the same change on the other.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Lorvane.Serializer;

public sealed partial class SerializerBinaryReader
{
    private const int MostDecimalScale = 28;

    public bool ReadBool() => ReadSByte() != 0;

    /// <summary>
    /// IntFlag alone leads a non-negative number with one magnitude byte. An int of 200 is sent so,
    /// and would pass the width check and turn into -56 in the cast, hence the refusal.
    /// </summary>
    public sbyte ReadSByte() => PeekRawByte() == SerializerFormat.IntFlag
        ? throw SerializerException.In(this, nameof(ReadSByte))
        : (sbyte)ReadInteger(sizeof(sbyte), nameof(ReadSByte));

    /// <summary>
    /// Inherits that refusal: 200 has to arrive as -56, which is how the byte overload of Write
    /// sends it.
    /// </summary>
    public byte ReadByte() => (byte)ReadSByte();

    public short ReadSInt16() => (short)ReadInteger(sizeof(short), nameof(ReadSInt16));

    public ushort ReadUInt16() => (ushort)ReadSInt16();

    public char ReadChar() => (char)ReadSInt16();

    public int ReadSInt32() => (int)ReadInteger(sizeof(int), nameof(ReadSInt32));

    public uint ReadUInt32() => (uint)ReadSInt32();

    public long ReadSInt64() => ReadInteger(sizeof(long), nameof(ReadSInt64));

    public ulong ReadUInt64() => (ulong)ReadSInt64();

    /// <summary>
    /// Reads at full width whatever the enum's underlying type, to match WriteEnum, which widens to
    /// 64 bits.
    /// </summary>
    public T ReadEnum<T>()
        where T : unmanaged, Enum => EnumExtension.ToEnum<T>(ReadSInt64());

    /// <summary>
    /// The 64 bits hold ticks and kind; a local time comes back as the same instant in the
    /// receiving machine's zone.
    /// </summary>
    public DateTime ReadDateTime()
    {
        var binary = ReadSInt64();
        try
        {
            return DateTime.FromBinary(binary);
        }
        catch (ArgumentException error)
        {
            // FromBinary throws for ticks out of range; callers get the serializer's own exception
            // instead.
            throw SerializerException.Refusing(error);
        }
    }

    /// <summary>
    /// A value in the Double form is refused, not narrowed. The lead byte has been consumed by
    /// then.
    /// </summary>
    public float ReadFloat() => ReadRawByte() switch
    {
        SerializerFormat.Single => ReadLittleEndian<float>(),
        var lead when IsInteger(lead) => ReadIntegerAfter(lead),
        var lead when IsDecimal(lead) => (float)ReadDecimalInternal(lead),
        var lead => throw new SerializerException($"ReadFloat Failed : {lead:X2}"),
    };

    public double ReadDouble() => ReadRawByte() switch
    {
        SerializerFormat.Double => ReadLittleEndian<double>(),
        SerializerFormat.Single => ReadLittleEndian<float>(),
        var lead when IsInteger(lead) => ReadIntegerAfter(lead),
        var lead when IsDecimal(lead) => (double)ReadDecimalInternal(lead),
        var lead => throw new SerializerException($"ReadDouble Failed : {lead:X2}"),
    };

    public decimal ReadDecimal() => ReadRawByte() switch
    {
        var lead when IsInteger(lead) => ReadIntegerAfter(lead),
        var lead when IsDecimal(lead) => ReadDecimalInternal(lead),
        _ => throw SerializerException.In(this, nameof(ReadDecimal)),
    };

    /// <summary>Reads the rest of a decimal whose lead byte has been consumed.</summary>
    public decimal ReadDecimalInternal(byte first)
    {
        // Counts the magnitude bytes after the sign and scale byte. The first eight belong to the
        // low part, and only what exceeds them to the high part.
        var length = first & SerializerFormat.DecimalValueMask;
        var signAndScale = ReadRawByte();
        var lowLength = Math.Min(length, sizeof(ulong));
        var low = ReadRawUnsigned(lowLength);
        var high = ReadRawUnsigned(length - lowLength);
        var negative = (signAndScale & SerializerFormat.DecimalSignFlag) != 0;
        var scale = (byte)(signAndScale & ~SerializerFormat.DecimalSignFlag);
        // The decimal constructor would throw its own exception for such a scale.
        if (scale > MostDecimalScale)
            throw new SerializerException($"A decimal's scale of {scale} is past the {MostDecimalScale} places that a decimal holds.");
        // For 1.25 the low part is 125 and the scale 2.
        return new decimal((int)low, (int)(low >> 32), (int)high, negative, scale);
    }

    /// <summary>
    /// Lengths count UTF-8 bytes, not characters, and Take checks them against what remains before
    /// a string is made. An empty string is a short form of length 0, distinct from null.
    /// </summary>
    public string? ReadString() => ReadRawByte() switch
    {
        SerializerFormat.Null => null,
        SerializerFormat.String => Encoding.UTF8.GetString(Take(ReadSplitIntValue())),
        var lead when (lead & SerializerFormat.TinyStringMask) == SerializerFormat.TinyStringFlag =>
            Encoding.UTF8.GetString(Take((uint)(lead & SerializerFormat.TinyStringValueMask))),
        _ => throw SerializerException.In(this, nameof(ReadString)),
    };

    /// <summary>A view into the reader's own buffer.</summary>
    public ReadOnlySpan<byte> ReadBinary() =>
        ReadRawByte() == SerializerFormat.Binary ? Take(ReadSplitIntValue()) : throw SerializerException.In(this, nameof(ReadBinary));

    /// <inheritdoc cref="ReadBinary"/>
    public ReadOnlySpan<byte> ReadFixedSizeBinary(uint length) =>
        ReadRawByte() == SerializerFormat.FixedSizeBinary ? Take(length) : throw SerializerException.In(this, nameof(ReadFixedSizeBinary));

    /// <summary>
    /// Go by the result, not by the id: 0 is also a valid id in the short form. On false nothing is
    /// consumed.
    /// </summary>
    public bool TryReadType(out uint typeId)
    {
        if ((PeekRawByte() & SerializerFormat.TinyTypeMask) == SerializerFormat.TinyTypeFlag)
        {
            typeId = (uint)(ReadRawByte() & SerializerFormat.TinyTypeValueMask);
            return true;
        }

        var found = TryReadMarker(SerializerFormat.Type);
        typeId = found ? (uint)ReadSplitIntValue() : 0;
        return found;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryReadNoChange() => TryReadMarker(SerializerFormat.NoChange);

    public bool TryReadSentinel() => TryReadMarker(SerializerFormat.Sentinel);

    public bool TryReadNull() => TryReadMarker(SerializerFormat.Null);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryReadDefaultType() => TryReadMarker(SerializerFormat.DefaultType);

    private static bool IsDecimal(byte lead) => (lead & SerializerFormat.DecimalMask) == SerializerFormat.DecimalFlag;

    private static bool IsInteger(byte lead) => IsTinyInteger(lead) || IsLongInteger(lead);

    /// <summary>
    /// Such a lead byte is the whole value, read as an sbyte.
    /// </summary>
    private static bool IsTinyInteger(byte lead) =>
        (lead & SerializerFormat.TinyUIntMask) == SerializerFormat.TinyUIntFlag
        || (lead & SerializerFormat.TinySIntMask) == SerializerFormat.TinySIntFlag;

    private static bool IsLongInteger(byte lead) =>
        (lead & SerializerFormat.IntMask) is SerializerFormat.IntFlag or SerializerFormat.IntBitInvertFlag;

    /// <summary>
    /// Stored less one, so zero bits mean one byte.
    /// </summary>
    private static int IntegerLength(byte lead) => (lead & SerializerFormat.IntValueMask) + 1;

    private long ReadInteger(int width, string operation)
    {
        var lead = PeekRawByte();
        // The long form is checked by stored bytes, not by range: 40000 written as an int passes a
        // two-byte read, and the caller's cast makes it 40000 as a ushort or -25536 as a short.
        var accepted = IsLongInteger(lead) ? IntegerLength(lead) <= width : (sbyte)lead > SerializerFormat.TinyIntCheckMin;
        if (!accepted)
            throw SerializerException.In(this, operation);
        // Moves only once the lead is accepted, so a wrong type leaves the position on the value.
        position++;
        return ReadIntegerAfter(lead);
    }

    private long ReadIntegerAfter(byte lead)
    {
        if (IsTinyInteger(lead))
            return (sbyte)lead;
        var magnitude = (long)ReadRawUnsigned(IntegerLength(lead));
        // Negative numbers are stored with their bits inverted: bytes E7 03 give 999, and ~999 is
        // -1000.
        return (lead & SerializerFormat.IntMask) == SerializerFormat.IntFlag ? magnitude : ~magnitude;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool TryReadMarker(byte marker)
    {
        // At the end of the message the peek throws, so false always means that another byte is
        // there.
        if (PeekRawByte() != marker)
            return false;
        position++;
        return true;
    }
}
