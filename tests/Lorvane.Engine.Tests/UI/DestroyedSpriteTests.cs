/*
 * Checks through atlas UVs which picture an image really draws once its sprite is gone, and
 * through a watcher whether that is reported. The constructor installs the watcher in the static
 * SpriteWatch and Dispose removes it, so it covers one test at a time. The main test frees a
 * sprite's slot, has a new sprite take it, and looks for vertices that still point there.
 */
namespace Lorvane.Engine.Tests;

/// <summary>
/// An image whose sprite is destroyed while it stands on the screen: the sprite's place in the atlas is given back and the next
/// picture is painted there, so the image must not go on drawing from it.
/// </summary>
public sealed class DestroyedSpriteTests : UIFixture
{
    private readonly Watcher _watcher = new();

    public DestroyedSpriteTests() => SpriteWatch.Watcher = _watcher;

    /// <summary>
    /// The watcher is static and would outlive this test, so it is cleared before the fixture is
    /// torn down.
    /// </summary>
    public override void Dispose()
    {
        SpriteWatch.Watcher = null;
        base.Dispose();
    }

    [Theory]
    [InlineData("still")]
    [InlineData("moved")]
    [InlineData("canvas off and on")]
    public void AnImageOfADestroyedSpriteDrawsNothingRatherThanThePictureThatTookItsPlace(string meanwhile)
    {
        var reward = Sprite.Create(Texture.Paint(64, 64, _ => Color.Red));
        var tile = Add<Image>("Tile", Root, new(100f, 100f));
        tile.Sprite = reward;
        var caption = Add<Image>("Caption", Root, new(100f, 100f), new(300f, 0f));
        caption.Sprite = Sprite.Create(Texture.Paint(64, 64, _ => Color.Green));
        RunFrames();
        // Read while the sprite is alive, since this is the place to look for after it has been
        // destroyed.
        var rewardPlace = UvOf(tile);

        reward.DestroyNow();
        var glyph = Sprite.Create(Texture.Paint(64, 64, _ => Color.Clear));
        // The new sprite has the same size and must land in the freed slot. Without that the later
        // check would pass even if the tile kept drawing its old UVs.
        Assert.Equal(rewardPlace, glyph.Slot.Uv);
        // The "still" case has no branch here: nothing touches the image, so the destruction alone
        // must make the canvas gather it again.
        switch (meanwhile)
        {
            case "moved":
                tile.RectTransform.AnchoredPosition += new Vector2(10f, 0f);
                break;
            case "canvas off and on":
                Canvas.Enabled = false;
                RunFrames();
                Canvas.Enabled = true;
                break;
        }

        RunFrames();

        Assert.DoesNotContain(Canvas.Batch.Vertices.ToArray(), vertex => IsWithin(vertex.Uv, rewardPlace));
        // The caption's sprite is alive and must still draw, so an empty batch does not count as
        // success.
        Assert.NotEmpty(Canvas.Batch.Vertices.ToArray());
        // One report is expected, however many frames were run, and a living sprite must not add
        // another.
        Assert.Equal(["Tile"], _watcher.Heard);

        // Given a sprite that lives, it shows it again.
        tile.Sprite = Sprite.Create(Texture.Paint(64, 64, _ => Color.Blue));
        RunFrames();
        Assert.Contains(Canvas.Batch.Vertices.ToArray(), vertex => IsWithin(vertex.Uv, UvOf(tile)));
        Assert.Equal(["Tile"], _watcher.Heard);
    }

    [Fact]
    public void AnImageTornDownInTheFrameItsSpriteGoesIsNoFault()
    {
        var icon = Sprite.Create(Texture.Paint(64, 64, _ => Color.Red));
        var tile = Add<Image>("Tile", Root, new(100f, 100f));
        tile.Sprite = icon;
        RunFrames();

        // The image and its sprite both go before the next frame runs, so no frame shows the image
        // without its sprite and the watcher must hear nothing.
        tile.SceneObject.Destroy();
        icon.DestroyNow();
        RunFrames(2);

        Assert.Empty(_watcher.Heard);
        Assert.Empty(Canvas.Batch.Vertices.ToArray());
    }

    private static Rect UvOf(Image image) => image.Sprite!.Slot.Uv;

    /// <summary>
    /// The edges count as inside, because the corners of a picture can lie exactly on the bounds of
    /// its slot.
    /// </summary>
    private static bool IsWithin(Vector2 uv, Rect place) =>
        uv.X >= place.XMin && uv.X <= place.XMax && uv.Y >= place.YMin && uv.Y <= place.YMax;

    private sealed class Watcher : ISpriteWatcher
    {
        public List<string> Heard { get; } = [];

        public void ShowsDestroyedSprite(Image image, Sprite sprite) => Heard.Add(image.SceneObject.Name);
    }
}
