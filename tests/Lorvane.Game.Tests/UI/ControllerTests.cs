/*
 * Checks how a screen controller passes the events of buttons, toggles and sliders on to the
 * actions registered with it. A test registers an action, changes the control directly and
 * compares what was reported. Two things stop a report: isInteractable being false at the moment
 * of the change, and the event having been removed.
 */
using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.UI;

public class ControllerTests : GameFixture
{
    /// <summary>
    /// An empty subclass is enough, because the tests use only what it inherits.
    /// </summary>
    private sealed class TestController : ScreenUIControllerBase;

    private static TestController NewController() => new SceneObject("Controller").AddComponent<TestController>();

    [Fact]
    public void AControllerThatTakesNoInputKeepsClicksFromItsActions()
    {
        var controller = NewController();
        var button = new SceneObject("Button").AddComponent<CustomButton>();
        int clicks = 0;
        controller.addButtonEvent(button, () => clicks++);

        controller.isInteractable = false;
        button.pointerDown(0);
        button.pointerClick(0);
        // Waits out the click throttle, so that the second click cannot be lost for a reason other
        // than the one checked here.
        RunSeconds(0.3f);
        controller.isInteractable = true;
        button.pointerDown(0);
        button.pointerClick(0);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AToggleGroupReportsTheToggleSwitchedOn()
    {
        var controller = NewController();
        var toggles = Enumerable.Range(0, 3).Select(i => new SceneObject($"Toggle{i}").AddComponent<Toggle>()).ToArray();
        var reported = new List<int>();
        controller.addToggleGroupEvent(new SceneObject("Group").AddComponent<ToggleGroup>(), toggles, reported.Add);

        // The group reports the index of the toggle that goes on. Switching it off again reports
        // nothing, so the list holds a single 2.
        toggles[2].IsOn = true;
        toggles[2].IsOn = false;

        Assert.Equal([2], reported);
    }

    [Fact]
    public void TogglesAndSlidersReportOnlyWhileTheControllerTakesInputAndNotOnceRemoved()
    {
        var controller = NewController();
        var toggle = new SceneObject("Toggle").AddComponent<Toggle>();
        var slider = new SceneObject("Slider").AddComponent<Slider>();
        var reported = new List<string>();
        controller.addToggleEvent(toggle, isOn => reported.Add($"toggle {isOn}"));
        controller.addSliderEvent(slider, value => reported.Add($"slider {value}"));

        // Changes made now still alter the controls but are not kept for later. The toggle is on
        // when input returns, so setting it to false is a real change and the first one reported.
        controller.isInteractable = false;
        toggle.IsOn = true;
        slider.Value = 0.25f;
        controller.isInteractable = true;
        toggle.IsOn = false;
        slider.Value = 0.5f;
        // Each control changes once more after its removal, and neither "toggle True" nor "slider
        // 0.75" may appear.
        controller.removeToggleEvent(toggle);
        controller.removeSliderEvent(slider);
        toggle.IsOn = true;
        slider.Value = 0.75f;

        Assert.Equal(["toggle False", "slider 0.5"], reported);
    }

    [Fact]
    public void RemovingACommonButtonsClicksLeavesItsLongClicks()
    {
        var controller = NewController();
        var set = new SceneObject("Set").AddComponent<CommonActionButtonSet>();
        var button = set.SceneObject.AddComponent<CustomButton>();
        // The button is put into the set before registering, since the controller is given only
        // the set and has to reach the button through it.
        set.m_button = button;
        (int clicks, int longClicks) = (0, 0);
        controller.addButtonEvent(set, () => clicks++, () => longClicks++);

        // Takes away the click action only; the long-click action registered in the same call must
        // still run.
        controller.RemoveButtonEvent(set);
        button.m_isArrowLongClick = true;
        button.pointerDown(0);
        // Holding for 0.6 seconds is enough for a long click, with no release needed.
        RunSeconds(0.6f);

        Assert.Equal((0, 1), (clicks, longClicks));
        // Indexes just outside the range, -1 and the count itself, give null instead of throwing.
        Assert.Null(controller.getCanvas(-1));
        Assert.Null(controller.getCanvas(controller.getCanvasDataCount()));
    }
}
