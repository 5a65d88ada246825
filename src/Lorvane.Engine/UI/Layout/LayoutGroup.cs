namespace Lorvane.Engine;

/// <summary>Sizes and places the active children of its rect, and tells layouts above it how large they need it to be.</summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    [Stored] private RectOffset _padding;
    [Stored] private TextAnchor _childAlignment;

    private readonly List<RectTransform> _children = [];
    private Vector2 _totalMin, _totalPreferred, _totalFlexible;

    public RectOffset Padding
    {
        get => _padding;
        set => Set(ref _padding, value);
    }

    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set => Set(ref _childAlignment, value);
    }

    public RectTransform RectTransform => (RectTransform)Transform;

    public float MinWidth => _totalMin.X;
    public float PreferredWidth => _totalPreferred.X;
    public float FlexibleWidth => _totalFlexible.X;
    public float MinHeight => _totalMin.Y;
    public float PreferredHeight => _totalPreferred.Y;
    public float FlexibleHeight => _totalFlexible.Y;
    public int LayoutPriority => 0;

    /// <summary>The children that take part, as gathered by the last horizontal pass.</summary>
    protected IReadOnlyList<RectTransform> Children => _children;

    /// <summary>Gathers the children and adds up their widths.</summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        _children.Clear();
        foreach (var child in Transform.Children)
        {
            if (child is RectTransform rect && child.SceneObject.IsActiveInTree && !LayoutUtility.IsIgnored(rect))
                _children.Add(rect);
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    /// <summary>Lays this group out now, with everything inside it.</summary>
    public void Rebuild() => LayoutRebuilder.ForceRebuildLayoutImmediate(RectTransform);

    protected override void callbackAwake()
    {
        if (Transform is not Lorvane.Engine.RectTransform)
            SceneObject.AddComponent<RectTransform>();
    }

    protected override void callbackEnabled() => MarkDirty();

    protected override void callbackDisabled() => MarkDirty();

    protected void MarkDirty()
    {
        if (Transform is RectTransform rect)
            LayoutRebuilder.MarkDirty(rect);
    }

    protected void SetTotals(int axis, float min, float preferred, float flexible)
    {
        _totalMin[axis] = min;
        _totalPreferred[axis] = preferred;
        _totalFlexible[axis] = flexible;
    }

    protected float TotalMin(int axis) => _totalMin[axis];

    protected float TotalPreferred(int axis) => _totalPreferred[axis];

    protected float TotalFlexible(int axis) => _totalFlexible[axis];

    /// <summary>Where along an axis the children sit in spare room: 0 at the left or top, 1 at the right or bottom.</summary>
    protected float AlignmentOn(int axis) => axis == 0 ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    /// <summary>The offset from the start edge at which content of this size begins, by the alignment.</summary>
    protected float StartOffset(int axis, float contentSize)
    {
        float required = contentSize + (axis == 0 ? _padding.Horizontal : _padding.Vertical);
        float surplus = RectTransform.Rect.Size[axis] - required;
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * AlignmentOn(axis);
    }

    /// <summary>Pins a child to the top left and puts it at a distance from the left or the top edge, with a size when one is given.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size = null, float scale = 1f)
    {
        child.AnchorMin = child.AnchorMax = new Vector2(0f, 1f);
        if (size is { } given)
        {
            var delta = child.SizeDelta;
            delta[axis] = given;
            child.SizeDelta = delta;
        }

        float extent = child.SizeDelta[axis];
        var anchored = child.AnchoredPosition;
        anchored[axis] = axis == 0 ? position + extent * child.Pivot.X * scale : -position - extent * (1f - child.Pivot.Y) * scale;
        child.AnchoredPosition = anchored;
    }

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        MarkDirty();
    }
}
