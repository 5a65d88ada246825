namespace Lorvane.Content;

/// <summary>
/// Where each column of a row is written. A row written in block style spans many lines, and a slip in one of its columns is
/// blamed at that column's line, not at the row's first.
/// </summary>
internal sealed class RowColumns(ContentBuild build)
{
    public ContentBuild Build { get; } = build;

    private readonly Dictionary<IMasterRecord, Dictionary<string, SourcePosition>> _written = new(ReferenceEqualityComparer.Instance);

    public void Note(IMasterRecord row, SourceMap map)
    {
        var columns = new Dictionary<string, SourcePosition>(StringComparer.Ordinal);
        foreach (var (key, value) in map.Entries)
            columns[key] = value.Position;
        lock (_written)
            _written[row] = columns;
    }

    /// <summary>The line of the column, or <paramref name="row"/> where the column is left out or the row was not written by hand.</summary>
    public SourcePosition At(IMasterRecord record, string column, SourcePosition row)
    {
        lock (_written)
            return _written.TryGetValue(record, out var columns) && columns.TryGetValue(column, out var at) ? at : row;
    }
}
