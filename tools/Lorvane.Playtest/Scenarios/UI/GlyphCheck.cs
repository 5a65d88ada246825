using System.Text;

namespace Lorvane.Playtest;

/// <summary>
/// Every character of the texts in view must be one that the font draws: a character that it lacks takes no room and shows
/// nothing, so a sign or a word would be missing without a trace.
/// </summary>
internal static class GlyphCheck
{
    /// <summary>Fails with every text in view that holds a character the font cannot draw, naming where the player was.</summary>
    public static void Check(PlaytestGame game, string where)
    {
        List<string> faults = [];
        foreach (var text in Scenes.FindAll<TextGraphic>())
        {
            if (!text.SceneObject.IsActiveInTree || !text.Enabled || text.Font is not { } font)
                continue;
            var missing = text.Text.EnumerateRunes().Where(rune => !Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune) && !font.HasGlyph(rune.Value)).Distinct().ToList();
            if (missing.Count > 0)
                faults.Add($"{text.RectTransform.TreePath} \"{text.Text}\" lacks {string.Join(" ", missing.Select(rune => $"U+{rune.Value:X4}"))}");
        }

        if (faults.Count > 0)
            game.Fail($"In {where} the font draws no part of these texts: {string.Join("; ", faults)}.");
    }
}
