using System.IO.Enumeration;
using System.Text.RegularExpressions;

namespace Lorvane.Realtime;

/// <summary>The right side of LIKE: '%' is any run, '_' any one character, and a backslash makes the next character plain.</summary>
public sealed partial class LikePattern
{
    private readonly string _wildcards;

    internal LikePattern(string pattern)
    {
        if (pattern.Length > RelayLimits.LikePatternLength)
        {
            throw new FormatException("A LIKE pattern is too long.");
        }

        _wildcards = Special().Replace(pattern, match => match.Value switch
        {
            "%" => "*",
            "_" => "?",
            var plain => $"\\{plain[^1]}",
        });
    }

    /// <summary>The pattern that matches just this text.</summary>
    public static string Escape(string text) => text.Replace(@"\", @"\\").Replace("%", @"\%").Replace("_", @"\_");

    // The base library's wildcard matcher never backtracks, but it matches nothing to an empty text.
    internal bool Matches(string text) => text.Length == 0
        ? !_wildcards.AsSpan().ContainsAnyExcept('*')
        : FileSystemName.MatchesSimpleExpression(_wildcards, text, ignoreCase: false);

    [GeneratedRegex(@"\\.?|[%_*?]", RegexOptions.Singleline)]
    private static partial Regex Special();
}
