/*
 * Keeps the window's focus flag, its selected control and its one cursor object in step. setFocus
 * switches the look and, on gaining focus, pulls the selection into the window. setSelectObject
 * moves the cursor, and reclaimSelection calls it again on each focused update while the selection
 * lies in the window. That repetition is what polls the mouse wheel and keeps scrolling in line
 * with the bar's visibility.
 */
namespace Lorvane.Game.DevTools;

// The focus and the selected control: only a focused window shows its cursor, moves, resizes and takes pad keys.
public sealed partial class DebugWindow
{
    private const float WheelDeadZone = 0.001f;
    private const float ScrollStepUnits = 100f;

    private RectTransform? _cursorSet;
    private Selectable? _focusSelectable;
    /// <summary>
    /// The last selected control other than the scroll bar, where Left or Right on the bar returns.
    /// </summary>
    private Selectable? _scrollPrevSelectable;

    public RectTransform? cursorSet => _cursorSet.OrNull();

    public void setFocus(bool focus)
    {
        if (_isFocus == focus)
            return;

        _isFocus = focus;
        _cursorSet.OrNull()?.SceneObject.SetActive(focus);
        _fade.OrNull()?.SetActive(focus);
        showFocusAlpha();
        // A selection already in the window is kept; otherwise the last control takes it, or the
        // open button when there is none.
        if (focus && !isInWindow(EventSystem.Selected.OrNull()?.Transform))
            (_focusSelectable.OrNull() ?? _openButton.OrNull())?.Select();
    }

    /// <summary>Selects a control of the window and puts the cursor on it.</summary>
    public void setSelectObject(Selectable? control)
    {
        if (!control.IsAlive() || !isInWindow(control))
            return;

        if (EventSystem.Selected != control.SceneObject)
            control.Select();
        _focusSelectable = control;
        moveCursorTo(control);
        if (control != _scroll.OrNull()?.VerticalScrollbar)
            _scrollPrevSelectable = control;
        scrollByWheel();
        followScrollBar();
    }

    /// <summary>
    /// Clones the template on first use, then only reparents the clone; dropping the world pose
    /// keeps its local offset the same on the next control.
    /// </summary>
    private void moveCursorTo(Selectable control)
    {
        if (_cursorSet.OrNull() is { } cursor)
        {
            if (cursor.Parent != control.Transform)
                cursor.SetParent(control.Transform, keepWorldPose: false);
            return;
        }

        if (_cursor.OrNull() is not { } template)
            return;
        var copy = template.SceneObject.Clone(control.Transform);
        copy.Name = "Cursor";
        copy.SetActive(_isFocus);
        _cursorSet = (RectTransform)copy.Transform;
    }

    /// <summary>
    /// A wheel value of 1 over content 2000 units high moves the position by 100 / 2000 = 0.05,
    /// where 1 is the top.
    /// </summary>
    private void scrollByWheel()
    {
        var wheel = Mouse.Wheel;
        if (MathF.Abs(wheel) <= WheelDeadZone || _scroll.OrNull() is not { } scroll || scroll.Content.OrNull() is not { } content || content.Size.Y <= 0f)
            return;
        scroll.VerticalNormalizedPosition = Maths.Clamp((wheel * (ScrollStepUnits / content.Size.Y)) + scroll.VerticalNormalizedPosition, 0f, 1f);
    }

    private void followScrollBar()
    {
        if (_scroll.OrNull() is not { } scroll)
            return;
        var isBarShown = scroll.VerticalScrollbar?.SceneObject.IsActiveInTree == true;
        scroll.Vertical = isBarShown;
        if (_viewportImage.OrNull() is { } viewport)
            viewport.RaycastTarget = isBarShown;
    }
}
