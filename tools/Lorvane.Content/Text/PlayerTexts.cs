using Lorvane.Playtest;

namespace Lorvane.Content;

/// <summary>
/// The game speaks English to its players: a text that a player reads is refused in a Japanese script, at its line. Keys, log
/// lines and the values that code compares are not players' texts and keep what they are.
/// </summary>
internal static class PlayerTexts
{
    /// <param name="what">The text's name, as the file that holds it writes it.</param>
    public static void RefuseJapanese(Source written, string text, string what)
    {
        if (JapaneseScript.Contains(text))
            throw written.Error($"{what} \"{text}\" is in Japanese: a player reads it, and the game speaks English to its players.");
    }
}
