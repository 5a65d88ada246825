using System.Text.RegularExpressions;

namespace Lorvane.Content;

/// <summary>
/// A book of texts saved among the asset files would be read as templates, each label an unknown component or key, and every
/// screen that shows its texts would be blamed for their absence. It is one error at the file, saying where books are read.
/// </summary>
internal sealed partial class MisfiledBooks(ContentBuild build)
{
    private readonly HashSet<string> _books = new(StringComparer.Ordinal);
    private readonly HashSet<(string Group, string Name)> _labels = [];

    public ContentBuild Build { get; } = build;

    /// <summary>Throws when an asset file is a book of texts, and notes what it holds so that what names it is not blamed.</summary>
    public void Refuse(string file, SourceMap content)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        if (DatabaseTextCompiler.Books().Any(book => book.Book == name))
        {
            _books.Add(name);
            throw new SourcePosition(file).Error($"{name} is a book of database texts, which the build reads from content/text: move this file to text/{name}.yaml.");
        }

        if (content.Entries.Count == 0 || !content.Entries.Values.All(IsGroupOfLabels))
            return;
        foreach (var (group, labels) in content.Entries)
            _labels.UnionWith(((SourceMap)labels).Entries.Keys.Select(label => (group, label)));
        throw new SourcePosition(file).Error($"This file holds labels and their texts, a message book, which the build reads from content/text: move it to text/<book>/{Path.GetFileName(file)}, where its labels are <book>.{content.Entries.Keys.First()}.NAME.");
    }

    public bool HoldsBook(string book) => _books.Contains(book);

    public bool HoldsLabel(string group, string name) => _labels.Contains((group, name));

    // A group of a message book maps capitalised labels to their texts; no template or asset is written so.
    private static bool IsGroupOfLabels(Source group) =>
        group is SourceMap { Entries.Count: > 0 } labels && labels.Entries.All(entry => Label().IsMatch(entry.Key) && entry.Value is SourceText);

    [GeneratedRegex("^[A-Z][A-Z0-9_]*$")]
    private static partial Regex Label();
}
