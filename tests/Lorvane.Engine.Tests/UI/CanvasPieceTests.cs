/*
 * Compares a canvas batch updated after a change with one gathered from nothing. The constructor
 * builds a scene with gauges, a stretched panel, text and a mask and runs frames, so a first batch
 * exists before Apply makes the named change. The test then takes a Snapshot, forces a full
 * gathering with MarkDirty and ForceUpdate, and takes another. The order matters: the first
 * snapshot must be taken before the canvas is marked dirty.
 */
namespace Lorvane.Engine.Tests;

/// <summary>
/// A rebuild copies what did not change from the last batch; after every kind of change the batch must be what gathering the
/// whole canvas afresh gives.
/// </summary>
public sealed class CanvasPieceTests : UIFixture
{
    private readonly List<Image> _gauges = [];
    private readonly RectTransform _panel;
    private readonly Image _stretched;
    private readonly RectTransform _window;
    private readonly Text _caption;

    public CanvasPieceTests()
    {
        var sprite = Sprite.Create(Texture.Paint(16, 16, uv => new Color(uv.X, uv.Y, 1f)));
        var gauges = Node("Gauges", Root, new(1600f, 900f));
        for (var i = 0; i < 6; i++)
        {
            // Gauges 120 wide stand 150 apart, from -400 to 350, so they do not overlap.
            var gauge = Add<Image>($"Gauge{i}", gauges, new(120f, 20f), new(i * 150f - 400f, 0f));
            gauge.Sprite = sprite;
            Add<Image>("Fill", gauge.RectTransform, new(100f, 10f)).Color = new Color(1f, 0.3f, 0.3f);
            _gauges.Add(gauge);
        }

        _panel = Node("Panel", Root, new(400f, 300f), new(0f, 300f));
        // Anchored to the panel's corners with a SizeDelta of -20, it is 380 by 280 in the 400 by
        // 300 panel. When the panel becomes 500 by 200 it must turn into 480 by 180 though nothing
        // on it was touched.
        _stretched = Add<Image>("Stretched", _panel);
        (_stretched.RectTransform.AnchorMin, _stretched.RectTransform.AnchorMax, _stretched.RectTransform.SizeDelta) = (Vector2.Zero, Vector2.One, new(-20f, -20f));
        _caption = Add<Text>("Caption", _panel, new(300f, 60f));
        _caption.Text = "Ready";

        _window = Add<Image>("Window", Root, new(100f, 100f), new(500f, -300f)).RectTransform;
        _window.SceneObject.AddComponent<RectMask>();
        // Wider than the masked window, so its vertices are clipped ones and depend on where the
        // mask stands.
        Add<Image>("Wide", _window, new(300f, 50f));
        RunFrames();
    }

    /// <summary>
    /// Each name must match a case in Apply. A name without one would change nothing and only
    /// compare an untouched canvas with itself.
    /// </summary>
    public static TheoryData<string> Changes => ["slide one gauge", "slide every gauge", "recolour a fill", "resize a stretched parent",
        "hide and show", "fade a branch", "slide a mask", "turn a gauge", "reorder", "retext", "rebuild twice after a slide"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeLeavesTheBatchAsAFreshGatheringWouldMakeIt(string change)
    {
        Apply(change);
        RunFrames();
        var drawn = Snapshot();

        Canvas.MarkDirty();
        Canvas.ForceUpdate();
        var fresh = Snapshot();

        Assert.Equal(fresh.Runs, drawn.Runs);
        Assert.Equal(fresh.Indices, drawn.Indices);
        Assert.Equal(fresh.Graphics, drawn.Graphics);
        Assert.Equal(fresh.Vertices.Length, drawn.Vertices.Length);
        for (var i = 0; i < fresh.Vertices.Length; i++)
        {
            Assert.Equal(fresh.Vertices[i].Uv, drawn.Vertices[i].Uv);
            Assert.Equal(fresh.Vertices[i].Color, drawn.Vertices[i].Color);
            // Positions get a small tolerance because steps such as 1.1 and 2.3 can round
            // differently when reached by another route. Runs, indices, UVs and colours must match
            // exactly.
            Assert.True((fresh.Vertices[i].Position - drawn.Vertices[i].Position).Length < 0.001f,
                $"vertex {i} stands at {drawn.Vertices[i].Position}, a fresh gathering puts it at {fresh.Vertices[i].Position}");
        }
    }

    private void Apply(string change)
    {
        switch (change)
        {
            case "slide one gauge":
                _gauges[2].RectTransform.AnchoredPosition += new Vector2(7.25f, -3.5f);
                break;
            case "slide every gauge":
                foreach (var gauge in _gauges)
                    gauge.RectTransform.AnchoredPosition += new Vector2(1.1f, 2.3f);
                break;
            case "recolour a fill":
                _gauges[1].RectTransform.GetChild(0).SceneObject.GetComponent<Image>()!.Color = Color.White;
                break;
            case "resize a stretched parent":
                _panel.SizeDelta = new(500f, 200f);
                break;
            case "hide and show":
                _gauges[3].SceneObject.SetActive(false);
                // The frame in between makes a batch without gauge 3. The next rebuild then has to
                // bring that gauge back and drop gauge 4 at once, when the last batch holds no
                // geometry for gauge 3.
                RunFrames();
                _gauges[4].SceneObject.SetActive(false);
                _gauges[3].SceneObject.SetActive(true);
                break;
            case "fade a branch":
                _panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
                break;
            case "slide a mask":
                _window.AnchoredPosition += new Vector2(-150f, 10f);
                break;
            case "turn a gauge":
                // A turn changes each corner by a different amount, so shifting old vertices by
                // one offset cannot give the right result.
                _gauges[0].RectTransform.LocalRotation = Quaternion.FromEuler(new Vector3(0f, 0f, 30f));
                break;
            case "reorder":
                // Nothing moves, but the last gauge is now drawn first, so the order of graphics
                // and the place of their vertices change.
                _gauges[5].RectTransform.SiblingIndex = 0;
                break;
            case "retext":
                // The visible glyphs go from five to nine, so whatever follows the caption in the
                // batch starts at a new vertex and index.
                _caption.Text = "Ready? Go!";
                break;
            case "rebuild twice after a slide":
                _gauges[2].RectTransform.AnchoredPosition += new Vector2(5f, 0f);
                // This frame rebuilds after the slide, so the rebuild after the colour change
                // starts from a batch that was itself made by an update.
                RunFrames();
                _caption.Color = Color.Clear;
                break;
        }
    }

    /// <summary>
    /// Copies the batch into arrays, because the next rebuild changes what Canvas.Batch holds.
    /// DrawIndex is stored as a value beside its graphic for the same reason.
    /// </summary>
    private (FlatVertex[] Vertices, int[] Indices, TriangleRun[] Runs, (Graphic, int)[] Graphics) Snapshot() => (
        Canvas.Batch.Vertices.ToArray(), Canvas.Batch.Indices.ToArray(), Canvas.Batch.Runs.ToArray(),
        [.. Canvas.Drawn.Select(graphic => (graphic, graphic.DrawIndex))]);
}
