using System.Globalization;
using System.Text;

namespace Lorvane.Content;

/// <summary>
/// Every letter that a player reads is one that the typeface drawing it shows. A letter that the face lacks (an emoji, Korean,
/// Arabic) takes no room and shows nothing, and a combining mark is set at no width and left out, so a word loses letters on the
/// screen without a trace. The face is the one the game itself picks (<see cref="Font"/>), so the build and the screen agree.
/// </summary>
internal static class TypefaceLetters
{
    /// <summary>Refuses, at its line, a text with a letter that <paramref name="font"/> (the game's own by default) does not draw.</summary>
    /// <param name="what">The text's name, as the file that holds it writes it.</param>
    public static void Check(Source written, string text, string what, Font? font = null)
    {
        if (Problem(text, font ?? Font.Default) is { } problem)
            throw written.Error($"{what} \"{Shortened(text)}\" {problem}");
    }

    /// <summary>What is wrong with the text's letters in <paramref name="font"/>, worded to follow the text, or null.</summary>
    public static string? Problem(string text, Font font)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune) || font.Draws(rune.Value))
                continue;
            return Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
                ? $"has a combining mark, {Named(rune)}, which the game's text sets at no width and leaves out: write each letter whole, as é rather than e and a mark."
                : $"has {Named(rune)}, which the game's typeface ({font.DrawnFamily}) does not draw, so it would show as nothing: write it with letters that the face has.";
        }

        return null;
    }

    private static string Named(Rune rune) => $"'{rune}' (U+{rune.Value:X4})";

    /// <summary>A long text's start, enough to find it by.</summary>
    private static string Shortened(string text) => text.Length <= 80 ? text : text[..77] + "...";
}
