using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.UI;

/// <summary>An opened dropdown's list scrolls to the chosen item, and a list no taller than its view stays at the top.</summary>
public sealed class DropdownScrollTests : GameFixture
{
    private const float ViewHeight = 300;
    private const float ItemHeight = 50;

    [Theory]
    [InlineData(12, 3, 0.5f)]
    [InlineData(12, 0, 1f)]
    [InlineData(12, 11, 0f)]
    public void AListTallerThanItsViewScrollsToTheChosenItem(int items, int chosen, float expected)
    {
        var scroll = OpenList(items, chosen);
        RunFrames(2);

        Assert.Equal(expected, scroll.VerticalNormalizedPosition, 3);
    }

    // The list's height less the view's is the room to scroll; with none, the first item must not be divided by it.
    [Theory]
    [InlineData(6, 0)]
    [InlineData(6, 4)]
    [InlineData(3, 2)]
    public void AListNoTallerThanItsViewStaysAtTheTop(int items, int chosen)
    {
        var scroll = OpenList(items, chosen);
        RunFrames(2);

        Assert.Equal(0f, scroll.Content!.AnchoredPosition.Y);
    }

    /// <summary>A dropdown's list as the template makes it: a view of fixed height over a column of equal items.</summary>
    private static ScrollRect OpenList(int items, int chosen)
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var holder = new SceneObject("Dropdown");
        holder.AddComponent<RectTransform>().SetParent(canvas.RectTransform, keepWorldPose: false);
        var dropdown = holder.AddComponent<Dropdown>();
        dropdown.AddOptions(Enumerable.Range(0, items).Select(i => $"Option {i}"));
        dropdown.SetValueWithoutNotify(chosen);

        var list = Child("List", dropdown.RectTransform, ViewHeight);
        var scroll = list.SceneObject.AddComponent<ScrollRect>();
        var viewport = Child("Viewport", list, ViewHeight);
        var content = Child("Content", viewport, items * ItemHeight);
        content.Pivot = new(0.5f, 1f);
        content.AnchorMin = content.AnchorMax = new(0.5f, 1f);
        Child("Item", content, ItemHeight);
        (scroll.Viewport, scroll.Content, scroll.Vertical, scroll.Horizontal) = (viewport, content, true, false);
        list.SceneObject.AddComponent<FwDropdownScrollTemplate>();
        return scroll;
    }

    private static RectTransform Child(string name, RectTransform parent, float height)
    {
        var child = new SceneObject(name).AddComponent<RectTransform>();
        child.SetParent(parent, keepWorldPose: false);
        child.SizeDelta = new(400, height);
        return child;
    }
}
