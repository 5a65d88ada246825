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

    /// <summary>One line for each item, for debugging.</summary>
    public string TypeLog()
    {
        var log = new StringBuilder();
        for (uint pos = 0; pos < memorySize; pos += ItemSize(pos))
            log.Append($"[{pos}] {Describe(pos)}\n");
        return log.ToString();
    }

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
