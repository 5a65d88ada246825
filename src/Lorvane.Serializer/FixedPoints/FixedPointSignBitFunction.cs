namespace Lorvane.Serializer;

/// <summary>
/// A sign bit above an unsigned function, which packs the magnitude in the bits below it. The two kinds differ only in how a
/// field reads as negative.
/// </summary>
public abstract class FixedPointSignBitFunction(IFixedPointFunction magnitude) : IFixedPointFunction
{
    private readonly uint _magnitudeMask = FixedPointFunctions.MaskOf(magnitude.BitCount);

    public int BitCount => ValueBitCount + 1;

    public int ValueBitCount => magnitude.BitCount;

    public uint ToBinary(float value) => magnitude.ToBinary(MathF.Abs(value)) | (value < 0 ? 1u << ValueBitCount : 0);

    public float FromBinary(uint binary)
    {
        var value = magnitude.FromBinary(binary & _magnitudeMask);
        return isNegative(binary, value) ? -value : value;
    }

    /// <summary>Whether the field reads as a negative number, given its magnitude, already unpacked.</summary>
    protected abstract bool isNegative(uint binary, float unpacked);
}
