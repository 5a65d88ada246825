/*
 * Implements the wire, delta, copy and hash steps on the stored block alone, so a subclass adds
 * only Read and Write, which turn a value into bytes and back. WriteBlock and ReadBlock are the
 * single place where the wire form of a block can be changed.
 */
namespace Lorvane.Serializer;

/// <summary>For a value that is captured as a block of bytes, which is compared, sent and hashed whole.</summary>
public abstract class ByteBlockSerializerBase<T> : SerializerBase<T>
{
    public override void WriteBinary(SerializerBinaryWriter writer, SerializerData data) => WriteBlock(writer, data.ReadBinary());

    public override bool WriteBinary(SerializerBinaryWriter writer, SerializerData data, SerializerData prevData)
    {
        var block = data.ReadBinary();
        if (block.SequenceEqual(prevData.ReadBinary()))
        {
            writer.WriteNoChange();
            return false;
        }

        WriteBlock(writer, block);
        return true;
    }

    public override void ReadBinary(SerializerBinaryReader reader, SerializerData data) => data.Write(ReadBlock(reader));

    public override void ReadBinary(SerializerBinaryReader reader, SerializerData data, SerializerData prevData)
    {
        // Read before the message is looked at, so that prevData moves on to its next value even
        // when a new block replaces this one.
        var previous = prevData.ReadBinary();
        data.Write(reader.TryReadNoChange() ? previous : ReadBlock(reader));
    }

    public override void Skip(SerializerData data) => data.ReadBinary();

    public override void Copy(SerializerData srcData, SerializerData dstData) => dstData.Write(srcData.ReadBinary());

    public override uint GetHash(SerializerData data, uint baseHash) => Hash.GetHash(data.ReadBinary(), baseHash);

    public override object? GetDebugObject(SerializerData data) => $"Binary Size={data.ReadBinary().Length}";

    /// <summary>
    /// Override it together with ReadBlock: the receiver captures and hashes what ReadBlock
    /// returns, so that must equal the block given here.
    /// </summary>
    protected virtual void WriteBlock(SerializerBinaryWriter writer, ReadOnlySpan<byte> block) => writer.Write(block);

    protected virtual ReadOnlySpan<byte> ReadBlock(SerializerBinaryReader reader) => reader.ReadBinary();
}
