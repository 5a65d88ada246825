namespace Lorvane.Game.Multiplay;

/// <summary>Bare wire forms of ids and times, for batches that the battle writes by hand. No type tag: the reader knows what comes.</summary>
public static class FwMultiplaySerializeBinaryExtension
{
    public static void Write(this SerializerBinaryWriter writer, FwMultiplayReplicatorId id)
    {
        writer.Write(id.Id0);
        writer.Write(id.Id1);
    }

    public static FwMultiplayReplicatorId ReadReplicatorId(this SerializerBinaryReader reader)
    {
        var id0 = reader.ReadSInt32();
        return new FwMultiplayReplicatorId(id0, reader.ReadSInt32());
    }

    public static void Write(this SerializerBinaryWriter writer, FwMultiplayMemberId id) => writer.Write(id.Raw);

    public static FwMultiplayMemberId ReadMemberId(this SerializerBinaryReader reader) => new(reader.ReadSInt32());

    public static void Write(this SerializerBinaryWriter writer, FwMultiplayTime time) => writer.Write(time.Microseconds);

    public static FwMultiplayTime ReadTime(this SerializerBinaryReader reader) => FwMultiplayTime.fromMicroseconds(reader.ReadSInt64());
}
