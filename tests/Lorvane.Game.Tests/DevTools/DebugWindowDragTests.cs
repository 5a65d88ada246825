/*
 * Checks how dragging a debug window's handles changes its rect. Each test builds a window with
 * DebugWindowRig, hangs a handle of one drag type under it and calls the pointer callbacks
 * directly, with no event system between. The callbacks run in the order begin, drag, end, because
 * the pivot is only back at the centre after the end.
 */
using Lorvane.Game.DevTools;

namespace Lorvane.Game.Tests.DevTools;

public sealed class DebugWindowDragTests : GameFixture
{
    [Fact]
    public void A_corner_drag_moves_that_corner_only_and_the_pivot_returns_to_the_centre()
    {
        var rig = new DebugWindowRig();
        var window = rig.Window.rectTransform;
        var handle = Handle(rig, DebugWindowDrag.DragType.ResizeBottomRight);
        var topLeft = TopLeft(window);
        var size = window.SizeDelta;

        handle.callbackPointerDown();
        handle.callbackBeginDrag();
        handle.callbackDrag(new Vector2(10f, -5f));
        // Two drags add up: (10, -5) and (20, -15) make (30, -20). Pulling the bottom edge down
        // makes the window taller, so the size grows by (30, 20).
        handle.callbackDrag(new Vector2(20f, -15f));

        Assert.True(rig.Window.isFocus());
        Assert.Equal(size + new Vector2(30f, 20f), window.SizeDelta);
        AssertNear(topLeft, TopLeft(window));

        var centre = window.AnchoredPosition;
        handle.callbackEndDrag();
        Assert.Equal(new Vector2(0.5f, 0.5f), window.Pivot);
        AssertNear(topLeft, TopLeft(window));
        // The anchored position is that of the pivot, so it has to change when the pivot goes back
        // to the centre and the window stays where it is.
        Assert.NotEqual(centre, window.AnchoredPosition);
    }

    [Fact]
    public void A_resize_stops_at_the_smallest_window_and_a_move_keeps_the_size()
    {
        var rig = new DebugWindowRig();
        var window = rig.Window.rectTransform;
        var shrink = Handle(rig, DebugWindowDrag.DragType.ResizeTopLeft);
        shrink.callbackBeginDrag();
        // For the top left corner this points inwards and is far larger than the window, so only
        // the lower limit of 100 by 100 can decide the size.
        shrink.callbackDrag(new Vector2(5000f, -5000f));
        shrink.callbackEndDrag();
        Assert.Equal(new Vector2(100f, 100f), window.SizeDelta);

        var move = Handle(rig, DebugWindowDrag.DragType.Move);
        var start = window.AnchoredPosition;
        move.callbackBeginDrag();
        move.callbackDrag(new Vector2(7f, 9f));
        move.callbackEndDrag();
        Assert.Equal(start + new Vector2(7f, 9f), window.AnchoredPosition);
        Assert.Equal(new Vector2(100f, 100f), window.SizeDelta);
    }

    private static DebugWindowDrag Handle(DebugWindowRig rig, DebugWindowDrag.DragType type)
    {
        var rect = new SceneObject("Handle").AddComponent<RectTransform>();
        rect.SetParent(rig.Window.rectTransform, keepWorldPose: false);
        var handle = rect.SceneObject.AddComponent<DebugWindowDrag>();
        handle.setDragType(type);
        return handle;
    }

    /// <summary>
    /// Works out the corner from pivot and size, so results from before and after a pivot change
    /// can be compared. With pivot (0.5, 0.5), size (200, 100) and position (0, 0) it gives (-100,
    /// 50).
    /// </summary>
    private static Vector2 TopLeft(RectTransform rect) =>
        rect.AnchoredPosition + new Vector2(-rect.Pivot.X * rect.SizeDelta.X, (1f - rect.Pivot.Y) * rect.SizeDelta.Y);

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
