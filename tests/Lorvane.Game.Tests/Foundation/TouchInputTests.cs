/*
 * Checks how TouchInputManager turns pointer events into taps, presses, swipes, flicks and double
 * taps, as read through TouchInputDef. The constructor adds the manager, and the Down, Move and Up
 * helpers each queue one event and run the frame loop before returning. The number of frames
 * between calls is therefore part of each test, since taps last a single frame and flicks and
 * double taps depend on time. Area checks return 0 for a hit and a ReleaseType code for a miss.
 */
using static Lorvane.Game.Foundation.TouchInputDef;

namespace Lorvane.Game.Tests.Foundation;

public sealed class TouchInputTests : GameFixture
{
    private static readonly Vector2 Start = new(960, 540);

    /// <summary>
    /// A frame is run before any input so that the manager is already working when the first event
    /// arrives.
    /// </summary>
    public TouchInputTests()
    {
        AddManager<TouchInputManager>();
        RunFrames();
    }

    private void Down(Vector2 at)
    {
        InputQueue.SetButton(at, true);
        RunFrames();
    }

    private void Move(Vector2 to)
    {
        InputQueue.MovePointer(to);
        RunFrames();
    }

    private void Up(Vector2 at)
    {
        InputQueue.SetButton(at, false);
        RunFrames();
    }

    [Fact]
    public void A_touch_taps_then_presses_then_releases()
    {
        // The box spans the whole screen, yet without a touch the answer is still a miss.
        Assert.Equal((int)ReleaseType.AreaOut, isTapBox(0, 1920, 0, 1080, TouchInputType.Tap));
        Assert.False(isPress());
        Assert.Equal(InputDirection.None, getDirection());

        Down(Start);
        Assert.True(isTap() && isPress());
        RunFrames();
        Assert.False(isTap());
        Assert.True(isPress());
        Up(Start);
        Assert.True(isRelease());
        Assert.False(isPress());
    }

    /// <summary>
    /// Angles start at 0 for up and grow clockwise, so right is 90 and left 270. The diagonal uses
    /// 100 / √2 = 70.71068 on each axis, which keeps its length at 100.
    /// </summary>
    [Theory]
    [InlineData(0, 100, InputDirection.Up, 0)]
    [InlineData(100, 0, InputDirection.Right, 90)]
    [InlineData(0, -100, InputDirection.Down, 180)]
    [InlineData(-100, 0, InputDirection.Left, 270)]
    [InlineData(70.71068f, 70.71068f, InputDirection.RightUp, 45)]
    public void A_move_points_clockwise_from_up(float dx, float dy, InputDirection expected, float angle)
    {
        Down(Start);
        Move(Start + new Vector2(dx, dy));

        Assert.True(isSwipe());
        Assert.Equal(expected, getDirection());
        Assert.Equal(angle, getDirectionAngle(), 0.01f);
        Assert.Equal(dx, getSwipeDistance().X, 0.01f);
    }

    [Fact]
    public void An_angle_that_rounds_to_a_full_turn_is_up()
    {
        // Each direction covers 45 degrees around its own angle, so Up ends just short of 22.5.
        // 359.9 / 45 rounds to 8, one past the last of the eight directions, and must wrap round
        // to Up.
        Assert.Equal(InputDirection.Up, TouchInputManager.directionOf(22.499998f));
        Assert.Equal(InputDirection.RightUp, TouchInputManager.directionOf(22.5f));
        Assert.Equal(InputDirection.Up, TouchInputManager.directionOf(359.9f));
    }

    /// <summary>
    /// A distance of 192 is not yet far enough while 200 is, and the same 200 held for 20 frames is
    /// too slow.
    /// </summary>
    [Theory]
    [InlineData(200, 1, true)]
    [InlineData(192, 1, false)]
    [InlineData(200, 20, false)]
    public void A_flick_is_far_and_quick(float distance, int framesHeld, bool flicks)
    {
        Down(Start);
        Move(Start + new Vector2(distance, 0));
        RunFrames(framesHeld);
        // Released where the finger was moved to, so that the release adds no distance of its own.
        Up(Start + new Vector2(distance, 0));

        Assert.Equal(flicks, isFlick());
    }

    [Fact]
    public void Two_quick_taps_are_a_double_tap_but_the_first_tap_of_a_run_and_slow_taps_are_not()
    {
        Down(Start);
        Assert.False(isDoubleTap());
        Up(Start);
        Down(Start);
        Assert.True(isDoubleTap());
        Up(Start);

        // A double tap uses up both of its taps, so the third begins a new run.
        Down(Start);
        Assert.False(isDoubleTap());
        Up(Start);
        // A second's pause makes the next tap too late to pair with the one before.
        RunSeconds(1);
        Down(Start);
        Assert.False(isDoubleTap());
    }

    [Fact]
    public void Boxes_miss_on_their_edge_and_circles_hit_on_theirs()
    {
        Down(new(100, 100));

        // The finger's x of 100 equals the left edge and misses; moving that edge to 99 makes it a
        // hit.
        Assert.Equal((int)ReleaseType.AreaOut, isTapBox(100, 200, 50, 150, TouchInputType.Tap));
        Assert.Equal(0, isTapBox(99, 200, 50, 150, TouchInputType.Tap));
        // The finger is exactly 50 from the centre, equal to the radius, and this counts as
        // inside.
        Assert.Equal(0, isTapCircle(new(100, 150), 50, TouchInputType.Press));
        // The finger is still down, so asking for a release gives InputOut although the point is
        // in the box. The circle check below gives 0 for the same unreleased finger.
        Assert.Equal((int)ReleaseType.InputOut, isTapBox(0, 200, 0, 200, TouchInputType.Release, 0));
        Assert.Equal(0, isTapCircle(new(100, 100), 1, TouchInputType.Release, 0));
    }

    [Fact]
    public void A_finger_is_placed_within_its_pad()
    {
        Down(new(100, 150));
        // The offset is divided by the radius: 50 up with a radius of 50 gives 1.
        Assert.Equal(new Vector2(0, 1), normalizeTapCircle(new(100, 100), 50));
        // Here the finger is at the centre of the box, so both parts are 0.
        Assert.Equal(new Vector2(0, 0), normalizeTapBox(new(100, 150), 50, 50, 50, 50));
        Assert.Equal(0, getTapPointAngle(new(100, 100)), 0.01f);
    }
}
