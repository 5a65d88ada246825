using System.Globalization;

namespace Lorvane.Playtest;

/// <summary>
/// A scrolling view at rest shows its items whole: an item may lie wholly out of view, to be scrolled to, but none is cut
/// through by the view's edge, which would hide a count or a name without saying there is more.
/// </summary>
internal static class WholeInView
{
    private const float Slack = 1f;

    /// <summary>Fails naming every item under <paramref name="content"/> that the edge of <paramref name="view"/> cuts.</summary>
    public static void Check(PlaytestGame game, RectTransform view, Transform content, string where)
    {
        var (viewBottom, viewTop) = ClipSpan(view);
        List<string> cut = [];
        foreach (var child in content.Children)
        {
            if (!child.SceneObject.IsActiveInTree || child is not RectTransform item)
                continue;
            var (bottom, top) = Span(item);
            bool isOut = top <= viewBottom + Slack || bottom >= viewTop - Slack;
            bool isIn = bottom >= viewBottom - Slack && top <= viewTop + Slack;
            if (!isOut && !isIn)
                cut.Add(string.Create(CultureInfo.InvariantCulture, $"{item.TreePath} ({bottom:0} to {top:0} in {viewBottom:0} to {viewTop:0})"));
        }

        if (cut.Count > 0)
            game.Fail($"In {where} the view's edge cuts through {string.Join("; ", cut)}.");
    }

    /// <summary>Where the view draws on the screen: its rect, drawn in by its mask's insets where a mask clips it.</summary>
    private static (float Bottom, float Top) ClipSpan(RectTransform view)
    {
        var inset = view.SceneObject.GetComponent<RectMask>()?.Padding ?? default;
        var r = view.Rect;
        var box = LayoutCheck.Box(view, new Vector2(r.XMin, r.YMin + inset.Y), new Vector2(r.XMax, r.YMax - inset.W));
        return (box.YMin, box.YMax);
    }

    // In reference units on the screen, as a click finds it: a canvas filmed by a camera stands in the world at a small scale.
    private static (float Bottom, float Top) Span(RectTransform rect)
    {
        var box = LayoutCheck.Bounds(rect);
        return (box.YMin, box.YMax);
    }
}
