namespace Lorvane.Game.Battle;

/// <summary>
/// A pin at the screen's edge for something of the fight that lies beyond it (the lesson's guide marker, a foe, the boss, the base
/// that the ship flew away from): the pin stands on the way from the screen's middle to it, as far out as it can stand whole and
/// clear of the HUD, and its arrow points on towards it. Once the thing itself is on the screen the pin goes: a pin beside a ring
/// in sight read as a second ring.
/// </summary>
public sealed class InGameUIEdgePin : FwUIBase
{
    /// <summary>The arrow, which points up when what it shows lies straight above the pin.</summary>
    [Stored]
    public RectTransform? _arrow { get; set; }

    /// <summary>The room kept between the pin and the screen's edge, in canvas units.</summary>
    private const float EdgeMargin = 12f;

    /// <summary>How many places the pin tries on its way in from the edge before it stands where the last one was.</summary>
    private const int StepsIn = 24;

    /// <summary>Shows the pin for this point of the world while it lies beyond the screen; hides it otherwise. True while shown.</summary>
    public bool point(Vector3? at)
    {
        if (at is not { } world || getRectTransform() is not { } rect || HudCanvas.screen() is not { } screen)
            return hide();

        var seen = HudCanvas.toCanvas(world);
        var behind = FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.worldToScreenPoint(world).Z <= 0f;
        // Behind the camera the projection turns over; what lies there is beyond the screen's foot, so the pin points down.
        if (behind)
            seen = new Vector2(-seen.X, -Math.Abs(seen.Y) - screen.Height);
        if (!behind && screen.Contains(seen))
            return hide();

        var way = seen - screen.Center;
        if (way.LengthSquared < 1f)
            return hide();
        setGameObjectActive(true);
        setAnchoredPosition(placeOnWay(screen, way, rect.SizeDelta));
        if (_arrow.OrNull() is { } arrow)
            arrow.LocalRotation = Quaternion.FromEuler(new Vector3(0f, 0f, MathF.Atan2(-way.X, way.Y) * (180f / MathF.PI)));
        return true;
    }

    /// <summary>
    /// The farthest place on the way from the screen's middle that holds a pin of this size whole on the screen and off every block
    /// of the HUD; the middle itself if none does.
    /// </summary>
    public static Vector2 placeOnWay(Rect screen, Vector2 way, Vector2 size)
    {
        var reach = (screen.Size - size) / 2f - new Vector2(EdgeMargin, EdgeMargin);
        var edge = MathF.Min(
            way.X == 0f ? float.MaxValue : Math.Max(0f, reach.X) / MathF.Abs(way.X),
            way.Y == 0f ? float.MaxValue : Math.Max(0f, reach.Y) / MathF.Abs(way.Y));
        var placed = screen.Center;
        for (var step = 0; step <= StepsIn; step++)
        {
            placed = screen.Center + (way * (edge * (1f - ((float)step / StepsIn))));
            if (!HudCanvas.isOnHud(placed, size))
                break;
        }

        return placed;
    }

    private bool hide()
    {
        setGameObjectActive(false);
        return false;
    }
}
