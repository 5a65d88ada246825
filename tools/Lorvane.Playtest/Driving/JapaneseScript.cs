namespace Lorvane.Playtest;

/// <summary>Which characters belong to the Japanese scripts. Spaces, the ideographic one among them, draw no glyph.</summary>
internal static class JapaneseScript
{
    public static bool Contains(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (IsJapanese(rune.Value))
                return true;
        }

        return false;
    }

    public static bool IsJapanese(int codePoint) => codePoint switch
    {
        >= 0x3001 and <= 0x303F => true, // ideographic punctuation and brackets
        >= 0x3040 and <= 0x30FF => true, // hiragana and katakana
        >= 0x31F0 and <= 0x31FF => true, // small katakana
        >= 0x3400 and <= 0x4DBF => true, // rarer ideographs
        >= 0x4E00 and <= 0x9FFF => true, // ideographs
        >= 0xF900 and <= 0xFAFF => true, // compatibility ideographs
        >= 0xFF01 and <= 0xFFEF => true, // full-width letters, digits and signs, half-width katakana
        >= 0x20000 and <= 0x2FA1F => true, // ideographs beyond the first plane
        _ => false,
    };
}
