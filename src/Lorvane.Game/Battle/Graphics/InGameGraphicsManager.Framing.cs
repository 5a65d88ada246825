using Lorvane.Game.Presentation;

namespace Lorvane.Game.Battle;

// The camera's framing of what the player is steering for: a guide marker, and the base while the player's ship flies alone.
// The HUD stands along the screen's edges, so the camera aims aside just far enough to keep each of them, and the ship, in the
// clear part between.
public sealed partial class InGameGraphicsManager
{
    /// <summary>
    /// The part of the screen, in viewport fractions from the lower left, that no HUD widget covers: the ship's panel and the
    /// timer stand above it, the allies' column and the skill buttons to its right, the crew's skill button below.
    /// </summary>
    public static readonly Rect CLEAR_OF_HUD = new(0.03f, 0.22f, 0.75f, 0.58f);

    /// <summary>A point this far off the screen's sides is not yet framed: it is not under the HUD, and the way-arrow shows it.</summary>
    private const float FRAMING_REACH = 0.15f;

    /// <summary>How far out from its middle a marker's ring is drawn.</summary>
    private const float MARKER_FRAMING_RADIUS = 3f;

    /// <summary>How far out from its middle the base's deck reaches at its smallest.</summary>
    private const float BASE_FRAMING_RADIUS = 6.2f;

    private const int SHIP_CLAMP_STEPS = 8;

    /// <summary>
    /// Where the camera should aim for a ship aimed at <paramref name="goal"/>: moved aside just enough that each framed point,
    /// on or near the screen, lies clear of the HUD, and never so far that the ship itself goes under it.
    /// </summary>
    private Vector3 framedGoal(Vector3 goal, InGamePlayer player, InGameStrikeShip ship)
    {
        if (_cameraTarget == null || FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.getCamera() is not { } camera)
            return goal;

        var aim = _cameraTarget.LocalPosition;
        var framed = goal;
        foreach (var graphics in _objects.Values)
        {
            if (graphics is InGameGraphicsMarker { Guide: { } marker } && marker.isVisible())
                framed = frame(camera, aim, framed, marker.getPosition(), MARKER_FRAMING_RADIUS);
        }

        if (!ship.isDocking() && player.StrikeBase is { } strikeBase)
            framed = frame(camera, aim, framed, strikeBase.getPosition(), BASE_FRAMING_RADIUS * strikeBase.getScaleRate());

        return keepShipClear(camera, aim, goal, framed, ship.getPosition());
    }

    /// <summary>The aim moved so that the point, seen from a camera aimed there, falls inside the clear part.</summary>
    private static Vector3 frame(Camera camera, Vector3 currentAim, Vector3 aim, Vector3 point, float radius)
    {
        var seen = seenFrom(camera, currentAim, aim, point);
        if (seen.Z <= 0f || seen.X < -FRAMING_REACH || seen.X > 1f + FRAMING_REACH || seen.Y < -FRAMING_REACH || seen.Y > 1f + FRAMING_REACH)
            return aim;

        var reach = radiusOnScreen(camera, point, radius);
        var want = new Vector2(
            Math.Clamp(seen.X, CLEAR_OF_HUD.X + reach.X, CLEAR_OF_HUD.X + CLEAR_OF_HUD.Width - reach.X),
            Math.Clamp(seen.Y, CLEAR_OF_HUD.Y + reach.Y, CLEAR_OF_HUD.Y + CLEAR_OF_HUD.Height - reach.Y));
        if (want.X == seen.X && want.Y == seen.Y || floorPointAt(camera, want, point.Y) is not { } wanted)
            return aim;

        // The camera keeps its pose as it moves, so the world slides under it by the shift of the aim.
        var shown = point - (aim - currentAim);
        return aim + new Vector3(shown.X - wanted.X, 0f, shown.Z - wanted.Z);
    }

    /// <summary>The framed aim drawn back towards the ship's own, as far as needed to keep the ship clear of the HUD.</summary>
    private static Vector3 keepShipClear(Camera camera, Vector3 currentAim, Vector3 goal, Vector3 framed, Vector3 ship)
    {
        if (isClear(seenFrom(camera, currentAim, framed, ship)))
            return framed;

        // A bisection: the share of the shift that still keeps the ship inside the clear part.
        var (low, high) = (0f, 1f);
        for (var i = 0; i < SHIP_CLAMP_STEPS; i++)
        {
            var mid = (low + high) * 0.5f;
            if (isClear(seenFrom(camera, currentAim, goal + ((framed - goal) * mid), ship)))
                low = mid;
            else
                high = mid;
        }

        return goal + ((framed - goal) * low);
    }

    /// <summary>Where a point shows, as a viewport point, once the camera that now aims at one place aims at another.</summary>
    private static Vector3 seenFrom(Camera camera, Vector3 currentAim, Vector3 aim, Vector3 point) =>
        camera.WorldToViewport(point - (aim - currentAim));

    private static bool isClear(Vector3 seen) => seen.Z > 0f && CLEAR_OF_HUD.Contains(new Vector2(seen.X, seen.Y));

    /// <summary>How much of the viewport a length at the point takes, across and up.</summary>
    private static Vector2 radiusOnScreen(Camera camera, Vector3 point, float radius)
    {
        var depth = (Quaternion.Inverse(camera.Transform.Rotation) * (point - camera.Transform.Position)).Z;
        var half = camera.HalfSizeAt(Math.Max(depth, camera.Near));
        return half.X <= 0f || half.Y <= 0f ? Vector2.Zero : new Vector2(radius * 0.5f / half.X, radius * 0.5f / half.Y);
    }

    /// <summary>The point at the given height that shows at a viewport point, if the camera looks down at that height there.</summary>
    private static Vector3? floorPointAt(Camera camera, Vector2 viewport, float height)
    {
        var origin = camera.Transform.Position;
        var direction = camera.ViewportToWorld(new Vector3(viewport.X, viewport.Y, 1f)) - origin;
        if (MathF.Abs(direction.Y) < 1e-4f)
            return null;
        var t = (height - origin.Y) / direction.Y;
        return t <= 0f ? null : origin + (direction * t);
    }
}
