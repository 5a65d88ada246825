using System.Text.RegularExpressions;

namespace Lorvane.Content;

/// <summary>
/// A message id written as its label, book.group.NAME, as the label constants name it. A label that no book under
/// content/text declares is refused.
/// </summary>
internal sealed partial class MessageIdReader : IValueReader
{
    public object? TryRead(Source source, Type type, ValueBinder binder)
    {
        if (type != typeof(ulong) || source is not SourceText { Text: var text } || Label().Match(text) is not { Success: true } match)
            return null;

        string book = match.Groups[1].Value, group = match.Groups[2].Value, name = match.Groups[3].Value;
        var books = binder.Build.Service<MessageBooks>();
        if (!books.Has(book, group, name))
            throw binder.Build.Service<MisfiledBooks>().HoldsLabel(group, name) ? source.Error($"{text} is in a book filed among the asset files.").Following()
                : books.HasGroup(book, group) ? source.Error($"No message book declares {text}.")
                : source.Error($"No message book declares {text}, nor any label of {book}.{group}: is the file that holds them (text/{book}/{group}.yaml) missing or renamed?").About($"message group {book}.{group}");
        if (books.IsEmpty(book, group, name, out var written))
            throw written.Error($"{text} has no words, and a player's screen shows it ({source.Position}): write its text here.");
        return MessageBooks.IdOf(book, group, name);
    }

    [GeneratedRegex(@"^([A-Za-z]\w*)\.(\w+)\.([A-Z0-9_]+)$")]
    private static partial Regex Label();
}

/// <summary>
/// The message books under content/text: <c>BOOK.yaml</c> or any file in <c>BOOK/</c>, each mapping groups to labels and
/// labels to texts. The database texts, whose books are named Tx and more, are not among them.
/// </summary>
public sealed class MessageBooks
{
    private readonly HashSet<string> _labels = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Source> _empty = new(StringComparer.Ordinal);

    public MessageBooks(ContentBuild build)
    {
        string root = Path.Combine(build.SourceFolder, "text");
        foreach (string file in build.Files("text", "*.yaml"))
        {
            string relative = Path.GetRelativePath(root, file);
            string book = relative.Contains(Path.DirectorySeparatorChar) ? relative.Split(Path.DirectorySeparatorChar)[0] : Path.GetFileNameWithoutExtension(file);
            if (book.StartsWith("Tx", StringComparison.Ordinal))
                continue;

            build.Guard(() =>
            {
                foreach (var (group, labels) in build.ReadYaml(file).AsMap().Entries)
                {
                    foreach (var (name, text) in labels.AsMap().Entries)
                    {
                        var label = $"{book}.{group}.{name}";
                        build.Guard(() => PlayerTexts.Check(text, text.AsText(), label));
                        _labels.Add(label);
                        ById[IdOf(book, group, name)] = (label, text);
                        if (text.AsText().Length == 0)
                            _empty[label] = text;
                        Books.TryAdd(book, []);
                        Books[book].Add((group, name, text.AsText()));
                    }
                }
            });
        }
    }

    /// <summary>Each label by the id that a template binds, with its text where it is written.</summary>
    public Dictionary<ulong, (string Label, Source Text)> ById { get; } = [];

    /// <summary>Each book's messages, in file order.</summary>
    public SortedDictionary<string, List<(string Group, string Name, string Text)>> Books { get; } = new(StringComparer.Ordinal);

    public bool Has(string book, string group, string name) => _labels.Contains($"{book}.{group}.{name}");

    /// <summary>Whether any file of the book holds a label of the group: a group with none is a file gone, not a label misspelt.</summary>
    public bool HasGroup(string book, string group) => Books.TryGetValue(book, out var messages) && messages.Exists(message => message.Group == group);

    /// <summary>Whether the label's text is empty, as a field's first value may be; <paramref name="written"/> is where.</summary>
    public bool IsEmpty(string book, string group, string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Source? written) =>
        _empty.TryGetValue($"{book}.{group}.{name}", out written);

    /// <summary>The book's key in the upper half, the label's in the lower; both CRC-32s, as the game's constants are.</summary>
    public static ulong IdOf(string book, string group, string name) =>
        (ulong)Lorvane.Game.Framework.FwCrc32.calc(book) << 32 | Lorvane.Game.Framework.FwCrc32.calc($"{book}_{group}_{name}");
}
