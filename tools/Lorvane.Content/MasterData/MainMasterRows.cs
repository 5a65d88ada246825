namespace Lorvane.Content;

/// <summary>The main master database's rows as read, for the compilers whose files are made from them.</summary>
internal sealed class MainMasterRows(ContentBuild build)
{
    public ContentBuild Build { get; } = build;

    public MasterDatabaseSource? Database { get; set; }

    /// <summary>The stages' layouts as read, each its own placement database.</summary>
    public List<MasterDatabaseSource> Layouts { get; } = [];

    /// <summary>The rows of one placement table across every stage's layout, each at its layout's line.</summary>
    public IEnumerable<(T Row, SourcePosition Position)> LayoutRows<T>() where T : IMasterRecord =>
        Layouts.SelectMany(layout => layout.Tables.Where(table => table.Key.RecordType == typeof(T)).SelectMany(table => table.Value))
            .Select(entry => ((T)entry.Row, entry.Position));

    public IEnumerable<(T Row, SourcePosition Position)> Rows<T>() where T : IMasterRecord =>
        Database?.Tables.Where(table => table.Key.RecordType == typeof(T)).SelectMany(table => table.Value)
            .Select(entry => ((T)entry.Row, entry.Position)) ?? [];
}
