/*
 * Moves arrays and lists between captures and bytes, in full or as a delta. WriteElements lays a
 * sequence down as a group, and the methods that look inside one enter it, take the count and run
 * the element serializer that many times. A delta pairs elements by index, so an insertion at the
 * front shifts the pairing of the elements behind it. The number of pairs is not sent: writer and
 * reader both get it from SharedCount, which must therefore depend on the two counts alone.
 */
namespace Lorvane.Serializer;

/// <summary>For arrays and lists: a count, then each element framed like a member. A capture holds them as one group.</summary>
public abstract class SequenceSerializerBase<TSequence, TElement> : SerializerBase<TSequence>, IGroupCapture
{
    private protected readonly FieldSerializer<TElement> serializer = FieldSerializer<TElement>.Create();

    public override void WriteBinary(SerializerBinaryWriter writer, SerializerData data)
    {
        var count = Enter(data);
        writer.Write(count);
        for (var i = 0; i < count; i++)
            serializer.WriteBinary(writer, data);
    }

    public override bool WriteBinary(SerializerBinaryWriter writer, SerializerData data, SerializerData prevData)
    {
        // A sequence captured alike is unchanged as a whole, which its caller marks as such.
        var start = data.Position;
        var end = data.EnterGroup();
        var prevEnd = prevData.EnterGroup();
        if (data.SkipSameItems(end, prevData, prevEnd))
            return false;

        data.Position = start;
        var count = Enter(data);
        var prevCount = prevData.ReadInt();
        var shared = SharedCount(count, prevCount);
        // A new length is a change even if the shared elements are alike, as when a list is cut
        // from 3 elements to 2.
        var changed = count != prevCount;
        writer.Write(count);
        // The |= still calls the serializer once a change is found, because the reader expects an
        // entry for each shared element.
        for (var i = 0; i < shared; i++)
            changed |= serializer.WriteBinary(writer, data, prevData);
        // The results are not needed. For arrays and lists this loop has work only when the counts
        // differ, and then changed is already true.
        for (var i = shared; i < count; i++)
            serializer.WriteBinary(writer, data);
        // Old elements past the shared ones were not read. For a list that went from 5 elements to
        // 2, this jumps over three.
        prevData.Position = prevEnd;
        return changed;
    }

    public override void ReadBinary(SerializerBinaryReader reader, SerializerData data)
    {
        var group = data.BeginGroup();
        for (var left = ReadCount(reader, data); left > 0; left--)
            serializer.ReadBinary(reader, data);
        data.EndGroup(group);
    }

    public override void ReadBinary(SerializerBinaryReader reader, SerializerData data, SerializerData prevData)
    {
        var group = data.BeginGroup();
        var count = ReadCount(reader, data);
        var prevEnd = prevData.EnterGroup();
        // With 3 elements before and 4 now, a list reads 3 deltas and 1 full element, and an array
        // reads 4 full ones.
        var shared = SharedCount(count, prevData.ReadInt());
        for (var i = 0; i < shared; i++)
            serializer.ReadBinary(reader, data, prevData);
        for (var i = shared; i < count; i++)
            serializer.ReadBinary(reader, data);
        prevData.Position = prevEnd;
        data.EndGroup(group);
    }

    public override void Skip(SerializerData data) => data.SkipGroup();

    public override void Copy(SerializerData srcData, SerializerData dstData) => srcData.CopyGroup(dstData);

    public override uint GetHash(SerializerData data, uint baseHash)
    {
        // Each hash is the base of the next, so order counts, and an empty sequence returns
        // baseHash as it came.
        for (var left = Enter(data); left > 0; left--)
            baseHash = serializer.GetHash(data, baseHash);
        return baseHash;
    }

    public override object? GetDebugObject(SerializerData data)
    {
        var elements = new object?[Enter(data)];
        for (var i = 0; i < elements.Length; i++)
            elements[i] = serializer.GetDebugObject(data);
        return elements;
    }

    /// <summary>Steps into a captured sequence and returns its count.</summary>
    private protected static int Enter(SerializerData data)
    {
        data.EnterGroup();
        return data.ReadInt();
    }

    /// <summary>How many leading elements travel as deltas against the previous ones. The rest travel in full.</summary>
    private protected abstract int SharedCount(int count, int prevCount);

    private protected void WriteElements(SerializerData data, ReadOnlySpan<TElement> elements)
    {
        // The group lets Skip and Copy treat the sequence as one block without visiting its
        // elements.
        var group = data.BeginGroup();
        data.Write(elements.Length);
        foreach (ref readonly var element in elements)
            serializer.Write(data, element);
        data.EndGroup(group);
    }

    private static int ReadCount(SerializerBinaryReader reader, SerializerData data)
    {
        // Every element takes at least one byte.
        var count = reader.ReadSInt32();
        // A count of 5 with 3 bytes left throws before an element is decoded. A count of 0 passes
        // even at the end of the input.
        if (count < 0 || count > reader.Remaining)
            throw new SerializerException($"A count of {count} does not fit the {reader.Remaining} bytes that follow it.");
        data.Write(count);
        return count;
    }
}
