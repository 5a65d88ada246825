using System.Text;

namespace Lorvane.Game.Multiplay;

/// <summary>Texts that other members hash and show, made safe where they enter the layer.</summary>
public static class FwMultiplayText
{
    /// <summary>
    /// A lone surrogate would make the state hash throw, or travel as U+FFFD and hash differently on the far side; the
    /// replacement character stands in for it here instead.
    /// </summary>
    public static string sanitize(string text)
    {
        if (!hasLoneSurrogate(text))
            return text;

        var clean = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
            clean.Append(rune.ToString());
        return clean.ToString();
    }

    private static bool hasLoneSurrogate(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (char.IsSurrogate(text[i]))
                return true;
        }

        return false;
    }
}
