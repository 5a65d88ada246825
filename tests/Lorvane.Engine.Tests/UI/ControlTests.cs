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
        toggles[0].IsOn = true;
        List<string> changes = [];
        for (int i = 0; i < 3; i++)
        {
            int index = i;
            toggles[i].OnValueChanged.AddListener(isOn => changes.Add($"{index}:{isOn}"));
        }

        RunFrames();
        Click(CenterOf(toggles[2].RectTransform));
        Click(CenterOf(toggles[2].RectTransform));
        Assert.Equal(["0:False", "2:True"], changes);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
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

        Click(new(960f - 200f + 300f, 540f));
        Assert.Equal(8f, slider.Value);
        Assert.Equal(8f, heard);
        Assert.Equal(320f, fill.Size.X, 3);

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
        var hard = dropdown.SceneObject.Transform.FindDescendant("Item 2: Hard") as RectTransform;
        Click(CenterOf(hard!));
        Assert.Equal(2, chosen);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal("Hard", dropdown.CaptionText!.Text);

        Click(CenterOf(dropdown.RectTransform));
        Assert.True(dropdown.IsExpanded);
        var blocker = EventSystem.Raycast(new(100f, 100f));
        Assert.Equal("Dropdown Blocker", blocker?.Name);
        Click(new(100f, 100f));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
    }

    private Dropdown CreateDropdown(string[] options)
    {
        var dropdown = Add<Image>("Difficulty", Root, new(300f, 60f)).SceneObject.AddComponent<Dropdown>();
        var caption = Add<Text>("Caption", dropdown.RectTransform, new(280f, 60f));
        var template = Add<Image>("Template", dropdown.RectTransform, new(300f, 200f), new(0f, -130f));
        var item = Add<Image>("Item", template.RectTransform, new(300f, 60f), new(0f, 70f));
        item.SceneObject.AddComponent<Toggle>();
        var label = Add<Text>("Label", item.RectTransform, new(280f, 60f));
        (dropdown.CaptionText, dropdown.Template, dropdown.ItemText) = (caption, template.RectTransform, label);
        template.SceneObject.SetActive(false);
        dropdown.AddOptions(options);
        return dropdown;
    }
}
