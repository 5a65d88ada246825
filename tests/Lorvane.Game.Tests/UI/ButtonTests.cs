/*
 * Drives CustomButton and the repeat button through their pointer methods, without real input, and
 * moves the game's clock with RunFrames and RunSeconds. Time matters in most of these checks:
 * clicks are throttled, and long clicks and repeats depend on how long the pointer has been down.
 * The others follow the button's state as fingers, selection and enabling change.
 */
using Lorvane.Game.UI;
using static Lorvane.Game.UI.CustomButton;

namespace Lorvane.Game.Tests.UI;

public class ButtonTests : GameFixture
{
    private static CustomButton NewButton() => new SceneObject("Button").AddComponent<CustomButton>();

    private static void Tap(CustomButton button, int pointer = 0)
    {
        button.pointerDown(pointer);
        button.pointerUp(pointer);
        button.pointerClick(pointer);
    }

    [Fact]
    public void ClicksOnAnyButtonsCloserThanTheThrottleCountOnceOnTheGamesClock()
    {
        // Two buttons are used because the throttle is shared: a click on the first also blocks
        // one on the second a frame later.
        var (first, second) = (NewButton(), NewButton());
        int clicks = 0;
        first.onClick += () => clicks++;
        second.onClick += () => clicks++;

        Tap(first);
        RunFrames();
        Tap(second);
        Assert.Equal(1, clicks);

        // A quarter of a second is longer than the throttle, so the same button now counts.
        RunSeconds(0.25f);
        Tap(second);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AHeldButtonFiresItsLongClickOnceAndSwallowsTheClickThatFollows()
    {
        var button = NewButton();
        button.m_isArrowLongClick = true;
        var scale = button.SceneObject.AddComponent<ButtonScale>();
        button.m_buttonScale = scale;
        (int clicks, int longClicks) = (0, 0);
        button.onClick += () => clicks++;
        button.onLongClick += () => longClicks++;

        button.pointerDown(0);
        // The hold lasts past the long-click time, so the long click fires while the pointer is
        // down, and the click sent after the release must not count.
        RunSeconds(1);
        button.pointerUp(0);
        button.pointerClick(0);

        Assert.Equal((0, 1), (clicks, longClicks));
    }

    [Fact]
    public void ExtraFingersAreIgnored()
    {
        var button = NewButton();
        // With multi-tap off, a pointer other than 0 does not even press the button. With it on,
        // lifting the second finger leaves the button down, because the first still holds it.
        button.isMultiTapEnable = false;
        button.pointerDown(1);
        Assert.Equal(eState.None, button.state);

        button.isMultiTapEnable = true;
        button.pointerDown(0);
        button.pointerDown(1);
        Assert.Equal(eColorState.Pressed, button.colorState);
        button.pointerUp(1);
        Assert.Equal(eState.Down, button.state);
    }

    [Fact]
    public void TheColourStateFollowsSelectionAndEnabling()
    {
        var button = NewButton();
        var states = new List<eColorState>();
        button.onChangeState += states.Add;

        button.isButtonEnable = false;
        button.isSelected = true;
        Assert.Equal(eColorState.SelectedDisable, button.colorState);
        button.isSelected = false;
        Assert.Equal(eColorState.Disable, button.colorState);
        button.isSelected = true;
        button.isButtonEnable = true;

        // Each of the five changes reports one state. Selection still shows while the button is
        // disabled, so enabling it at the end goes from SelectedDisable straight to
        // SelectedNormal.
        Assert.Equal([eColorState.Disable, eColorState.SelectedDisable, eColorState.Disable, eColorState.SelectedDisable, eColorState.SelectedNormal], states);
    }

    [Fact]
    public void TheRepeatButtonStartsAtHalfASecondAndSpeedsUpFromTwo()
    {
        var repeat = new SceneObject("Repeat").AddComponent<CustomLongPressRepeatButton>();
        var calls = new List<float>();
        var start = Clock.Uptime;
        // Records the seconds of game time since the press, so the ranges below do not depend on
        // how fast the test runs.
        repeat.onClickCallback = () => calls.Add((float)(Clock.Uptime - start).TotalSeconds);

        repeat.OnPointerDown(new PointerEventData());
        RunSeconds(3);

        Assert.InRange(calls[0], 0.5f, 0.55f);
        // Calls from 0.5 to 2 seconds come about every 0.2 seconds: 0.5, 0.7 and so on to 1.9 make
        // eight.
        Assert.InRange(calls.Count(time => time < 2), 8, 9);
        // The last 0.95 seconds hold 50 to 60 calls, about one every sixtieth of a second.
        // Counting starts at 2.05 to leave out the change of pace.
        Assert.InRange(calls.Count(time => time > 2.05f), 50, 60);
    }
}
