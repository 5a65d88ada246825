namespace Lorvane.Engine;

/// <summary>
/// What one rect and everything below it gave its canvas's batch in the last rebuild, and what it was drawn under: the next
/// rebuild copies it from the last batch instead of walking it again while nothing in it changed.
/// </summary>
internal struct CanvasPiece
{
    /// <summary>The rebuild that wrote it; only the canvas's last one may be copied from.</summary>
    public int Build;

    /// <summary>The change count when it was written: a change stamped later in the rect or below it makes it stale.</summary>
    public long Written;

    public int FirstVertex;
    public int VertexCount;
    public int FirstIndex;
    public int IndexCount;
    public int FirstDrawn;
    public int DrawnCount;

    /// <summary>From the rect's own space into the canvas's, as it was drawn.</summary>
    public Matrix4x4 ToCanvas;

    public CanvasBuilder.Groups Groups;
    public Rect? Clip;
    public ClipShape? Shape;

    /// <summary>What in it keeps it from being copied, or from being moved.</summary>
    public CanvasBuilder.PieceTies Ties;
}

/// <summary>
/// Counts the changes that canvases hear of. A change stamps the rect it happened to, and every rect above it as holding a
/// change, so that a rebuild can tell which pieces of the last batch still stand.
/// </summary>
internal static class CanvasChanges
{
    private static long s_count;

    public static long Count => s_count;

    /// <summary>The rect itself changed: its look, its size or what it holds, which may change everything below it too.</summary>
    public static void Changed(RectTransform rect)
    {
        rect.ChangedAt = ++s_count;
        HeldBelow(rect.Parent, s_count);
    }

    /// <summary>The rect only moved, so its parent's piece holds a change and the rect's own content stands.</summary>
    public static void Moved(RectTransform rect) => HeldBelow(rect.Parent, ++s_count);

    /// <summary>Something below the rect changed, while the rect itself stands as it was.</summary>
    public static void HoldsChange(RectTransform rect) => HeldBelow(rect, ++s_count);

    private static void HeldBelow(Transform? node, long stamp)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node is RectTransform rect)
                rect.ChangedBelowAt = stamp;
        }
    }
}
