/*
 * Builds a canvas with four gauges inside a parent canvas, between a back and a front picture, and
 * checks its separate batch. DrawnTriangles flattens what is drawn into a list of corners, which
 * lets a test compare the canvas kept apart with the same canvas gathered into its parent. Other
 * tests watch the version numbers of the two batches, pointer hits and allocations. Changes reach
 * the batches only when a frame runs, so each test runs one between a change and its check.
 */
namespace Lorvane.Engine.Tests;

/// <summary>
/// A canvas inside another draws from a batch of its own, in its place among its parent's triangles: it must look as it did when
/// gathered with them, and a change on one side must leave the other's batch standing.
/// </summary>
public sealed class CanvasApartTests : UIFixture
{
    private readonly Image _back;
    private readonly Canvas _marks;
    private readonly List<Image> _gauges = [];
    private readonly Image _front;
    private readonly RectTransform _holder;

    public CanvasApartTests()
    {
        var sprite = Sprite.Create(Texture.Paint(16, 16, uv => new Color(uv.X, uv.Y, 1f)));
        _back = Add<Image>("Back", Root, new(1600f, 900f));
        _back.Color = new Color(0.1f, 0.1f, 0.3f);
        // Stands between the root and the canvas, so that a test can move, fade, mask or reorder
        // the canvas as a whole from outside it.
        _holder = Node("Holder", Root, new(1200f, 700f), new(40f, 0f));
        _marks = Node("Marks", _holder, new(1000f, 600f)).SceneObject.AddComponent<Canvas>();
        // The gauges stand at x -300, -150, 0 and 150 within the canvas, each with a narrower fill
        // as its child.
        for (var i = 0; i < 4; i++)
        {
            var gauge = Add<Image>($"Gauge{i}", _marks.RectTransform, new(120f, 20f), new(i * 150f - 300f, 0f));
            gauge.Sprite = sprite;
            Add<Image>("Fill", gauge.RectTransform, new(100f, 10f)).Color = new Color(1f, 0.3f, 0.3f);
            _gauges.Add(gauge);
        }

        // Added after the holder, so it is drawn after the canvas and the parent's triangles lie
        // on both sides of it.
        _front = Add<Image>("Front", Root, new(200f, 200f), new(-500f, 380f));
        Add<Text>("Caption", Root, new(180f, 60f), new(500f, -380f)).Text = "Ready";
        // Builds the first batches, so that tests start from a settled state and see only their
        // own changes.
        RunFrames();
    }

    /// <summary>
    /// Each name must match a case in Apply. One without a case changes nothing, which is what "as
    /// built" relies on, so a misspelt name would pass unnoticed.
    /// </summary>
    public static TheoryData<string> Changes => ["as built", "slide a gauge", "move the canvas", "fade above it", "fade inside it",
        "recolour beside it", "hide a gauge", "reorder it to the front"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void ACanvasKeptApartDrawsWhatGatheringItWithItsParentWould(string change)
    {
        Apply(change);
        RunFrames();
        Assert.True(_marks.IsKeptApart);
        // Must be taken before the canvas is switched off, after which its contents are drawn from
        // the parent's batch.
        var apart = DrawnTriangles();

        _marks.Enabled = false;
        RunFrames();
        var gathered = DrawnTriangles();

        Assert.Equal(gathered.Length, apart.Length);
        for (var i = 0; i < gathered.Length; i++)
        {
            // Texture, uv and colour must match exactly, but positions get a small tolerance: the
            // two ways reach them through different transforms and round differently.
            Assert.Equal((gathered[i].Texture, gathered[i].Uv, gathered[i].Color), (apart[i].Texture, apart[i].Uv, apart[i].Color));
            Assert.True((gathered[i].Position - apart[i].Position).Length < 0.001f,
                $"corner {i} is drawn at {apart[i].Position}, gathered with its parent at {gathered[i].Position}");
        }
    }

    [Fact]
    public void AChangeOnOneSideLeavesTheOtherSidesBatchStanding()
    {
        // A batch's version changes when the batch is rebuilt, so an equal number means that it
        // was left alone.
        var (parent, marks) = (Canvas.Batch.Version, _marks.Batch.Version);
        _gauges[1].RectTransform.AnchoredPosition += new Vector2(5f, 3f);
        _gauges[2].Color = Color.White;
        RunFrames();
        Assert.Equal(parent, Canvas.Batch.Version);
        Assert.NotEqual(marks, _marks.Batch.Version);

        (parent, marks) = (Canvas.Batch.Version, _marks.Batch.Version);
        _front.Color = new Color(0.5f, 1f, 0.5f);
        RunFrames();
        Assert.NotEqual(parent, Canvas.Batch.Version);
        Assert.Equal(marks, _marks.Batch.Version);

        // Moved whole, its batch goes along as it stands.
        (parent, marks) = (Canvas.Batch.Version, _marks.Batch.Version);
        _holder.AnchoredPosition += new Vector2(-30f, 12f);
        RunFrames();
        // Only the canvas's own version is checked, since its vertices are relative to the canvas
        // and do not change when the holder moves.
        Assert.Equal(marks, _marks.Batch.Version);
    }

    [Fact]
    public void UnderAMaskOfItsParentItIsGatheredWithItAndCut()
    {
        _holder.SceneObject.AddComponent<RectMask>();
        // The mask is 300 wide about x 1000, the screen's middle at 960 plus the holder's 40, so
        // it spans 850 to 1150.
        _holder.SizeDelta = new(300f, 700f);
        RunFrames();

        Assert.False(_marks.IsKeptApart);
        Assert.Empty(_marks.Batch.Indices.ToArray());
        // Red at 255 with green below 100 picks out the fills, whose green is 0.3 of 255. The
        // second one reaches from 800 to 900 uncut, so its left half must go.
        Assert.All(DrawnTriangles().Where(corner => corner.Color.R == 255 && corner.Color.G < 100),
            corner => Assert.InRange(corner.Position.X, 960f + 40f - 150.01f, 960f + 40f + 150.01f));

        _holder.SceneObject.GetComponent<RectMask>()!.Enabled = false;
        RunFrames();
        Assert.True(_marks.IsKeptApart);
    }

    [Fact]
    public void ThePointerFindsWhatIsDrawnInFrontAcrossTheBatches()
    {
        var gauge = _gauges[0];
        var onGauge = CenterOf(gauge.RectTransform);
        Assert.Equal(gauge.RectTransform.GetChild(0).SceneObject.GetComponent<Image>(), EventSystem.Raycast(onGauge));
        // The gauge is 120 wide and its fill 100, so 55 from the centre lies past the fill but
        // still on the gauge.
        Assert.Equal(gauge, EventSystem.Raycast(onGauge + new Vector2(55f, 0f)));
        // 200 units away is clear of the gauges, and the holder and canvas have no picture of
        // their own to hit, so the back is found.
        Assert.Equal(_back, EventSystem.Raycast(onGauge + new Vector2(0f, 200f)));

        // The front picture, drawn by the parent after the canvas kept apart, covers the gauge.
        _front.RectTransform.AnchoredPosition = gauge.RectTransform.AnchoredPosition + _holder.AnchoredPosition;
        RunFrames();
        // The front picture hangs on the root, so the two offsets were added, -300 + 40 = -260, to
        // put it over the gauge.
        Assert.Equal(_front, EventSystem.Raycast(onGauge));
    }

    [Fact]
    public void AFrameInWhichTheMarksMoveAllocatesNothing()
    {
        // These frames let lists and buffers grow to their size, so that the ten measured ones
        // show only the steady cost.
        MoveMarks(frames: 30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        MoveMarks(frames: 10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private void MoveMarks(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Sliding the gauges changes the batch itself, and moving the canvas below changes
            // where it is drawn. Steps alternate in sign, so an even number of frames ends where
            // it began.
            foreach (var gauge in _gauges)
                gauge.RectTransform.AnchoredPosition += new Vector2(i % 2 == 0 ? 1f : -1f, 0f);
            _marks.RectTransform.AnchoredPosition += new Vector2(0f, i % 2 == 0 ? 1f : -1f);
            RunFrames();
        }
    }

    private void Apply(string change)
    {
        switch (change)
        {
            case "slide a gauge":
                _gauges[2].RectTransform.AnchoredPosition += new Vector2(7.25f, -3.5f);
                break;
            case "move the canvas":
                // Moves the holder, not the canvas, so the change comes from above.
                _holder.AnchoredPosition += new Vector2(-150f, 10f);
                break;
            case "fade above it":
                _holder.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
                break;
            case "fade inside it":
                _gauges[1].SceneObject.AddComponent<CanvasGroup>().Alpha = 0.25f;
                break;
            case "recolour beside it":
                _back.Color = Color.White;
                break;
            case "hide a gauge":
                _gauges[3].SceneObject.SetActive(false);
                break;
            case "reorder it to the front":
                // The last sibling is drawn last, so the canvas now comes after the front picture
                // and the caption.
                _holder.SiblingIndex = Root.ChildCount - 1;
                break;
        }
    }

    /// <summary>Every corner of every triangle drawn over the screen, in the order in which they are drawn.</summary>
    private static (Vector3 Position, Vector2 Uv, Color32 Color, Texture Texture)[] DrawnTriangles()
    {
        var list = new DrawList();
        DrawScene.Collect(null, list);
        var corners = new List<(Vector3, Vector2, Color32, Texture)>();
        foreach (var call in list.Calls)
        {
            // Only calls that draw a batch of triangles carry corners to compare.
            if (call.Triangles is not { } batch)
                continue;

            // Vertices are stored in the batch's own space; the instance's matrix takes them to
            // where they are drawn, which makes the two ways of drawing comparable.
            var world = list.Instances[call.FirstInstance].World;
            foreach (var run in batch.Runs)
            {
                // A call may draw only part of a batch, so each run is cut to the call's range. A
                // run of indices 30 to 60 in a call for 0 to 48 gives 30 to 48, and a run outside
                // the range gives an empty loop.
                var (from, to) = (Math.Max(run.FirstIndex, call.FirstIndex), Math.Min(run.FirstIndex + run.IndexCount, call.FirstIndex + call.IndexCount));
                for (var i = from; i < to; i++)
                {
                    var vertex = batch.Vertices[batch.Indices[i]];
                    corners.Add((world.TransformPoint(vertex.Position), vertex.Uv, vertex.Color, run.Texture));
                }
            }
        }

        return [.. corners];
    }
}
