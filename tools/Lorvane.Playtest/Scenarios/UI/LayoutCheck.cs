using System.Globalization;

namespace Lorvane.Playtest;

/// <summary>
/// Widgets as they stand on the screen, in reference units: found by name, measured by their corners, and kept apart. Canvases keep
/// the reference layout at any 16:9 size, so one look holds for a 1280x720 window and a full screen alike.
/// </summary>
internal static class LayoutCheck
{
    // Rects that only share an edge do not cover each other.
    private const float Touching = 0.5f;

    // A line stands a little taller than its letters' size.
    private const float LineHeight = 1.2f;

    /// <summary>The node of that name on or below the root, shown or not.</summary>
    public static RectTransform Node(PlaytestGame game, SceneObject root, string name) =>
        root.GetComponentsInChildren<RectTransform>(includeInactive: true).Find(rect => rect.Name == name)
            ?? game.Fail<RectTransform>($"{root.Name} has no {name}.");

    /// <summary>Where a rect stands on the screen, in reference units: the box around its four corners.</summary>
    public static Rect Bounds(RectTransform rect)
    {
        var r = rect.Rect;
        return Box(rect, new Vector2(r.X, r.Y), new Vector2(r.X + r.Width, r.Y + r.Height));
    }

    /// <summary>The screen's box around two corners of a part of the rect, given in the rect's own space.</summary>
    public static Rect Box(RectTransform rect, Vector2 min, Vector2 max)
    {
        Span<Vector2> corners = [onScreen(rect, min), onScreen(rect, new(min.X, max.Y)), onScreen(rect, max), onScreen(rect, new(max.X, min.Y))];
        var (low, high) = (corners[0], corners[0]);
        foreach (var corner in corners)
            (low, high) = (Vector2.Min(low, corner), Vector2.Max(high, corner));
        return new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }

    // A canvas filmed by a camera stands in the world, and its camera puts it on the screen, as a click finds it.
    private static Vector2 onScreen(RectTransform rect, Vector2 local)
    {
        var world = rect.LocalToWorldPoint(new Vector3(local.X, local.Y, 0));
        return rect.Canvas?.EventCamera is { } camera ? camera.WorldToScreen(world) : new Vector2(world.X, world.Y);
    }

    /// <summary>Whether two rects cover a part of each other larger than a shared edge.</summary>
    public static bool Cover(Rect a, Rect b) =>
        Math.Min(a.X + a.Width, b.X + b.Width) - Math.Max(a.X, b.X) > Touching && Math.Min(a.Y + a.Height, b.Y + b.Height) - Math.Max(a.Y, b.Y) > Touching;

    /// <summary>Fails, naming where the player was, when the one widget covers any of the others.</summary>
    public static void Apart(PlaytestGame game, string where, RectTransform one, params RectTransform[] others) => Apart(game, where, 0, one, others);

    /// <summary>Fails, as <see cref="Apart(PlaytestGame, string, RectTransform, RectTransform[])"/>, when less than the gap parts them.</summary>
    public static void Apart(PlaytestGame game, string where, float gap, RectTransform one, params RectTransform[] others)
    {
        var bounds = Bounds(one);
        var own = new Rect(bounds.X - gap, bounds.Y - gap, bounds.Width + (2 * gap), bounds.Height + (2 * gap));
        var covered = others.Where(other => other.SceneObject.IsActiveInTree && Cover(own, Bounds(other))).Select(other => $"{other.Name} {describe(Bounds(other))}").ToList();
        if (covered.Count > 0)
            game.Fail($"In {where} {one.Name} {describe(own)} covers {string.Join(", ", covered)}.");
    }

    /// <summary>Fails, naming where the player was, when the inner widget reaches out of the outer one.</summary>
    public static void Within(PlaytestGame game, string where, RectTransform inner, RectTransform outer)
    {
        var (a, b) = (Bounds(inner), Bounds(outer));
        if (a.X < b.X - Touching || a.Y < b.Y - Touching || a.X + a.Width > b.X + b.Width + Touching || a.Y + a.Height > b.Y + b.Height + Touching)
            game.Fail($"In {where} {inner.Name} {describe(a)} reaches out of {outer.Name} {describe(b)}.");
    }

    /// <summary>
    /// Fails, naming where the player was, when the words of two texts on or below the root run into each other: a caption and its
    /// number side by side are each measured by the line they draw, not by their rects, which may well overlap. A text in a
    /// scrolling view counts only where its view's mask lets it draw: a heading scrolled under the view's edge is not drawn over
    /// the button below it.
    /// </summary>
    public static void TextsApart(PlaytestGame game, string where, SceneObject root)
    {
        var shown = root.GetComponentsInChildren<TextGraphic>(includeInactive: false)
            .Where(text => text.SceneObject.IsActiveInTree && text.Enabled && text.Color.A > 0 && text.Text.Trim().Length > 0 && text.LineCount == 1)
            .Select(text => (text, ink: Drawn(text, Ink(text)))).Where(entry => entry.ink.Width > Touching && entry.ink.Height > Touching).ToList();
        List<string> faults = [];
        for (int i = 0; i < shown.Count; i++)
        {
            for (int j = i + 1; j < shown.Count; j++)
            {
                if (Cover(shown[i].ink, shown[j].ink))
                    faults.Add($"\"{shown[i].text.Text}\" {describe(shown[i].ink)} and \"{shown[j].text.Text}\" {describe(shown[j].ink)}");
            }
        }

        if (faults.Count > 0)
            game.Fail($"In {where} these texts run into each other: {string.Join("; ", faults)}.");
    }

    /// <summary>Where a text of one line draws its words: its line's width and height, placed in its rect as it is aligned.</summary>
    public static Rect Ink(TextGraphic text)
    {
        var rect = text.RectTransform.Rect;
        var scale = text.RenderedFontSize / Math.Max(1f, text.FontSizeOf());
        var (width, height) = (Math.Min(rect.Width, text.PreferredWidth * scale), Math.Min(rect.Height, text.RenderedFontSize * LineHeight));
        var column = (int)text.Alignment % 3;
        var row = (int)text.Alignment / 3;
        var x = rect.X + ((rect.Width - width) * column / 2f);
        var y = rect.Y + ((rect.Height - height) * (2 - row) / 2f);
        return Box(text.RectTransform, new Vector2(x, y), new Vector2(x + width, y + height));
    }

    /// <summary>The part of a box on the screen that the masks above the text let it draw.</summary>
    public static Rect Drawn(TextGraphic text, Rect box)
    {
        for (var parent = text.RectTransform.Parent; parent != null; parent = parent.Parent)
        {
            if (parent is not RectTransform rect)
                continue;
            if (rect.SceneObject.GetComponent<RectMask>() is { Enabled: true } mask)
            {
                var (r, inset) = (rect.Rect, mask.Padding);
                box = Rect.Intersection(box, Box(rect, new Vector2(r.XMin + inset.X, r.YMin + inset.Y), new Vector2(r.XMax - inset.Z, r.YMax - inset.W)));
            }
            else if (rect.SceneObject.GetComponent<Mask>() is { Enabled: true })
            {
                box = Rect.Intersection(box, Bounds(rect));
            }
        }

        return box;
    }

    private static string describe(Rect rect) =>
        string.Create(CultureInfo.InvariantCulture, $"({rect.X:0}, {rect.Y:0}, {rect.Width:0} x {rect.Height:0})");
}
