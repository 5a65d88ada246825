using System.Numerics;

namespace Lorvane.Serializer;

/// <summary>Finds the lowest and the highest set bit of a number.</summary>
public static class BitIndex
{
    /// <summary>The index of the lowest set bit, or the width of the number when it is 0.</summary>
    public static int GetMinBitIndex(byte x) => byte.TrailingZeroCount(x);

    /// <inheritdoc cref="GetMinBitIndex(byte)"/>
    public static int GetMinBitIndex(ushort x) => ushort.TrailingZeroCount(x);

    /// <inheritdoc cref="GetMinBitIndex(byte)"/>
    public static int GetMinBitIndex(uint x) => BitOperations.TrailingZeroCount(x);

    /// <inheritdoc cref="GetMinBitIndex(byte)"/>
    public static int GetMinBitIndex(ulong x) => BitOperations.TrailingZeroCount(x);

    /// <summary>The index of the highest set bit, or -1 for 0.</summary>
    public static int GetMaxBitIndex(uint x) => 31 - BitOperations.LeadingZeroCount(x);

    /// <inheritdoc cref="GetMaxBitIndex(uint)"/>
    public static int GetMaxBitIndex(ulong x) => 63 - BitOperations.LeadingZeroCount(x);
}
