using System.Text;
using System.Text.RegularExpressions;

namespace Lorvane.Content;

/// <summary>Reads the strings of C# sources that could be load paths, line by line, as the compiler would see their text.</summary>
public static partial class CodeAddresses
{
    /// <summary>Stands where the code fills in part of the path.</summary>
    public const string Blank = "…";

    /// <summary>Every string with a folder in it, in the <c>.cs</c> files under <paramref name="folder"/> but not in built output.</summary>
    public static IEnumerable<CodeAddress> Read(string folder) =>
        SourceFiles(folder).SelectMany(file => ReadFile(file, File.ReadAllLines(file)));

    /// <summary>The <c>.cs</c> files under <paramref name="folder"/>, in order, without those of built output.</summary>
    public static IEnumerable<string> SourceFiles(string folder) =>
        Directory.GetFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(file => !isBuilt(Path.GetRelativePath(folder, file)))
            .Order(StringComparer.Ordinal);

    public static IEnumerable<CodeAddress> ReadFile(string file, IReadOnlyList<string> lines)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var trimmed = line.TrimStart();
            // Comments and multi-line raw strings say where things are, but load nothing.
            if (trimmed.StartsWith("//", StringComparison.Ordinal) || trimmed.StartsWith('*') || line.Contains("\"\"\"", StringComparison.Ordinal))
                continue;

            foreach (Match literal in StringLiteral().Matches(line))
            {
                var written = writtenOf(literal, line);
                if (written.Contains('/', StringComparison.Ordinal) && !written.Any(char.IsWhiteSpace) && !written.Contains("//", StringComparison.Ordinal))
                    yield return new CodeAddress(new SourcePosition(file, i + 1), written, LoadCall().IsMatch(line[..literal.Index]));
            }
        }
    }

    private static bool isBuilt(string relative) =>
        relative.Split(Path.DirectorySeparatorChar).Any(part => part is "obj" or "bin");

    /// <summary>The literal's text with a blank for each part that the code fills in.</summary>
    private static string writtenOf(Match literal, string line)
    {
        var text = Regex.Unescape(literal.Groups["text"].Value);
        text = literal.Groups["interpolated"].Success ? Interpolation().Replace(text.Replace("{{", "{", StringComparison.Ordinal).Replace("}}", "}", StringComparison.Ordinal), Blank)
            : FormatItem().Replace(text, Blank);

        var before = line[..literal.Index].TrimEnd();
        var after = line[(literal.Index + literal.Length)..].TrimStart();
        if (before.EndsWith('+'))
            text = Blank + text;
        if (after.StartsWith('+') || text.EndsWith('/'))
            text += Blank;
        return text;
    }

    /// <summary>The paths that the written text stands for, in any case: each blank is some text, and a stem may go on.</summary>
    public static Regex PatternOf(string written, bool isStem)
    {
        var pattern = new StringBuilder("^");
        foreach (var part in written.Split(Blank))
            pattern.Append(Regex.Escape(part)).Append(".+?");
        pattern.Length -= ".+?".Length;
        pattern.Append(isStem ? ".*$" : "$");
        return new Regex(pattern.ToString(), RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    }

    /// <summary>The text before a string that the string is the first argument of a load.</summary>
    [GeneratedRegex(@"\baddPrefabAddress\(\s*$")]
    private static partial Regex LoadCall();

    [GeneratedRegex(@"(?<interpolated>\$)?@?""(?<text>(?:[^""\\]|\\.)*)""")]
    private static partial Regex StringLiteral();

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Interpolation();

    [GeneratedRegex(@"\{\d+(,-?\d+)?(:[^{}]*)?\}")]
    private static partial Regex FormatItem();
}
