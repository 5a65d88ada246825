/*
 * Ties the name a talk file gives under "database" to the catalogue that decides which tables its
 * rows may enter.
 */
namespace Lorvane.Content;

/// <summary>The four kinds of master-data file, each with its own tables.</summary>
internal sealed record MasterDatabaseKind(string Name, IReadOnlyList<TableSchema> Catalogue)
{
    public static readonly MasterDatabaseKind Main = new("master", Data.Master.MemoryDatabase.Catalogue);
    public static readonly MasterDatabaseKind Stage = new("stage", Data.StageData.MemoryDatabase.Catalogue);
    public static readonly MasterDatabaseKind TalkSystem = new("talk-system", Data.TalkEvSystem.MemoryDatabase.Catalogue);
    public static readonly MasterDatabaseKind TalkChapter = new("talk-chapter", Data.TalkEvChapter.MemoryDatabase.Catalogue);

    /// <summary>
    /// Must stay below the four kinds: static initializers run in textual order, so a kind declared
    /// later would be null here.
    /// </summary>
    public static readonly IReadOnlyList<MasterDatabaseKind> All = [Main, Stage, TalkSystem, TalkChapter];

    /// <summary>
    /// Matches case-sensitively and returns null for an unknown name, which callers turn into an
    /// error at the row's position.
    /// </summary>
    public TableSchema? Find(string tableName) => Catalogue.FirstOrDefault(table => table.Name == tableName);
}
