/*
 * Supplies the single-value steps for DateTime, from which DefaultSerializerBase builds the delta,
 * skip, copy and hash of a capture. The hash covers the ToBinary number.
 */
namespace Lorvane.Serializer;

/// <summary>A date and time travels in its 64-bit binary form.</summary>
public sealed class DateTimeSerializer : DefaultSerializerBase<DateTime>
{
    public override DateTime Read(SerializerData data, in DateTime prevValue) => data.ReadDateTime();

    public override void Write(SerializerData data, in DateTime value) => data.Write(value);

    public override void WriteWriter(SerializerBinaryWriter writer, DateTime value) => writer.Write(value);

    public override DateTime ReadReader(SerializerBinaryReader reader) => reader.ReadDateTime();

    public override uint HashValue(DateTime value, uint baseHash) => Hash.GetHash(value.ToBinary(), baseHash);

    /// <summary>
    /// The text follows the current culture, so it can differ between machines.
    /// </summary>
    public override object? GetDebugObject(SerializerData data) => data.ReadDateTime().ToString();
}
