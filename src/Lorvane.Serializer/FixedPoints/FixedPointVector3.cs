using Lorvane.Engine;

namespace Lorvane.Serializer;

/// <summary>A <see cref="Vector3"/> that is quantised to its format when it is captured.</summary>
public struct FixedPointVector3<TFormat>(Vector3 value) : IFixedPointPacked<FixedPointVector3<TFormat>>
    where TFormat : IFixedPointFormat, new()
{
    public static readonly int BitCount = 3 * FixedPoint<TFormat>.BitCount;
    public static int ByteCount { get; } = (BitCount + 7) >> 3;

    public Vector3 Value = value;

    public static implicit operator FixedPointVector3<TFormat>(Vector3 value) => new(value);

    public static implicit operator Vector3(FixedPointVector3<TFormat> value) => value.Value;

    /// <summary>Zero when the bytes are too few.</summary>
    public static FixedPointVector3<TFormat> FromBinary(ReadOnlySpan<byte> bytes)
    {
        Span<FixedPoint<TFormat>> parts = [0f, 0f, 0f];
        FixedPoint<TFormat>.FromBinary(bytes, parts);
        return new Vector3(parts[0], parts[1], parts[2]);
    }

    /// <summary>Packs into zeroed bytes. Returns the bytes used, or -1 when there are too few.</summary>
    public readonly int ToBinary(Span<byte> bytes) => FixedPoint<TFormat>.ToBinary([Value.X, Value.Y, Value.Z], bytes);

    public override readonly string ToString() => Value.ToString();
}
