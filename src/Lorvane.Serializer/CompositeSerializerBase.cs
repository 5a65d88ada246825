/*
 * Runs each operation over Parts in order, on cursors that one part leaves where the next begins.
 * A derived class supplies Parts and its own Read and Write, which must visit the same parts in
 * the same order. With no parts, nothing is written and a delta reports no change.
 */
namespace Lorvane.Serializer;

/// <summary>For a value that is a fixed row of parts with nothing around or between them: a tuple, a transform, an object.</summary>
public abstract class CompositeSerializerBase<T> : SerializerBase<T>
{
    protected abstract ICaptureCodec[] Parts { get; }

    public override void WriteBinary(SerializerBinaryWriter writer, SerializerData data)
    {
        foreach (var part in Parts)
            part.WriteBinary(writer, data);
    }

    public override bool WriteBinary(SerializerBinaryWriter writer, SerializerData data, SerializerData prevData)
    {
        var changed = false;
        // The |= calls the part even when changed is already true. With a short-circuiting || the
        // parts after the first changed one would be missing from the wire.
        foreach (var part in Parts)
            changed |= part.WriteBinary(writer, data, prevData);
        return changed;
    }

    public override void ReadBinary(SerializerBinaryReader reader, SerializerData data)
    {
        foreach (var part in Parts)
            part.ReadBinary(reader, data);
    }

    public override void ReadBinary(SerializerBinaryReader reader, SerializerData data, SerializerData prevData)
    {
        foreach (var part in Parts)
            part.ReadBinary(reader, data, prevData);
    }

    public override void Skip(SerializerData data)
    {
        foreach (var part in Parts)
            part.Skip(data);
    }

    public override void Copy(SerializerData srcData, SerializerData dstData)
    {
        foreach (var part in Parts)
            part.Copy(srcData, dstData);
    }

    public override uint GetHash(SerializerData data, uint baseHash)
    {
        foreach (var part in Parts)
            baseHash = part.GetHash(data, baseHash);
        return baseHash;
    }
}
