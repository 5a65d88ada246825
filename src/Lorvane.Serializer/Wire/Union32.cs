/*
 * Converts between types by bits, not by value: the three fields share offset 0, so casting in
 * sets all of them and casting out reads one.
 */
using System.Runtime.InteropServices;

namespace Lorvane.Serializer;

/// <summary>The same 32 bits seen as an unsigned integer, a signed one and a float.</summary>
[StructLayout(LayoutKind.Explicit)]
public struct Union32
{
    [FieldOffset(0)]
    public uint u;

    [FieldOffset(0)]
    public int i;

    [FieldOffset(0)]
    public float f;

    public static explicit operator Union32(uint value) => new() { u = value };

    public static explicit operator Union32(int value) => new() { i = value };

    /// <summary>
    /// Keeps the float's bit pattern: 1.0f reads back through u as 0x3F800000, not as 1.
    /// </summary>
    public static explicit operator Union32(float value) => new() { f = value };

    public static explicit operator uint(Union32 value) => value.u;

    public static explicit operator int(Union32 value) => value.i;

    public static explicit operator float(Union32 value) => value.f;
}
