using System.Text;
using System.Text.RegularExpressions;

namespace Lorvane.Content;

/// <summary>
/// What a script defines, read from its text without running it: its comments and strings blanked out, so that a name in a note
/// or a message is not taken for a definition.
/// </summary>
internal static class LuaDefinitions
{
    /// <summary>Whether the script gives a global of that name a function, as <c>function name(...)</c> or <c>name = function</c>.</summary>
    public static bool DefinesGlobalFunction(string script, string name) => GlobalFunctionLines(script, name).Count > 0;

    /// <summary>The line of each place where the script gives a global of that name a function, in order.</summary>
    public static List<int> GlobalFunctionLines(string script, string name)
    {
        var code = CodeOnly(script);
        var escaped = Regex.Escape(name);
        var definitions = Regex.Matches(code, $@"(?<!\blocal\s+)\bfunction\s+{escaped}\s*\(")
            .Concat(Regex.Matches(code, $@"(?<![\w.:]|\blocal\s+){escaped}\s*=(?!=)\s*function\b"));
        return [.. definitions.Select(definition => definition.Index).Order().Select(index => 1 + code.AsSpan(0, index).Count('\n'))];
    }

    /// <summary>The script with every comment and string literal turned to spaces.</summary>
    private static string CodeOnly(string script)
    {
        var code = new StringBuilder(script.Length);
        for (var i = 0; i < script.Length;)
        {
            var end = script[i] switch
            {
                '-' when At(script, i, "--") => LongBracketEnd(script, i + 2) ?? LineEnd(script, i),
                '[' => LongBracketEnd(script, i),
                '"' or '\'' => QuotedEnd(script, i),
                _ => null,
            };
            if (end is not { } stop)
            {
                code.Append(script[i++]);
                continue;
            }

            code.Append(' ', stop - i);
            i = stop;
        }

        return code.ToString();
    }

    private static bool At(string text, int at, string part) => string.CompareOrdinal(text, at, part, 0, part.Length) == 0;

    private static int LineEnd(string text, int from) => text.IndexOf('\n', from) is var end and >= 0 ? end : text.Length;

    /// <summary>Past a <c>[[ ]]</c> or <c>[==[ ]==]</c> that opens at <paramref name="from"/>; none when none opens there.</summary>
    private static int? LongBracketEnd(string text, int from)
    {
        if (from >= text.Length || text[from] != '[')
            return null;
        var level = 0;
        while (from + 1 + level < text.Length && text[from + 1 + level] == '=')
            level++;
        if (from + 1 + level >= text.Length || text[from + 1 + level] != '[')
            return null;
        var close = "]" + new string('=', level) + "]";
        var end = text.IndexOf(close, from + 2 + level, StringComparison.Ordinal);
        return end < 0 ? text.Length : end + close.Length;
    }

    private static int QuotedEnd(string text, int from)
    {
        for (var i = from + 1; i < text.Length; i++)
        {
            if (text[i] == '\\')
                i++;
            else if (text[i] == text[from] || text[i] == '\n')
                return i + 1;
        }

        return text.Length;
    }
}
