using System.Text.RegularExpressions;

namespace Lorvane.Content;

/// <summary>
/// The message labels that the screens' code puts in the title bar above them: a screen's <c>titleLabel</c>, <c>topicTitle</c>,
/// <c>topicMsgKey</c> or <c>topicTextMessageKey</c>, a quest screen's <c>topicText</c>, and a text given to the bar itself with
/// <c>setText(…, isBackButtonShow: …)</c>. Each is found at the first line of the code that names it.
/// </summary>
internal static partial class TitleBarTexts
{
    public static IEnumerable<(string Book, string Group, string Name, SourcePosition At)> Of(string codeFolder)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in CodeAddresses.SourceFiles(codeFolder))
        {
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                if (!TitleLine().IsMatch(lines[i]) || lines[i].TrimStart().StartsWith("//", StringComparison.Ordinal))
                    continue;
                foreach (Match label in Label().Matches(lines[i]))
                {
                    if (seen.Add(label.Value))
                        yield return (label.Groups[1].Value, label.Groups[2].Value, label.Groups[3].Value, new SourcePosition(file, i + 1));
                }
            }
        }
    }

    [GeneratedRegex(@"\b(titleLabel|topicTitle|topicMsgKey|topicTextMessageKey)\s*=>|\btopicText\s*=[^=>]|\.setText\(.*\bisBackButtonShow\s*:")]
    private static partial Regex TitleLine();

    [GeneratedRegex(@"\b(?:ML|MessageLabels)\.(\w+)\.(\w+)\.([A-Z0-9_]+)\b")]
    private static partial Regex Label();
}
