namespace Lorvane.Engine;

/// <summary>
/// Routes the pointer to the UI: it hit-tests every canvas from the front, and sends down, up, click, enter, exit, drag and scroll
/// to the nearest object that takes each. It also keeps the selection, which takes the keyboard, and reads the back key.
/// </summary>
public static partial class EventSystem
{
    /// <summary>How far the pointer must move while held before a press becomes a drag.</summary>
    public const float DragThreshold = 12f;

    private static readonly PointerEventData s_pointer = new();
    private static readonly List<SceneObject> s_hovered = [];
    private static readonly List<SceneObject> s_nowHovered = [];
    private static SceneObject? s_selected;
    private static bool s_isBackTaken;
    private static bool s_isWheelTaken;
    private static bool s_isPressHeld;
    private static bool s_isReleaseHeld;

    static EventSystem() => FrameLoop.Stopped += Reset;

    /// <summary>The object that takes the keyboard: a text field being edited, or the control pressed last.</summary>
    public static SceneObject? Selected => s_selected.OrNull();

    /// <summary>The pointer as the UI last saw it.</summary>
    public static PointerEventData Pointer => s_pointer;

    /// <summary>A press that ended a text field's edit, or its release, still waits for its frame (see <see cref="RoutePress"/>).</summary>
    public static bool IsHoldingPress => s_isPressHeld || s_isReleaseHeld;

    /// <summary>The back key (Esc) went down this frame and nothing in the UI took it for itself, as a text field does.</summary>
    public static bool BackPressed => Keyboard.WasPressed(Key.Escape) && !s_isBackTaken;

    /// <summary>
    /// This frame's wheel notches that no list or other scroll handler under the pointer took for itself, so a screen may use
    /// them as a whole (to page, say); 0 when the wheel did not turn or something scrolled by it.
    /// </summary>
    public static float FreeWheel => s_isWheelTaken ? 0f : Mouse.Wheel;

    /// <summary>Makes an object the selected one, telling the old and the new. Null clears the selection.</summary>
    public static void SetSelected(SceneObject? selected)
    {
        selected = selected.OrNull();
        if (selected == Selected)
            return;

        var previous = Selected;
        s_selected = selected;
        if (previous != null)
            Send<IDeselectHandler>(previous, static (handler, _) => handler.OnDeselect());
        if (selected != null && selected == s_selected)
            Send<ISelectHandler>(selected, static (handler, _) => handler.OnSelect());
    }

    /// <summary>A text field that has the keyboard takes the back key in this frame, to stop editing rather than leave the screen.</summary>
    public static void TakeBackKey() => s_isBackTaken = true;

    internal static void Process()
    {
        s_isBackTaken = false;
        s_isWheelTaken = false;
        var pointer = s_pointer;
        pointer.Delta = Mouse.Delta;
        pointer.Position = Mouse.Position;
        pointer.ScrollDelta = new(0f, Mouse.Wheel);
        var hit = Raycast(Mouse.Position);
        pointer.Hovered = hit;
        UpdateHover(hit?.SceneObject);

        RoutePress(hit);
        if (Mouse.Wheel != 0f && hit != null)
            s_isWheelTaken = SendUp<IScrollHandler>(hit.SceneObject, static (handler, data) => handler.OnScroll(data)) != null;
        KeyPress.ProcessAll();
        if (Selected is { } selected)
            Send<IUpdateSelectedHandler>(selected, static (handler, _) => handler.OnUpdateSelected());
    }

    /// <summary>
    /// Down, drag and up for this frame. A press that ends a text field's edit is held for a frame: the edit ends now, and the
    /// press lands in the next frame, once whatever the end of the edit set going (an OK lit by the typed text, say) has run
    /// its update and been drawn. A release that comes in that next frame is held one frame more, so down and up stay apart.
    /// </summary>
    private static void RoutePress(Graphic? hit)
    {
        var pointer = s_pointer;
        if (s_isReleaseHeld)
        {
            s_isReleaseHeld = false;
            if (pointer.IsPressed)
                Release(hit);
        }

        if (s_isPressHeld)
        {
            s_isPressHeld = false;
            Press(hit);
            s_isReleaseHeld = Mouse.WasReleased;
            return;
        }

        if (Mouse.WasPressed)
        {
            var selects = hit == null ? null : FindUp<ISelectHandler>(hit.SceneObject);
            if (EndsAnEdit(selects))
            {
                // The old selection hears first, so that a text field ends its edit before the press that took its focus does anything.
                SetSelected(selects);
                s_isPressHeld = true;
                return;
            }

            Press(hit);
        }
        else if (Mouse.IsHeld && pointer.IsPressed)
            Drag();

        if (Mouse.WasReleased && pointer.IsPressed)
            Release(hit);
    }

    private static bool EndsAnEdit(SceneObject? selects) =>
        selects != Selected && Selected?.GetComponent<InputField>() is { IsFocused: true };

    private static void Press(Graphic? hit)
    {
        var pointer = s_pointer;
        var target = hit?.SceneObject;
        (pointer.IsPressed, pointer.IsDragging, pointer.PressPosition) = (true, false, pointer.Position);
        pointer.PressTime = Clock.Uptime.TotalSeconds;
        pointer.PressCamera = hit?.Canvas?.EventCamera;

        // The old selection hears first, so that a text field ends its edit before the press that took its focus does anything.
        SetSelected(target == null ? null : FindUp<ISelectHandler>(target));

        pointer.PointerPress = target == null ? null : SendUp<IPointerDownHandler>(target, static (handler, data) => handler.OnPointerDown(data));
        pointer.PointerClick = target == null ? null : FindUp<IPointerClickHandler>(target);
        pointer.PointerPress ??= pointer.PointerClick;
        pointer.PointerDrag = target == null ? null : FindUp<IDragHandler>(target);
    }

    private static void Drag()
    {
        var pointer = s_pointer;
        if (pointer.PointerDrag.OrNull() is not { } dragged)
            return;

        if (!pointer.IsDragging)
        {
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold)
                return;

            pointer.IsDragging = true;
            Send<IBeginDragHandler>(dragged, static (handler, data) => handler.OnBeginDrag(data));

            // A drag is not a tap: the pressed control lets go, and will not click.
            if (pointer.PointerPress.OrNull() is { } pressed && pressed != dragged)
            {
                Send<IPointerUpHandler>(pressed, static (handler, data) => handler.OnPointerUp(data));
                pointer.PointerPress = null;
            }

            pointer.PointerClick = null;
        }

        if (pointer.Delta != default)
            Send<IDragHandler>(dragged, static (handler, data) => handler.OnDrag(data));
    }

    private static void Release(Graphic? hit)
    {
        var pointer = s_pointer;
        pointer.IsPressed = false;
        if (pointer.PointerPress.OrNull() is { } pressed)
            Send<IPointerUpHandler>(pressed, static (handler, data) => handler.OnPointerUp(data));

        var clickedNow = hit == null ? null : FindUp<IPointerClickHandler>(hit.SceneObject);
        if (pointer.PointerClick.OrNull() is { } clicked && clicked == clickedNow && !pointer.IsDragging)
            Send<IPointerClickHandler>(clicked, static (handler, data) => handler.OnPointerClick(data));

        if (pointer.IsDragging && pointer.PointerDrag.OrNull() is { } dragged)
            Send<IEndDragHandler>(dragged, static (handler, data) => handler.OnEndDrag(data));

        (pointer.PointerPress, pointer.PointerClick, pointer.PointerDrag, pointer.IsDragging) = (null, null, null, false);
    }

    /// <summary>Exits go to what the pointer left, innermost first; enters to what it reached, outermost first.</summary>
    private static void UpdateHover(SceneObject? target)
    {
        s_nowHovered.Clear();
        for (var node = target?.Transform; node != null; node = node.Parent)
            s_nowHovered.Add(node.SceneObject);

        foreach (var left in s_hovered)
        {
            if (left.IsAlive() && !s_nowHovered.Contains(left))
                Send<IPointerExitHandler>(left, static (handler, data) => handler.OnPointerExit(data));
        }

        for (int i = s_nowHovered.Count - 1; i >= 0; i--)
        {
            if (!s_hovered.Contains(s_nowHovered[i]))
                Send<IPointerEnterHandler>(s_nowHovered[i], static (handler, data) => handler.OnPointerEnter(data));
        }

        s_hovered.Clear();
        s_hovered.AddRange(s_nowHovered);
    }

    private static void Reset()
    {
        s_hovered.Clear();
        s_nowHovered.Clear();
        s_selected = null;
        (s_isPressHeld, s_isReleaseHeld) = (false, false);
        var pointer = s_pointer;
        (pointer.PointerPress, pointer.PointerClick, pointer.PointerDrag, pointer.Hovered) = (null, null, null, null);
        (pointer.IsPressed, pointer.IsDragging) = (false, false);
    }
}
