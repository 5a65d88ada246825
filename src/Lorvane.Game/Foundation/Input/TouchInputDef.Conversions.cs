/*
 * Reads the finger's position with getTapPosition and lets the UI camera convert it. Without a
 * touch manager that position is zero and is still converted, so the result need not be zero.
 */
namespace Lorvane.Game.Foundation;

// A finger's screen position as the UI camera sees it; without that camera, zero.
public static partial class TouchInputDef
{
    public static Vector3 getTapPositionToWorld(int fingerId = 0) => UICamera?.screenToWorldPoint(getTapPosition(fingerId)) ?? default;

    public static Vector3 getTapPositionToViewPort(int fingerId = 0) => UICamera?.screenToViewportPoint(getTapPosition(fingerId)) ?? default;

    public static Vector2 getTapPositionToLocalPointInRectangle(Transform targetRectTransform, int fingerId = 0) =>
        UICamera?.screenPointToLocalPointInRectangle(targetRectTransform, getTapPosition(fingerId)) ?? default;

    /// <summary>
    /// Null when the camera manager or its UI camera is missing.
    /// </summary>
    private static FwCamera? UICamera => FwCameraManager.Instance.OrNull()?.getFwCamera(FwCameraManager.CameraType.UI);
}
