namespace Lorvane.Serializer;

/// <summary>Folds values into a running state hash. Floats are cut first, so what a delta leaves unsent cannot change it.</summary>
public static class Hash
{
    /// <summary>Floats are compared and hashed to this many binary places.</summary>
    public const int FLOAT_BASE_DECIMAL_BIT = 10;

    /// <summary>The sign, the exponent and the top 15 mantissa bits of a double.</summary>
    public const ulong DOUBLE_SAME_MASK = 0xFFFFFFE000000000;

    private const int MantissaBits = 23;
    private const int ExponentBias = 127;

    /// <summary>For each biased exponent, the bits of a float that count.</summary>
    private static readonly uint[] FLOAT_SAME_MASK_TABLE = [.. Enumerable.Range(0, 256).Select(MaskForExponent)];

    public static uint GetHash(bool value, uint baseHash) => GetHash(value ? (byte)1 : (byte)0, baseHash);

    public static uint GetHash(sbyte value, uint baseHash) => GetHash((byte)value, baseHash);

    public static uint GetHash(byte value, uint baseHash) => Crc32.CalcLittleEndian(value, sizeof(byte), baseHash);

    public static uint GetHash(short value, uint baseHash) => GetHash((ushort)value, baseHash);

    public static uint GetHash(ushort value, uint baseHash) => Crc32.CalcLittleEndian(value, sizeof(ushort), baseHash);

    public static uint GetHash(int value, uint baseHash) => GetHash((uint)value, baseHash);

    public static uint GetHash(uint value, uint baseHash) => Crc32.CalcLittleEndian(value, baseHash);

    public static uint GetHash(long value, uint baseHash) => GetHash((ulong)value, baseHash);

    public static uint GetHash(ulong value, uint baseHash) => Crc32.CalcLittleEndian(value, baseHash);

    public static unsafe uint GetHash<T>(T value, uint baseHash)
        where T : unmanaged, Enum => Crc32.CalcLittleEndian((ulong)value.ToInt64(), sizeof(T), baseHash);

    public static uint GetHash(char value, uint baseHash) => Crc32.CalcWithUTF8([value], baseHash);

    public static uint GetHash(float value, uint baseHash) => GetHash(value == 0 ? 0 : SignificantBits(value), baseHash);

    public static uint GetHash(double value, uint baseHash) =>
        GetHash(value == 0 ? 0 : (uint)((((Union64)value).u & DOUBLE_SAME_MASK) >> 32), baseHash);

    public static uint GetHash(string? value, uint baseHash) => Crc32.CalcWithUTF8(value, baseHash);

    public static uint GetHash(Type? value, uint baseHash) => GetHash(value?.Name ?? "null", baseHash);

    public static uint GetHash(ReadOnlySpan<byte> value, uint baseHash) => Crc32.Calc(value, baseHash);

    /// <summary>The smallest move of a float that the hash's precision resolves.</summary>
    public const float FLOAT_PRECISION = 1f / (1 << FLOAT_BASE_DECIMAL_BIT);

    /// <summary>
    /// Whether each float moved less than <see cref="FLOAT_PRECISION"/>. Cutting to that precision still tells apart two such
    /// floats that straddle a step of it, or two tiny ones of different exponents, though neither move means anything.
    /// </summary>
    internal static bool AllWithinPrecision(ReadOnlySpan<float> now, ReadOnlySpan<float> before)
    {
        for (var i = 0; i < now.Length; i++)
        {
            if (!(MathF.Abs(now[i] - before[i]) < FLOAT_PRECISION))
                return false;
        }

        return true;
    }

    internal static uint SignificantBits(float value)
    {
        var bits = ((Union32)value).u;
        return bits & FLOAT_SAME_MASK_TABLE[(byte)(bits >> MantissaBits)];
    }

    private static uint MaskForExponent(int exponent) =>
        uint.MaxValue << Math.Clamp(ExponentBias + MantissaBits - FLOAT_BASE_DECIMAL_BIT - exponent, 0, MantissaBits);
}
