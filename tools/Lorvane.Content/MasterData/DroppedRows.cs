using System.Reflection;

namespace Lorvane.Content;

/// <summary>
/// The rows left out for a value that does not read, each kept with the columns of it that do. A row that names one of them is
/// not blamed for that slip: one wrong number in a foe's row would otherwise be reported again at every layout that places the
/// foe. What follows from each is said once, at the row, after the slip itself.
/// </summary>
internal sealed class DroppedRows(ContentBuild build)
{
    private readonly List<Dropped> _rows = [];

    public ContentBuild Build { get; } = build;

    /// <param name="Read">The columns of the row that read, by name.</param>
    private sealed record Dropped(TableSchema Table, IMasterRecord Partial, HashSet<string> Read, SourcePosition At, ContentException Slip)
    {
        public int Naming { get; set; }

        public SourcePosition? FirstNaming { get; set; }
    }

    public void Add(TableSchema table, SourceMap written, SourcePosition at, ContentException slip)
    {
        var (partial, read) = MasterRowReader.ReadWhatReads(table, written);
        _rows.Add(new(table, partial, read, at, slip));
    }

    /// <summary>
    /// Whether a row left out of <paramref name="recordType"/>'s table would have been the one that <paramref name="id"/> names in
    /// <paramref name="column"/>; if so, the naming is counted for it rather than reported.
    /// </summary>
    public bool Explains(Type recordType, string column, Func<object?, string> describe, string id, SourcePosition namedAt) =>
        Explains(_rows.Where(row => row.Table.RecordType == recordType), _ => column, describe, id, namedAt);

    /// <summary>The same, for an object id, which names a row of whichever table its kind says by that table's key.</summary>
    public bool ExplainsObject(Func<object?, string> describe, string id, SourcePosition namedAt) =>
        Explains(_rows, row => row.Table.RecordType.GetCustomAttribute<RowKeyAttribute>()?.Columns[0], describe, id, namedAt);

    private static bool Explains(IEnumerable<Dropped> rows, Func<Dropped, string?> columnOf, Func<object?, string> describe, string id, SourcePosition namedAt)
    {
        foreach (var dropped in rows)
        {
            if (columnOf(dropped) is not { } name || !dropped.Read.Contains(name) || describe(dropped.Table.RecordType.GetProperty(name)!.GetValue(dropped.Partial)) != id)
                continue;
            dropped.Naming++;
            dropped.FirstNaming ??= namedAt;
            return true;
        }

        return false;
    }

    /// <summary>Says once, for each row left out that others name, that they wait on its slip; the count starts again for the next tables.</summary>
    public void ReportNamed()
    {
        foreach (var dropped in _rows.Where(row => row.Naming > 0))
        {
            var (naming, first) = (dropped.Naming, dropped.FirstNaming);
            (dropped.Naming, dropped.FirstNaming) = (0, null);
            var others = naming == 1 ? $"it is named at {first}" : $"it is named {naming} times (the first at {first})";
            Build.Guard(() => throw dropped.At.Error(
                $"This {dropped.Table.Name} row is left out for its slip at line {dropped.Slip.Position.Line}, and {others}: those are checked once the slip is mended."));
        }
    }
}
