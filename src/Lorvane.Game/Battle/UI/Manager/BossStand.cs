namespace Lorvane.Game.Battle;

/// <summary>
/// Where the boss and each copy it has split into stand on the screen, from the foot to above the gauge over its body, and as wide
/// as its model is drawn: a member's name over a ship in front of the boss stood on its body and its bar, and the members' names
/// keep off it.
/// </summary>
public static class BossStand
{
    /// <summary>How far above the body's top its gauge reaches, in canvas units: the gauge hangs over the top, with room for a hit.</summary>
    public const float GaugeReach = 100f;

    /// <summary>A body is drawn about as wide as it is tall, and never narrower than this, in canvas units.</summary>
    public const float LeastHalfWidth = 60f;

    /// <summary>Fills <paramref name="stands"/> with where each body of the boss stands on the HUD's canvas.</summary>
    public static void gather(List<Rect> stands)
    {
        stands.Clear();
        if (InGameEnemyManager.Instance is not { } enemies || !FwUIManager.checkInstance())
            return;
        if (FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.getCamera() is not { } camera)
            return;
        InGameGraphicsManager.bossBodies(enemies, Bodies);
        foreach (var body in Bodies)
        {
            if (onScreen(body, camera) is { } stand)
                stands.Add(stand);
        }
    }

    private static readonly List<BossBody> Bodies = [];

    /// <summary>
    /// The body's stand on the HUD's canvas, reaching <paramref name="above"/> over its top, or null for one behind the camera. Any
    /// foe's body stands so, its gauge over it.
    /// </summary>
    public static Rect? onScreen(BossBody body, Camera camera, float above = GaugeReach)
    {
        if (camera.WorldToViewport(body.Foot).Z <= 0f || camera.WorldToViewport(body.Top).Z <= 0f)
            return null;
        var (foot, top) = (HudCanvas.toCanvas(body.Foot), HudCanvas.toCanvas(body.Top));
        var halfWidth = Math.Max(LeastHalfWidth, Math.Abs(top.Y - foot.Y) / 2f);
        var (bottom, high) = (Math.Min(foot.Y, top.Y), Math.Max(foot.Y, top.Y) + above);
        var middle = (foot.X + top.X) / 2f;
        var stand = new Rect(middle - halfWidth, bottom, halfWidth * 2f, high - bottom);
        return body.Drawn is { } drawn && drawnOnScreen(drawn, camera) is { } seen
            ? Rect.FromMinMax(Vector2.Min(stand.Min, seen.Min), Vector2.Max(stand.Max, seen.Max))
            : stand;
    }

    /// <summary>The box round the corners of a body's drawn bounds on the HUD's canvas; null while one lies behind the camera.</summary>
    private static Rect? drawnOnScreen(Bounds drawn, Camera camera)
    {
        var (min, max) = (new Vector2(float.MaxValue, float.MaxValue), new Vector2(float.MinValue, float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? drawn.Min.X : drawn.Max.X,
                (corner & 2) == 0 ? drawn.Min.Y : drawn.Max.Y,
                (corner & 4) == 0 ? drawn.Min.Z : drawn.Max.Z);
            if (camera.WorldToViewport(point).Z <= 0f)
                return null;
            var at = HudCanvas.toCanvas(point);
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }

        return Rect.FromMinMax(min, max);
    }
}
