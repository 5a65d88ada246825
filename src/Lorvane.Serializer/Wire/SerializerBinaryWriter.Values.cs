/*
 * Encodes single values as a lead byte and whatever has to follow it. The integer overloads all
 * end in the long one, which chooses between a single byte and a lead with magnitude bytes;
 * floats, doubles, decimals and dates join it when they can be sent as an integer. Strings and
 * type ids share WriteSmallOrSplit. SerializerBinaryReader relies on the same limits and byte
 * order.
 */
using System.Runtime.CompilerServices;
using System.Buffers.Binary;
using System.Text;

namespace Lorvane.Serializer;

// Unsigned values travel as the signed value with the same bits, and whole floats travel as integers.
public sealed partial class SerializerBinaryWriter
{
    /// <summary>
    /// Equals 2^24 - 1, so the integer form needs at most three magnitude bytes, against four for a
    /// float.
    /// </summary>
    private const float LargestWholeFloat = 16777215f;
    /// <summary>
    /// The largest double below 2^56: at most seven magnitude bytes, against eight for a double.
    /// </summary>
    private const double LargestWholeDouble = 72057594037927928d;

    public void Write(bool value) => WriteRawByte(value ? (byte)1 : (byte)0);

    public void Write(char value) => Write((long)(short)value);

    public void Write(sbyte value) => Write((long)value);

    /// <summary>
    /// Without the sbyte cast 200 would take the long positive form, which ReadByte refuses.
    /// </summary>
    public void Write(byte value) => Write((long)(sbyte)value);

    public void Write(short value) => Write((long)value);

    public void Write(ushort value) => Write((long)(short)value);

    public void Write(int value) => Write((long)value);

    public void Write(uint value) => Write((long)(int)value);

    public void Write(ulong value) => Write((long)value);

    public void Write(long value)
    {
        // Both limits are exclusive, and ReadInteger tests against the same minimum.
        if (value is > SerializerFormat.TinyIntCheckMin and < SerializerFormat.TinyIntCheckMax)
        {
            WriteRawByte((byte)value);
            return;
        }

        // Inverting cannot overflow, where negating long.MinValue would.
        var magnitude = (ulong)(value < 0 ? ~value : value);
        var length = CountBytes(magnitude);
        // For 1000 (0x03E8) the length is 2, so the lead is IntFlag with 1 in its low bits, then
        // E8 03.
        WriteRawByte((byte)((value < 0 ? SerializerFormat.IntBitInvertFlag : SerializerFormat.IntFlag) | (length - 1)));
        WriteLowBytes(magnitude, length);
    }

    public void WriteEnum<T>(T value)
        where T : unmanaged, Enum => Write(value.ToInt64());

    public void Write(float value)
    {
        // NaN and the infinities fail the range test and go out in full.
        if (MathF.Abs(value) <= LargestWholeFloat && float.IsInteger(value))
        {
            Write((long)value);
            return;
        }

        WriteRawByte(SerializerFormat.Single);
        WriteLittleEndian(value);
    }

    public void Write(double value)
    {
        var inRange = Math.Abs(value) <= LargestWholeDouble;
        var narrowed = (float)value;
        // 0.5 survives the trip through float and is sent as one; 0.1 does not and takes the full
        // form, as does NaN.
        if (inRange && double.IsInteger(value))
        {
            Write((long)value);
        }
        else if (inRange && narrowed == value && float.IsNormal(narrowed))
        {
            Write(narrowed);
        }
        else
        {
            WriteRawByte(SerializerFormat.Double);
            WriteLittleEndian(value);
        }
    }

    public void Write(decimal value)
    {
        // 5.0 has a scale of 1 and stays a decimal, which keeps its trailing zero.
        if (value.Scale == 0 && Math.Abs(value) <= long.MaxValue)
        {
            Write((long)value);
            return;
        }

        Span<int> parts = stackalloc int[4];
        decimal.GetBits(value, parts);
        var low = (uint)parts[0] | ((ulong)(uint)parts[1] << 32);
        var high = (uint)parts[2];
        // The reader fills the low part first, so it must take all eight bytes whenever a high
        // part follows. A zero still takes one.
        var lowLength = high != 0 ? sizeof(ulong) : Math.Max(1, CountBytes(low));
        var highLength = CountBytes(high);
        WriteRawByte((byte)(SerializerFormat.DecimalFlag | (lowLength + highLength)));
        WriteRawByte((byte)((decimal.IsNegative(value) ? SerializerFormat.DecimalSignFlag : 0) | value.Scale));
        WriteLowBytes(low, lowLength);
        WriteLowBytes(high, highLength);
    }

    public void Write(DateTime value) => Write(value.ToBinary());

    public void Write(string? value)
    {
        if (value is null)
        {
            WriteNull();
            return;
        }

        // Measured before writing, because the length precedes the text and its size picks the
        // form.
        var length = Encoding.UTF8.GetByteCount(value);
        WriteSmallOrSplit((uint)length, SerializerFormat.TinyStringFlag, SerializerFormat.TinyStringValueMask, SerializerFormat.String);
        Encoding.UTF8.GetBytes(value, Append(length));
    }

    public void Write(ReadOnlySpan<byte> value)
    {
        WriteRawByte(SerializerFormat.Binary);
        WriteSplitIntValue((ulong)value.Length);
        WriteRawBytes(value);
    }

    /// <summary>Writes bytes whose length the reader already knows.</summary>
    public void WriteFixedSizeBinary(ReadOnlySpan<byte> value)
    {
        // No length is sent; the caller must pass the same one to ReadFixedSizeBinary.
        WriteRawByte(SerializerFormat.FixedSizeBinary);
        WriteRawBytes(value);
    }

    public void WriteType(uint typeId) =>
        WriteSmallOrSplit(typeId, SerializerFormat.TinyTypeFlag, SerializerFormat.TinyTypeValueMask, SerializerFormat.Type);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void WriteDefaultType() => WriteRawByte(SerializerFormat.DefaultType);

    public void WriteNull() => WriteRawByte(SerializerFormat.Null);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void WriteNoChange() => WriteRawByte(SerializerFormat.NoChange);

    public void WriteSentinel() => WriteRawByte(SerializerFormat.Sentinel);

    private void WriteSmallOrSplit(uint number, byte tinyFlag, byte tinyMax, byte longLead)
    {
        // The limit is also the mask of the lead's free bits, so a number up to it fits beside the
        // flag.
        if (number <= tinyMax)
        {
            WriteRawByte((byte)(tinyFlag | number));
            return;
        }

        WriteRawByte(longLead);
        WriteSplitIntValue(number);
    }

    /// <summary>
    /// Little-endian, so the bytes cut off are the high ones, and the length must cover every
    /// non-zero byte. A length of 0, as for a decimal without a high part, writes nothing.
    /// </summary>
    private void WriteLowBytes(ulong value, int length)
    {
        Span<byte> bytes = stackalloc byte[sizeof(ulong)];
        BinaryPrimitives.WriteUInt64LittleEndian(bytes, value);
        WriteRawBytes(bytes[..length]);
    }
}
