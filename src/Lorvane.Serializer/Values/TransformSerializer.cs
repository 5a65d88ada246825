/*
 * Captures a transform as three unmanaged values in a fixed order, position, rotation, scale,
 * which Write, Read, Parts and GetDebugObject all have to share.
 */
using Lorvane.Engine;

namespace Lorvane.Serializer;

/// <summary>Carries a transform's local position, rotation and scale, and applies them to a transform that the receiver has.</summary>
public sealed class TransformSerializer : CompositeSerializerBase<Transform>
{
    /// <summary>
    /// One codec for each captured value, in the order in which Write stores them.
    /// </summary>
    protected override ICaptureCodec[] Parts { get; } = [new Vector3Serializer(), new QuaternionSerializer(), new Vector3Serializer()];

    public override Transform Read(SerializerData data, in Transform? prevValue)
    {
        // Checked before any data is read: there must be a live transform to fill, as none is
        // created here.
        if (!prevValue.IsAlive())
            throw SerializerException.In(this, nameof(Read));

        prevValue.LocalPosition = data.ReadUnmanaged<Vector3>();
        prevValue.LocalRotation = data.ReadUnmanaged<Quaternion>();
        prevValue.LocalScale = data.ReadUnmanaged<Vector3>();
        return prevValue;
    }

    public override void Write(SerializerData data, in Transform value)
    {
        data.Write(value.LocalPosition);
        data.Write(value.LocalRotation);
        data.Write(value.LocalScale);
    }

    public override object? GetDebugObject(SerializerData data) =>
        $"Transform ({data.ReadUnmanaged<Vector3>()}:{data.ReadUnmanaged<Quaternion>()}:{data.ReadUnmanaged<Vector3>()})";
}
