namespace Lorvane.Engine;

public static partial class EventSystem
{
    // An overlay is hit by a ray from in front of the screen straight into it.
    private const float OverlayRayStart = -100000f;

    // Each canvas's order is worked out once a raycast, not in every comparison of the sort: it climbs the tree to its root canvas.
    private static readonly List<((int, float, int, int, int) Order, Canvas Canvas)> s_byHitOrder = [];
    private static readonly Comparison<((int, float, int, int, int) Order, Canvas)> FrontFirst = (a, b) => b.Order.CompareTo(a.Order);

    /// <summary>The frontmost graphic at a screen point that catches the pointer, through masks and groups as they were last drawn.</summary>
    public static Graphic? Raycast(Vector2 screenPoint)
    {
        s_byHitOrder.Clear();
        foreach (var canvas in Canvas.Running)
            s_byHitOrder.Add((canvas.HitOrder, canvas));
        s_byHitOrder.Sort(FrontFirst);
        foreach (var (_, canvas) in s_byHitOrder)
        {
            if (!GraphicRaycaster.Catches(canvas) || !RayInto(canvas, screenPoint, out var ray))
                continue;

            if (FrontmostIn(canvas, ray) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>The frontmost graphic that catches the ray in a canvas's batch, the batches kept apart in it included.</summary>
    private static Graphic? FrontmostIn(Canvas canvas, in Ray ray)
    {
        var drawn = canvas.Drawn;
        var apart = canvas.Apart;
        var end = drawn.Count;
        for (int part = apart.Length; part >= 0; part--)
        {
            // What the canvas drew after the canvas kept apart lies over it.
            var start = part > 0 ? apart[part - 1].FirstDrawn : 0;
            for (int i = end - 1; i >= start; i--)
            {
                if (Hits(canvas, drawn[i], ray))
                    return drawn[i];
            }

            if (part > 0 && apart[part - 1].Canvas is { IsRunning: true, IsKeptApart: true } inner && FrontmostIn(inner, ray) is { } hit)
                return hit;
            end = start;
        }

        return null;
    }

    /// <summary>The screen point at the middle of a rect, where a click on it would land.</summary>
    public static Vector2 ScreenCenterOf(RectTransform rect)
    {
        var center = rect.LocalToWorldPoint(rect.Rect.Center);
        return rect.Canvas?.EventCamera is { } camera ? camera.WorldToScreen(center) : (Vector2)center;
    }

    private static bool RayInto(Canvas canvas, Vector2 screenPoint, out Ray ray)
    {
        if (canvas.EventCamera is { } camera)
        {
            ray = camera.ScreenToRay(screenPoint);
            return camera.ScreenRect.Contains(screenPoint);
        }

        // Nothing is hit off the screen, even where a rect reaches out beyond it.
        ray = new(new Vector3(screenPoint.X, screenPoint.Y, OverlayRayStart), Vector3.Forward);
        return new Rect(Vector2.Zero, Display.Size).Contains(screenPoint);
    }

    private static bool Hits(Canvas canvas, Graphic graphic, Ray ray)
    {
        // A mark under a group that lets the pointer through is left before any of the sums: a crowd's gauges are many.
        if (!graphic.RaycastTarget || !graphic.IsRunning || graphic.DrawIndex < 0 || !graphic.GroupsBlock)
            return false;

        var toLocal = graphic.Transform.WorldToLocal;
        var origin = toLocal.TransformPoint(ray.Origin);
        var direction = toLocal.TransformVector(ray.Direction);
        if (MathF.Abs(direction.Z) < 1e-9f)
            return false;

        float along = -origin.Z / direction.Z;
        var local = (Vector2)(origin + direction * along);
        if (along < 0f || !Inside(graphic.RectTransform.Rect, local))
            return false;

        var onCanvas = (Vector2)canvas.Transform.WorldToLocalPoint(ray.Origin + ray.Direction * along);
        if (graphic.ClipRect is { } clip && !Inside(clip, onCanvas))
            return false;
        if (graphic.ClipShape is { } shape && !shape.Contains(onCanvas))
            return false;

        return graphic.IsRaycastLocationValid(local) && CanvasGroup.Allows(graphic.Transform).Blocks;
    }

    private static bool Inside(Rect rect, Vector2 point) =>
        point.X >= rect.XMin && point.X <= rect.XMax && point.Y >= rect.YMin && point.Y <= rect.YMax;
}
