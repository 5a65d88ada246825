namespace Lorvane.Game.Battle;

/// <summary>Where a point of the battle's world shows on the HUD's canvas.</summary>
internal static class HudCanvas
{
    public static Vector2 toCanvas(Vector3 world) =>
        FwUIManager.checkInstance()
            ? FwUIManager.Instance.worldToLocalCanvasPoint(world, FwCameraManager.CameraType.Main, FwUIManager.CanvasType.Main)
            : Vector2.Zero;

    /// <summary>
    /// A mark of this size placed at a canvas point, moved as little as it takes to lie whole in the part of the screen that no HUD
    /// widget covers: a member's name over a ship near the screen's top would stand under the timer and the counts.
    /// </summary>
    public static Vector2 keepClearOfHud(Vector2 point, Vector2 size)
    {
        if (!FwUIManager.checkInstance() || FwUIManager.Instance.getCanvasRoot(FwUIManager.CanvasType.Main) is not { } root)
            return point;
        var screen = root.Rect;
        var clear = InGameGraphicsManager.CLEAR_OF_HUD;
        var (halfWidth, halfHeight) = (size.X / 2f, size.Y / 2f);
        return new Vector2(
            InGameGraphicsManager.keepInside(point.X, screen.X + (clear.X * screen.Width), clear.Width * screen.Width, halfWidth),
            InGameGraphicsManager.keepInside(point.Y, screen.Y + (clear.Y * screen.Height), clear.Height * screen.Height, halfHeight));
    }
}
