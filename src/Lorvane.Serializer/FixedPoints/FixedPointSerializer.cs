/*
 * Write packs the number into its format's bits and Read unpacks them, so a round trip keeps only
 * the format's precision.
 */
namespace Lorvane.Serializer;

/// <summary>Once captured, a fixed-point number is simply its field: an unsigned integer.</summary>
public sealed class FixedPointSerializer<TFormat> : CompositeSerializerBase<FixedPoint<TFormat>>
    where TFormat : IFixedPointFormat, new()
{
    /// <summary>
    /// Must stay one unsigned integer, matching what Write puts and Read takes.
    /// </summary>
    protected override ICaptureCodec[] Parts { get; } = [new UIntSerializer()];

    public override FixedPoint<TFormat> Read(SerializerData data, in FixedPoint<TFormat> prevValue) =>
        FixedPoint<TFormat>.FromBinary(data.ReadUInt());

    public override void Write(SerializerData data, in FixedPoint<TFormat> value) => data.Write(value.ToBinary());

    /// <summary>
    /// Read ignores the previous value, so default will do.
    /// </summary>
    public override object? GetDebugObject(SerializerData data) => Read(data, default).Value;
}
