using System.Text.RegularExpressions;

namespace Lorvane.Content;

/// <summary>
/// Where the game's code reads each book of database texts: a load of the book (<c>eBook.TxTips</c>) or a text of it
/// (<c>DBText?.TxItemDescription.Description.get</c>). A screen that reads a book with no file shows a blank for each text, so
/// the book is needed whether or not a row of the content names its texts.
/// </summary>
internal static partial class BookReaders
{
    /// <summary>The first line of the code that reads each book, by the book's name; empty where the build has no code.</summary>
    public static Dictionary<string, SourcePosition> Of(ContentBuild build)
    {
        var found = new Dictionary<string, SourcePosition>(StringComparer.Ordinal);
        if (build.CodeFolder == null)
            return found;
        var books = DatabaseTextCompiler.Books().Select(entry => entry.Book).ToHashSet(StringComparer.Ordinal);
        foreach (var file in CodeAddresses.SourceFiles(build.CodeFolder))
        {
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                if (lines[i].TrimStart().StartsWith("//", StringComparison.Ordinal))
                    continue;
                foreach (Match read in Read().Matches(lines[i]))
                {
                    if (books.Contains(read.Groups[1].Value))
                        found.TryAdd(read.Groups[1].Value, new SourcePosition(file, i + 1));
                }
            }
        }

        return found;
    }

    // A book is named as a member, after a dot: its declaration in the game's interface is not a read.
    [GeneratedRegex(@"\.(Tx[A-Z]\w*)\b")]
    private static partial Regex Read();
}
