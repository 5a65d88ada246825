using System.Text;
using System.Text.RegularExpressions;

namespace Lorvane.Game.UI;

/// <summary>
/// Line breaking by the Japanese rules: no line begins with a closing mark and none ends with an opening one, and a run
/// of Latin letters stays whole. The engine's own wrapping breaks anywhere.
/// </summary>
public static partial class FwLineBreaker
{
    /// <summary>Characters that may not begin a line.</summary>
    public const string HYP_FRONT = ",)]｝、。）〕〉》」』】〙〗〟’”｠»ァィゥェォッャュョヮヵヶっぁぃぅぇぉっゃゅょゎ‐゠–〜ー?!！？‼⁇⁈⁉・:;。.";

    /// <summary>Characters that may not end a line.</summary>
    public const string HYP_BACK = "(（[｛〔〈《「『【〘〖〝‘“｟«";

    /// <summary>Characters treated as Latin, which keep to their neighbours.</summary>
    public const string HYP_LATIN = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789<>=/().,";

    /// <summary>The newline string of the platform, always a line feed here.</summary>
    public const string NEWLINE = "\n";

    /// <summary>Markup that takes no room on screen. A tag ends at its first closing bracket, so the text between stays.</summary>
    public static readonly Regex RITCH_TEXT_REPLACE = RichTextMarkup();

    /// <summary>
    /// Splits a text into the pieces between which a line may break. A newline is always a piece of its own, and a
    /// character outside the basic plane is never split from its pair.
    /// </summary>
    public static List<string> createWordList(string str)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        var elements = Runes(str);
        for (int i = 0; i < elements.Count; i++)
        {
            string a = elements[i];
            string? p = i > 0 ? elements[i - 1] : null;
            string? n = i + 1 < elements.Count ? elements[i + 1] : null;
            if (a == NEWLINE || n == NEWLINE)
            {
                word.Append(a);
                flush(words, word);
                continue;
            }

            word.Append(a);
            if (endsWordAfter(a, p, n))
                flush(words, word);
        }

        flush(words, word);
        return words;
    }

    /// <summary>
    /// The text with line feeds put in wherever the next word would pass the line width. <paramref name="measure"/>
    /// gives a text's width on screen.
    /// </summary>
    /// <returns>The text, and whether any line feed was put in.</returns>
    public static (string Text, bool HasBreaks) format(string str, float lineWidth, Func<string, float> measure)
    {
        if (string.IsNullOrEmpty(str))
            return ("", false);

        float spaceWidth = measure("m m") - measure("mm");
        var result = new StringBuilder();
        float running = 0;
        bool hasBreaks = false;
        foreach (string word in createWordList(str))
        {
            float width = measure(RITCH_TEXT_REPLACE.Replace(word, ""));
            if (word == NEWLINE)
            {
                running = 0;
            }
            else
            {
                running += width + (word == " " ? spaceWidth : 0);
                if (running > lineWidth)
                {
                    result.Append(NEWLINE);
                    running = width;
                    hasBreaks = true;
                }
            }

            result.Append(word);
        }

        return (result.ToString(), hasBreaks);
    }

    private static bool endsWordAfter(string a, string? p, string? n)
    {
        if (!isLatin(a) && p != null && HYP_BACK.Contains(p, StringComparison.Ordinal))
            return true;

        bool keepsOpen = (n != null && (isLatin(n) || HYP_FRONT.Contains(n, StringComparison.Ordinal))) || HYP_BACK.Contains(a, StringComparison.Ordinal);
        return !keepsOpen;
    }

    private static bool isLatin(string element) => element.Length == 1 && HYP_LATIN.Contains(element[0]);

    private static List<string> Runes(string str)
    {
        var elements = new List<string>(str.Length);
        foreach (var rune in str.EnumerateRunes())
            elements.Add(rune.ToString());
        return elements;
    }

    private static void flush(List<string> words, StringBuilder word)
    {
        if (word.Length == 0)
            return;

        words.Add(word.ToString());
        word.Clear();
    }

    [GeneratedRegex(@"(<color=[^>]*>|</color>|<size=[^>]*>|</size>|<b>|</b>|<i>|</i>)")]
    private static partial Regex RichTextMarkup();
}
