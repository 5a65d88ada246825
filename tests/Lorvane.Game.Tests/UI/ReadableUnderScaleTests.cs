/*
 * Checks that ReadableUnderScale makes up for a parent's scale on a best-fit text. The test builds
 * a row at half size with a strip and a text inside, adds the component to the strip, lets time
 * run, and then reads the sizes.
 */
using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.UI;

public class ReadableUnderScaleTests : GameFixture
{
    [Theory]
    [InlineData("12", false)]
    [InlineData("99999999", true)]
    public void ATextThatShrinksToFitGrowsUnderAScaleAndShrinksOnlyWhenItsWordsOutgrowTheBox(string count, bool outgrows)
    {
        var row = new SceneObject("Row").GetOrAddComponent<RectTransform>();
        row.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var strip = Child("Count", row, anchorMin: Vector2.Zero, anchorMax: new(1f, 0f), new(140f, 34f));
        var text = Child("Value", strip, anchorMin: Vector2.Zero, anchorMax: Vector2.One, new(0f, 40f)).SceneObject.AddComponent<Text>();
        (text.ResizeTextForBestFit, text.ResizeTextMinSize, text.ResizeTextMaxSize, text.FontSize) = (true, 26, 26, 26);
        text.Text = count;
        strip.SceneObject.AddComponent<ReadableUnderScale>();
        RunSeconds(0.3f);

        // Drawn at half size, the count's largest size doubles, so it draws at the smallest readable size while it fits.
        Assert.Equal(52, text.ResizeTextMaxSize);
        // At a scale of 0.5 the strip doubles from 34 to 68, just as the font limit goes from 26
        // to 52.
        Assert.Equal(68f, strip.Rect.Height);
        Assert.False(text.IsTruncated);
        // The long count does not fit at 52, so best fit may go lower, but not below the 26 it
        // started from.
        if (outgrows)
            Assert.InRange(text.RenderedFontSize, 26f, 51f);
        else
            Assert.Equal(52f, text.RenderedFontSize);
    }

    private static RectTransform Child(string name, RectTransform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
    {
        var rect = new SceneObject(name).GetOrAddComponent<RectTransform>();
        // The child keeps its local pose, so it is drawn at the row's half scale.
        rect.Transform.SetParent(parent.Transform, keepWorldPose: false);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (anchorMin, anchorMax, new(0.5f, 0f), size);
        return rect;
    }
}
