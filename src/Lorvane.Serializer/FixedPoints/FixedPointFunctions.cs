namespace Lorvane.Serializer;

// Every member of a room must get the same bits from these, so the arithmetic stays in single precision throughout.

/// <summary>Spreads 0 to a maximum evenly over the field, and clamps what lies outside.</summary>
public sealed class FixedPointFunctionUnsignedMag : IFixedPointFunction
{
    public FixedPointFunctionUnsignedMag(int bitCount, float maxValue)
    {
        BitCount = bitCount;
        MaxValue = maxValue;
        Mask = FixedPointFunctions.MaskOf(bitCount);
        PackMul = Mask / maxValue;
        UnpackMul = maxValue / Mask;
    }

    public int BitCount { get; }

    public float MaxValue { get; }

    public uint Mask { get; }

    public float PackMul { get; }

    public float UnpackMul { get; }

    public uint ToBinary(float value) => value > 0 ? (uint)Math.Min((ulong)(PackMul * value), Mask) : 0;

    public float FromBinary(uint binary) => UnpackMul * binary;
}

/// <summary>A sign bit above a <see cref="FixedPointFunctionUnsignedMag"/>.</summary>
public sealed class FixedPointFunctionSignedMag(int bitCount, float maxValue)
    : FixedPointSignBitFunction(new FixedPointFunctionUnsignedMag(bitCount - 1, maxValue))
{
    // Any bit above the magnitude makes it negative, a zero magnitude too.
    protected override bool isNegative(uint binary, float unpacked) => binary >> ValueBitCount != 0;
}

/// <summary>Places a binary point in the field, and wraps what does not fit.</summary>
public sealed class FixedPointFunctionUnsigned(int bitCount, int intBitCount) : IFixedPointFunction
{
    private const int MantissaBits = 23;
    private const int ExponentBias = 127;
    private const uint LeadingOne = 1u << MantissaBits;

    public int BitCount => bitCount;

    public int IntBitCount => intBitCount;

    public int DecBitCount => bitCount - intBitCount;

    public uint Mask => FixedPointFunctions.MaskOf(bitCount);

    /// <summary>Added to a float's biased exponent, the places by which its significand moves to become the field.</summary>
    public int ShiftExponent => DecBitCount - ExponentBias - MantissaBits;

    public uint ToBinary(float value)
    {
        var bits = (Union32)value;
        var shift = (bits.i >> MantissaBits) + ShiftExponent;
        if (bits.i <= 0 || Math.Abs(shift) >= 32)
            return 0;

        var significand = (bits.u & (LeadingOne - 1)) | LeadingOne;
        return (shift >= 0 ? significand << shift : significand >> -shift) & Mask;
    }

    public float FromBinary(uint binary)
    {
        // Bits that a float cannot hold are dropped here; the conversion would round them.
        var excess = Math.Max(0, BitIndex.GetMaxBitIndex(binary) - MantissaBits);
        return MathF.ScaleB(binary >> excess, excess - DecBitCount);
    }
}

/// <summary>A sign bit above a <see cref="FixedPointFunctionUnsigned"/>.</summary>
public sealed class FixedPointFunctionSigned(int bitCount, int intBitCount)
    : FixedPointSignBitFunction(new FixedPointFunctionUnsigned(bitCount - 1, intBitCount))
{
    // Only the sign bit counts, and a zero stays positive.
    protected override bool isNegative(uint binary, float unpacked) => unpacked != 0 && ((binary >> ValueBitCount) & 1) != 0;
}

internal static class FixedPointFunctions
{
    /// <summary>A binary point is used only when the format's range fills at least this much of it.</summary>
    private const float LeastFill = 0.8f;

    public static uint MaskOf(int bitCount) => (uint)((1UL << bitCount) - 1);

    public static IFixedPointFunction For(IFixedPointFormat format)
    {
        if (format.MaxValue <= 0)
            throw new ArgumentOutOfRangeException(nameof(format));

        return (IntBitsIfWellFilled(format), format.SignBit) switch
        {
            (null, true) => new FixedPointFunctionSignedMag(format.BitCount, format.MaxValue),
            (null, false) => new FixedPointFunctionUnsignedMag(format.BitCount, format.MaxValue),
            (int intBits, true) => new FixedPointFunctionSigned(format.BitCount, intBits),
            (int intBits, false) => new FixedPointFunctionUnsigned(format.BitCount, intBits),
        };
    }

    private static int? IntBitsIfWellFilled(IFixedPointFormat format)
    {
        if (format.MaxValue is not (> 1 and < float.PositiveInfinity))
            return null;

        var limit = (uint)(int)MathF.Ceiling(format.MaxValue);
        var intBits = BitIndex.GetMaxBitIndex(limit) + 1;
        var availableBits = format.BitCount - (format.SignBit ? 1 : 0);
        return intBits < availableBits && MaskOf(intBits) * LeastFill <= limit ? intBits : null;
    }
}
