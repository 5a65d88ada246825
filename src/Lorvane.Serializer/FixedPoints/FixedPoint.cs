namespace Lorvane.Serializer;

/// <summary>A float that keeps its full precision in memory and is quantised to its format when it is captured.</summary>
public struct FixedPoint<TFormat>(float value)
    where TFormat : IFixedPointFormat, new()
{
    public static readonly IFixedPointFunction Function = FixedPointFunctions.For(new TFormat());

    public float Value = value;

    public static byte BitCount => (byte)Function.BitCount;

    public static implicit operator FixedPoint<TFormat>(float value) => new(value);

    public static implicit operator float(FixedPoint<TFormat> value) => value.Value;

    public static FixedPoint<TFormat> FromBinary(uint binary) => Function.FromBinary(binary);

    /// <summary>Packs values into zeroed bytes, lowest bit first. Returns the bytes used, or -1 when there are too few.</summary>
    public static int ToBinary(ReadOnlySpan<FixedPoint<TFormat>> values, Span<byte> bytes)
    {
        var length = BytesFor(values.Length);
        if (bytes.Length < length)
            return -1;

        for (var i = 0; i < values.Length; i++)
        {
            var (index, shift) = Math.DivRem(i * BitCount, 8);
            for (var bits = (ulong)values[i].ToBinary() << shift; bits != 0; bits >>= 8)
                bytes[index++] |= (byte)bits;
        }

        return length;
    }

    /// <summary>Fills <paramref name="values"/> from packed bytes. Returns their count, or -1 when the bytes are too few.</summary>
    public static int FromBinary(ReadOnlySpan<byte> bytes, Span<FixedPoint<TFormat>> values)
    {
        if (bytes.Length < BytesFor(values.Length))
            return -1;

        for (var i = 0; i < values.Length; i++)
        {
            var (first, shift) = Math.DivRem(i * BitCount, 8);
            ulong bits = 0;
            for (var index = BytesFor(i + 1) - 1; index >= first; index--)
                bits = (bits << 8) | bytes[index];
            values[i] = FromBinary((uint)(bits >> shift) & FixedPointFunctions.MaskOf(BitCount));
        }

        return values.Length;
    }

    public readonly uint ToBinary() => Function.ToBinary(Value);

    public override readonly string ToString() => Value.ToString();

    private static int BytesFor(int valueCount) => ((BitCount * valueCount) + 7) >> 3;
}
