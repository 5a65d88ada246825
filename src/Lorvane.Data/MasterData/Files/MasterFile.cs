using System.Buffers;
using MessagePack;

namespace Lorvane.Data;

/// <summary>A master-data file: a map from table name to offset and length, then the tables' bytes. Offsets start after the map.</summary>
public static class MasterFile
{
    /// <summary>Writes rows of any tables, in any order, as one file. The same rows always give the same bytes.</summary>
    public static byte[] Write(IEnumerable<IMasterRecord> rows, TablePacking packing = TablePacking.Plain)
    {
        var tables = rows.GroupBy(row => row.GetSchema()).OrderBy(table => table.Key.Name, StringComparer.Ordinal).ToList();
        var file = new ArrayBufferWriter<byte>();
        var data = new ArrayBufferWriter<byte>();
        var header = new MessagePackWriter(file);
        header.WriteMapHeader(tables.Count);
        foreach (var table in tables)
        {
            var bytes = TablePacker.Pack(RecordWriter.WriteRows([.. table.Key.Sort(table)]), packing);
            header.Write(table.Key.Name);
            header.WriteArrayHeader(2);
            header.Write(data.WrittenCount);
            header.Write(bytes.Length);
            data.Write(bytes.Span);
        }
        header.Flush();
        return [.. file.WrittenSpan, .. data.WrittenSpan];
    }

    /// <summary>Splits a file into its header and its data region.</summary>
    internal static (Dictionary<string, (int Offset, int Length)> Header, ReadOnlyMemory<byte> Data) Open(ReadOnlyMemory<byte> file)
    {
        try
        {
            var reader = new MessagePackReader(file);
            var header = new Dictionary<string, (int, int)>();
            for (var remaining = reader.ReadMapHeader(); remaining > 0; remaining--)
            {
                var name = reader.ReadString() ?? throw new InvalidDataException("A table of the master file has no name.");
                if (reader.ReadArrayHeader() != 2)
                    throw new InvalidDataException($"The entry of table {name} is not an offset and a length.");
                header[name] = (reader.ReadInt32(), reader.ReadInt32());
            }
            return (header, file[(int)reader.Consumed..]);
        }
        catch (Exception error) when (error is MessagePackSerializationException or EndOfStreamException or OverflowException)
        {
            throw new InvalidDataException($"Cannot read the master file's header: {error.Message}", error);
        }
    }
}
