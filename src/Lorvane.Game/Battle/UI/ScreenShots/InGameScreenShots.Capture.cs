using System.Runtime.InteropServices;

namespace Lorvane.Game.Battle;

public sealed partial class InGameScreenShots
{
    /// <summary>
    /// The screen as the player sees it: every camera that draws to the screen, in the order drawn. Picking the result's cameras
    /// by name missed the one that draws its panels, and the picture held the backdrop alone.
    /// </summary>
    internal static byte[] capture()
    {
        var screen = new List<Camera?>();
        foreach (var camera in DrawScene.Cameras)
        {
            if (camera.Target == null)
                screen.Add(camera);
        }

        return capture(CollectionsMarshal.AsSpan(screen));
    }

    /// <summary>The cameras in order, drawn into a picture of the screen's size; the target is let go and each camera's own given back.</summary>
    internal static byte[] capture(ReadOnlySpan<Camera?> cameras)
    {
        var target = new RenderTexture(Display.Width, Display.Height);
        try
        {
            foreach (var camera in cameras)
                renderInto(camera, target);
            return target.ToPng(opaque: true);
        }
        finally
        {
            target.Release();
        }
    }

    private static void renderInto(Camera? camera, RenderTexture target)
    {
        if (camera == null)
            return;
        var previous = camera.Target;
        camera.Target = target;
        try
        {
            camera.Render();
        }
        finally
        {
            camera.Target = previous;
        }
    }
}
