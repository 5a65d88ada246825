/*
 * Checks which object a pointer or wheel event reaches, and what a button does with it. Input is
 * put into InputQueue, or sent through the Click helper, and takes effect as RunFrames plays
 * frames; the tests then read listeners, button state or the private recorder components. The
 * screen is 1920 by 1080, so an object placed at the centre of Root lies at (960, 540) for the
 * pointer. Objects are hit in drawing order, and a sibling created later lies in front.
 */
namespace Lorvane.Engine.Tests;

public sealed class PointerRoutingTests : UIFixture
{
    [Fact]
    public void AClickReachesTheFrontmostButtonOnlyAndACoveredOrOffscreenButtonGetsNothing()
    {
        var back = CreateButton("Back", Root, new(300f, 100f), default);
        // Front spans 50 to 150 from the centre and Back -150 to 150, so the click at +100 falls
        // on both and the one at -100 on Back alone.
        var front = CreateButton("Front", Root, new(100f, 100f), new(100f, 0f));
        // Its centre is at 960 + 2000 = 2960, beyond the screen's right edge at 1920.
        var offscreen = CreateButton("Off", Root, new(100f, 100f), new(2000f, 0f));
        List<string> clicks = [];
        back.OnClick.AddListener(() => clicks.Add("back"));
        front.OnClick.AddListener(() => clicks.Add("front"));
        offscreen.OnClick.AddListener(() => clicks.Add("off"));
        RunFrames();

        Click(new(960f + 100f, 540f));
        Click(new(960f - 100f, 540f));
        Click(CenterOf(offscreen.RectTransform));
        Assert.Equal(["front", "back"], clicks);
    }

    [Fact]
    public void GroupsThatLetThePointerThroughAndMasksThatHideAPartDecideWhatIsHit()
    {
        var under = CreateButton("Under", Root, new(400f, 400f), default);
        var cover = Add<Image>("Cover", Root, new(400f, 400f));
        var group = cover.SceneObject.AddComponent<CanvasGroup>();
        RunFrames();
        Assert.Equal(cover, EventSystem.Raycast(new(960f, 540f)));

        group.BlocksRaycasts = false;
        // No frame has run since the group was changed, so letting the pointer through works at
        // once; the same ray is then cast again after a frame.
        Assert.Equal(under.TargetGraphic, EventSystem.Raycast(new(960f, 540f)));
        RunFrames();
        Assert.Equal(under.TargetGraphic, EventSystem.Raycast(new(960f, 540f)));

        // The group's graphics are passed over as they were drawn, and the group blocking again is drawn in the next frame.
        group.BlocksRaycasts = true;
        RunFrames();
        Assert.Equal(cover, EventSystem.Raycast(new(960f, 540f)));
        // The cover must let the pointer through again, or it would take the last ray below in
        // place of the button under it.
        group.BlocksRaycasts = false;
        RunFrames();

        var window = Add<Image>("Window", Root, new(100f, 100f));
        window.SceneObject.AddComponent<RectMask>();
        var inside = Add<Image>("Inside", window.RectTransform, new(300f, 300f));
        RunFrames();
        Assert.Equal(inside, EventSystem.Raycast(new(960f, 540f)));
        // The inner image reaches 150 from the centre, but its parent's mask cuts it off at 50. A
        // point at 120 therefore falls through to the button, which reaches 200.
        Assert.Equal(under.TargetGraphic, EventSystem.Raycast(new(960f + 120f, 540f)));
    }

    [Fact]
    public void ADragAwayFromAButtonIsNoClickAndGoesToWhatDragsInstead()
    {
        var list = Add<Image>("List", Root, new(600f, 600f));
        var dragger = list.SceneObject.AddComponent<DragRecorder>();
        var button = CreateButton("Item", list.RectTransform, new(200f, 100f), default);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        RunFrames();

        // The press lands on the button, which does not handle drags itself, so the drag goes up
        // to the list that holds it.
        InputQueue.SetButton(new(960f, 540f), isDown: true);
        RunFrames();
        InputQueue.MovePointer(new(960f, 580f));
        RunFrames();
        InputQueue.MovePointer(new(960f, 600f));
        RunFrames();
        InputQueue.SetButton(new(960f, 600f), isDown: false);
        RunFrames(2);

        Assert.Equal(0, clicks);
        // The two moves, of 40 and then 20 upwards, give one begin and two drags. The release at
        // 600 is also past the button's upper edge at 590, though still on the list.
        Assert.Equal(["begin", "drag", "drag", "end"], dragger.Events);
        // The button must let go of its pressed state even though the release brought no click.
        Assert.False(button.IsPointerDown);
    }

    [Fact]
    public void EnterAndExitFollowThePointerAndTheWheelScrollsWhatIsUnderIt()
    {
        var button = CreateButton("Button", Root, new(200f, 200f), default);
        var scroller = button.SceneObject.AddComponent<DragRecorder>();
        RunFrames();

        InputQueue.MovePointer(new(960f, 540f));
        InputQueue.TurnWheel(2f);
        RunFrames();
        Assert.True(button.IsPointerInside);
        Assert.Equal(SelectionState.Highlighted, button.State);
        Assert.Equal(["scroll 2"], scroller.Events);

        InputQueue.MovePointer(new(100f, 100f));
        RunFrames();
        Assert.False(button.IsPointerInside);
    }

    [Fact]
    public void AWheelThatNothingUnderThePointerScrollsIsFreeForTheScreenAndOneThatScrollsIsNot()
    {
        var list = CreateButton("List", Root, new(200f, 200f), default);
        list.SceneObject.AddComponent<DragRecorder>();
        var plain = CreateButton("Plain", Root, new(200f, 200f), new(500f, 0f));
        var watch = Root.SceneObject.AddComponent<FreeWheelWatch>();
        RunFrames();

        InputQueue.MovePointer(CenterOf(plain.RectTransform));
        InputQueue.TurnWheel(-1f);
        RunFrames();
        InputQueue.MovePointer(CenterOf(list.RectTransform));
        InputQueue.TurnWheel(1f);
        RunFrames();
        // Over the plain button nothing handles scrolling, so the whole turn of -1 stays free.
        // Over the list the recorder takes it, and the frame is noted with 0.
        Assert.Equal([-1f, 0f], watch.Seen);
    }

    [Fact]
    public void AButtonFadesToTheTintOfItsNewStateAndAHiddenOneTakesItAtOnce()
    {
        var button = CreateButton("Button", Root, new(200f, 200f), default);
        button.Colors = button.Colors with { Highlighted = new Color(0.5f, 0.5f, 0.5f), FadeDuration = 0.2f };
        RunFrames();
        Assert.Equal(Color.White, button.TargetGraphic!.Tint);

        InputQueue.MovePointer(new(960f, 540f));
        RunFrames();
        var early = button.TargetGraphic.Tint.R;
        // The bounds leave out both the old tint of 1 and the new one of 0.5, so this passes only
        // while the fade is under way.
        Assert.InRange(early, 0.5001f, 0.9999f);
        RunFrames(30);
        Assert.Equal(0.5f, button.TargetGraphic.Tint.R, 4);

        // No frame runs between hiding the button and reading its tint, so the disabled colour has
        // to be set directly rather than faded to.
        button.SceneObject.SetActive(false);
        button.Interactable = false;
        Assert.Equal(button.Colors.Disabled, button.TargetGraphic.Tint);
    }

    [Fact]
    public void ADisabledButtonOrOneInANonInteractableGroupDoesNotActButStillCoversWhatIsBehind()
    {
        var behind = CreateButton("Behind", Root, new(300f, 300f), default);
        var button = CreateButton("Button", Root, new(200f, 200f), default);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Adding 100 here and 1 above keeps the two buttons apart in the sum: a wrong total tells
        // which of them acted.
        behind.OnClick.AddListener(() => clicks += 100);
        var group = button.SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        RunFrames();

        Click(new(960f, 540f));
        // The group is opened again before the button is disabled, so the second click tests the
        // button's own flag alone.
        group.Interactable = true;
        button.Interactable = false;
        Click(new(960f, 540f));
        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, button.State);
    }

    /// <summary>Notes the wheel left free for the screen in each frame that it turned.</summary>
    private sealed class FreeWheelWatch : Component
    {
        public List<float> Seen { get; } = [];

        protected override void callbackUpdate()
        {
            // The test is on the wheel itself and not on what is left of it, so a turn that
            // something else used up is still noted, as 0.
            if (Mouse.Wheel != 0f)
                Seen.Add(EventSystem.FreeWheel);
        }
    }

    /// <summary>
    /// Stands in for a list that drags and scrolls. It handles no clicks, so it can sit on a button
    /// or above one without taking them.
    /// </summary>
    private sealed class DragRecorder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    {
        public List<string> Events { get; } = [];

        public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin");

        public void OnDrag(PointerEventData eventData) => Events.Add("drag");

        public void OnEndDrag(PointerEventData eventData) => Events.Add("end");

        public void OnScroll(PointerEventData eventData) => Events.Add($"scroll {eventData.ScrollDelta.Y}");
    }
}
