namespace Lorvane.Game.UI;

// Positions on the canvases.
public sealed partial class FwUIManager
{
    /// <summary>The camera that each canvas type is drawn with, by canvas type.</summary>
    public static readonly FwCameraManager.CameraType[] CANVAS_CAMTYPE =
    [
        FwCameraManager.CameraType.UI,
        FwCameraManager.CameraType.SystemUI,
        FwCameraManager.CameraType.SystemUI,
        FwCameraManager.CameraType.SystemUI,
        FwCameraManager.CameraType.Main,
        FwCameraManager.CameraType.Front,
    ];

    private readonly CanvasScaler?[] _canvasScalers = new CanvasScaler?[(int)CanvasType.__Count__];

    /// <summary>Where a point of the world shows on a canvas, as a point of the canvas root: name plates and gauges follow it.</summary>
    public Vector2 worldToLocalCanvasPoint(Vector3 worldPos, FwCameraManager.CameraType worldCamType, CanvasType canvasType)
    {
        var cameras = FwCameraManager.checkInstance() ? FwCameraManager.Instance : null;
        if (cameras?.getFwCamera(worldCamType) is not { } worldCamera || getCanvasRoot(canvasType) is not { } root)
            return Vector2.Zero;

        // The screen point is taken back through the camera that draws the canvas itself: the camera registered for the canvas
        // type may be missing, as in a battle, and the world's camera in its place put every mark thousands of units off the screen.
        var screenPoint = worldCamera.worldToScreenPoint(worldPos);
        return root.ScreenPointToLocal(new Vector2(screenPoint.X, screenPoint.Y), out var local) ? local : Vector2.Zero;
    }

    /// <summary>The reference resolution of a canvas's scaler.</summary>
    public Vector2 getCanvasResolution(CanvasType canvasType)
    {
        int index = (int)canvasType;
        if (index < 0 || index >= _canvasScalers.Length)
            return Vector2.Zero;

        var scaler = _canvasScalers[index].OrNull() ?? (_canvasScalers[index] = getCanvasRoot(canvasType)?.SceneObject.GetComponent<CanvasScaler>());
        return scaler?.ReferenceResolution ?? Vector2.Zero;
    }
}
