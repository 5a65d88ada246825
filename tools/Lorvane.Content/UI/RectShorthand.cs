namespace Lorvane.Content;

/// <summary>
/// The key <c>rect</c> gives a node a rect transform in one line: <c>rect: { size: [w, h], at: [x, y], anchor: top-left, pivot: [x, y] }</c>.
/// An anchor is a name (center, stretch, top, bottom, left, right, the four corners, and the stretched edges top-stretch,
/// bottom-stretch, left-stretch and right-stretch) or a pair of points. A stretched side takes its size as inset from both edges.
/// </summary>
internal sealed class RectShorthand : INodeShorthand
{
    private static readonly Dictionary<string, (Vector2 Min, Vector2 Max)> s_anchors = new(StringComparer.Ordinal)
    {
        ["center"] = (new(0.5f, 0.5f), new(0.5f, 0.5f)),
        ["stretch"] = (new(0f, 0f), new(1f, 1f)),
        ["top"] = (new(0.5f, 1f), new(0.5f, 1f)),
        ["bottom"] = (new(0.5f, 0f), new(0.5f, 0f)),
        ["left"] = (new(0f, 0.5f), new(0f, 0.5f)),
        ["right"] = (new(1f, 0.5f), new(1f, 0.5f)),
        ["top-left"] = (new(0f, 1f), new(0f, 1f)),
        ["top-right"] = (new(1f, 1f), new(1f, 1f)),
        ["bottom-left"] = (new(0f, 0f), new(0f, 0f)),
        ["bottom-right"] = (new(1f, 0f), new(1f, 0f)),
        ["top-stretch"] = (new(0f, 1f), new(1f, 1f)),
        ["bottom-stretch"] = (new(0f, 0f), new(1f, 0f)),
        ["left-stretch"] = (new(0f, 0f), new(0f, 1f)),
        ["right-stretch"] = (new(1f, 0f), new(1f, 1f)),
        ["middle-stretch"] = (new(0f, 0.5f), new(1f, 0.5f)),
    };

    public int Order => -10;

    public void Apply(TemplateNode node)
    {
        if (node.Keys.Take("rect") is not { } source)
            return;

        var rect = source.AsMap().Copy();
        var transform = node.Object.AddComponent<RectTransform>();
        var (min, max) = rect.Take("anchor") is { } anchor ? AnchorOf(anchor) : s_anchors["center"];
        transform.AnchorMin = min;
        transform.AnchorMax = max;
        transform.Pivot = rect.Take("pivot")?.AsVector2() ?? PivotOf(min, max);
        transform.SizeDelta = rect.Take("size")?.AsVector2() ?? (min == max ? new(100f, 100f) : Vector2.Zero);
        transform.AnchoredPosition = rect.Take("at")?.AsVector2() ?? Vector2.Zero;
        rect.RefuseLeftovers();
    }

    private static (Vector2, Vector2) AnchorOf(Source anchor)
    {
        if (anchor is SourceText { Text: var name })
            return s_anchors.TryGetValue(name, out var named) ? named : throw anchor.Error($"'{name}' is no anchor. Use one of {string.Join(", ", s_anchors.Keys)} or two points.");

        return anchor.AsList() is [var min, var max] ? (min.AsVector2(), max.AsVector2()) : throw anchor.Error("An anchor is a name or two points.");
    }

    // A rect hangs from the side that it is anchored to.
    private static Vector2 PivotOf(Vector2 min, Vector2 max) => new(min.X == max.X ? min.X : 0.5f, min.Y == max.Y ? min.Y : 0.5f);
}
