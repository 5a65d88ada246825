namespace Lorvane.Game.Battle;

/// <summary>
/// A pin for the guide marker that the lesson asks the player to fly to, while the marker's ring lies beyond the screen: the pin
/// stands at the nearest place clear of the HUD and its arrow points on towards the ring. Once the ring itself is on the screen
/// the pin goes, even where a corner of the HUD lies over the ring: a pin beside a ring in sight read as a second ring.
/// </summary>
public sealed class InGameUIGuidePin : FwUIBase
{
    /// <summary>The arrow, which points up when the ring lies straight above the pin.</summary>
    [Stored]
    public RectTransform? _arrow { get; set; }

    /// <summary>Shows the pin for a guide marker at this point of the world, or hides it when there is none.</summary>
    public void point(Vector3? marker)
    {
        if (marker is not { } at || getRectTransform() is not { } rect)
        {
            setGameObjectActive(false);
            return;
        }

        var seen = HudCanvas.toCanvas(at);
        var behind = FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.worldToScreenPoint(at).Z <= 0f;
        // Behind the camera the projection turns over; the ring lies beyond the screen's foot, so the pin points down.
        if (behind)
            seen = new Vector2(-seen.X, -Math.Abs(seen.Y) - rect.SizeDelta.Y);
        var placed = HudCanvas.keepClearOfHud(seen, rect.SizeDelta);
        var away = seen - placed;
        if (!behind && (away.LengthSquared < 1f || HudCanvas.isOnScreen(seen)))
        {
            setGameObjectActive(false);
            return;
        }

        setGameObjectActive(true);
        setAnchoredPosition(placed);
        if (_arrow.OrNull() is { } arrow)
            arrow.LocalRotation = Quaternion.FromEuler(new Vector3(0f, 0f, MathF.Atan2(-away.X, away.Y) * (180f / MathF.PI)));
    }
}
