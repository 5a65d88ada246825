using Lorvane.Playtest;

namespace Lorvane.Content;

/// <summary>
/// The game speaks English to its players: a text that a player reads is refused in a Japanese script, at its line. Keys, log
/// lines and the values that code compares are not players' texts and keep what they are. And a text is read on one screen: one
/// that runs past a screenful is a slip (a story line of that length types out for minutes, and its scene seems never to end).
/// </summary>
internal static class PlayerTexts
{
    /// <summary>The longest text that a player reads, in letters: some five times the longest that ships, and past what a screen shows.</summary>
    public const int LongestText = 1000;

    /// <summary>Refuses, at its line, a text too long to read on a screen or not in English.</summary>
    /// <param name="what">The text's name, as the file that holds it writes it.</param>
    public static void Check(Source written, string text, string what)
    {
        if (text.Length > LongestText)
            throw written.Error($"{what} runs to {text.Length:N0} letters, and a text that a player reads holds at most {LongestText:N0}: split it.");
        RefuseForeign(written, text, what);
    }

    /// <summary>Refuses, at its line, a text in Japanese or with a letter that the game's typeface does not draw.</summary>
    /// <param name="what">The text's name, as the file that holds it writes it.</param>
    public static void RefuseForeign(Source written, string text, string what)
    {
        RefuseJapanese(written, text, what);
        TypefaceLetters.Check(written, text, what);
    }

    /// <param name="what">The text's name, as the file that holds it writes it.</param>
    public static void RefuseJapanese(Source written, string text, string what)
    {
        if (JapaneseScript.Contains(text))
            throw written.Error($"{what} \"{text}\" is in Japanese: a player reads it, and the game speaks English to its players.");
    }
}
