/*
 * Ties bool, char, the integer types, float and double to their overloads on the writer, the
 * reader and the hash. The base class does the capture as raw memory; the methods here cover the
 * wire and the hash. WriteWriter and ReadReader of one class must stay a pair, because the reader
 * checks an incoming integer against the byte width of the type it is asked for.
 */
namespace Lorvane.Serializer;

// One serializer for each primitive. The writer, the reader and the hash hold the rules; these only name them.

public sealed class BoolSerializer : UnmanagedSingleSerializerBase<bool>
{
    public override void WriteWriter(SerializerBinaryWriter writer, bool value) => writer.Write(value);

    /// <summary>
    /// Any non-zero integer that ReadSByte accepts counts as true, not just the 1 that the writer
    /// sends.
    /// </summary>
    public override bool ReadReader(SerializerBinaryReader reader) => reader.ReadBool();

    public override uint HashValue(bool value, uint baseHash) => Hash.GetHash(value, baseHash);
}

public sealed class CharSerializer : UnmanagedSingleSerializerBase<char>
{
    /// <summary>
    /// Goes out as the short with the same bits, so U+FFFF travels as -1 and ReadChar's cast turns
    /// it back.
    /// </summary>
    public override void WriteWriter(SerializerBinaryWriter writer, char value) => writer.Write(value);

    public override char ReadReader(SerializerBinaryReader reader) => reader.ReadChar();

    /// <summary>
    /// AddHashSteps in the base returns false for char, so no raw step stands in for this call.
    /// </summary>
    public override uint HashValue(char value, uint baseHash) => Hash.GetHash(value, baseHash);
}

public sealed class SByteSerializer : UnmanagedSingleSerializerBase<sbyte>
{
    public override void WriteWriter(SerializerBinaryWriter writer, sbyte value) => writer.Write(value);

    public override sbyte ReadReader(SerializerBinaryReader reader) => reader.ReadSByte();

    public override uint HashValue(sbyte value, uint baseHash) => Hash.GetHash(value, baseHash);
}

public sealed class ByteSerializer : UnmanagedSingleSerializerBase<byte>
{
    /// <summary>
    /// A byte of 200 travels as -56; ReadByte casts it back to 200.
    /// </summary>
    public override void WriteWriter(SerializerBinaryWriter writer, byte value) => writer.Write(value);

    public override byte ReadReader(SerializerBinaryReader reader) => reader.ReadByte();

    public override uint HashValue(byte value, uint baseHash) => Hash.GetHash(value, baseHash);
}

public sealed class ShortSerializer : UnmanagedSingleSerializerBase<short>
{
    public override void WriteWriter(SerializerBinaryWriter writer, short value) => writer.Write(value);

    public override short ReadReader(SerializerBinaryReader reader) => reader.ReadSInt16();

    public override uint HashValue(short value, uint baseHash) => Hash.GetHash(value, baseHash);
}

public sealed class UShortSerializer : UnmanagedSingleSerializerBase<ushort>
{
    public override void WriteWriter(SerializerBinaryWriter writer, ushort value) => writer.Write(value);

    /// <summary>
    /// Reads a signed short and reinterprets its bits: -1 becomes 65535.
    /// </summary>
    public override ushort ReadReader(SerializerBinaryReader reader) => reader.ReadUInt16();

    public override uint HashValue(ushort value, uint baseHash) => Hash.GetHash(value, baseHash);
}

public sealed class IntSerializer : UnmanagedSingleSerializerBase<int>
{
    public override void WriteWriter(SerializerBinaryWriter writer, int value) => writer.Write(value);

    /// <summary>
    /// Takes up to four magnitude bytes, so a value that was written as a short or an sbyte reads
    /// correctly here too.
    /// </summary>
    public override int ReadReader(SerializerBinaryReader reader) => reader.ReadSInt32();

    public override uint HashValue(int value, uint baseHash) => Hash.GetHash(value, baseHash);
}

public sealed class UIntSerializer : UnmanagedSingleSerializerBase<uint>
{
    public override void WriteWriter(SerializerBinaryWriter writer, uint value) => writer.Write(value);

    /// <summary>
    /// Not a widening read of a ushort: 65535 was sent as -1, which comes back here as 4294967295.
    /// </summary>
    public override uint ReadReader(SerializerBinaryReader reader) => reader.ReadUInt32();

    public override uint HashValue(uint value, uint baseHash) => Hash.GetHash(value, baseHash);
}

public sealed class LongSerializer : UnmanagedSingleSerializerBase<long>
{
    public override void WriteWriter(SerializerBinaryWriter writer, long value) => writer.Write(value);

    public override long ReadReader(SerializerBinaryReader reader) => reader.ReadSInt64();

    public override uint HashValue(long value, uint baseHash) => Hash.GetHash(value, baseHash);
}

public sealed class ULongSerializer : UnmanagedSingleSerializerBase<ulong>
{
    public override void WriteWriter(SerializerBinaryWriter writer, ulong value) => writer.Write(value);

    public override ulong ReadReader(SerializerBinaryReader reader) => reader.ReadUInt64();

    public override uint HashValue(ulong value, uint baseHash) => Hash.GetHash(value, baseHash);
}

public sealed class FloatSerializer : UnmanagedSingleSerializerBase<float>
{
    public override void WriteWriter(SerializerBinaryWriter writer, float value) => writer.Write(value);

    /// <summary>
    /// Must go through ReadFloat even for whole numbers, since 3f is sent as the integer 3 and has
    /// no float lead byte.
    /// </summary>
    public override float ReadReader(SerializerBinaryReader reader) => reader.ReadFloat();

    public override uint HashValue(float value, uint baseHash) => Hash.GetHash(value, baseHash);

    /// <summary>
    /// Replaces the inherited equality, as the double serializer does, so what counts as an
    /// unchanged float is decided in CheckFloat.
    /// </summary>
    public override bool Equals(float a, float b) => CheckFloat.IsSame(a, b);
}

public sealed class DoubleSerializer : UnmanagedSingleSerializerBase<double>
{
    public override void WriteWriter(SerializerBinaryWriter writer, double value) => writer.Write(value);

    /// <summary>
    /// Also accepts the float form, because the writer narrows a double such as 0.5 when nothing is
    /// lost.
    /// </summary>
    public override double ReadReader(SerializerBinaryReader reader) => reader.ReadDouble();

    public override uint HashValue(double value, uint baseHash) => Hash.GetHash(value, baseHash);

    public override bool Equals(double a, double b) => CheckFloat.IsSame(a, b);
}
