namespace Lorvane.Game.Battle;

/// <summary>What a mark over the fight draws, as a rect about its own place: a gauge's rect is wider than its bars and level.</summary>
internal static class MarkFootprint
{
    /// <summary>
    /// The rect round every graphic shown under <paramref name="mark"/>, leaving out the branch under <paramref name="leaveOut"/>,
    /// in the mark's own units from its place; the mark's whole rect when nothing is shown.
    /// </summary>
    public static Rect of(RectTransform mark, Transform? leaveOut)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        var (min, max) = (new Vector2(float.MaxValue, float.MaxValue), new Vector2(float.MinValue, float.MinValue));
        // Into one list kept for it: a gauge taken for each foe that comes made a list of its graphics each time.
        Graphics.Clear();
        mark.SceneObject.GetComponentsInChildren(Graphics);
        foreach (var graphic in Graphics)
        {
            if (!graphic.SceneObject.IsActiveInTree || !graphic.Enabled || isUnder(graphic.Transform, leaveOut)
                || graphic.Transform is not RectTransform shape)
                continue;
            shape.GetWorldCorners(corners);
            foreach (var corner in corners)
            {
                var local = mark.WorldToLocalPoint(corner);
                (min, max) = (Vector2.Min(min, new Vector2(local.X, local.Y)), Vector2.Max(max, new Vector2(local.X, local.Y)));
            }
        }

        Graphics.Clear();
        return min.X <= max.X ? Rect.FromMinMax(min, max) : mark.Rect;
    }

    private static readonly List<Graphic> Graphics = [];

    private static bool isUnder(Transform? node, Transform? top)
    {
        for (var at = node; top != null && at != null; at = at.Parent)
        {
            if (at == top)
                return true;
        }

        return false;
    }
}
