using System.Globalization;
using System.Text;

namespace Lorvane.Server;

/// <summary>What a player may call themselves, or write as a profile message.</summary>
internal static class PlayerNames
{
    public const int MaxNameLength = 12;
    public const int MaxMessageLength = 40;

    /// <summary>The name, trimmed. Blank is refused with one code and an unfit one with the other; the name form explains both.</summary>
    public static string CheckName(string? name) => check(name, MaxNameLength, allowBlank: false);

    public static string CheckMessage(string? message) => check(message, MaxMessageLength, allowBlank: true);

    /// <summary>Letters that draw nothing, which a name of nothing else would use to look blank.</summary>
    private static readonly HashSet<int> s_blankLetters = [0x115F, 0x1160, 0x2800, 0x3164, 0xFFA0];

    private static string check(string? text, int maxLength, bool allowBlank)
    {
        var trimmed = (text ?? "").Trim();
        if (trimmed.Length > maxLength || !trimmed.EnumerateRunes().All(isShownAsTyped))
            throw ApiRefusal.Quiet(eServerErrorCode.INVALID_NG_WORD_USED);
        if (!allowBlank && trimmed.EnumerateRunes().All(rune => Rune.IsWhiteSpace(rune) || s_blankLetters.Contains(rune.Value)))
            throw ApiRefusal.Quiet(eServerErrorCode.INVALID_NG_WORD_REPLACE_RESULT_IS_EMPTY);
        return trimmed;
    }

    /// <summary>
    /// Control and format characters are refused: the latter turn the text around it (direction overrides) or hide in it
    /// (zero-width marks), so that a name would read otherwise than it is. Line and paragraph separators break a one-line
    /// name or message in two wherever it is shown.
    /// </summary>
    private static bool isShownAsTyped(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);
}
