using System.Text.RegularExpressions;

namespace Lorvane.Content;

/// <summary>
/// A string in the game's code that reads as a load path: its fixed text, with blanks where the code fills in a number or a name
/// (a format's <c>{0}</c>, an interpolation, or what is added before or after it).
/// </summary>
/// <param name="IsLoaded">It is handed straight to a load (<c>addPrefabAddress("...")</c>), so it must be a whole path.</param>
public sealed record CodeAddress(SourcePosition Position, string Written, bool IsLoaded)
{
    private readonly Regex _whole = CodeAddresses.PatternOf(Written, isStem: false);
    private readonly Regex _stem = CodeAddresses.PatternOf(Written, isStem: true);

    /// <summary>The first folder of the path, or null when the code fills that in itself.</summary>
    public string? Root => Written.StartsWith(CodeAddresses.Blank, StringComparison.Ordinal) ? null : Written[..Written.IndexOf('/', StringComparison.Ordinal)];

    /// <summary>
    /// Whether a path of the content is the one meant. A string kept aside (a constant, a table's entry) may be the stem to which
    /// the code adds a number elsewhere, so it fits any path that starts with it; one handed to a load must be the whole path.
    /// </summary>
    public bool Fits(string path) => (IsLoaded ? _whole : _stem).IsMatch(path);
}
