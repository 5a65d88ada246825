/*
 * Feeds pointer events to the debug popup's handler and checks which gestures reach its receiver.
 * Each test gets a focused handler from Focused, whose Recorder turns the receiver's calls into
 * strings in one list, so both the kind and the order of gestures can be compared. Simulated time
 * is moved on between events, because clicks, double clicks and focus all depend on delays.
 */
using Lorvane.Game.DevTools;
using Button = Lorvane.Game.DevTools.FwDbgPopupWindowPointerHandler.Button;

namespace Lorvane.Game.Tests.DevTools;

public sealed class PopupPointerTests : GameFixture
{
    /// <summary>
    /// Two different points, so the recorded text shows which event's position a gesture carries.
    /// </summary>
    private static readonly Vector2 Here = new(400f, 300f);
    private static readonly Vector2 There = new(420f, 310f);

    [Fact]
    public void A_short_press_with_a_click_is_a_click_delivered_once_the_second_press_can_no_longer_come()
    {
        var (handler, gestures) = Focused();
        Press(handler, Here);
        RunSeconds(0.1f);
        Release(handler, There, clicked: true);
        // A tenth of a second after the release the click is still held back, since a second press
        // could turn it into a double click. After another tenth it is delivered, with the
        // position of the release rather than of the press.
        RunSeconds(0.1f);
        Assert.Empty(gestures);

        RunSeconds(0.1f);
        Assert.Equal([$"click {There}"], gestures);
    }

    [Fact]
    public void A_second_press_soon_after_a_click_is_a_double_click_and_no_click()
    {
        var (handler, gestures) = Focused();
        Press(handler, Here);
        RunSeconds(0.05f);
        Release(handler, Here, clicked: true);
        RunSeconds(0.05f);
        // This second press makes the double click, and its position is the one reported. The
        // further press at Here adds nothing, and no single click follows once the wait is over.
        Press(handler, There);
        Press(handler, Here);
        handler.onPointerUp(There, 0);
        RunSeconds(0.3f);

        Assert.Equal([$"double {There}"], gestures);
    }

    /// <summary>
    /// The first case has its click event but was held for 0.2 seconds, which is too long. The
    /// second is short enough but had no click event before its release.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.05f, false)]
    public void A_long_press_or_one_that_left_its_object_gives_nothing(float held, bool clicked)
    {
        var (handler, gestures) = Focused();
        Press(handler, Here);
        RunSeconds(held);
        Release(handler, Here, clicked);
        RunSeconds(0.3f);

        Assert.Empty(gestures);
    }

    [Fact]
    public void A_drag_that_leaves_the_screen_ends_and_the_next_press_is_ignored_for_a_moment()
    {
        var (handler, gestures) = Focused();
        Press(handler, Here);
        handler.onBeginDrag(Here, 0);
        handler.onDrag(There, new Vector2(20f, 10f), 0);
        // An x equal to Display.Width is already off the screen, as the last column is Width - 1.
        // The drag ends there, and this move's own delta is not passed on.
        handler.onDrag(new Vector2(Display.Width, 10f), new Vector2(5f, 0f), 0);
        // The press comes with no time in between, so it is ignored and the state stays None.
        Press(handler, Here);

        Assert.Equal([$"begin {Here}", $"drag {new Vector2(20f, 10f)}", "end"], gestures);
        Assert.Equal(FwDbgPopupWindowPointerHandler.eState.None, handler.state);
    }

    [Fact]
    public void A_right_press_reaches_the_receiver_only_once_the_focus_has_settled()
    {
        // Focus is given without the usual wait. A right press after 0.1 seconds is dropped, and
        // one after 0.2 is delivered.
        var (handler, gestures) = Focused(settle: false);
        RunSeconds(0.1f);
        handler.onPointerDown(Button.Right, Here, 0);
        Assert.Empty(gestures);

        RunSeconds(0.1f);
        handler.onPointerDown(Button.Right, Here, 0);
        Assert.Equal([$"right {Here}"], gestures);
    }

    private (FwDbgPopupWindowPointerHandler Handler, List<string> Gestures) Focused(bool settle = true)
    {
        var handler = Spawn<FwDbgPopupWindowPointerHandler>();
        var gestures = new List<string>();
        handler.SetReceiver(new Recorder(gestures));
        handler.SetFocus(true);
        // Presses made too soon after the focus arrives are ignored, so the other tests wait this
        // out before their first event.
        if (settle)
            RunSeconds(0.2f);
        return (handler, gestures);
    }

    private static void Press(FwDbgPopupWindowPointerHandler handler, Vector2 at) => handler.onPointerDown(Button.Left, at, 0);

    private static void Release(FwDbgPopupWindowPointerHandler handler, Vector2 at, bool clicked)
    {
        // The click is sent before the release because the handler decides at the release whether
        // the press was a click.
        if (clicked)
            handler.onPointerClick(0);
        handler.onPointerUp(at, 0);
    }

    private sealed class Recorder(List<string> gestures) : IDbgPopupWindowPointerReceiver
    {
        public void OnClick(Vector2 pos) => gestures.Add($"click {pos}");

        public void OnDoubleClick(Vector2 pos) => gestures.Add($"double {pos}");

        public void OnRightClick(Vector2 pos) => gestures.Add($"right {pos}");

        public void OnDragBegin(Vector2 pos) => gestures.Add($"begin {pos}");

        /// <summary>
        /// Unlike the other calls with an argument, this one receives the movement since the last
        /// event and not a position.
        /// </summary>
        public void OnDraging(Vector2 delta) => gestures.Add($"drag {delta}");

        public void OnDragEnd() => gestures.Add("end");
    }
}
