namespace Lorvane.Data;

/// <summary>
/// The tables of one master-data file. Construction reads them all or throws; a table that the file lacks is empty.
/// Each database's catalogue and table properties are generated from the records that name it.
/// </summary>
public abstract class MasterDatabaseBase
{
    private readonly IReadOnlyList<TableSchema> _catalogue;

    /// <exception cref="InvalidDataException">The file is malformed.</exception>
    /// <exception cref="ArgumentOutOfRangeException">A table lies outside the file.</exception>
    private protected MasterDatabaseBase(
        IReadOnlyList<TableSchema> catalogue, ReadOnlyMemory<byte> databaseBinary, bool internString, int maxDegreeOfParallelism)
    {
        _catalogue = catalogue;
        Tables = new RecordTableBase[catalogue.Count];
        var (header, data) = MasterFile.Open(databaseBinary);

        if (maxDegreeOfParallelism <= 1)
            InitSequential(Extract);
        else
            InitParallel(Extract, maxDegreeOfParallelism);

        RecordTableBase Extract(TableSchema schema) => header.TryGetValue(schema.Name, out var place)
            ? schema.Read(data.Slice(place.Offset, place.Length), internString)
            : schema.CreateEmpty();
    }

    /// <summary>The tables in catalogue order.</summary>
    private protected RecordTableBase[] Tables { get; }

    /// <summary>The table that has exactly this name in the file, if the database has one.</summary>
    public static RecordTableBase? GetTable(MasterDatabaseBase db, string tableName) =>
        db.Tables.Where((_, i) => db._catalogue[i].Name == tableName).FirstOrDefault();

    /// <summary>The database's one table of the given class.</summary>
    public TTable GetTable<TTable>() where TTable : RecordTableBase => Tables.OfType<TTable>().Single();

    private void InitSequential(Func<TableSchema, RecordTableBase> extract)
    {
        for (var i = 0; i < Tables.Length; i++)
            Tables[i] = extract(_catalogue[i]);
    }

    private void InitParallel(Func<TableSchema, RecordTableBase> extract, int maxDegreeOfParallelism)
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = maxDegreeOfParallelism };
        Parallel.For(0, Tables.Length, options, i => Tables[i] = extract(_catalogue[i]));
    }
}
