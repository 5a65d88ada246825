namespace Lorvane.Engine;

/// <summary>
/// A transform with a rectangle, placed within its parent's by anchors and a pivot. Units are reference units, y up. The local
/// position follows from the anchors, so a parent that changes size carries its children along.
/// </summary>
public sealed partial class RectTransform : Transform
{
    private static readonly Vector2 s_middle = new(0.5f, 0.5f);

    [Stored] private Vector2 _anchorMin = s_middle;
    [Stored] private Vector2 _anchorMax = s_middle;
    [Stored] private Vector2 _pivot = s_middle;
    [Stored] private Vector2 _anchoredPosition;
    [Stored] private Vector2 _sizeDelta = new(100f, 100f);

    /// <summary>Set only on a canvas's own rect, which is the size of its screen and not its parent's.</summary>
    private Vector2? _fixedSize;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetShape(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetShape(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => SetShape(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the point between the anchors that the pivot picks.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            FoldPosition();
            return _anchoredPosition;
        }
        set
        {
            FoldPosition();
            if (!Changes.Set(ref _anchoredPosition, value))
                return;

            MarkMoved();
            UIChanges.Moved(this);
        }
    }

    /// <summary>How much larger the rect is than the distance between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetShape(ref _sizeDelta, value);
    }

    /// <summary>The rect in its own space: its pivot is at the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new(-Vector2.Scale(_pivot, size), size);
        }
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - Vector2.Scale(_sizeDelta, _pivot);
        set
        {
            var change = value - OffsetMin;
            SizeDelta -= change;
            AnchoredPosition += Vector2.Scale(change, Vector2.One - _pivot);
        }
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + Vector2.Scale(_sizeDelta, Vector2.One - _pivot);
        set
        {
            var change = value - OffsetMax;
            SizeDelta += change;
            AnchoredPosition += Vector2.Scale(change, _pivot);
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            var parentRect = ParentRect;
            var reference = parentRect.Min + Vector2.Scale(parentRect.Size, Vector2.Scale(Vector2.One - _pivot, _anchorMin) + Vector2.Scale(_pivot, _anchorMax));
            var place = reference + AnchoredPosition;
            return new Vector3(place.X, place.Y, base.LocalPosition.Z);
        }
        set
        {
            var offset = (Vector2)value - (Vector2)LocalPosition;
            base.LocalPosition = new(0f, 0f, value.Z);
            AnchoredPosition += offset;
        }
    }

    /// <summary>The canvas that draws this rect: the nearest one on it or above it.</summary>
    public Canvas? Canvas => Canvas.Above(SceneObject);

    private Vector2 ParentSize => (Parent as RectTransform)?.Size ?? default;

    private Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;

    /// <summary>The four corners in the world, clockwise from the lower left.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        corners[0] = LocalToWorldPoint(rect.Min);
        corners[1] = LocalToWorldPoint(new Vector2(rect.XMin, rect.YMax));
        corners[2] = LocalToWorldPoint(rect.Max);
        corners[3] = LocalToWorldPoint(new Vector2(rect.XMax, rect.YMin));
    }

    /// <summary>Gives the rect this size along one axis, whatever its anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var delta = _sizeDelta;
        delta[axis] = size - ParentSize[axis] * (_anchorMax[axis] - _anchorMin[axis]);
        SizeDelta = delta;
    }

    /// <summary>Pins the rect to one edge of its parent, at a distance from it and with a size.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        int axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        bool fromEnd = edge is RectEdge.Top or RectEdge.Right;
        var (anchorMin, anchorMax, delta, position) = (_anchorMin, _anchorMax, _sizeDelta, AnchoredPosition);
        anchorMin[axis] = anchorMax[axis] = fromEnd ? 1f : 0f;
        delta[axis] = size;
        position[axis] = fromEnd ? -inset - size * (1f - _pivot[axis]) : inset + size * _pivot[axis];
        (AnchorMin, AnchorMax, SizeDelta, AnchoredPosition) = (anchorMin, anchorMax, delta, position);
    }

    /// <summary>Stretches the rect over its whole parent.</summary>
    public void Stretch()
    {
        (AnchorMin, AnchorMax, SizeDelta, AnchoredPosition) = (Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
    }

    /// <summary>A canvas fixes its own rect to the size of what it covers.</summary>
    internal void FixSize(Vector2? size)
    {
        if (_fixedSize == size)
            return;

        _fixedSize = size;
        ShapeChanged();
    }

    protected override void OnLocalPoseChanged() => UIChanges.Moved(this);

    protected override void OnParentReplaced()
    {
        SizesMayChange();
        FoldPosition();
        UIChanges.Reshaped(this);
    }

    // Showing or hiding a rect changes what its layout holds and what its canvas draws.
    protected override void callbackEnabled() => UIChanges.Reshaped(this);

    protected override void callbackDisabled() => UIChanges.Reshaped(this);

    protected override void callbackChildrenChanged() => UIChanges.ChildrenChanged(this);

    protected override void callbackParentChanged() => UIChanges.Reshaped(this);

    /// <summary>A copied plain transform, or content, may have left a place in the stored position, which the anchored one takes over.</summary>
    private void FoldPosition()
    {
        var stored = base.LocalPosition;
        if (stored.X == 0f && stored.Y == 0f)
            return;

        base.LocalPosition = new(0f, 0f, stored.Z);
        _anchoredPosition += (Vector2)stored;
    }

    private void SetShape(ref Vector2 field, Vector2 value)
    {
        if (field.Equals(value))
            return;

        field = value;
        ShapeChanged();
    }

    private void ShapeChanged()
    {
        SizesMayChange();
        MarkMoved();
        UIChanges.Reshaped(this);
    }
}

public enum RectEdge
{
    Left,
    Right,
    Top,
    Bottom,
}
