/*
 * Drives toggles, a key-bound button, a slider and a dropdown through the input queue, as a player
 * would, and checks their values and the events they raise. Controls are put together from plain
 * images and components, frames are run so that they are laid out, and clicks go to their screen
 * positions. Listeners write into locals, which lets the tests check both that an event came and
 * that none came where nothing changed.
 */
namespace Lorvane.Engine.Tests;

public sealed class ControlTests : UIFixture
{
    [Fact]
    public void TogglesInAGroupKeepOneOnAndTellOnlyThoseThatChange()
    {
        var group = Add<ToggleGroup>("Group", Root, new(600f, 100f));
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var toggle = Add<Image>($"Toggle{i}", group.Transform as RectTransform ?? Root, new(100f, 100f), new(-200f + 200f * i, 0f))
                .SceneObject.AddComponent<Toggle>();
            toggle.Group = group;
            return toggle;
        }).ToArray();
        // Switched on before the listeners are added, so this first change is not among those
        // recorded.
        toggles[0].IsOn = true;
        List<string> changes = [];
        for (int i = 0; i < 3; i++)
        {
            // A for loop has one variable shared by its closures; without this copy the listeners
            // would all report 3.
            int index = i;
            toggles[i].OnValueChanged.AddListener(isOn => changes.Add($"{index}:{isOn}"));
        }

        RunFrames();
        Click(CenterOf(toggles[2].RectTransform));
        // The second click lands on the toggle that is already on. The group must keep it on, so
        // no event follows it.
        Click(CenterOf(toggles[2].RectTransform));
        Assert.Equal(["0:False", "2:True"], changes);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
    }

    [Fact]
    public void ABoundKeyPressesItsControlAsAFingerWouldButNotThroughAGroupThatLetsNoPointerPastOrWhileTyping()
    {
        var button = CreateButton("Skill", Root, new(100f, 100f), default);
        var label = Add<Text>("Cap", button.RectTransform, new(60f, 40f));
        var key = button.SceneObject.AddComponent<KeyPress>();
        (key.Key, key.Label) = (Key.Digit3, label);
        // Key and Label were assigned after the component was added, so it is switched off and on
        // to take them up. The label must read 3 before a frame has run.
        key.Enabled = false;
        key.Enabled = true;
        Assert.Equal("3", label.Text);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        RunFrames();

        // The click comes when the key is let go, not when it goes down.
        InputQueue.SetKey(Key.Digit3, isDown: true);
        RunFrames(2);
        Assert.Equal(0, clicks);
        InputQueue.SetKey(Key.Digit3, isDown: false);
        RunFrames(2);
        Assert.Equal(1, clicks);

        var group = button.SceneObject.AddComponent<CanvasGroup>();
        // Three presses follow, each with a different reason to do nothing: the group blocks
        // pointers, then typing is on with the group open again, then the key is the wrong one.
        // The click count must stay at 1.
        group.BlocksRaycasts = false;
        Press(Key.Digit3);
        Keyboard.IsTyping = true;
        group.BlocksRaycasts = true;
        Press(Key.Digit3);
        Keyboard.IsTyping = false;
        Press(Key.Digit4);
        Assert.Equal(1, clicks);
        Assert.Equal(["1", "Space", "Esc", "W"], new[] { Key.Digit1, Key.Space, Key.Escape, Key.W }.Select(KeyPress.NameOf));
    }

    /// <summary>
    /// Runs a frame while the key is down, so that the press and the release are seen in different
    /// frames, then two more for the click to arrive.
    /// </summary>
    private void Press(Key key)
    {
        InputQueue.SetKey(key, isDown: true);
        RunFrames();
        InputQueue.SetKey(key, isDown: false);
        RunFrames(2);
    }

    [Fact]
    public void ASliderFollowsThePointerAlongItsTrackAndKeepsToWholeNumbers()
    {
        var slider = Add<Image>("Slider", Root, new(400f, 40f)).SceneObject.AddComponent<Slider>();
        var fill = Node("Fill", slider.RectTransform);
        (fill.AnchorMin, fill.AnchorMax, fill.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        (slider.FillRect, slider.MinValue, slider.MaxValue, slider.WholeNumbers) = (fill, 0f, 10f, true);
        float? heard = null;
        slider.OnValueChanged.AddListener(value => heard = value);
        RunFrames();

        // The track is 400 wide and starts at 760, so 1060 is 300 along it, or 0.75. That makes
        // 7.5 out of 10, which rounds to 8, and the fill becomes 0.8 of 400, or 320.
        Click(new(960f - 200f + 300f, 540f));
        Assert.Equal(8f, slider.Value);
        Assert.Equal(8f, heard);
        Assert.Equal(320f, fill.Size.X, 3);

        // Values set from code are held to the range too, so 42 ends at the maximum of 10.
        slider.Value = 42f;
        Assert.Equal(10f, slider.Value);
    }

    [Fact]
    public void ADropdownOpensOverEverythingAndAChoiceOrAClickOutsideClosesIt()
    {
        var dropdown = CreateDropdown(["Easy", "Normal", "Hard"]);
        int? chosen = null;
        dropdown.OnValueChanged.AddListener(value => chosen = value);
        RunFrames();

        Click(CenterOf(dropdown.RectTransform));
        Assert.True(dropdown.IsExpanded);
        // Opening the list makes one item per option, named by its index and text, so the item can
        // only be looked up after the click.
        var hard = dropdown.SceneObject.Transform.FindDescendant("Item 2: Hard") as RectTransform;
        Click(CenterOf(hard!));
        Assert.Equal(2, chosen);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal("Hard", dropdown.CaptionText!.Text);

        Click(CenterOf(dropdown.RectTransform));
        Assert.True(dropdown.IsExpanded);
        // While the list is open, a blocker catches presses elsewhere on the screen. Clicking it
        // closes the list and leaves the value at 2.
        var blocker = EventSystem.Raycast(new(100f, 100f));
        Assert.Equal("Dropdown Blocker", blocker?.Name);
        Click(new(100f, 100f));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
    }

    /// <summary>
    /// Builds the parts a dropdown needs: a caption, a template and an item with a toggle and a
    /// label. The template's offset of -130 is half the dropdown's 60 plus half its own 200, so it
    /// hangs flush below. The item at 70 touches the template's top edge.
    /// </summary>
    private Dropdown CreateDropdown(string[] options)
    {
        var dropdown = Add<Image>("Difficulty", Root, new(300f, 60f)).SceneObject.AddComponent<Dropdown>();
        var caption = Add<Text>("Caption", dropdown.RectTransform, new(280f, 60f));
        var template = Add<Image>("Template", dropdown.RectTransform, new(300f, 200f), new(0f, -130f));
        var item = Add<Image>("Item", template.RectTransform, new(300f, 60f), new(0f, 70f));
        item.SceneObject.AddComponent<Toggle>();
        var label = Add<Text>("Label", item.RectTransform, new(280f, 60f));
        (dropdown.CaptionText, dropdown.Template, dropdown.ItemText) = (caption, template.RectTransform, label);
        // The template is only a pattern for the list, so it is hidden once it is wired up and
        // must not show while the dropdown is closed.
        template.SceneObject.SetActive(false);
        dropdown.AddOptions(options);
        return dropdown;
    }
}
