/*
 * Turns rows into one MessagePack array of maps: WriteRows writes the row count, then hands the
 * same writer by reference to each row, which writes itself through the Begin and Write methods.
 */
using System.Buffers;
using MessagePack;

namespace Lorvane.Data;

/// <summary>Writes the rows of one table in the form that <see cref="RecordReader"/> reads.</summary>
public ref struct RecordWriter
{
    private MessagePackWriter _writer;

    private RecordWriter(IBufferWriter<byte> output) => _writer = new MessagePackWriter(output);

    internal static ReadOnlyMemory<byte> WriteRows(IReadOnlyCollection<IMasterRecord> rows)
    {
        var output = new ArrayBufferWriter<byte>();
        var writer = new RecordWriter(output);
        writer.BeginArray(rows.Count);
        foreach (var row in rows)
            row.Write(ref writer);
        // The writer buffers what it is given, so without this flush the output would lack the
        // last bytes.
        writer._writer.Flush();
        return output.WrittenMemory;
    }

    internal void BeginRow(int columnCount) => _writer.WriteMapHeader(columnCount);
    internal void BeginArray(int length) => _writer.WriteArrayHeader(length);
    /// <summary>
    /// Integers take their shortest form whatever the column's type; the reader checks the range.
    /// </summary>
    internal void Write(long value) => _writer.Write(value);
    internal void Write(float value) => _writer.Write(value);
    internal void Write(bool value) => _writer.Write(value);
    internal void Write(string? value) => _writer.Write(value);
}
