namespace Lorvane.Game.Battle;

/// <summary>Where a point of the battle's world shows on the HUD's canvas.</summary>
internal static class HudCanvas
{
    public static Vector2 toCanvas(Vector3 world) =>
        FwUIManager.checkInstance()
            ? FwUIManager.Instance.worldToLocalCanvasPoint(world, FwCameraManager.CameraType.Main, FwUIManager.CanvasType.Main)
            : Vector2.Zero;
}
