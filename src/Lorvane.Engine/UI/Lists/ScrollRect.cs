namespace Lorvane.Engine;

public enum ScrollMovement
{
    Unrestricted,

    /// <summary>Content may be pulled past its ends, and springs back.</summary>
    Elastic,

    /// <summary>Content stops at its ends.</summary>
    Clamped,
}

/// <summary>
/// Shows a part of a larger content rect through a viewport, moved by dragging and by the wheel, with inertia and an elastic edge.
/// Positions are normalised: 0 is the left or bottom end, 1 the right or top.
/// </summary>
public sealed partial class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Reference units that one wheel notch scrolls at a sensitivity of 1.</summary>
    public const float WheelStep = 90f;

    [Stored] public RectTransform? Content;

    /// <summary>The area that shows the content; the scroll view's own rect when none is set.</summary>
    [Stored] public RectTransform? Viewport;
    [Stored] public bool Horizontal = true;
    [Stored] public bool Vertical = true;
    [Stored] public ScrollMovement MovementType = ScrollMovement.Elastic;

    /// <summary>About the seconds that an overpulled content takes to spring back.</summary>
    [Stored] public float Elasticity = 0.1f;
    [Stored] public bool Inertia = true;

    /// <summary>The share of its speed that a flung content keeps after a second.</summary>
    [Stored] public float DecelerationRate = 0.135f;
    [Stored] public float ScrollSensitivity = 1f;
    [Stored] private Scrollbar? _horizontalScrollbar;
    [Stored] private Scrollbar? _verticalScrollbar;

    private Vector2 _pointerStart, _contentStart, _previousPosition;
    private Rect _previousView, _previousContent;
    private bool _isDragging;
    private Action<float>? _followHorizontalBar, _followVerticalBar;

    /// <summary>Called with the normalised position whenever the content or the view moves.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Shows, and sets, the horizontal position.</summary>
    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalScrollbar.OrNull();
        set => Follow(ref _horizontalScrollbar, value, _followHorizontalBar ??= share => SetNormalizedPosition(share, 0));
    }

    public Scrollbar? VerticalScrollbar
    {
        get => _verticalScrollbar.OrNull();
        set => Follow(ref _verticalScrollbar, value, _followVerticalBar ??= share => SetNormalizedPosition(share, 1));
    }

    /// <summary>Reference units a second that the content moves by itself after a fling.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _isDragging;

    public RectTransform ViewRect => Viewport.OrNull() ?? (RectTransform)Transform;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPositionOn(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPositionOn(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>Whether the content is larger than the view along the axes that scroll.</summary>
    public bool IsScrollable
    {
        get
        {
            var (view, content) = Bounds();
            return (Horizontal && content.Width > view.Width + 0.01f) || (Vertical && content.Height > view.Height + 0.01f);
        }
    }

    public void StopMovement() => Velocity = default;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null || !ViewRect.ScreenPointToLocal(eventData.PressPosition, out _pointerStart))
            return;

        _contentStart = Content.AnchoredPosition;
        _isDragging = true;
        Velocity = default;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_isDragging || Content == null || !ViewRect.ScreenPointToLocal(eventData.Position, out var local))
            return;

        var position = _contentStart + Only(local - _pointerStart);
        var offset = OffsetToFit(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            var view = ViewRect.Rect.Size;
            position -= new Vector2(offset.X == 0f ? 0f : offset.X - RubberDelta(offset.X, view.X), offset.Y == 0f ? 0f : offset.Y - RubberDelta(offset.Y, view.Y));
        }

        Content.AnchoredPosition = position;
    }

    public void OnEndDrag(PointerEventData eventData) => _isDragging = false;

    /// <summary>A turn of the wheel away from the player shows what lies above.</summary>
    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null)
            return;

        var delta = new Vector2(eventData.ScrollDelta.X, -eventData.ScrollDelta.Y);
        if (Horizontal && !Vertical)
            delta = new(-delta.Y + delta.X, 0f);

        var position = Content.AnchoredPosition + Only(delta * (WheelStep * ScrollSensitivity));
        if (MovementType != ScrollMovement.Unrestricted)
            position += OffsetToFit(position - Content.AnchoredPosition);

        Velocity = default;
        Content.AnchoredPosition = position;
    }

    protected override void callbackAwake()
    {
        // Bars set in content are listened to here, as loading sets no properties.
        (var horizontal, var vertical) = (_horizontalScrollbar, _verticalScrollbar);
        (_horizontalScrollbar, _verticalScrollbar) = (null, null);
        (HorizontalScrollbar, VerticalScrollbar) = (horizontal, vertical);
    }

    protected override void callbackDisabled()
    {
        _isDragging = false;
        Velocity = default;
    }

    protected override void callbackLateUpdate()
    {
        if (!Content.IsAlive())
            return;

        float seconds = Clock.UnscaledDeltaTime;
        if (!_isDragging && seconds > 0f && (OffsetToFit(default) != default || Velocity != default))
            Glide(seconds);
        if (_isDragging && Inertia && seconds > 0f)
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - _previousPosition) / seconds, seconds * 10f);

        var (view, content) = Bounds();
        if (view != _previousView || content != _previousContent || Content.AnchoredPosition != _previousPosition)
        {
            (_previousView, _previousContent, _previousPosition) = (view, content, Content.AnchoredPosition);
            ShowOnScrollbars(view, content);
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    private static void Follow(ref Scrollbar? field, Scrollbar? bar, Action<float> follow)
    {
        field?.OnValueChanged.RemoveListener(follow);
        field = bar;
        bar?.OnValueChanged.AddListener(follow);
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>Keeps only the axes that scroll.</summary>
    private Vector2 Only(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);
}
