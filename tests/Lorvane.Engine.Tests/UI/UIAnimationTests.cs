/*
 * Poses one UI object by sampling clips at chosen times, with no engine frame run, and reads back
 * what each named track wrote to its components.
 */
namespace Lorvane.Engine.Tests;

public sealed class UIAnimationTests : UIFixture
{
    [Fact]
    public void ClipsPoseTheSizeAlphaColourFillAndActivityOfUI()
    {
        var gauge = Add<Image>("Gauge", Root, new(100f, 20f));
        gauge.Type = ImageType.Filled;
        var group = gauge.SceneObject.AddComponent<CanvasGroup>();
        var clip = new AnimationClip
        {
            Length = 1f,
            Tracks =
            [
                Track("size", [100f, 20f], [300f, 40f]),
                Track("alpha", [0f], [1f]),
                Track("fill", [0f], [0.5f]),
                Track("Image.Color", [1f, 0f, 0f, 1f], [0f, 0f, 1f, 1f]),
            ],
        };

        // Half of the one-second clip gives each track's midpoint: width 100 to 300 gives 200, and
        // fill 0 to 0.5 gives 0.25.
        clip.Sample(gauge.SceneObject, 0.5f);
        Assert.Equal(new Vector2(200f, 30f), gauge.RectTransform.SizeDelta);
        Assert.Equal(0.5f, group.Alpha, 3);
        Assert.Equal(0.25f, gauge.FillAmount, 3);
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 1f), gauge.Color);

        var hide = new AnimationClip { Length = 1f, Tracks = [Track("active", [1f], [0f])] };
        hide.Sample(gauge.SceneObject, 1f);
        Assert.False(gauge.SceneObject.IsActive);
    }

    /// <summary>
    /// Values holds the whole start key, then the whole end key, so both arrays need the same
    /// length.
    /// </summary>
    private static ClipTrack Track(string property, float[] start, float[] end) =>
        new() { Property = property, Times = [0f, 1f], Values = [.. start, .. end] };
}
