namespace Lorvane.Content;

/// <summary>The main master database's rows as read, for the compilers whose files are made from them.</summary>
internal sealed class MainMasterRows(ContentBuild build)
{
    public ContentBuild Build { get; } = build;

    public MasterDatabaseSource? Database { get; set; }

    public IEnumerable<(T Row, SourcePosition Position)> Rows<T>() where T : IMasterRecord =>
        Database?.Tables.Where(table => table.Key.RecordType == typeof(T)).SelectMany(table => table.Value)
            .Select(entry => ((T)entry.Row, entry.Position)) ?? [];
}
