using System.Text;

namespace Lorvane.Serializer;

// Walking a capture item by item, without knowing what the items mean.
public sealed partial class SerializerData
{
    private const uint HeaderSize = 1 + sizeof(uint);
    private const int LongestValueLogged = 8;

    /// <summary>Copies the items from the cursor up to <paramref name="endPos"/> to the cursor of another capture.</summary>
    public void Copy(uint endPos, SerializerData dst)
    {
        // Without texts there is nothing to renumber, and the whole run moves in one piece.
        if (stringList.Count == 0 && position < endPos)
        {
            // The room comes first: making it may move the pool, and with it this capture's bytes.
            var run = dst.Append(endPos - position);
            Bytes[(int)position..(int)endPos].CopyTo(run);
            position = endPos;
            return;
        }

        while (position < endPos)
        {
            if (PeekNextDataType() == DataType.String)
            {
                dst.Write(ReadString());
                continue;
            }

            // Only texts are numbered by each capture for itself, so whatever lies between them moves in one piece.
            var end = position;
            while (end < endPos && PeekDataType(end) != DataType.String)
                end += ItemSize(end);
            var room = dst.Append(end - position);
            Bytes[(int)position..(int)end].CopyTo(room);
            position = end;
        }
    }

    /// <summary>
    /// Whether the items from the cursor up to <paramref name="endPos"/> hold what those of <paramref name="other"/> hold from its
    /// cursor up to <paramref name="otherEndPos"/>. Neither cursor moves.
    /// </summary>
    internal bool SameItems(uint endPos, SerializerData other, uint otherEndPos)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(endPos, memorySize);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(otherEndPos, other.memorySize);
        var length = endPos - position;
        if (length != otherEndPos - other.position
            || !Bytes.Slice((int)position, (int)length).SequenceEqual(other.Bytes.Slice((int)other.position, (int)length)))
            return false;
        if (stringList.Count == 0 && other.stringList.Count == 0)
            return true;

        // Texts are numbered by each capture for itself, so the same number may stand for different texts.
        for (uint pos = position, otherPos = other.position; pos < endPos;)
        {
            if (PeekDataType(pos) == DataType.String
                && stringList[PeekInternal<int>(pos + 1)] != other.stringList[other.PeekInternal<int>(otherPos + 1)])
                return false;
            var size = ItemSize(pos);
            pos += size;
            otherPos += size;
        }

        return true;
    }

    /// <summary>
    /// Steps both cursors over the next item when each capture holds the same small raw value there, such as an unmoved number or
    /// vector; otherwise neither moves.
    /// </summary>
    internal bool SkipSameRawItem(SerializerData other)
    {
        var mine = Bytes;
        var theirs = other.Bytes;
        int pos = (int)position, otherPos = (int)other.position;
        if (pos >= mine.Length || otherPos >= theirs.Length)
            return false;
        var type = mine[pos];
        if (type > (byte)DataType.TinyUnmanagedEnd || theirs[otherPos] != type)
            return false;
        var size = 1 + type;
        if (!mine.Slice(pos, size).SequenceEqual(theirs.Slice(otherPos, size)))
            return false;
        position += (uint)size;
        other.position += (uint)size;
        return true;
    }

    /// <summary>
    /// Steps both cursors over the group that starts at each when the two hold the same items, as a member that has not moved
    /// does; otherwise neither moves.
    /// </summary>
    internal bool SkipSameGroup(SerializerData other)
    {
        if (!HoldsGroupHeader() || !other.HoldsGroupHeader())
            return false;
        var end = position + PeekInternal<uint>(position + 1);
        var otherEnd = other.position + other.PeekInternal<uint>(other.position + 1);
        return end <= memorySize && otherEnd <= other.memorySize && SkipSameItems(end, other, otherEnd);
    }

    /// <summary>
    /// Steps the cursors to <paramref name="endPos"/> and <paramref name="otherEndPos"/> when the items up to them are the same (see
    /// <see cref="SameItems"/>); otherwise neither moves.
    /// </summary>
    internal bool SkipSameItems(uint endPos, SerializerData other, uint otherEndPos)
    {
        if (!SameItems(endPos, other, otherEndPos))
            return false;
        position = endPos;
        other.position = otherEndPos;
        return true;
    }

    /// <summary>One line for each item, for debugging.</summary>
    public string TypeLog()
    {
        var log = new StringBuilder();
        for (uint pos = 0; pos < memorySize; pos += ItemSize(pos))
            log.Append($"[{pos}] {Describe(pos)}\n");
        return log.ToString();
    }

    private bool HoldsGroupHeader() => position + HeaderSize <= memorySize && PeekDataType(position) == (DataType)sizeof(uint);

    private uint ItemSize(uint pos) => PeekDataType(pos) switch
    {
        <= DataType.TinyUnmanagedEnd and var size => 1 + (uint)size,
        DataType.String or DataType.Type => HeaderSize,
        _ => HeaderSize + PeekInternal<uint>(pos + 1),
    };

    private string Describe(uint pos) => PeekDataType(pos) switch
    {
        DataType.String => $"String \"{stringList[PeekInternal<int>(pos + 1)]}\"",
        DataType.Type => $"Type {{{TypeCache.GetType(PeekInternal<int>(pos + 1))?.Name}}}",
        DataType.Binary => $"MemoryHandle Size:{PeekInternal<uint>(pos + 1)}",
        var size => $"Unmanaged Size:{(int)size}{ListBytes(pos + 1, (uint)size)}",
    };

    private string ListBytes(uint pos, uint length) =>
        length > LongestValueLogged ? "" : string.Concat(memory.ToArray(pos, length).Select(b => $" {b:X2}"));
}
