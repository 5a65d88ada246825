/*
 * Checks which cameras the result screenshot draws, in what order, and how the saved place is
 * worded for the player. The first test swaps the global graphics device for a recorder that notes
 * camera names, captures the scene's own cameras, then compares the names with the depths. The
 * device is shared by the whole process, so it is put back in a finally block.
 */
using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Flow;

public sealed class ResultPictureTests
{
    [Fact]
    public void The_picture_holds_every_camera_that_draws_to_the_screen_in_the_order_drawn_and_none_that_draws_into_a_texture()
    {
        using var game = new GameFixture();
        var device = new CameraRecorder();
        var previous = Lorvane.Engine.Graphics.Device;
        Lorvane.Engine.Graphics.Device = device;
        try
        {
            // The cameras are made out of depth order, so the expected order of -1, 5, 9 can't
            // come from the order of creation.
            var panels = Camera("result panels", depth: 5);
            var backdrop = Camera("backdrop", depth: -1);
            var dialogs = Camera("system ui", depth: 9);
            var modelView = Camera("pilot model", depth: 2);
            modelView.Target = new RenderTexture(32, 32);

            InGameScreenShots.capture();

            // Only the three names made here are compared, so another camera in the scene would
            // not upset the order.
            Assert.Equal([backdrop.Name, panels.Name, dialogs.Name], device.Drawn.Where(name => name is "backdrop" or "result panels" or "system ui"));
            Assert.DoesNotContain("pilot model", device.Drawn);
            // A camera that drew to the screen has no target again after the capture, and the one
            // with a texture still has its own.
            Assert.Null(panels.Target);
            Assert.NotNull(modelView.Target);
        }
        finally
        {
            Lorvane.Engine.Graphics.Device = previous;
        }
    }

    [Fact]
    public void The_saved_dialog_names_the_folder_from_the_pictures_folder_down_and_not_the_whole_path()
    {
        using var game = new GameFixture();
        var path = GameFixture.Spawn<InGameScreenShots>().CreateFilePath("ScreenShot-x.png");

        Assert.Equal(Path.GetFileName(Host.Current.PicturesFolder) + "/LORVANE", InGameScreenShots.shownPlace(path));
    }

    private static Camera Camera(string name, float depth)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    /// <summary>Notes the name of each camera drawn.</summary>
    private sealed class CameraRecorder : IGraphicsDevice
    {
        public List<string?> Drawn { get; } = [];

        public float PixelsPerUnit => 1f;

        public void BeginFrame()
        {
        }

        public void Draw(DrawList list) => Drawn.Add(list.Camera?.Name);

        public void EndFrame()
        {
        }

        public void ReadPixels(RenderTexture texture, Span<byte> pixels)
        {
        }
    }
}
