using System.Globalization;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// Every caption on the buttons in view must fit its button: no line cut off, no line running past the rect, and, where a text
/// shrinks to fit, never below the smallest size the game's look allows. Texts are laid out in reference units, so one look
/// holds for a 1280x720 window and a full screen alike.
/// </summary>
internal static class CaptionFit
{
    /// <summary>The smallest size any text of the game is drawn at.</summary>
    public const float SmallestText = 26f;

    private const float Slack = 0.5f;

    /// <summary>Fails with every button caption in view that does not fit, naming where the player was.</summary>
    public static void Check(PlaytestGame game, string where)
    {
        List<string> faults = [];
        foreach (var button in Scenes.FindAll<CustomButton>())
        {
            if (!button.SceneObject.IsActiveInTree)
                continue;
            foreach (var text in button.SceneObject.GetComponentsInChildren<TextGraphic>(includeInactive: false))
            {
                if (text.SceneObject.IsActiveInTree && fault(text) is { } why)
                    faults.Add($"{text.RectTransform.TreePath} \"{text.Text}\" {why}");
            }
        }

        if (faults.Count > 0)
        {
            game.Shot("caption-fit-" + where.Replace(' ', '-'));
            game.Fail($"In {where} these captions do not fit their buttons: {string.Join("; ", faults)}.");
        }
    }

    /// <summary>Fails with every text in view on or below the root, on a button or not, that does not fit its rect.</summary>
    public static void CheckTexts(PlaytestGame game, string where, SceneObject root)
    {
        var faults = root.GetComponentsInChildren<TextGraphic>(includeInactive: false)
            .Where(text => text.SceneObject.IsActiveInTree && text.Enabled)
            .Select(text => fault(text) is { } why ? $"{text.RectTransform.TreePath} \"{text.Text}\" {why}" : null).OfType<string>().ToList();
        if (faults.Count > 0)
            game.Fail($"In {where} these texts do not fit: {string.Join("; ", faults)}.");
    }

    /// <summary>
    /// Fails with every text in view on or below the root that draws below the smallest size once its parents' scales are
    /// multiplied in: a row that shows an icon or a cell scaled down shrinks its texts with it.
    /// </summary>
    public static void CheckDrawnSizes(PlaytestGame game, string where, SceneObject root)
    {
        var faults = root.GetComponentsInChildren<TextGraphic>(includeInactive: false)
            .Where(text => text.SceneObject.IsActiveInTree && text.Enabled && text.Color.A > 0f && !string.IsNullOrWhiteSpace(text.Text))
            .Select(text => (text, drawn: DrawnSize(text)))
            .Where(entry => entry.drawn < SmallestText - Slack)
            .Select(entry => string.Create(CultureInfo.InvariantCulture, $"{entry.text.RectTransform.TreePath} \"{entry.text.Text}\" draws at {entry.drawn:0.#}"))
            .ToList();
        if (faults.Count > 0)
        {
            game.Shot("drawn-size-" + where.Replace(' ', '-'));
            game.Fail($"In {where} these texts draw below {SmallestText}: {string.Join("; ", faults)}.");
        }
    }

    /// <summary>The size a text draws at in reference units: its own size times every scale between it and its canvas.</summary>
    public static float DrawnSize(TextGraphic text)
    {
        var rect = text.RectTransform;
        var canvas = rect.Canvas?.RootCanvas.Transform.WorldScale.Y ?? 1f;
        var scale = canvas == 0f ? rect.WorldScale.Y : rect.WorldScale.Y / canvas;
        return text.RenderedFontSize * MathF.Abs(scale);
    }

    /// <summary>What is wrong with one text as it stands in its rect, or null when it fits.</summary>
    public static string? fault(TextGraphic text)
    {
        if (string.IsNullOrWhiteSpace(text.Text) || text.Color.A == 0f)
            return null;
        var width = text.RectTransform.Rect.Width;
        if (text.IsTruncated)
            return "is cut off";
        if (text.LineCount == 1 && text.PreferredWidth * text.RenderedFontSize / Math.Max(1f, text.FontSizeOf()) > width + Slack)
            return string.Create(CultureInfo.InvariantCulture, $"runs {text.PreferredWidth:0} wide in {width:0}");
        if (text.RenderedFontSize < SmallestText - Slack)
            return string.Create(CultureInfo.InvariantCulture, $"shrinks to {text.RenderedFontSize:0}");
        return null;
    }

    internal static float FontSizeOf(this TextGraphic text) => text switch
    {
        Text plain => plain.FontSize,
        RichText rich => rich.FontSize,
        _ => text.RenderedFontSize,
    };
}
