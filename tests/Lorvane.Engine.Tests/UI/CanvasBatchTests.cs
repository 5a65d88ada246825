/*
 * Checks the geometry a canvas gathers into its batch: how many runs and indices come out, and
 * where the vertices lie. A test builds a small tree under Root, runs frames so that the canvas
 * gathers it, then reads Canvas.Batch, whose positions are measured from the canvas centre. Area
 * adds up the triangles so that coverage can be compared with a share of a rect. Two tests look at
 * memory instead: that a destroyed sprite's texture can be collected, and that an unchanged frame
 * allocates nothing.
 */
using System.Runtime.CompilerServices;

namespace Lorvane.Engine.Tests;

public sealed class CanvasBatchTests : UIFixture
{
    [Fact]
    public void PanelsPicturesAndTextOfACanvasShareOneAtlasAndSoOneDrawCall()
    {
        var panel = Add<Image>("Panel", Root, new(800f, 500f));
        var icon = Add<Image>("Icon", panel.RectTransform, new(64f, 64f));
        icon.Sprite = Sprite.Create(Texture.Paint(32, 32, uv => new Color(uv.X, uv.Y, 1f)));
        var caption = Add<Text>("Caption", panel.RectTransform, new(600f, 100f));
        caption.Text = "Ready? 準備はいい？";
        RunFrames();

        Assert.Single(Canvas.Batch.Runs.ToArray());
        // A quad takes six indices. The panel and the icon give two quads and the caption has
        // twelve visible characters, so asking for ten glyphs is a lower bound that still proves
        // the text is in the batch.
        Assert.True(Canvas.Batch.Indices.Length >= 6 * (2 + 10));
    }

    [Fact]
    public void ADestroyedSpriteLetsGoOfTheTextureItWasCutFrom()
    {
        // Place does the work in a frame of its own, so no local here keeps the texture alive when
        // the collector runs.
        var texture = Place(pixels: 1024);
        RunFrames();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(texture.TryGetTarget(out _), "The atlas still holds the texture of a destroyed sprite.");
    }

    // Headless, the atlas copies no pixels, so the copy still waiting is what would hold the texture.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Texture> Place(int pixels)
    {
        var page = Texture.Paint(pixels, pixels, _ => Color.White);
        var icon = Add<Image>("Icon", Root, new(64f, 64f));
        icon.Sprite = Sprite.Create(page, new Rect(0f, 0f, 64f, 64f));
        RunFrames();
        icon.SceneObject.DestroyNow();
        icon.Sprite.DestroyNow();
        page.DestroyNow();
        // Only a weak reference leaves the method; returning the texture itself would keep it
        // reachable and make the caller's check meaningless.
        return new(page);
    }

    [Fact]
    public void AMaskCutsWhatReachesOutOfItAndAFadedGroupDrawsNothing()
    {
        var window = Add<Image>("Window", Root, new(100f, 100f));
        window.SceneObject.AddComponent<RectMask>();
        Add<Image>("Wide", window.RectTransform, new(300f, 50f));
        RunFrames();

        var vertices = Canvas.Batch.Vertices.ToArray();
        // The window spans -50 to 50 while its child would reach from -150 to 150, so a vertex
        // past 50 means the child was not cut. The extra 0.01 allows for rounding.
        Assert.All(vertices, v => Assert.InRange(v.Position.X, -50.01f, 50.01f));

        // The group sits on the window, so its zero alpha must also silence the child below it,
        // leaving no run at all.
        window.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        RunFrames();
        Assert.Empty(Canvas.Batch.Runs.ToArray());
    }

    [Fact]
    public void ASlicedImageKeepsItsCornersAndARadialFillShowsItsShare()
    {
        var sprite = Sprite.Create(Texture.Paint(30, 30, _ => Color.White), border: new(10f, 10f, 10f, 10f));
        var sliced = Add<Image>("Sliced", Root, new(300f, 100f));
        (sliced.Sprite, sliced.Type) = (sprite, ImageType.Sliced);
        RunFrames();
        var xs = Canvas.Batch.Vertices.ToArray().Select(v => v.Position.X).Distinct().Order().ToArray();
        // A width of 300 puts the outer edges at ±150, and the 10 pixel borders put the inner ones
        // at ±140. Corners stretched along with the picture would give ±50 instead.
        Assert.Equal([-150f, -140f, 140f, 150f], xs);

        (sliced.Type, sliced.FillMethod, sliced.FillAmount) = (ImageType.Filled, FillMethod.Radial360, 0.25f);
        RunFrames();
        var area = Area(Canvas.Batch);
        // A quarter of 300 by 100 is 7500, and the tolerance is one square unit.
        Assert.Equal(300f * 100f * 0.25f, area, 1f);
    }

    /// <summary>
    /// A 25 pixel tile goes four times into 100 each way, giving 16 quads. Mirroring horizontally
    /// takes two halves and Quarter takes four pieces, while a plain fill of 0.4 is one quad over
    /// 40 percent of the rect. The fill settings are given to every case, so the other kinds must
    /// also show that they ignore them.
    /// </summary>
    [Theory]
    [InlineData(ImageType.Tiled, ImageMirror.None, 100f, 16)]
    [InlineData(ImageType.Simple, ImageMirror.Horizontal, 100f, 2)]
    [InlineData(ImageType.Simple, ImageMirror.Quarter, 100f, 4)]
    [InlineData(ImageType.Filled, ImageMirror.None, 40f, 1)]
    public void ImageKindsCoverTheirShareOfTheRectWithTheirQuads(ImageType type, ImageMirror mirror, float percent, int quads)
    {
        var image = Add<Image>("Picture", Root, new(100f, 100f));
        (image.Sprite, image.Type, image.Mirror) = (Sprite.Create(Texture.Paint(25, 25, _ => Color.White)), type, mirror);
        (image.FillMethod, image.FillOrigin, image.FillAmount) = (FillMethod.Vertical, 1, 0.4f);
        RunFrames();

        Assert.Equal(quads * 6, Canvas.Batch.Indices.Length);
        Assert.Equal(100f * 100f * percent / 100f, Area(Canvas.Batch), 0.5f);
        // With origin 1 the fill hangs from the high end of Y: 40 of the 100 units, from 10 up to
        // 50.
        if (type == ImageType.Filled)
            Assert.All(Canvas.Batch.Vertices.ToArray(), v => Assert.InRange(v.Position.Y, 50f - 40.01f, 50.01f));
    }

    [Fact]
    public void AnOffsetTilePatternStillCoversTheRectAndStartsPartWayIntoATile()
    {
        var image = Add<Image>("Scrolling", Root, new(100f, 100f));
        (image.Sprite, image.Type) = (Sprite.Create(Texture.Paint(25, 25, _ => Color.White)), ImageType.Tiled);
        // Whole tiles make no difference to the pattern, so 1.5 is expected to read back as 0.5
        // further down.
        image.TileOffset = new Vector2(1.5f, 0f);
        RunFrames();

        // Half a tile is cut off at the left, so five columns of four rows.
        Assert.Equal(100f * 100f, Area(Canvas.Batch), 0.5f);
        Assert.Equal(5 * 4 * 6, Canvas.Batch.Indices.Length);
        Assert.Equal(new Vector2(0.5f, 0f), image.TileOffset);
        var leftmost = Canvas.Batch.Vertices.ToArray().Where(v => v.Position.X == -50f).Select(v => v.Uv.X).Distinct().ToArray();
        // At -37.5, which is -50 plus half a tile of 12.5, the first column ends and the second
        // begins, so two different U values meet there. Max picks the one that belongs to the end
        // of the first column.
        var rightEdgeOfFirst = Canvas.Batch.Vertices.ToArray().Where(v => v.Position.X == -37.5f).Select(v => v.Uv.X).Max();
        Assert.True(leftmost.Single() > 0f && rightEdgeOfFirst > leftmost.Single(), "the first column shows the right half of a tile");
    }

    [Fact]
    public void AMaskWithARoundPictureClipsToTheRoundAndTakesNoHitsOutsideIt()
    {
        // A disc on a transparent square, stretched over the mask's rect.
        var disc = Sprite.Create(Texture.Paint(64, 64, uv => (uv - new Vector2(0.5f, 0.5f)).Length <= 0.5f ? Color.White : Color.Clear));
        var portrait = Add<Image>("Portrait", Root, new(200f, 200f));
        portrait.Sprite = disc;
        // With the mask's own picture hidden, the area measured below comes from the clipped child
        // alone.
        portrait.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var inside = Add<Image>("Inside", portrait.RectTransform, new(400f, 400f));
        RunFrames();

        // Near the disc's area and well short of the square's: the outline runs round the disc's pixels, a pixel or so out.
        float area = Area(Canvas.Batch);
        // The range runs from about 30,470 to 33,980. The unclipped square of the mask's rect
        // would give 40,000, so clipping to the rect alone fails.
        Assert.InRange(area, MathF.PI * 100f * 100f * 0.97f, MathF.PI * 104f * 104f);
        Assert.True(Canvas.Batch.Vertices.ToArray().All(v => v.Position.Length <= 104f), "nothing lies outside the disc");

        var center = CenterOf(portrait.RectTransform);
        Assert.Same(inside, EventSystem.Raycast(center));
        // The point lies about 127 from the centre, outside the disc's radius of 100 but still
        // within the 200 by 200 rect and the 400 by 400 child. Only the disc's shape can turn the
        // hit away.
        Assert.NotSame(inside, EventSystem.Raycast(center + new Vector2(90f, 90f)));
    }

    [Fact]
    public void AnImageMaskCanHideItsOwnPictureAndStillClip()
    {
        var window = Add<Image>("Window", Root, new(100f, 100f));
        var mask = window.SceneObject.AddComponent<Mask>();
        mask.ShowMaskGraphic = false;
        Add<Image>("Inside", window.RectTransform, new(300f, 300f));
        RunFrames();

        // The child is cut from 300 by 300 to the window's 10,000 square units. If the window's
        // own picture were drawn too, the sum would be 20,000.
        Assert.Equal(100f * 100f, Area(Canvas.Batch), 0.5f);
    }

    [Fact]
    public void AFrameInWhichNothingChangesAllocatesNothing()
    {
        var panel = Add<Image>("Panel", Root, new(800f, 500f));
        var caption = Add<Text>("Caption", panel.RectTransform, new(600f, 100f));
        caption.Text = "Nothing moves";
        CreateButton("Button", panel.RectTransform, new(200f, 80f), new(0f, -150f));
        // The button is 150 below the centre of the screen, 540 - 150 = 390, so the pointer rests
        // on it and the quiet frames include a hovered control.
        InputQueue.MovePointer(new(960f, 390f));
        // These frames let first-time work such as layout and glyph painting finish before the
        // count begins.
        RunFrames(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Sums half the absolute cross product of two edges of each triangle, so winding does not
    /// matter. Overlapping triangles are counted twice, which is how a picture that should be
    /// hidden shows up in the total.
    /// </summary>
    private static float Area(TriangleBatch batch)
    {
        var vertices = batch.Vertices;
        var indices = batch.Indices;
        float sum = 0f;
        for (int i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
            sum += MathF.Abs(Vector2.Cross(b - a, c - a)) / 2f;
        }

        return sum;
    }
}
