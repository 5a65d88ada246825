using Lorvane.Engine;

namespace Lorvane.Serializer;

/// <summary>A <see cref="Vector2"/> that is quantised to its format when it is captured.</summary>
public struct FixedPointVector2<TFormat>(Vector2 value) : IFixedPointPacked<FixedPointVector2<TFormat>>
    where TFormat : IFixedPointFormat, new()
{
    public static readonly int BitCount = 2 * FixedPoint<TFormat>.BitCount;
    public static int ByteCount { get; } = (BitCount + 7) >> 3;

    public Vector2 Value = value;

    public static implicit operator FixedPointVector2<TFormat>(Vector2 value) => new(value);

    public static implicit operator Vector2(FixedPointVector2<TFormat> value) => value.Value;

    /// <summary>Zero when the bytes are too few.</summary>
    public static FixedPointVector2<TFormat> FromBinary(ReadOnlySpan<byte> bytes)
    {
        Span<FixedPoint<TFormat>> parts = [0f, 0f];
        FixedPoint<TFormat>.FromBinary(bytes, parts);
        return new Vector2(parts[0], parts[1]);
    }

    /// <summary>Packs into zeroed bytes. Returns the bytes used, or -1 when there are too few.</summary>
    public readonly int ToBinary(Span<byte> bytes) => FixedPoint<TFormat>.ToBinary([Value.X, Value.Y], bytes);

    public override readonly string ToString() => Value.ToString();
}
