using Lorvane.Engine;

namespace Lorvane.Serializer;

/// <summary>A unit rotation that is quantised when it is captured. Only x, y, z and the sign of w travel.</summary>
public struct FixedPointQuaternion<TFormat>(Quaternion value) : IFixedPointPacked<FixedPointQuaternion<TFormat>>
    where TFormat : IFixedPointFormat, new()
{
    public static readonly int SignPos = FixedPointVector3<TFormat>.BitCount;
    public static readonly int SignIndex = SignPos >> 3;
    public static readonly int SignBit = SignPos & 7;
    public static readonly int BitCount = SignPos + 1;
    public static int ByteCount { get; } = (BitCount + 7) >> 3;

    public Quaternion Value = value;

    public static implicit operator FixedPointQuaternion<TFormat>(Quaternion value) => new(value);

    public static implicit operator Quaternion(FixedPointQuaternion<TFormat> value) => value.Value;

    /// <summary>All zeros when the bytes are too few.</summary>
    public static FixedPointQuaternion<TFormat> FromBinary(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < ByteCount)
            return default;

        var v = FixedPointVector3<TFormat>.FromBinary(bytes).Value;
        var squares = (v.X * v.X) + (v.Y * v.Y) + (v.Z * v.Z);

        // The sender's x, y and z may be too long for any real w, and a NaN would spread through the physics.
        var w = MathF.Sqrt(MathF.Max(0f, 1f - squares));
        return new Quaternion(v.X, v.Y, v.Z, (bytes[SignIndex] & (1 << SignBit)) != 0 ? -w : w);
    }

    /// <summary>Packs into zeroed bytes. Returns the bytes used, or -1 when there are too few.</summary>
    public readonly int ToBinary(Span<byte> bytes)
    {
        if (bytes.Length < ByteCount)
            return -1;

        FixedPoint<TFormat>.ToBinary([Value.X, Value.Y, Value.Z], bytes);
        if (Value.W < 0)
            bytes[SignIndex] |= (byte)(1 << SignBit);
        return ByteCount;
    }

    public override readonly string ToString() => Value.ToString();
}
