/*
 * Turns captured dictionaries into bytes and back, in full or as a delta against a previous
 * capture. A delta first maps keys to positions with IndexPairs, then moves the capture cursors to
 * the pairs it needs with Seek. Keys matched on the way are struck off the index of the previous
 * capture. What stays there is the removed keys when writing, and, once DropRemovedKeys has run,
 * the pairs to carry over when reading.
 */
namespace Lorvane.Serializer;

// On the wire: the new and changed pairs, a sentinel, the removed keys, a sentinel. A full image removes nothing,
// so it must be read without the previous capture, or the pairs that it lacks would stay.
public sealed partial class DictionarySerializer<TKey, TValue>
{
    public override void WriteBinary(SerializerBinaryWriter writer, SerializerData data)
    {
        for (var left = Enter(data); left > 0; left--)
        {
            keySerializer.WriteBinary(writer, data);
            valueSerializer.WriteBinary(writer, data);
        }

        writer.WriteSentinel();
        writer.WriteSentinel();
    }

    public override bool WriteBinary(SerializerBinaryWriter writer, SerializerData data, SerializerData prevData)
    {
        using var current = RentIndex();
        using var previous = RentIndex();
        IndexPairs(data, current);
        IndexPairs(prevData, previous);
        // Both cursors now stand behind their dictionaries. The loops below move them about, so
        // these positions are put back at the end for the caller to go on from.
        var (end, prevEnd) = (data.Position, prevData.Position);

        var start = writer.Size;
        foreach (var (key, at) in current)
        {
            data.Position = at.Key;
            WritePairIfChanged(writer, data, previous.Remove(key, out var prevAt) ? Seek(prevData, prevAt.Value) : null);
        }

        // Taken before the sentinel, which would itself make the writer grow. With {a, b} before
        // and an unchanged {a} now, no pair is written, but b is left in previous, so the result
        // is true.
        var changed = writer.Size > start || previous.Count > 0;
        writer.WriteSentinel();
        foreach (var (_, removedAt) in previous)
            keySerializer.WriteBinary(writer, Seek(prevData, removedAt.Key));
        writer.WriteSentinel();

        (data.Position, prevData.Position) = (end, prevEnd);
        return changed;
    }

    public override void ReadBinary(SerializerBinaryReader reader, SerializerData data)
    {
        using var received = RentIndex();
        var group = BeginPairs(data);
        while (!reader.TryReadSentinel())
        {
            ReceiveKey(reader, data, received);
            valueSerializer.ReadBinary(reader, data);
        }

        // With no previous capture there is nothing to remove, so a key in this place throws.
        if (!reader.TryReadSentinel())
            throw SerializerException.In(this, nameof(ReadBinary));
        EndPairs(data, group, received.Count);
    }

    public override void ReadBinary(SerializerBinaryReader reader, SerializerData data, SerializerData prevData)
    {
        using var received = RentIndex();
        using var untouched = RentIndex();
        IndexPairs(prevData, untouched);
        var prevEnd = prevData.Position;

        var group = BeginPairs(data);
        while (!reader.TryReadSentinel())
        {
            if (untouched.Remove(ReceiveKey(reader, data, received), out var prevAt))
                valueSerializer.ReadBinary(reader, data, Seek(prevData, prevAt.Value));
            else
                valueSerializer.ReadBinary(reader, data);
        }

        // Must run before the copy below, or removed pairs would be carried over. With {a, b, c}
        // before and a message that changes a, adds d and removes b, only c is left, and the
        // capture becomes a, d, c with a count of 2 + 1.
        DropRemovedKeys(reader, data, untouched);
        foreach (var (_, at) in untouched)
        {
            keySerializer.Copy(Seek(prevData, at.Key), data);
            // Copying the key has left prevData at the value, so no second seek is needed.
            valueSerializer.Copy(prevData, data);
        }

        prevData.Position = prevEnd;
        EndPairs(data, group, received.Count + untouched.Count);
    }

    private static SerializerData Seek(SerializerData data, uint position)
    {
        data.Position = position;
        return data;
    }

    private static (uint Start, uint CountAt) BeginPairs(SerializerData data)
    {
        // Tuple items are evaluated left to right, so CountAt is the place just inside the opened
        // group. The 0 written there holds it until EndPairs knows the count.
        var group = (data.BeginGroup(), data.Position);
        data.Write(0);
        return group;
    }

    private static void EndPairs(SerializerData data, (uint Start, uint CountAt) group, int count)
    {
        data.Rewrite(group.CountAt, count);
        data.EndGroup(group.Start);
    }

    private void WritePairIfChanged(SerializerBinaryWriter writer, SerializerData data, SerializerData? prevValue)
    {
        // The key goes out before it is known whether the value changed. If it did not, cutting
        // back to this mark takes both off the wire.
        var mark = writer.Size;
        keySerializer.WriteBinary(writer, data);
        if (prevValue is null)
            valueSerializer.WriteBinary(writer, data);
        else if (!valueSerializer.WriteBinary(writer, data, prevValue))
            writer.Shrink(mark);
    }

    private TKey ReceiveKey(SerializerBinaryReader reader, SerializerData data, KeyIndex received)
    {
        var start = data.Position;
        keySerializer.ReadBinary(reader, data);
        // Decoding the key just stored also leaves the cursor behind it, where the value goes
        // next.
        return ReadKey(Seek(data, start), received);
    }

    // A removed key is decoded at the end of the capture and cut off again.
    private void DropRemovedKeys(SerializerBinaryReader reader, SerializerData data, KeyIndex untouched)
    {
        using var removed = RentIndex();
        var end = data.Position;
        while (!reader.TryReadSentinel())
        {
            // A key that untouched does not hold changes nothing here.
            untouched.Remove(ReceiveKey(reader, data, removed));
            data.Shrink(end);
        }
    }
}
