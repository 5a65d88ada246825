using Lorvane.Desktop;

namespace Lorvane.Playtest.Tests;

/// <summary>
/// Views stacked on one picture: a near red wall, then a view of the UI that tests no depth, then a view that draws a green wall
/// farther off. Whether the green wall shows tells whether the depth of the red one was cleared between them.
/// </summary>
public sealed class ViewDepthTests : IDisposable
{
    private const int NearLayer = 27;
    private const int MiddleLayer = 28;
    private const int FarLayer = 29;
    private const float ViewOrder = 1000f;

    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Green = new(0, 255, 0, 255);

    private readonly List<SceneObject> _objects = [];

    public void Dispose()
    {
        foreach (var thing in _objects)
            thing.DestroyNow();
    }

    public static TheoryData<CameraClear, bool, bool> Stacks => new()
    {
        // The middle view's clear is owed until a view tests depth, and then paid before it draws.
        { CameraClear.Depth, true, true },
        { CameraClear.Color, true, true },
        { CameraClear.Nothing, true, false },

        // A middle view over a corner clears the corner alone, so the red wall still hides the green one in the middle.
        { CameraClear.Depth, false, false },
    };

    [Theory]
    [MemberData(nameof(Stacks))]
    public void AViewThatTestsNoDepthStillLeavesItsClearToTheViewsAfterIt(CameraClear middle, bool isWhole, bool greenShows)
    {
        using var window = GameWindow.OpenOffscreen();
        View(ViewOrder, CameraClear.Color, NearLayer, whole: true);
        View(ViewOrder + 1, middle, MiddleLayer, isWhole);
        View(ViewOrder + 2, CameraClear.Nothing, FarLayer, whole: true);
        Wall(Red, distance: 2f, NearLayer);
        Wall(Green, distance: 5f, FarLayer);

        Graphics.DrawFrame();
        var picture = window.Device.ReadScreen();

        var middlePixel = picture.GetPixel(picture.Width / 2, picture.Height / 2);
        Assert.Equal(greenShows ? Green : Red, middlePixel);
    }

    private void View(float order, CameraClear clear, int layer, bool whole)
    {
        var eye = Track(new SceneObject($"View {order}"));
        var camera = eye.AddComponent<Camera>();
        (camera.Depth, camera.Clear, camera.CullingMask, camera.Background) = (order, clear, LayerMask.Of(layer), Color.Black);
        if (!whole)
            camera.Viewport = new(0f, 0f, 0.25f, 0.25f);
    }

    /// <summary>A flat wall across the whole view, facing it from both sides.</summary>
    private void Wall(Color32 colour, float distance, int layer)
    {
        var wall = Track(new SceneObject($"Wall {colour}") { Layer = layer });
        wall.Transform.LocalPosition = new(0f, 0f, distance);
        var renderer = wall.AddComponent<MeshRenderer>();
        MeshVertex Corner(float x, float y) => new(new(x * 20f, y * 20f, 0f), Vector3.Back, default, colour);
        renderer.Mesh = new Mesh([Corner(-1, -1), Corner(-1, 1), Corner(1, 1), Corner(1, -1)], [0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2]);
        renderer.Material = new Material(Shader.Unlit);
    }

    private SceneObject Track(SceneObject thing)
    {
        _objects.Add(thing);
        return thing;
    }
}
