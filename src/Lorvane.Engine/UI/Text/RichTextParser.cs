/*
 * Turns a source string into one styled entry per code point, each keeping its index in the source
 * so that carets can be mapped back. Parse walks the string once, and at each opening bracket
 * TryTag splits a possible tag into name and value, which ParseColor and ParseSize then read. Open
 * colours and sizes sit on stacks whose last entry applies, while bold and italic are only
 * counted. A tag that is not understood stays in the text as written.
 */
namespace Lorvane.Engine;

/// <summary>One character of a text with the style that its tags gave it.</summary>
internal record struct StyledChar(int CodePoint, int Source, FontStyle Style, float Size, Color32 Color);

/// <summary>Reads the tags that texts may carry: b, i, color and size, each closed by its end tag. Anything else is text.</summary>
internal static class RichTextParser
{
    private static readonly Dictionary<string, Color> s_named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Red,
        ["green"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = Color.Yellow,
        ["cyan"] = Color.Cyan,
        ["magenta"] = Color.Magenta,
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
        ["orange"] = new(1f, 0.65f, 0f),
        ["purple"] = new(0.63f, 0.13f, 0.94f),
    };

    /// <summary>
    /// Each thread has its own stacks, made on first use in Parse because an initializer would run
    /// for one thread only.
    /// </summary>
    [ThreadStatic] private static List<Color32>? s_colors;
    [ThreadStatic] private static List<float>? s_sizes;

    /// <summary>Fills <paramref name="chars"/> from <paramref name="text"/>.</summary>
    public static void Parse(string text, in TextSettings settings, List<StyledChar> chars)
    {
        chars.Clear();
        var colors = s_colors ??= [];
        var sizes = s_sizes ??= [];
        // Tags left open by the previous text would otherwise style this one.
        colors.Clear();
        sizes.Clear();
        // Counts rather than flags, so that in <b><b>x</b>y</b> the y is still bold.
        var (bold, italic) = (0, 0);
        for (int i = 0; i < text.Length; i++)
        {
            if (settings.IsRich && text[i] == '<' && TryTag(text, i, out int end, out var name, out var value))
            {
                bool known = true;
                // A failed guard falls to the default, so a bad colour or an unmatched /color
                // shows as written, whereas an unmatched /b is swallowed.
                switch (name)
                {
                    case "b": bold++; break;
                    case "/b": bold = Math.Max(bold - 1, 0); break;
                    case "i": italic++; break;
                    case "/i": italic = Math.Max(italic - 1, 0); break;
                    case "color" when ParseColor(value) is { } color: colors.Add(color); break;
                    case "/color" when colors.Count > 0: colors.RemoveAt(colors.Count - 1); break;
                    case "size" when ParseSize(value, Current(sizes, settings.Size)) is { } size: sizes.Add(size); break;
                    case "/size" when sizes.Count > 0: sizes.RemoveAt(sizes.Count - 1); break;
                    default: known = false; break;
                }

                if (known)
                {
                    // The loop's own step then moves past the closing bracket.
                    i = end;
                    continue;
                }
            }

            // A surrogate without its partner is kept as a character by itself.
            int codePoint = char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
                ? char.ConvertToUtf32(text[i], text[i + 1])
                : text[i];
            var style = settings.Style | (bold > 0 ? FontStyle.Bold : 0) | (italic > 0 ? FontStyle.Italic : 0);
            var tint = colors.Count > 0 ? colors[^1] : settings.Color;
            chars.Add(new(codePoint, i, style, Current(sizes, settings.Size), tint));
            // A pair takes two places in the source, so its second half is skipped.
            if (codePoint > char.MaxValue)
                i++;
        }
    }

    /// <summary>The visible text without its tags, as a measure of what a player reads.</summary>
    public static string StripTags(string text)
    {
        var chars = new List<StyledChar>();
        Parse(text, new TextSettings { IsRich = true, Size = 1f }, chars);
        return string.Concat(chars.Select(c => char.ConvertFromUtf32(c.CodePoint)));
    }

    private static float Current(List<float> sizes, float size) => sizes.Count > 0 ? sizes[^1] : size;

    private static bool TryTag(string text, int start, out int end, out string name, out string value)
    {
        (name, value) = ("", "");
        end = text.IndexOf('>', start + 1);
        // At most 39 characters may stand between the brackets; a longer run is text.
        if (end < 0 || end - start > 40)
            return false;

        var inside = text.AsSpan(start + 1, end - start - 1);
        int equals = inside.IndexOf('=');
        // Only the name is lowercased: <Color="Red"> gives color and Red.
        name = (equals < 0 ? inside : inside[..equals]).Trim().ToString().ToLowerInvariant();
        value = equals < 0 ? "" : inside[(equals + 1)..].Trim().Trim('"').ToString();
        return name.Length > 0;
    }

    /// <summary>
    /// Hex is tried before the names, which match in any case; null leaves the tag as text.
    /// </summary>
    private static Color32? ParseColor(string value) =>
        Color.TryParseHex(value, out var color) ? color : s_named.TryGetValue(value, out var named) ? named : null;

    /// <summary>
    /// With 36 in force, 50% gives 18, +4 gives 40 and -4 gives 32. Signs are tested before the
    /// plain number, or +4 would read as size 4.
    /// </summary>
    private static float? ParseSize(string value, float current)
    {
        if (value.EndsWith('%') && float.TryParse(value[..^1], out var percent))
            return current * percent / 100f;
        if (value.StartsWith('+') && float.TryParse(value[1..], out var more))
            return current + more;
        if (value.StartsWith('-') && float.TryParse(value[1..], out var less))
            return current - less;
        return float.TryParse(value, out var size) && size > 0f ? size : null;
    }
}
