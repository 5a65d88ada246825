namespace Lorvane.Content;

/// <summary>The rows of one master-data file, gathered from one or more YAML files, each with the line it came from.</summary>
internal sealed class MasterDatabaseSource(MasterDatabaseKind kind, string path, SourcePosition position, bool isDataTable)
{
    public MasterDatabaseKind Kind { get; } = kind;

    /// <summary>Where the game loads the file.</summary>
    public string Path { get; } = path;

    public SourcePosition Position { get; } = position;

    public bool IsDataTable { get; } = isDataTable;

    public Dictionary<TableSchema, List<(IMasterRecord Row, SourcePosition Position)>> Tables { get; } = [];

    /// <summary>Reads each top-level key of a file as a table and each item under it as a row.</summary>
    public void Read(ContentBuild build, SourceMap file)
    {
        foreach (var (tableName, rows) in file.Entries)
        {
            build.Guard(() =>
            {
                var table = Kind.Find(tableName) ?? throw rows.Error($"The {Kind.Name} data has no table '{tableName}'.");
                foreach (var row in rows.AsList())
                {
                    build.Guard(() =>
                    {
                        var written = row.AsMap();
                        IMasterRecord record;
                        try
                        {
                            record = MasterRowReader.Read(table, written);
                        }
                        catch (ContentException slip)
                        {
                            build.Service<DroppedRows>().Add(table, written, row.Position, slip);
                            throw;
                        }

                        build.Service<RowColumns>().Note(record, written);
                        Add(record, row.Position);
                    });
                }
            });
        }
    }

    /// <summary>Adds a row to its table, remembering where it was written.</summary>
    public void Add(IMasterRecord row, SourcePosition position)
    {
        var table = row.GetSchema();
        if (Kind.Find(table.Name) != table)
            throw position.Error($"The {Kind.Name} data has no table '{table.Name}'.");
        if (!Tables.TryGetValue(table, out var list))
            Tables[table] = list = [];
        list.Add((row, position));
    }

    public IEnumerable<(IMasterRecord Row, SourcePosition Position)> Rows => Tables.Values.SelectMany(rows => rows);

    public byte[] Write(TablePacking packing) => MasterFile.Write(Rows.Select(entry => entry.Row), packing);
}
