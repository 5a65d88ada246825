/*
 * Checks the debug window's widgets from descriptor to behaviour. Each test builds a
 * DebugWindowRig, shows a page of descriptors such as Slider, Foldout or Page, and finds the built
 * widgets through Built. It then presses keys or calls a widget's handler and looks at the bound
 * values, the selection or the layout. Changes that build or lay out anew need frames to run
 * before they can be seen. The using aliases pick the descriptors over the engine's controls of
 * the same names.
 */
using Lorvane.Game.DevTools;
using Lorvane.Game.DW.Setup;
using Button = Lorvane.Game.DW.Setup.Button;
using Slider = Lorvane.Game.DW.Setup.Slider;
using Toggle = Lorvane.Game.DW.Setup.Toggle;

namespace Lorvane.Game.Tests.DevTools;

public sealed class DebugWindowWidgetTests : GameFixture
{
    /// <summary>
    /// The rows cover a step up, a step down, a step of 0, a value already at its maximum, and both
    /// keys at once, which cancel out. With a step of 0 the key moves the value by 0.01, from 0.5
    /// to 0.51.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 10f, 3f, InputKey.SliderUp, 3.5f)]
    [InlineData(0.5f, 0f, 10f, 3f, InputKey.SliderDown, 2.5f)]
    [InlineData(0f, 0f, 1f, 0.5f, InputKey.SliderUp, 0.51f)]
    [InlineData(1f, 0f, 10f, 10f, InputKey.SliderUp, 10f)]
    [InlineData(0.5f, 0f, 10f, 3f, InputKey.SliderUp | InputKey.SliderDown, 3f)]
    public void A_slider_key_moves_one_step_in_the_descriptor_s_units(float step, float min, float max, float start, InputKey keys, float expected)
    {
        var rig = new DebugWindowRig();
        var told = new List<float>();
        var value = start;
        rig.Show(this, new Slider(v => { told.Add(v); value = v; }).setMinValue(min).setMaxValue(max).setStepValue(step).setValue(start));
        var slider = rig.Built<DebugWindowSlider>().Single();
        // The engine's slider counts in steps, not in the descriptor's units. With a step of 0.5
        // the maximum 10 becomes 20 and the value 3 becomes 6, so one key press gives 7, which is
        // reported as 3.5. A step of 0 leaves the range as it is.
        Assert.Equal(step > 0f ? max / step : max, slider.slider!.MaxValue);
        // Setting the start value while building must not reach the callback, or the count at the
        // end would be off.
        Assert.Empty(told);

        var left = rig.Press(slider.slider, keys);

        Assert.Equal(expected, value, 4);
        Assert.False(left.isKey(InputKey.SliderUp | InputKey.SliderDown));
        // The callback runs for a real change only, so the row at the maximum and the row with
        // both keys expect none.
        Assert.Equal(expected == start ? 0 : 1, told.Count);
    }

    [Fact]
    public void A_toggle_and_a_button_act_on_decide_and_the_toggle_follows_its_bound_value()
    {
        var rig = new DebugWindowRig();
        var on = false;
        var clicks = 0;
        rig.Show(this, new Toggle(() => on, value => on = value), new Button("Go", () => clicks++));
        var toggle = rig.Built<DebugWindowToggle>().Single().toggle!;
        var button = rig.Built<DebugWindowButton>().Single()._button!;

        rig.Press(toggle, InputKey.Decide);
        rig.Press(button, InputKey.Decide);
        Assert.True(on);
        Assert.Equal(1, clicks);

        // The value changes behind the toggle's back, and one frame is enough for the toggle to
        // read its getter again.
        on = false;
        RunFrames(1);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void Actions_set_after_construction_act_and_every_close_of_the_window_runs_its_close_action()
    {
        var rig = new DebugWindowRig();
        var (on, clicks, closes) = (false, 0, 0);
        // The descriptors start with null in place of their actions and get them through setters,
        // so this fails if a widget takes its action from the constructor alone.
        rig.Show(this, new Toggle(null).setValue(() => on).setOnValueChanged(value => on = value), new Button("Go", null).setOnClick(() => clicks++));
        rig.Press(rig.Built<DebugWindowToggle>().Single().toggle!, InputKey.Decide);
        rig.Press(rig.Built<DebugWindowButton>().Single()._button!, InputKey.Decide);
        Assert.True(on);
        Assert.Equal(1, clicks);

        rig.Window.setOnCloseWindowCallback(() => closes++);
        rig.Window.onClickCloseWindow();
        Assert.False(rig.Window.isActiveWindow());
        rig.Window.setActiveWindow(true);
        // Opening the window again leaves the count at 1. Both ways of closing, the button's
        // handler and setActiveWindow(false), add one each.
        Assert.Equal(1, closes);
        rig.Window.setActiveWindow(false);
        Assert.Equal(2, closes);
    }

    [Fact]
    public void Up_and_down_walk_the_page_and_up_from_the_top_reaches_the_open_button()
    {
        var rig = new DebugWindowRig();
        rig.Show(this, new Button("First", null), new Label("between"), new Button("Second", null));
        var (first, second) = (rig.Built<DebugWindowButton>().First()._button!, rig.Built<DebugWindowButton>().Last()._button!);

        // The label between the buttons cannot be selected, so one press goes straight to the
        // second button, and the key is used up.
        Assert.False(rig.Press(first, InputKey.Down).isKey(InputKey.Down));
        Assert.Same(second.SceneObject, EventSystem.Selected);

        // Past the last control the key stays for the window, which has nothing below.
        Assert.True(rig.Press(second, InputKey.Down).isKey(InputKey.Down));

        rig.Press(first, InputKey.Up);
        Assert.Same(rig.Window._openButton!.SceneObject, EventSystem.Selected);
        rig.Press(rig.Window._openButton, InputKey.Down);
        Assert.Same(first.SceneObject, EventSystem.Selected);
        // The cursor is moved under the selected control, so its parent tells which control it
        // marks.
        Assert.Same(first.Transform, rig.Window.cursorSet!.Parent);
    }

    [Fact]
    public void A_foldout_builds_its_entries_only_while_open_and_anew_at_each_opening()
    {
        var rig = new DebugWindowRig();
        rig.Show(this, new Foldout("Group", [new Button("Inside", null)]));
        var foldout = rig.Built<DebugWindowFoldout>().Single();
        Assert.Equal(DebugWindowFoldout.CloseMark, foldout._toggleText!.Text);
        // The foldout's own header is an engine button and not a DebugWindowButton, so an empty
        // result means that no entry was built.
        Assert.Empty(rig.Built<DebugWindowButton>());

        rig.Press(foldout.headerButton!, InputKey.Decide);
        RunFrames(2);
        var inside = rig.Built<DebugWindowButton>().Single();

        rig.Press(inside._button!, InputKey.Up);
        Assert.Same(foldout.headerButton!.SceneObject, EventSystem.Selected);
        // Two clicks close and reopen the foldout before a frame runs. The old entry must be gone
        // and exactly one new one built, so entries are neither reused nor doubled.
        foldout.onClick();
        foldout.onClick();
        RunFrames(2);
        Assert.False(inside.IsAlive());
        Assert.Single(rig.Built<DebugWindowButton>());
    }

    [Fact]
    public void A_row_shares_its_width_and_stacks_its_entries_left_to_right()
    {
        var rig = new DebugWindowRig();
        // The width is set before the page is shown, so that the row is laid out in it from the
        // start.
        rig.Window.resizeWindow(new(331f, 800f));
        rig.Show(this, new HorizontalGroup([new Label("a"), new Label("b"), new Label("c")]));
        var row = rig.Built<DebugWindowHorizontalGroup>().Single();

        var labels = row.contents.Select(content => content.rectTransform).ToList();
        Assert.All(labels, label => Assert.Equal(100f, label.Size.X));
        // Three labels of 100 with gaps of 10 fill 320 of the window's 331, which puts their left
        // edges at 0, 110 and 220.
        Assert.Equal([0f, 110f, 220f], labels.Select(label => label.LocalPosition.X));
    }

    [Fact]
    public void A_label_grows_with_its_text_but_never_below_its_least_height()
    {
        var rig = new DebugWindowRig();
        var text = "one line";
        rig.Show(this, new Label(Value.v(() => text)));
        var label = rig.Built<DebugWindowLabel>().Single();
        Assert.Equal(DebugWindowLabel.MinHeight, label.rectTransform.Size.Y);

        // The descriptor holds a lambda over this variable, so assigning it is enough: the label
        // reads the new text in the next frames and takes the text's preferred height plus 2.
        text = string.Join('\n', Enumerable.Repeat("a line", 6));
        RunFrames(2);
        Assert.Equal(label._text!.PreferredHeight + 2f, label.rectTransform.Size.Y, 2);
        Assert.True(label.rectTransform.Size.Y > DebugWindowLabel.MinHeight);
    }

    [Fact]
    public void A_page_shows_one_page_at_a_time_and_its_buttons_stop_at_the_ends()
    {
        var rig = new DebugWindowRig();
        var page = new Page(5, index => Value.v<IEnumerable<ISetup?>>([new Label($"entry {index}")]));
        rig.Show(this, page);
        var widget = rig.Built<DebugWindowPage>().Single();
        Assert.Equal("PAGE 1/5", widget._pageCount!.Text);
        Assert.False(widget._left!.SceneObject.IsActive);

        // Page indexes start at 0 and the caption at 1, so four steps from index 0 reach index 4,
        // shown as PAGE 5/5.
        for (var i = 0; i < 4; i++)
            widget.onPageRight();
        RunFrames(2);
        Assert.Equal("PAGE 5/5", widget._pageCount.Text);
        Assert.False(widget._right!.SceneObject.IsActive);
        // The right button is hidden on the last page, so the selection has to be on the left one,
        // as a hidden button cannot carry it.
        Assert.Same(widget._left.SceneObject, EventSystem.Selected);
        Assert.Equal(["entry 4"], rig.Built<DebugWindowLabel>().Select(label => label._text!.Text));

        // A smaller count pulls the shown page back to the new last one.
        page.setPageCount(2);
        RunFrames(2);
        Assert.Equal("PAGE 2/2", widget._pageCount.Text);
        Assert.Equal(["entry 1"], rig.Built<DebugWindowLabel>().Select(label => label._text!.Text));
    }

    [Fact]
    public void A_page_of_no_pages_builds_nothing_and_its_entries_go_with_it()
    {
        var rig = new DebugWindowRig();
        var asked = new List<int>();
        rig.Show(this, new Page(0, index => { asked.Add(index); return Value.v<IEnumerable<ISetup?>>([new Label("x")]); }));
        // With a count of 0 the page never calls its builder, not even for index 0, so a builder
        // may rely on getting an index that exists.
        Assert.Empty(asked);
        Assert.Empty(rig.Built<DebugWindowLabel>());

        rig.Show(this, new Page(1, _ => Value.v<IEnumerable<ISetup?>>([new Label("on the page")])));
        Assert.Single(rig.Built<DebugWindowLabel>());
        rig.Show(this, new Label("alone"));
        // The entry built by the page must vanish along with the page widget, so only the new
        // label is found.
        Assert.Equal(["alone"], rig.Built<DebugWindowLabel>().Select(label => label._text!.Text));
    }
}
