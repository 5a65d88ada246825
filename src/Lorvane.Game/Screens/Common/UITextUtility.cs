using System.Text;

namespace Lorvane.Game.Screens;

/// <summary>Text helpers for what players type and what screens show.</summary>
public static class UITextUtility
{
    /// <summary>
    /// What may stand in a name or message: no halves of surrogate pairs, letter-like symbols through the supplemental punctuation,
    /// enclosed and squared forms, the emoji selector, line breaks, tabs, or characters that the font cannot draw.
    /// </summary>
    public static string checkValidText(string text, Font? font = null)
    {
        var kept = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (isValidChar(c, font))
                kept.Append(c);
        }

        return kept.ToString();
    }

    public static bool isValidChar(char c, Font? font = null) =>
        !char.IsSurrogate(c)
        && c is not (>= '\u2100' and <= '\u2E7F') and not (>= '\u3200' and <= '\u33FF') and not '\uFE0F' and not '\n' and not '\r' and not '\t'
        && (font == null || c == ' ' || font.HasGlyph(c));

    public static void setText(FwTextUIBase? target, string text) => target.OrNull()?.setText(text);

    /// <summary>An id is not looked up here: the text is emptied, and callers that want words pass the words.</summary>
    public static void setText(FwTextUIBase? target, uint textId) => target.OrNull()?.setText("");

    public static void setText(Text? target, string text)
    {
        if (target.IsAlive())
            target.Text = text;
    }
}
