/*
 * Moves a 64-bit pattern between integer and floating-point types unchanged, because a store
 * through one overlapping field is a store to all three.
 */
using System.Runtime.InteropServices;

namespace Lorvane.Serializer;

/// <summary>The same 64 bits seen as an unsigned integer, a signed one and a double.</summary>
[StructLayout(LayoutKind.Explicit)]
public struct Union64
{
    [FieldOffset(0)]
    public ulong u;

    [FieldOffset(0)]
    public long i;

    [FieldOffset(0)]
    public double f;

    public static explicit operator Union64(ulong value) => new() { u = value };

    public static explicit operator Union64(long value) => new() { i = value };

    /// <summary>
    /// No rounding or truncation happens here: 1.0 reads back through u as 0x3FF0000000000000.
    /// </summary>
    public static explicit operator Union64(double value) => new() { f = value };

    public static explicit operator ulong(Union64 value) => value.u;

    /// <summary>
    /// A ulong with its top bit set comes out negative: ulong.MaxValue gives -1.
    /// </summary>
    public static explicit operator long(Union64 value) => value.i;

    public static explicit operator double(Union64 value) => value.f;
}
