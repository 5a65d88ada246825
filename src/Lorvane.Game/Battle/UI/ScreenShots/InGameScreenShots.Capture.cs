using Lorvane.Game.Presentation;

namespace Lorvane.Game.Battle;

public sealed partial class InGameScreenShots
{
    /// <summary>The result view and the system UI over it, drawn into a picture of the screen's size; the target is let go afterwards.</summary>
    private static byte[] capture()
    {
        var target = new RenderTexture(Display.Width, Display.Height);
        try
        {
            var cameras = FwCameraManager.checkInstance() ? FwCameraManager.Instance : null;
            foreach (var camera in (ReadOnlySpan<Camera?>)[cameras?.getAddFwCamera(0)?.getCamera(), cameras?.getFwCamera(FwCameraManager.CameraType.SystemUI)?.getCamera()])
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
