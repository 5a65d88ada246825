namespace Lorvane.Game.Battle;

public sealed partial class InGameScreenShots
{
    /// <summary>The result view and the system UI over it.</summary>
    private static byte[] capture()
    {
        var cameras = FwCameraManager.checkInstance() ? FwCameraManager.Instance : null;
        return capture([cameras?.getAddFwCamera(0)?.getCamera(), cameras?.getFwCamera(FwCameraManager.CameraType.SystemUI)?.getCamera()]);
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
