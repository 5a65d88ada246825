using System.Reflection;
using System.Text;

namespace Lorvane.Content;

/// <summary>
/// Writes the database texts: one file for every label of every book, from <c>content/text/Tx*.yaml</c>, whose keys are labels and
/// whose entries map record ids to texts. A book without a file still gets its empty labels, since the game loads them all.
/// </summary>
internal sealed class DatabaseTextCompiler : IContentCompiler
{
    /// <summary>The loader's fixed language folder; the texts themselves are English.</summary>
    public const string LanguageFolder = "Ja";

    public void Declare(ContentBuild build)
    {
        var texts = new SortedDictionary<string, SortedDictionary<uint, string>>(StringComparer.Ordinal);
        foreach (var (book, labels) in Books())
        {
            foreach (var label in labels)
                texts[book + "_" + label] = [];
        }

        foreach (var file in build.Files("text", "Tx*.yaml"))
            build.Guard(() => Read(build, file, texts));
        build.Service<DatabaseTexts>().All = texts;

        foreach (var (name, entries) in texts)
        {
            var content = new StringBuilder();
            foreach (var (id, text) in entries)
                content.Append(id).Append(',').Append(Convert.ToBase64String(Encoding.UTF8.GetBytes(text))).Append('\n');
            build.Export($"{DBTextPathRoot}{LanguageFolder}/{name}", DataFile.FromText(name, content.ToString()));
        }
    }

    private static string DBTextPathRoot => new DBTextLabel().getDBTextPathRoot();

    private static void Read(ContentBuild build, string file, SortedDictionary<string, SortedDictionary<uint, string>> texts)
    {
        var book = Path.GetFileNameWithoutExtension(file);
        var labels = Books().FirstOrDefault(entry => entry.Book == book).Labels ??
            throw new SourcePosition(file).Error($"{book} is no book of database texts.{Spelling.DidYouMean(book, Books().Select(known => known.Book))}");
        foreach (var (label, entries) in build.ReadYaml(file).AsMap().Entries)
        {
            build.Guard(() =>
            {
                if (!labels.Contains(label))
                    throw entries.Error($"{book} has no label '{label}'. Its labels are {string.Join(", ", labels)}.");
                var target = texts[book + "_" + label];
                foreach (var (id, text) in entries.AsMap().Entries)
                {
                    var key = uint.TryParse(id, out var plain) ? plain
                        : new SourceText(text.Position, id).AsInteger() is var number && number >= 0 && number <= uint.MaxValue ? (uint)number
                        : throw text.Error($"'{id}' is not an id from 0 to 4294967295.");
                    PlayerTexts.Check(text, text.AsText(), $"{book}.{label} {id}");
                    if (!target.TryAdd(key, text.AsText()))
                        throw text.Error($"{book}.{label} has the id {key} twice.");
                    build.Service<DatabaseTexts>().Written[(book + "_" + label, key)] = text;
                }
            });
        }
    }

    /// <summary>The books and their labels, as the game declares them.</summary>
    public static IEnumerable<(string Book, string[] Labels)> Books() =>
        from property in typeof(DBText).GetProperties(BindingFlags.Public | BindingFlags.Instance)
        where property.PropertyType.IsAssignableTo(typeof(DBTextBookBase))
        let labels = Enum.GetNames(property.PropertyType.GetNestedType("eLabel")!)
        select (property.Name, labels);
}

/// <summary>The database texts read in this run, for the checks of the rows that show them.</summary>
internal sealed class DatabaseTexts(ContentBuild build)
{
    public ContentBuild Build { get; } = build;

    public IReadOnlyDictionary<string, SortedDictionary<uint, string>> All { get; set; } = new Dictionary<string, SortedDictionary<uint, string>>();

    /// <summary>Where each text is written, by its book and label (<c>TxChara_FullName</c>) and id.</summary>
    public Dictionary<(string Label, uint Id), Source> Written { get; } = [];

    /// <summary>Whether the book's label has a text, not empty, for the id.</summary>
    public bool Has(string book, string label, uint id) =>
        All.TryGetValue(book + "_" + label, out var entries) && entries.TryGetValue(id, out var text) && text.Length > 0;
}
