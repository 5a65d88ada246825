using Lorvane.Game.MessageLabels;

namespace Lorvane.Content;

/// <summary>
/// Holds every text of the message books and the database texts to the code that shows it: its blanks are those that the screen
/// fills in, read from the game's own calls (<see cref="TextFills"/>, which the game's build finds), and a brace left open is
/// refused wherever it stands, since the screen that fills the text in would fail on it.
/// </summary>
internal sealed class TextBlanksCheck : IContentCompiler
{
    public void Declare(ContentBuild build)
    {
        var calls = TextFills.Calls.ToLookup(call => call.Text, StringComparer.Ordinal);
        foreach (var (key, name, text) in Texts(build))
            build.Guard(() => Refuse(name, text, calls[key].ToList()));
    }

    /// <summary>Each text of the books, by the name that the code shows it by (<c>book.sheet.LABEL</c>, <c>TxBook.Label</c>) and its own.</summary>
    private static IEnumerable<(string Key, string Name, Source Text)> Texts(ContentBuild build)
    {
        string root = Path.Combine(build.SourceFolder, "text");
        foreach (string file in build.AllFiles("text", "*.yaml"))
        {
            string relative = Path.GetRelativePath(root, file);
            bool isDatabase = Path.GetFileName(file).StartsWith("Tx", StringComparison.Ordinal);
            string book = relative.Contains(Path.DirectorySeparatorChar) && !isDatabase ? relative.Split(Path.DirectorySeparatorChar)[0] : Path.GetFileNameWithoutExtension(file);
            Source source;
            try
            {
                source = build.ReadYaml(file);
            }
            catch (ContentException)
            {
                continue; // the readers of the books report it
            }

            foreach (var (group, entries) in (source as SourceMap)?.Entries ?? [])
            {
                foreach (var (key, text) in (entries as SourceMap)?.Entries ?? [])
                {
                    if (text is SourceText)
                        yield return isDatabase ? ($"{book}.{group}", $"{book}.{group} {key}", text) : ($"{book}.{group}.{key}", $"{book}.{group}.{key}", text);
                }
            }
        }
    }

    private static void Refuse(string name, Source written, List<(string Text, int Values, string Where)> calls)
    {
        string text = written.AsText();
        var blanks = TextBlanks.Of(text);
        var filling = calls.Where(call => call.Values > 0).ToList();
        if (filling.Count > 0)
        {
            if (blanks.Fault is { } fault)
                throw written.Error($"{name} \"{text}\" cannot be filled in by its screen ({Place(filling[0])}): {fault}. Write a brace itself as {{{{ or }}}}.");
            var fewest = filling.MinBy(call => call.Values);
            if (blanks.Highest >= fewest.Values)
            {
                throw written.Error(
                    $"{name} \"{text}\" names a value in braces that its screen does not fill in: {{{blanks.Highest}}}, where {Place(fewest)} fills {Listed(fewest.Values)}. Write a brace itself as {{{{ or }}}}.");
            }
        }
        else if (calls.Count > 0 && blanks.HasBlanks && blanks.Fault == null)
        {
            throw written.Error($"{name} \"{text}\" has a blank, {{{blanks.Highest}}}, but its screen ({Place(calls[0])}) shows it as it is written, braces and all: write it without.");
        }
        else if (blanks.Fault is { } fault && TextBlanks.LooksFilled(text))
        {
            throw written.Error($"{name} \"{text}\" has a blank that cannot be filled in: {fault}.");
        }
    }

    private static string Place((string Text, int Values, string Where) call) => $"src/Lorvane.Game/{call.Where}";

    private static string Listed(int values) => values == 1 ? "{0} only" : $"{{0}} to {{{values - 1}}}";
}
