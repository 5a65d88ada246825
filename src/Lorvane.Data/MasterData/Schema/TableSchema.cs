/*
 * Ties a table's name and record type to the code that orders and decodes its rows. The base class
 * lets a caller handle a table without knowing its key type, and the generic subclass does the
 * work through the delegates it is given. Sort puts rows in key order, but Read keeps the order of
 * the bytes, so rows have to be sorted before they are written.
 */
using MessagePack;

namespace Lorvane.Data;

/// <summary>One table of a database's catalogue: its name in the file, and how its rows are read and ordered.</summary>
public abstract class TableSchema(string name, Type recordType)
{
    public string Name { get; } = name;
    public Type RecordType { get; } = recordType;

    /// <summary>The rows in primary-key order. Rows with equal keys stay in the order given.</summary>
    public abstract IEnumerable<IMasterRecord> Sort(IEnumerable<IMasterRecord> rows);

    internal abstract RecordTableBase CreateEmpty();

    internal abstract RecordTableBase Read(ReadOnlyMemory<byte> tableBytes, bool internString);
}

/// <summary>
/// A delegate type of its own, because Func cannot pass by ref and each row must move the caller's
/// reader on to the next.
/// </summary>
internal delegate TRecord ReadRecord<out TRecord>(ref RecordReader reader);

internal sealed class TableSchema<TRecord, TKey>(
    string name, ReadRecord<TRecord> readRecord, Func<TRecord, TKey> primaryKey, Func<TRecord[], RecordTableBase> createTable)
    : TableSchema(name, typeof(TRecord)) where TRecord : class, IMasterRecord
{
    public override IEnumerable<IMasterRecord> Sort(IEnumerable<IMasterRecord> rows) =>
        rows.Cast<TRecord>().OrderBy(primaryKey, RecordIndex<TRecord, TKey>.KeyOrder);

    internal override RecordTableBase CreateEmpty() => createTable([]);

    internal override RecordTableBase Read(ReadOnlyMemory<byte> tableBytes, bool internString)
    {
        // These three kinds of decoding failure become one InvalidDataException that keeps the
        // cause; other exceptions pass through.
        try
        {
            var reader = new RecordReader(TablePacker.Unpack(tableBytes), internString);
            var rows = new TRecord[reader.ReadRowCount()];
            for (var i = 0; i < rows.Length; i++)
                rows[i] = readRecord(ref reader);
            return createTable(rows);
        }
        catch (Exception error) when (error is MessagePackSerializationException or EndOfStreamException or OverflowException)
        {
            throw new InvalidDataException($"Cannot decode {MasterValue.QualifiedName(RecordType)}: {error.Message}", error);
        }
    }
}
