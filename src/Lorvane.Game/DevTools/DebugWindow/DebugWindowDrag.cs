namespace Lorvane.Game.DevTools;

/// <summary>
/// A handle on the window's header or edge: a drag moves the window, or moves one side or corner while the opposite one stays.
/// During a drag the window's pivot sits on the side that stays; between drags it is the centre.
/// </summary>
public sealed class DebugWindowDrag : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public static readonly Vector2[] DragPivot =
    [
        new(0.5f, 0.5f), new(0.5f, 0f), new(0.5f, 1f), new(1f, 0.5f), new(0f, 0.5f),
        new(1f, 0f), new(0f, 0f), new(1f, 1f), new(0f, 1f),
    ];

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    [Stored] public DragType _dragType;
    private DebugWindow? _debugWindow;
    private RectTransform? _windowRect;
    private RectTransform? _canvasRect;

    public enum DragType
    {
        Move = 0,
        ResizeTop = 1,
        ResizeBottom = 2,
        ResizeLeft = 3,
        ResizeRight = 4,
        ResizeTopLeft = 5,
        ResizeTopRight = 6,
        ResizeBottomLeft = 7,
        ResizeBottomRight = 8,
    }

    public void setDragType(DragType type) => _dragType = type;

    /// <summary>Moves the pivot without moving the window on the screen.</summary>
    public void setPivot(Vector2 pivot)
    {
        if (_windowRect.OrNull() is not { } rect)
            return;
        var (old, size) = (rect.Pivot, rect.SizeDelta);
        rect.Pivot = pivot;
        rect.AnchoredPosition += new Vector2((pivot.X - old.X) * size.X, (pivot.Y - old.Y) * size.Y);
    }

    public void OnPointerDown(PointerEventData eventData) => callbackPointerDown();

    public void OnBeginDrag(PointerEventData eventData) => callbackBeginDrag();

    public void OnDrag(PointerEventData eventData) => callbackDrag(eventData.Delta);

    public void OnEndDrag(PointerEventData eventData) => callbackEndDrag();

    /// <summary>A press on the handle gives the window the focus.</summary>
    public void callbackPointerDown() => _debugWindow.OrNull()?.setFocus(true);

    /// <summary>The side that stays becomes the pivot, so a resize leaves it in place.</summary>
    public void callbackBeginDrag() => setPivot(DragPivot[(int)_dragType]);

    /// <summary>One step of a drag: the pointer's movement since the last step, in screen units.</summary>
    public void callbackDrag(Vector2 screenDelta) => dragBy(toCanvasUnits(screenDelta));

    /// <summary>Back to the centre pivot, the window staying where the drag left it.</summary>
    public void callbackEndDrag() => setPivot(Centre);

    private void dragBy(Vector2 delta)
    {
        if (_debugWindow.OrNull() is not { } window || _windowRect.OrNull() is not { } rect)
            return;
        if (_dragType == DragType.Move)
        {
            rect.AnchoredPosition += delta;
            return;
        }

        var pivot = DragPivot[(int)_dragType];
        var size = window.getWindowSize();
        window.resizeWindow(new Vector2(size.X - (2f * delta.X * (pivot.X - 0.5f)), size.Y - (2f * delta.Y * (pivot.Y - 0.5f))));
    }

    protected override void callbackAwake()
    {
        _debugWindow = GetComponentInParents<DebugWindow>();
        _windowRect = _debugWindow?.rectTransform;
        _canvasRect = GetComponentInParents<Canvas>()?.RectTransform;
    }

    // The pointer already reports reference units, which are the canvas's own; a canvas of another size scales them.
    private Vector2 toCanvasUnits(Vector2 delta)
    {
        if (_canvasRect.OrNull() is not { } canvas || canvas.Size.X <= 0f || canvas.Size.Y <= 0f)
            return delta;
        return new Vector2(delta.X * canvas.Size.X / Display.Width, delta.Y * canvas.Size.Y / Display.Height);
    }
}
