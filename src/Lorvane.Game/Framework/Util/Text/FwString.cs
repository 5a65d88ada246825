/*
 * Converts, compares and cuts text with static methods that keep no state between calls. They
 * cover UTF-8 and Base64, dotted versions, full-width forms, sizes, letter case, kanji and markup.
 * Both kanji searches read the lazy kanjiRuns, which asks isKanji about each character, and
 * removeRichTextMarkup is removeMarkupText with angle brackets.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Lorvane.Game.Framework;

/// <summary>Text conversions.</summary>
public static class FwString
{
    public const string MARK_RICH_S = "<";
    public const string MARK_RICH_E = ">";

    /// <summary>
    /// Added to '0' (U+0030), this gives the full-width zero (U+FF10).
    /// </summary>
    private const int FullWidthOffset = 0xFEE0;
    private const long Megabyte = 1 << 20;
    private const long Gigabyte = 1 << 30;

    public static byte[] convUTF8StringToBytes(string utf8text) => Encoding.UTF8.GetBytes(utf8text);

    /// <summary>Skips a leading byte-order mark.</summary>
    public static string getUTF8String(ReadOnlySpan<byte> data)
    {
        // GetString would keep the mark as a leading U+FEFF character.
        var mark = Encoding.UTF8.Preamble;
        return Encoding.UTF8.GetString(data.StartsWith(mark) ? data[mark.Length..] : data);
    }

    public static string base64Encode(string src) => Convert.ToBase64String(convUTF8StringToBytes(src));

    public static string base64Decode(string src) => Encoding.UTF8.GetString(Convert.FromBase64String(src));

    /// <returns>0 when equal, 1 when the left is newer, 2 when the right is, and -1 when they cannot be compared.</returns>
    public static int versionCheck(string lVer, string rVer)
    {
        var (leftParts, rightParts) = (lVer.Split('.'), rVer.Split('.'));
        if (leftParts.Length != rightParts.Length)
            return -1;

        // Parts are compared as numbers from the left and the first difference decides, so 1.10 is
        // newer than 1.9.
        foreach (var (leftPart, rightPart) in leftParts.Zip(rightParts))
        {
            if (uint.TryParse(leftPart, out var left) != uint.TryParse(rightPart, out var right))
                return -1;
            if (left != right)
                return left > right ? 1 : 2;
        }

        return 0;
    }

    /// <summary>The full-width form of printable ASCII.</summary>
    public static string convNumeric2Zenkaku(string numericText) => string.Concat(numericText.Select(c => (char)(c + FullWidthOffset)));

    public static string convNumeric2Zenkaku(int numeric) => convNumeric2Zenkaku(numeric.ToString());

    /// <summary>
    /// The gigabyte bound is tested first and is exclusive: exactly 1 &lt;&lt; 30 bytes gives
    /// 1024.00MB.
    /// </summary>
    public static string convertByteSizeToString(long sizeByte) => sizeByte switch
    {
        _ when (float)sizeByte > Gigabyte => $"{(double)sizeByte / Gigabyte:F2}GB",
        <= Megabyte => $"{sizeByte:F2}B",
        _ => $"{(double)sizeByte / Megabyte:F2}MB",
    };

    public static string convertMByteSizeToString(ulong sizeMByte) => sizeMByte > 1024 ? $"{sizeMByte / 1024.0:F2}GB" : $"{sizeMByte:F2}MB";

    [return: NotNullIfNotNull(nameof(camel))]
    public static string? camelToSnake(string? camel, bool isAllUpper = false)
    {
        if (string.IsNullOrEmpty(camel))
            return camel;

        var snake = new StringBuilder();
        for (var i = 0; i < camel.Length; i++)
        {
            // A capital gets an underscore only when a character that is not a capital follows,
            // which keeps runs of capitals together: HTTPServer becomes http_server.
            if (char.IsUpper(camel[i]) && i + 1 < camel.Length && !char.IsUpper(camel[i + 1]))
                snake.Append('_');

            snake.Append(isAllUpper ? char.ToUpperInvariant(camel[i]) : char.ToLowerInvariant(camel[i]));
        }

        // A leading capital, as in UserName, has put an underscore in front, which is dropped
        // here.
        return snake.ToString().TrimStart('_');
    }

    [return: NotNullIfNotNull(nameof(snake))]
    public static string? snakeToCamel(string? snake) =>
        string.IsNullOrEmpty(snake) ? snake : string.Concat(snake.Split('_').Select(part => part[..1].ToUpperInvariant() + part[1..]));

    /// <summary>
    /// U+3005, the repeat mark, lies outside the three ranges and is named by itself, so that a
    /// word containing it stays one run.
    /// </summary>
    public static bool isKanji(char c) =>
        c is (>= '\u4E00' and <= '\u9FCF') or (>= '\uF900' and <= '\uFAFF') or (>= '\u3400' and <= '\u4DBF') or '\u3005';

    /// <summary>The first run of kanji, or null and -1.</summary>
    public static StringBuilder? getChainKanji(string? text, out int out_index)
    {
        (out_index, var run) = kanjiRuns(text).FirstOrDefault((-1, ""));
        // No run starts at -1, so the fallback cannot be mistaken for a find.
        return out_index < 0 ? null : new StringBuilder(run);
    }

    /// <summary>Every run of kanji by its start.</summary>
    public static Dictionary<int, string> getChainKanjiDict(string? text) => kanjiRuns(text).ToDictionary();

    /// <summary>A substring cut to the text. A negative length counts backwards from the start.</summary>
    public static string? safeSubstring(string? text, int startIndex, int length)
    {
        // The 0L makes the sums long, so large arguments cannot overflow. Start 5 with length -2
        // covers 3 up to 5, and start -1 with length 3 is cut to 0 up to 2.
        var (start, end) = (startIndex + Math.Min(length, 0L), startIndex + Math.Max(length, 0L));
        if (text == null || length == 0 || end <= 0)
            return null;

        return text[(int)Math.Max(start, 0)..(int)Math.Min(end, text.Length)];
    }

    public static string removeMarkupText(string text, string markS, string markE)
    {
        // With a start mark that is not empty, each removal shortens the text, so the loop ends.
        ArgumentException.ThrowIfNullOrEmpty(markS);
        while (true)
        {
            var start = text.IndexOf(markS, StringComparison.Ordinal);
            var end = start < 0 ? -1 : text.IndexOf(markE, start + markS.Length, StringComparison.Ordinal);
            if (end < 0)
                return text;

            // The next pass searches from the beginning again, so a mark formed by joining the two
            // sides is found too.
            text = text.Remove(start, end + markE.Length - start);
        }
    }

    public static string removeRichTextMarkup(string text) => removeMarkupText(text, MARK_RICH_S, MARK_RICH_E);

    /// <summary>
    /// The inner loop stops on the character after a run, which the outer end++ then skips, as it
    /// is known not to be kanji. Null text yields nothing, because comparing with a null length is
    /// false.
    /// </summary>
    private static IEnumerable<(int Start, string Run)> kanjiRuns(string? text)
    {
        for (var end = 0; end < text?.Length; end++)
        {
            var start = end;
            while (end < text.Length && isKanji(text[end]))
                end++;

            if (end > start)
                yield return (start, text[start..end]);
        }
    }
}
