/*
 * Checks how several canvases and cameras share the screen: which canvas a camera draws, which one
 * catches the pointer, and how particles join a canvas's batch. Objects are built beside the
 * fixture's own Canvas and Root, frames are run, and the outcome is read through
 * EventSystem.Raycast, a DrawList or the batch. Pointer positions are screen pixels on a 1920 by
 * 1080 screen, so (960, 540) is the centre where the overlapping pictures lie.
 */
namespace Lorvane.Engine.Tests;

public sealed class CanvasModeTests : UIFixture
{
    [Fact]
    public void ACameraCanvasFillsItsCameraAndIsClickedAndDrawnThroughItAlone()
    {
        var eye = new SceneObject("UI camera");
        var camera = eye.AddComponent<Camera>();
        (camera.IsOrthographic, camera.OrthographicSize, camera.Clear, camera.Depth) = (true, 5f, CameraClear.Depth, 10f);
        // A second camera that the canvas is not tied to, needed to show that the canvas stays out
        // of other cameras' draw lists.
        var other = new SceneObject("World camera").AddComponent<Camera>();
        var canvas = new SceneObject("Camera canvas").AddComponent<Canvas>();
        (canvas.RenderMode, canvas.WorldCamera, canvas.PlaneDistance) = (CanvasRenderMode.ScreenSpaceCamera, camera, 10f);
        var button = CreateButton("Button", canvas.RectTransform, new(200f, 100f), new(400f, 0f));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        RunFrames();

        Assert.Equal(new Vector2(1920f, 1080f), canvas.RectTransform.Size);
        Assert.Equal(new Vector2(960f + 400f, 540f), CenterOf(button.RectTransform));
        Click(new(960f + 400f, 540f));
        Assert.Equal(1, clicks);

        var list = new DrawList();
        DrawScene.Collect(camera, list);
        Assert.Contains(list.Calls.ToArray(), call => call.Triangles == canvas.Batch);
        // The same list is filled again, so this check also relies on Collect dropping the calls
        // left from the first camera.
        DrawScene.Collect(other, list);
        Assert.DoesNotContain(list.Calls.ToArray(), call => call.Triangles == canvas.Batch);
    }

    [Fact]
    public void AHigherSortingOrderDrawsAndCatchesThePointerAboveALowerOne()
    {
        var low = Add<Image>("Low", Root, new(300f, 300f));
        var upper = new SceneObject("Upper canvas").AddComponent<Canvas>();
        upper.SortingOrder = 5;
        var high = Add<Image>("High", upper.RectTransform, new(300f, 300f));
        RunFrames();
        Assert.Equal(high, EventSystem.Raycast(new(960f, 540f)));

        Canvas.SortingOrder = 10;
        // No frame is run after the order changes, so the raycast must go by the current
        // SortingOrder rather than one remembered from the last frame.
        Assert.Equal(low, EventSystem.Raycast(new(960f, 540f)));
    }

    [Fact]
    public void ACanvasWhosePointerSwitchIsOffLetsPressesThroughToTheOneBelow()
    {
        var low = Add<Image>("Low", Root, new(300f, 300f));
        var upper = new SceneObject("Upper canvas").AddComponent<Canvas>();
        upper.SortingOrder = 5;
        var caster = upper.SceneObject.AddComponent<GraphicRaycaster>();
        var high = Add<Image>("High", upper.RectTransform, new(300f, 300f));
        RunFrames();
        Assert.Equal(high, EventSystem.Raycast(new(960f, 540f)));

        // Switching the caster off only stops hits on the upper canvas. The raycast follows the
        // switch at once, in both directions, without a frame in between.
        caster.Enabled = false;
        Assert.Equal(low, EventSystem.Raycast(new(960f, 540f)));
        caster.Enabled = true;
        Assert.Equal(high, EventSystem.Raycast(new(960f, 540f)));
    }

    [Fact]
    public void UIParticlesDrawOnTheCanvasInsteadOfInTheWorldAndEndByThemselves()
    {
        var holder = Node("Sparkles", Root);
        // The object stays inactive until the recipe, the scale and both renderers are in place,
        // so that they start together on activation.
        holder.SceneObject.SetActive(false);
        var emitter = holder.SceneObject.AddComponent<ParticleEmitter>();
        emitter.Recipe = new ParticleRecipe { Burst = 12, Life = 0.5f, Speed = 2f, Size = 0.2f };
        // Particle sizes are in world units, so the scale turns a speed of 2 over a life of 0.5
        // into about 100 canvas units, well inside the 500 checked below.
        holder.LocalScale = new(100f, 100f, 100f);
        holder.SceneObject.AddComponent<ParticleRenderer>();
        var particles = holder.SceneObject.AddComponent<UIParticleRenderer>();
        holder.SceneObject.SetActive(true);
        particles.Play();
        RunFrames(2);

        Assert.True(particles.IsAlive);
        Assert.False(holder.SceneObject.GetComponent<ParticleRenderer>()!.Enabled);
        // The burst of 12 gives one quad of six indices for each particle.
        Assert.Equal(12 * 6, Canvas.Batch.Indices.Length);
        Assert.All(Canvas.Batch.Vertices.ToArray(), v => Assert.InRange(MathF.Abs(v.Position.X), 0f, 500f));

        // Enough frames to outlast the half second of life, after which the batch must be empty
        // without a call to stop.
        RunFrames(60);
        Assert.False(particles.IsAlive);
        Assert.Empty(Canvas.Batch.Runs.ToArray());
    }
}
