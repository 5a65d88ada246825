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

    /// <summary>The node of that name on or below the root, shown or not.</summary>
    public static RectTransform Node(PlaytestGame game, SceneObject root, string name) =>
        root.GetComponentsInChildren<RectTransform>(includeInactive: true).Find(rect => rect.Name == name)
            ?? game.Fail<RectTransform>($"{root.Name} has no {name}.");

    /// <summary>Where a rect stands on the screen: the box around its four corners.</summary>
    public static Rect Bounds(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3]));
        var max = Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3]));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Whether two rects cover a part of each other larger than a shared edge.</summary>
    public static bool Cover(Rect a, Rect b) =>
        Math.Min(a.X + a.Width, b.X + b.Width) - Math.Max(a.X, b.X) > Touching && Math.Min(a.Y + a.Height, b.Y + b.Height) - Math.Max(a.Y, b.Y) > Touching;

    /// <summary>Fails, naming where the player was, when the one widget covers any of the others.</summary>
    public static void Apart(PlaytestGame game, string where, RectTransform one, params RectTransform[] others)
    {
        var own = Bounds(one);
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

    private static string describe(Rect rect) =>
        string.Create(CultureInfo.InvariantCulture, $"({rect.X:0}, {rect.Y:0}, {rect.Width:0} x {rect.Height:0})");
}
