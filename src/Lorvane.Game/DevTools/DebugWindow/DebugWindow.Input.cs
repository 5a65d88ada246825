/*
 * Turns the input module's state into window actions once per update. autoInput settles focus
 * first, then moves and resizes the window, and hands any keys to onInput. From there
 * routeFromControl picks a route by the selected control: scroll bar, header button or page
 * widget. A handler clears the keys it uses, so whatever is still set falls through to the next
 * one. Last, a selection that moved inside the page is scrolled into view.
 */
namespace Lorvane.Game.DevTools;

// The pad: each frame's held buttons become keys, which go to the header's buttons, the scroll bar or the page's widgets.
public sealed partial class DebugWindow
{
    private const float PageStepUnits = 500f;

    private DW.DebugWindowInputModule? _inputModule;
    private AutoInputWork? _autoInputWork;

    public void setInputModule(DW.DebugWindowInputModule? module) => _inputModule = module;

    /// <summary>The pad's step: a focus change, then, while focused, a move, a resize and the frame's keys.</summary>
    public void autoInput()
    {
        if (_inputModule is not { } module)
            return;

        // Kept between updates, since the same object tracks both focus changes and keys.
        _autoInputWork ??= new AutoInputWork();
        if (_autoInputWork.updateFocusChange(module))
            setFocus(!_isFocus);
        if (!_isFocus)
            return;

        var move = module.getMovePos();
        if (move.LengthSquared > 0f)
            rectTransform.AnchoredPosition += move;
        var grow = module.getResizeSize();
        // A collapsed window ignores height changes, so it reopens at the height it had.
        var growHeight = _isOpen ? grow.Y : 0f;
        if (grow.X != 0f || growHeight != 0f)
            resizeWindow(getWindowSize() + new Vector2(grow.X, growHeight));

        _autoInputWork.autoInput(module, (float)Clock.UnscaledTime);
        if (_autoInputWork.input.keys != InputKey.None)
            onInput(_autoInputWork.input);
    }

    /// <summary>Routes one frame's keys from the selected control.</summary>
    public void onInput(InputWork keys)
    {
        // Keys are dropped unless the window has focus and the selected object carries a
        // Selectable.
        if (!_isFocus || EventSystem.Selected.OrNull() is not { } before || before.GetComponent<Selectable>() is not { } control)
            return;

        // Steps are shares of the content height: at 2000 units a line step is 0.05 and a page
        // step 0.25. Without content both are 0, so scrolling does nothing.
        var contentHeight = _scroll.OrNull()?.Content.OrNull()?.Size.Y ?? 0f;
        var scrollStep = contentHeight > 0f ? ScrollStepUnits / contentHeight : 0f;
        var pageStep = contentHeight > 0f ? PageStepUnits / contentHeight : 0f;
        var scrolled = routeFromControl(keys, control, scrollStep);

        if (keys.consume(InputKey.ScrollUp))
        {
            scrollBy(pageStep);
            scrolled = true;
        }

        if (keys.consume(InputKey.ScrollDown))
        {
            scrollBy(-pageStep);
            return;
        }

        // Skipped after a manual scroll, which it could undo, and for header buttons, which lie
        // outside the content.
        if (!scrolled && EventSystem.Selected.OrNull() is { } after && after != before
            && _scroll.OrNull() is { Content: { } content } scroll && after.Transform.IsInside(content) && after.Transform is RectTransform target)
            scrollIntoView(scroll, target);
    }

    /// <summary>Scrolls the view just far enough that the target shows whole; nothing when the content fits.</summary>
    public static void scrollIntoView(ScrollRect scroll, RectTransform target)
    {
        if (scroll.Content.OrNull() is not { } content)
            return;
        var view = scroll.ViewRect;
        var (contentHeight, viewHeight) = (content.Size.Y, view.Size.Y);
        if (contentHeight <= viewHeight)
            return;

        // Climbs from the target to the content, applying each parent's scale and offset, so y and
        // h end up in content units. The target must lie under the content.
        Transform node = target;
        var y = node.LocalPosition.Y;
        var h = target.Size.Y;
        while (node.Parent is { } parent && parent != content)
        {
            node = parent;
            y = (y * node.LocalScale.Y) + node.LocalPosition.Y;
            h *= node.LocalScale.Y;
        }

        // Distance from the view's top edge down to the target; y is read as the target's centre,
        // negative below the content's top.
        var fromTop = (viewHeight * (1f - view.Pivot.Y)) - content.LocalPosition.Y - y;
        var half = h * 0.5f;
        float share;
        // Above the view, the target's top is aligned with the view's top; below it, the bottoms
        // are aligned. With content 1000, view 400 and a 40-high target at y = -620, unscrolled,
        // fromTop is 620 and 400 < 640, so share = (20 + 620 - 400) / 600 = 0.4 and the position
        // becomes 0.6.
        if (fromTop - half < 0f)
            share = (-y - half) / (contentHeight - viewHeight);
        else if (viewHeight < fromTop + half)
            share = (half - y - viewHeight) / (contentHeight - viewHeight);
        else
            return;
        scroll.VerticalNormalizedPosition = Maths.Clamp(1f - share, 0f, 1f);
    }

    /// <summary>
    /// Returns true only when the scroll bar's own keys moved the page, which tells onInput not to
    /// scroll the selection into view.
    /// </summary>
    private bool routeFromControl(InputWork keys, Selectable control, float scrollStep)
    {
        var bar = _scroll.OrNull()?.VerticalScrollbar;
        if (control == bar)
            return routeFromScrollBar(keys, scrollStep);
        if (control == _openButton)
            routeFromHeader(keys, _openButton, _closeWindowButton.OrNull() is { SceneObject.IsActive: true } close ? close : null);
        else if (control == _closeWindowButton)
            routeFromHeader(keys, _closeWindowButton, _openButton);
        else
            routeFromPage(keys, control, bar);
        return false;
    }

    private bool routeFromScrollBar(InputWork keys, float scrollStep)
    {
        var scrolled = false;
        if (keys.consume(InputKey.Up))
        {
            scrollBy(scrollStep);
            scrolled = true;
        }

        if (keys.consume(InputKey.Down))
        {
            scrollBy(-scrollStep);
            scrolled = true;
        }

        if (keys.isKey(InputKey.Left | InputKey.Right))
            setSelectObject(_scrollPrevSelectable.OrNull() ?? _openButton);
        return scrolled;
    }

    // From the open button Left and Right reach the close button while it shows; from the close button they come back.
    private void routeFromHeader(InputWork keys, Lorvane.Engine.Button button, Selectable? beside)
    {
        // The click comes first: if it collapses the window, _isOpen is already false when Down is
        // tested below.
        if (keys.consume(InputKey.Decide))
            button.OnClick.Invoke();
        if (beside != null && keys.isKey(InputKey.Left | InputKey.Right))
        {
            setSelectObject(beside);
            keys.unsetKey(InputKey.Left | InputKey.Right);
        }

        // The nearest widget is measured from the open button even when the close button is
        // selected. With none found, Down stays set and the selection stays put.
        if (_isOpen && keys.isKey(InputKey.Down) && _contentGroup.OrNull()?.getNextSelectObject(_openButton) is { } first)
        {
            setSelectObject(first);
            keys.unsetKey(InputKey.Down);
        }
    }

    /// <summary>
    /// Widgets see the keys first. An Up they leave unused goes to the open button, and an unused
    /// Left or Right goes to the scroll bar if it is showing.
    /// </summary>
    private void routeFromPage(InputWork keys, Selectable control, Scrollbar? bar)
    {
        _contentGroup.OrNull()?.onInput(keys, control);
        if (keys.consume(InputKey.Up))
            setSelectObject(_openButton);
        if (keys.isKey(InputKey.Left | InputKey.Right) && bar.IsAlive() && bar.SceneObject.IsActiveInTree)
            setSelectObject(bar);
    }

    /// <summary>
    /// A positive step moves towards the top; clamping stops the page at either end.
    /// </summary>
    private void scrollBy(float step)
    {
        if (_scroll.OrNull() is { } scroll)
            scroll.VerticalNormalizedPosition = Maths.Clamp(scroll.VerticalNormalizedPosition + step, 0f, 1f);
    }
}
