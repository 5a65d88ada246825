/*
 * Packs several small numbers into one long and takes them out again. The public methods only fix
 * a width of one to seven bytes and a cast: getters go through read, everything that builds a long
 * goes through write. A Clear method writes zero over the field, and a MakeLongFrom method writes
 * the field into a zero base. Index 0 is the least significant byte, because positions are shifts
 * and not memory addresses. The long passed in is not changed, so a caller must store the returned
 * one.
 */
namespace Lorvane.Game.Foundation;

/// <summary>
/// Byte fields of a 64-bit value, addressed by the index of their lowest byte. An index that leaves no room for the field gives 0.
/// The overloads that take an optional value need one.
/// </summary>
public static class FwBitOperationExtension
{
    private const int BitsPerByte = 8;
    private const int BytesPerLong = 8;

    public static byte GetByte(this long value, int byteIndex) => (byte)read(value, byteIndex, 1);

    /// <summary>
    /// A null value throws in required before the index is looked at, so even an index out of range
    /// does not give 0 here; the other long? overloads work the same way.
    /// </summary>
    public static byte GetByte(this long? value, int byteIndex) => GetByte(required(value), byteIndex);

    /// <summary>
    /// Replaces one byte and keeps the other seven: 0x1111 with 0xAB at index 1 becomes 0xAB11.
    /// </summary>
    public static long SetByte(this long baseValue, byte setValue, int byteIndex) => write(baseValue, (long)setValue, byteIndex, 1);

    public static long SetByte(this long? baseValue, byte setValue, int byteIndex) => SetByte(required(baseValue), setValue, byteIndex);

    public static long MakeLongFromByte(this byte value, int byteIndex) => write(0, (long)value, byteIndex, 1);

    public static long ClearByte(this long value, int byteIndex) => write(value, 0, byteIndex, 1);

    /// <summary>
    /// Only the lowest byte of the value is placed: 0x1234 at index 2 gives 0x340000.
    /// </summary>
    public static long MakeLongFromByte(this long value, int byteIndex) => write(0, value, byteIndex, 1);

    public static long MakeLongFromByte(this long? value, int byteIndex) => MakeLongFromByte(required(value), byteIndex);

    /// <summary>
    /// The cast makes the top bit of the field a sign, so the bytes FF FF come back as -1 and a
    /// negative short survives SetShort followed by GetShort.
    /// </summary>
    public static short GetShort(this long value, int byteIndex) => (short)read(value, byteIndex, 2);

    public static short GetShort(this long? value, int byteIndex) => GetShort(required(value), byteIndex);

    public static short Get2Bytes(this long value, int byteIndex) => (short)read(value, byteIndex, 2);

    public static short Get2Bytes(this long? value, int byteIndex) => Get2Bytes(required(value), byteIndex);

    public static long SetShort(this long baseValue, short setValue, int byteIndex) => write(baseValue, (long)setValue, byteIndex, 2);

    public static long SetShort(this long? baseValue, short setValue, int byteIndex) => SetShort(required(baseValue), setValue, byteIndex);

    public static long Set2Bytes(this long baseValue, short setValue, int byteIndex) => write(baseValue, (long)setValue, byteIndex, 2);

    public static long Set2Bytes(this long? baseValue, short setValue, int byteIndex) => Set2Bytes(required(baseValue), setValue, byteIndex);

    public static long MakeLongFromShort(this short value, int byteIndex) => write(0, (long)value, byteIndex, 2);

    public static long MakeLongFrom2Bytes(this short value, int byteIndex) => write(0, (long)value, byteIndex, 2);

    public static long ClearShort(this long value, int byteIndex) => write(value, 0, byteIndex, 2);

    public static long Clear2Bytes(this long value, int byteIndex) => write(value, 0, byteIndex, 2);

    /// <summary>
    /// Comes back unsigned, from 0 to 16777215, as no int cast can restore a sign held in 24 bits.
    /// </summary>
    public static int Get3Bytes(this long value, int byteIndex) => (int)read(value, byteIndex, 3);

    public static int Get3Bytes(this long? value, int byteIndex) => Get3Bytes(required(value), byteIndex);

    /// <summary>
    /// Keeps the low 24 bits of setValue. Storing -1 therefore writes FFFFFF, which Get3Bytes
    /// returns as 16777215.
    /// </summary>
    public static long Set3Bytes(this long baseValue, int setValue, int byteIndex) => write(baseValue, (long)setValue, byteIndex, 3);

    public static long Set3Bytes(this long? baseValue, int setValue, int byteIndex) => Set3Bytes(required(baseValue), setValue, byteIndex);

    public static long MakeLongFrom3Bytes(this int value, int byteIndex) => write(0, (long)value, byteIndex, 3);

    public static long Clear3Bytes(this long value, int byteIndex) => write(value, 0, byteIndex, 3);

    public static uint GetUInt(this long value, int byteIndex) => (uint)read(value, byteIndex, 4);

    public static uint GetUInt(this long? value, int byteIndex) => GetUInt(required(value), byteIndex);

    public static int GetInt(this long value, int byteIndex) => (int)read(value, byteIndex, 4);

    public static int GetInt(this long? value, int byteIndex) => GetInt(required(value), byteIndex);

    /// <summary>
    /// The same four bytes as GetInt without the sign: FFFFFFFF is 4294967295 here and -1 there.
    /// </summary>
    public static long Get4Bytes(this long value, int byteIndex) => (long)read(value, byteIndex, 4);

    public static long Get4Bytes(this long? value, int byteIndex) => Get4Bytes(required(value), byteIndex);

    public static long SetUInt(this long baseValue, uint setValue, int byteIndex) => write(baseValue, (long)setValue, byteIndex, 4);

    public static long SetUInt(this long? baseValue, uint setValue, int byteIndex) => SetUInt(required(baseValue), setValue, byteIndex);

    public static long SetInt(this long baseValue, int setValue, int byteIndex) => write(baseValue, (long)setValue, byteIndex, 4);

    public static long SetInt(this long? baseValue, int setValue, int byteIndex) => SetInt(required(baseValue), setValue, byteIndex);

    /// <summary>
    /// The upper half of setValue is dropped by the mask in write, not reported as an overflow.
    /// </summary>
    public static long Set4Bytes(this long baseValue, long setValue, int byteIndex) => write(baseValue, (long)setValue, byteIndex, 4);

    public static long Set4Bytes(this long? baseValue, long setValue, int byteIndex) => Set4Bytes(required(baseValue), setValue, byteIndex);

    public static long MakeLongFromUint(this int value, int byteIndex) => write(0, (long)value, byteIndex, 4);

    /// <summary>
    /// A negative value fills its four bytes only: -1 at index 0 gives 0xFFFFFFFF, a positive long.
    /// </summary>
    public static long MakeLongFromInt(this int value, int byteIndex) => write(0, (long)value, byteIndex, 4);

    public static long MakeLongFrom4Bytes(this long value, int byteIndex) => write(0, (long)value, byteIndex, 4);

    public static long ClearInt(this long value, int byteIndex) => write(value, 0, byteIndex, 4);

    public static long Clear4Bytes(this long value, int byteIndex) => write(value, 0, byteIndex, 4);

    /// <summary>
    /// Five bytes fit at indexes 0 to 3. The result is not negative, since the bytes above the
    /// field are zero.
    /// </summary>
    public static long Get5Bytes(this long value, int byteIndex) => (long)read(value, byteIndex, 5);

    public static long Get5Bytes(this long? value, int byteIndex) => Get5Bytes(required(value), byteIndex);

    public static long Set5Bytes(this long baseValue, long setValue, int byteIndex) => write(baseValue, (long)setValue, byteIndex, 5);

    public static long Set5Bytes(this long? baseValue, long setValue, int byteIndex) => Set5Bytes(required(baseValue), setValue, byteIndex);

    public static long MakeLongFrom5Bytes(this long value, int byteIndex) => write(0, (long)value, byteIndex, 5);

    public static long Clear5Bytes(this long value, int byteIndex) => write(value, 0, byteIndex, 5);

    public static long Get6Bytes(this long value, int byteIndex) => (long)read(value, byteIndex, 6);

    public static long Get6Bytes(this long? value, int byteIndex) => Get6Bytes(required(value), byteIndex);

    public static long Set6Bytes(this long baseValue, long setValue, int byteIndex) => write(baseValue, (long)setValue, byteIndex, 6);

    public static long Set6Bytes(this long? baseValue, long setValue, int byteIndex) => Set6Bytes(required(baseValue), setValue, byteIndex);

    public static long MakeLongFrom6Bytes(this long value, int byteIndex) => write(0, (long)value, byteIndex, 6);

    public static long Clear6Bytes(this long value, int byteIndex) => write(value, 0, byteIndex, 6);

    public static long Get7Bytes(this long value, int byteIndex) => (long)read(value, byteIndex, 7);

    public static long Get7Bytes(this long? value, int byteIndex) => Get7Bytes(required(value), byteIndex);

    public static long Set7Bytes(this long baseValue, long setValue, int byteIndex) => write(baseValue, (long)setValue, byteIndex, 7);

    public static long Set7Bytes(this long? baseValue, long setValue, int byteIndex) => Set7Bytes(required(baseValue), setValue, byteIndex);

    public static long MakeLongFrom7Bytes(this long value, int byteIndex) => write(0, (long)value, byteIndex, 7);

    public static long Clear7Bytes(this long value, int byteIndex) => write(value, 0, byteIndex, 7);

    /// <summary>
    /// The last valid index is 8 minus the width: 5 for three bytes, 1 for seven. The test must
    /// come before the shift, because C# uses only the low six bits of a 64-bit shift count, and
    /// index 8 would shift by 64, that is by 0, and hit byte 0.
    /// </summary>
    private static bool fits(int byteIndex, int width) => byteIndex >= 0 && byteIndex <= BytesPerLong - width;

    /// <summary>
    /// Ones in the lowest width bytes: width 3 shifts by 40 and leaves 0xFFFFFF. A width of 0 would
    /// shift by 64, which counts as 0, and give a full mask.
    /// </summary>
    private static ulong maskOf(int width) => ulong.MaxValue >> ((BytesPerLong - width) * BitsPerByte);

    /// <summary>
    /// Moves the field down to bit 0, then masks off what lay above it. For 0x1122334455 at index 1
    /// and width 2, the shift by 8 gives 0x11223344 and the mask leaves 0x3344.
    /// </summary>
    private static long read(long value, int byteIndex, int width) =>
        fits(byteIndex, width) ? (long)(((ulong)value >> (byteIndex * BitsPerByte)) & maskOf(width)) : 0;

    private static long write(long baseValue, long setValue, int byteIndex, int width)
    {
        // The result is 0 and not baseValue, so storing it also clears the fields that were not
        // addressed.
        if (!fits(byteIndex, width))
            return 0;

        var shift = byteIndex * BitsPerByte;
        var mask = maskOf(width) << shift;
        // Empties the field in the base, then merges the new bits. The mask on the second half
        // matters for negative shorts and ints: widened to long they carry ones up to bit 63,
        // which would otherwise overwrite the higher fields.
        return (long)(((ulong)baseValue & ~mask) | (((ulong)setValue << shift) & mask));
    }

    private static long required(long? value) => value ?? throw new InvalidOperationException("There is no value to take bytes from.");
}
