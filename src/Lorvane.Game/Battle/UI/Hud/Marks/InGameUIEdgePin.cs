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

    /// <summary>How many places the pin tries on its way in from the edge before it stays away.</summary>
    private const int StepsIn = 16;

    /// <summary>
    /// How far in from the edge towards the screen's middle the pin may stand, as a share of the way: nearer the middle it reads
    /// as a mark on what the pilot steers, not as a way off the screen.
    /// </summary>
    private const float FarthestIn = 2f / 3f;

    /// <summary>
    /// Shows the pin for this point of the world while what stands there lies wholly beyond the screen; hides it otherwise. True
    /// while shown. <paramref name="drawn"/> is what the thing covers on the HUD's canvas, where it is larger than a point: a base
    /// whose ships showed at the screen's foot, or a ring whose rim was in sight, kept a pin beside it. The pin keeps off the
    /// squad's own stands as it keeps off the HUD, and off the foes in view.
    /// </summary>
    public bool point(Vector3? at, Rect? drawn, IReadOnlyList<Rect> squad, IReadOnlyList<Rect> foesInView)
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
        if (drawn is { } area && area.Overlaps(screen))
            return hide();

        var way = seen - screen.Center;
        if (way.LengthSquared < 1f)
            return hide();
        // With no clear place on the way or along its edge the pin stays away: at the screen's middle it stood by the ship the
        // pilot steers.
        var size = drawnSize(rect);
        if ((placeOnWay(screen, way, size, squad, foesInView) ?? placeAlongEdge(screen, way, size, squad, foesInView)) is not { } placed)
            return hide();
        setGameObjectActive(true);
        setAnchoredPosition(placed);
        // The arrow points from where the pin stands, which need not be on the way from the middle.
        var onward = seen - placed;
        if (_arrow.OrNull() is { } arrow)
            arrow.LocalRotation = Quaternion.FromEuler(new Vector3(0f, 0f, MathF.Atan2(-onward.X, onward.Y) * (180f / MathF.PI)));
        return true;
    }

    /// <summary>
    /// The square that the pin draws in whichever way its arrow points: the arrow stands out past the pin's rect, and a pin placed
    /// by its rect alone laid its arrow on the squad list beside it.
    /// </summary>
    private Vector2 drawnSize(RectTransform rect)
    {
        // The pin's parts keep their shape, so the reach is read once.
        _drawnReach ??= drawnReach(rect);
        return new Vector2(_drawnReach.Value * 2f, _drawnReach.Value * 2f);
    }

    private float? _drawnReach;

    /// <summary>How far from its middle the pin draws, its arrow turned any way.</summary>
    private float drawnReach(RectTransform rect)
    {
        var reach = rect.SizeDelta.Length / 2f;
        if (_arrow.OrNull() is { } arrow)
        {
            foreach (var part in arrow.SceneObject.GetComponentsInChildren<RectTransform>())
            {
                var box = part.Rect;
                foreach (var corner in (ReadOnlySpan<Vector2>)[box.Min, box.Max, new Vector2(box.X, box.YMax), new Vector2(box.XMax, box.Y)])
                {
                    var inPin = rect.WorldToLocalPoint(part.LocalToWorldPoint(new Vector3(corner.X, corner.Y, 0f)));
                    reach = Math.Max(reach, new Vector2(inPin.X - rect.Rect.Center.X, inPin.Y - rect.Rect.Center.Y).Length);
                }
            }
        }

        return reach;
    }

    /// <summary>
    /// The farthest place on the way from the screen's middle that holds a pin of this size whole on the screen, off every block
    /// of the HUD, off the squad's stands and off the foes in view, with none of the squad between it and the screen's edge; null if none
    /// does. A pin stepped in past the own ship stood just over it with its arrow through it, and read as a mark on that ship.
    /// </summary>
    public static Vector2? placeOnWay(Rect screen, Vector2 way, Vector2 size, IReadOnlyList<Rect> squad, IReadOnlyList<Rect>? foesInView = null)
    {
        var reach = (screen.Size - size) / 2f - new Vector2(EdgeMargin, EdgeMargin);
        var edge = MathF.Min(
            way.X == 0f ? float.MaxValue : Math.Max(0f, reach.X) / MathF.Abs(way.X),
            way.Y == 0f ? float.MaxValue : Math.Max(0f, reach.Y) / MathF.Abs(way.Y));
        for (var step = 0; step < StepsIn; step++)
        {
            var placed = screen.Center + (way * (edge * (1f - (FarthestIn * step / (StepsIn - 1)))));
            // Out to the screen's very edge, past the room kept there: a ship flown just off the edge stood beyond the outmost place.
            if (isSquadOnTheWayOut(placed, edgeAlong(screen, placed, way), size, squad))
                return null;
            if (!HudCanvas.isOnHud(placed, size) && !isOnAny(placed, size, foesInView))
                return placed;
        }

        return null;
    }

    /// <summary>
    /// The place nearest the way's end along the edge it meets that holds the pin whole, off the HUD, the squad and the foes in
    /// view, with no stand of the squad on the way its arrow points out; null if none does. A foe behind the camera lay past the
    /// ship that the pilot steers, whose stand took every place on the way.
    /// </summary>
    public static Vector2? placeAlongEdge(Rect screen, Vector2 way, Vector2 size, IReadOnlyList<Rect> squad, IReadOnlyList<Rect>? foesInView = null)
    {
        var reach = (screen.Size - size) / 2f - new Vector2(EdgeMargin, EdgeMargin);
        if (reach.X <= 0f || reach.Y <= 0f)
            return null;
        var edge = MathF.Min(
            way.X == 0f ? float.MaxValue : reach.X / MathF.Abs(way.X),
            way.Y == 0f ? float.MaxValue : reach.Y / MathF.Abs(way.Y));
        var end = way * edge;
        // What the pin shows lies beyond the screen, at the edge at the nearest.
        var beyond = screen.Center + (way * Math.Max(1f, edge));
        // Along a side edge the pin slides up and down, along the top or the foot from side to side.
        var (along, span) = MathF.Abs(end.X) >= reach.X - 0.5f ? (new Vector2(0f, 1f), reach.Y) : (new Vector2(1f, 0f), reach.X);
        var from = Vector2.Dot(end, along);
        var stride = Vector2.Dot(size, along);
        for (var k = 1; k <= StepsIn; k++)
        {
            foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
            {
                var slid = from + (side * k * stride);
                if (MathF.Abs(slid) > span)
                    continue;
                var placed = screen.Center + end + (along * (slid - from));
                if (!HudCanvas.isOnHud(placed, size) && !isOnAny(placed, size, squad) && !isOnAny(placed, size, foesInView)
                    && !isSquadOnTheWayOut(placed, edgeAlong(screen, placed, beyond - placed), size, squad))
                    return placed;
            }
        }

        return null;
    }

    /// <summary>
    /// Where the line from a point of the screen the way its arrow points leaves the screen: a pin slid along the foot with its
    /// arrow on past the own ship pointed through it.
    /// </summary>
    private static Vector2 edgeAlong(Rect screen, Vector2 from, Vector2 way)
    {
        if (way.LengthSquared < 1e-6f)
            return from;
        var reach = MathF.Min(
            way.X == 0f ? float.MaxValue : (way.X > 0f ? screen.XMax - from.X : from.X - screen.X) / MathF.Abs(way.X),
            way.Y == 0f ? float.MaxValue : (way.Y > 0f ? screen.YMax - from.Y : from.Y - screen.Y) / MathF.Abs(way.Y));
        return from + (way * Math.Max(0f, reach));
    }

    /// <summary>
    /// Whether the pin, slid from where it stands out to the edge, would touch a stand of the squad: that is the stand grown by
    /// half the pin met by the line between the two places.
    /// </summary>
    private static bool isSquadOnTheWayOut(Vector2 placed, Vector2 outmost, Vector2 size, IReadOnlyList<Rect> squad)
    {
        var half = size / 2f;
        for (var i = 0; i < squad.Count; i++)
        {
            var grown = Rect.FromMinMax(squad[i].Min - half, squad[i].Max + half);
            if (crosses(placed, outmost, grown))
                return true;
        }

        return false;
    }

    /// <summary>Whether the line from one point to another passes through the box's inside, its edges aside.</summary>
    private static bool crosses(Vector2 from, Vector2 to, Rect box)
    {
        var (enter, leave) = (0f, 1f);
        var line = to - from;
        for (var axis = 0; axis < 2; axis++)
        {
            var (start, length, low, high) = axis == 0 ? (from.X, line.X, box.XMin, box.XMax) : (from.Y, line.Y, box.YMin, box.YMax);
            if (MathF.Abs(length) < 1e-6f)
            {
                if (start <= low || start >= high)
                    return false;
                continue;
            }

            var (a, b) = ((low - start) / length, (high - start) / length);
            (enter, leave) = (Math.Max(enter, Math.Min(a, b)), Math.Min(leave, Math.Max(a, b)));
            if (enter >= leave)
                return false;
        }

        return true;
    }

    /// <summary>Whether the pin placed here would lie on any of the stands or bodies given.</summary>
    private static bool isOnAny(Vector2 placed, Vector2 size, IReadOnlyList<Rect>? stands)
    {
        if (stands == null)
            return false;
        var pin = new Rect(placed - (size / 2f), size);
        // By place: a foreach over the read-only list made an enumerator for every pin and step.
        for (var i = 0; i < stands.Count; i++)
        {
            if (stands[i].Overlaps(pin))
                return true;
        }

        return false;
    }

    private bool hide()
    {
        setGameObjectActive(false);
        return false;
    }
}
