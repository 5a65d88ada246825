namespace Lorvane.Game.UI;

/// <summary>
/// Keeps a scrolling list from showing an item cut through by its edge once it is at rest: the mask's clip draws in to the
/// whole items, so that an item the edge would cut waits wholly out of sight until the list is moved. While the list moves,
/// the clip is the view's own, so that items glide in and out as they always did. An item taller than the view is never
/// hidden so, as it could never stand whole.
/// </summary>
public sealed class WholeItemsClip : Component
{
    private const int SETTLED_FRAMES = 3;

    private ScrollRect? m_scroll;
    private RectMask? m_mask;
    private Vector2 m_lastPosition = new(float.NaN, float.NaN);
    private int m_heldFrames;
    private bool m_isClipped;

    protected override void callbackAwake()
    {
        m_scroll = GetComponent<ScrollRect>();
        m_mask = GetComponent<RectMask>();
    }

    protected override void callbackLateUpdate()
    {
        if (m_scroll?.Content is not { } content || m_mask == null || Transform is not RectTransform view)
            return;

        var position = content.AnchoredPosition;
        bool isStill = position == m_lastPosition && !m_scroll.IsDragging && m_scroll.Velocity == default;
        m_lastPosition = position;
        m_heldFrames = isStill ? m_heldFrames + 1 : 0;
        if (!isStill)
        {
            if (m_isClipped)
                setInsets(0f, 0f);
            return;
        }

        if (m_heldFrames == SETTLED_FRAMES)
        {
            var (bottom, top) = Insets(view, content);
            setInsets(bottom, top);
        }
    }

    /// <summary>
    /// How far the clip draws in from the view's lower and upper edges to leave only whole items in sight. A heading marked to
    /// keep with what follows it waits out of sight too when the item after it does, rather than stand bare at the foot.
    /// </summary>
    public static (float Bottom, float Top) Insets(RectTransform view, RectTransform content)
    {
        var rect = view.Rect;
        float viewBottom = rect.YMin, viewTop = rect.YMax, longest = rect.Height;
        float bottom = 0f, top = 0f;
        List<(float Low, float High, bool KeepsWithNext)> items = [];
        foreach (var child in content.Children)
        {
            if (child is not RectTransform item || !item.SceneObject.IsActiveInTree)
                continue;
            var (low, high) = spanIn(view, item);
            items.Add((low, high, item.SceneObject.GetComponent<KeepWithNext>() != null));
            if (high - low > longest)
                continue;
            if (low < viewBottom && high > viewBottom)
                bottom = MathF.Max(bottom, high - viewBottom);
            if (high > viewTop && low < viewTop)
                top = MathF.Max(top, viewTop - low);
        }

        // Items run down the view: the first whose foot the clip's foot passes ends what shows.
        for (int i = 0; i + 1 < items.Count; i++)
        {
            var (low, high, keeps) = items[i];
            bool isShown = low >= viewBottom + bottom - 0.5f && high <= viewTop + 0.5f;
            bool isNextHidden = items[i + 1].Low < viewBottom + bottom - 0.5f;
            if (keeps && isShown && isNextHidden && high - viewBottom < rect.Height - top)
                bottom = MathF.Max(bottom, high - viewBottom);
        }

        return (bottom, top);
    }

    private void setInsets(float bottom, float top)
    {
        m_mask!.SetPadding(new Vector4(0f, bottom, 0f, top));
        m_isClipped = bottom > 0f || top > 0f;
    }

    // The item's lower and upper edges in the view's own space.
    private static (float Low, float High) spanIn(RectTransform view, RectTransform item)
    {
        var r = item.Rect;
        var low = view.WorldToLocalPoint(item.LocalToWorldPoint(new Vector3(r.XMin, r.YMin, 0f))).Y;
        var high = view.WorldToLocalPoint(item.LocalToWorldPoint(new Vector3(r.XMin, r.YMax, 0f))).Y;
        return (MathF.Min(low, high), MathF.Max(low, high));
    }
}

