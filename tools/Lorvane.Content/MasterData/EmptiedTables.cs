namespace Lorvane.Content;

/// <summary>
/// Rows that name rows no file holds are one slip when a file of them was emptied or is gone, not one for each row that names
/// them. The names are gathered as the references are checked: with a master file that holds no rows (the file emptied) they
/// are told once, at that file; rows that name a table that no file holds at all, three or more of them, are told once, at the first; any other is a
/// slip of its own, told at its row, as is a row or two that name a table that has none.
/// </summary>
internal sealed class EmptiedTables(ContentBuild build)
{
    /// <summary>How many rows naming one table that no file holds make a file gone rather than a slip of each.</summary>
    private const int GoneAtOnce = 3;

    private readonly List<(string Table, bool IsTableGone, SourcePosition At, Func<string> Say)> _named = [];

    /// <summary>Notes a row that names a row that is not there, with what its own error would say.</summary>
    /// <param name="isTableGone">No file holds a row of the table at all.</param>
    public void Note(string table, bool isTableGone, SourcePosition at, Func<string> say) => _named.Add((table, isTableGone, at, say));

    public void Tell()
    {
        if (_named.Count == 0)
            return;
        if (EmptyFile() is { } emptied)
        {
            build.Guard(() => throw new SourcePosition(emptied).Error(
                $"{Path.GetFileName(emptied)} holds no rows, and {Named(_named)}: was this the file that held them? Put its rows back."));
            return;
        }

        // A row or two that name an empty table are slips of their own; more at once are a file of its rows gone.
        var goneTables = _named.Where(entry => entry.IsTableGone).GroupBy(entry => entry.Table)
            .Where(table => table.Select(entry => entry.At).Distinct().Count() >= GoneAtOnce).Select(table => table.Key).ToHashSet();
        var gone = _named.Where(entry => goneTables.Contains(entry.Table)).ToList();
        if (gone.Count > 0)
            build.Guard(() => throw gone[0].At.Error($"{Capital(Named(gone))}: the file that held them is gone or renamed. Put it back."));
        foreach (var (_, _, at, say) in _named.Where(entry => !goneTables.Contains(entry.Table)))
            build.Guard(() => throw at.Error(say()));
    }

    private static string Named(List<(string Table, bool IsTableGone, SourcePosition At, Func<string> Say)> named)
    {
        var tables = named.Select(entry => entry.Table).Distinct().ToList();
        return $"{named.Count} {(named.Count == 1 ? "row names a row" : "rows name rows")} of {string.Join(", ", tables)} that no file of content/master holds, the first at {named[0].At}";
    }

    private static string Capital(string text) => char.ToUpperInvariant(text[0]) + text[1..];

    private string? EmptyFile() =>
        build.Files("master", "*.yaml").FirstOrDefault(file => build.PeekYaml(file) is SourceNull or SourceMap { Entries.Count: 0 });
}
