/*
 * Lets MessagePack carry the engine's vectors and quaternions inside the attributed benchmark
 * types. Both directions must use the same Options, because each formatter reads back just the
 * layout it writes: an array header, then the floats in a fixed order.
 */
using Lorvane.Engine;
using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;

namespace Lorvane.Serializer.Benchmarks;

/// <summary>MessagePack's side of the comparison: the engine's vectors as arrays of floats.</summary>
public static class EngineFormatters
{
    /// <summary>
    /// The two formatters are consulted first; a type that neither handles falls through to the
    /// standard resolver.
    /// </summary>
    public static readonly MessagePackSerializerOptions Options = MessagePackSerializerOptions.Standard.WithResolver(
        CompositeResolver.Create([new Vector3Formatter(), new QuaternionFormatter()], [StandardResolver.Instance]));

    internal sealed class Vector3Formatter : IMessagePackFormatter<Vector3>
    {
        public void Serialize(ref MessagePackWriter writer, Vector3 value, MessagePackSerializerOptions options)
        {
            // One header byte and three floats of five bytes each make 16 bytes a vector.
            writer.WriteArrayHeader(3);
            writer.Write(value.X);
            writer.Write(value.Y);
            writer.Write(value.Z);
        }

        public Vector3 Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
        {
            // The count is read only to step past the header; arguments are evaluated left to
            // right, which matches the written order.
            reader.ReadArrayHeader();
            return new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        }
    }

    internal sealed class QuaternionFormatter : IMessagePackFormatter<Quaternion>
    {
        public void Serialize(ref MessagePackWriter writer, Quaternion value, MessagePackSerializerOptions options)
        {
            writer.WriteArrayHeader(4);
            writer.Write(value.X);
            writer.Write(value.Y);
            writer.Write(value.Z);
            writer.Write(value.W);
        }

        public Quaternion Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
        {
            reader.ReadArrayHeader();
            return new Quaternion(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        }
    }
}
