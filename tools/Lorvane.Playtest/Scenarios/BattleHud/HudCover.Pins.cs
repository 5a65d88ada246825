using Lorvane.Game.Battle;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

// The pins at the screen's edge lay their arrows on the squad list, a pin stood on a ship of the squad, and the base's pin stayed
// up while the base's ships showed at the screen's foot.
internal sealed partial class HudCover
{
    private readonly Dictionary<InGameUIEdgePin, double> _pinWrongSince = [];

    /// <summary>
    /// Every pin shown stands whole on the screen, its arrow too, off every block of the HUD and off the squad's stands, and
    /// shows only while what it points to lies wholly beyond the screen: the base with its docked ships, the guide ring to its rim.
    /// </summary>
    private void watchPins(Camera camera, InGameUIEdgePin? guidePin)
    {
        foreach (var pin in Scenes.FindAll<InGameUIEdgePin>())
        {
            if (!pin.SceneObject.IsActiveInTree || pin.Transform is not RectTransform rect || pinWrong(pin, rect, camera, pin == guidePin) is not { } where)
            {
                _pinWrongSince.Remove(pin);
                continue;
            }

            if (!_pinWrongSince.TryGetValue(pin, out var since))
                _pinWrongSince[pin] = since = Now;
            if (Now - since < MarkPatienceSeconds)
                continue;
            game.Shot("hud-cover-pin");
            game.Fail($"{(pin == guidePin ? "The guide marker's pin" : $"The pin {pin.SceneObject.Name}")} stands at {LayoutCheck.Bounds(rect)}, {where}, for over {MarkPatienceSeconds} s.");
        }
    }

    private string? pinWrong(InGameUIEdgePin pin, RectTransform rect, Camera camera, bool isGuide)
    {
        foreach (var part in pin.SceneObject.GetComponentsInChildren<Graphic>())
        {
            if (part.SceneObject.IsActiveInTree && part.Transform is RectTransform drawn && markBlocked(drawn) is { } blocked)
                return $"its {(drawn == rect ? "face" : "arrow")} {blocked}";
        }

        var shown = pinDrawn(pin);
        var (face, outward) = (LayoutCheck.Bounds(rect), pointsOutTo(pin, rect));
        foreach (var stand in squadStands(camera))
        {
            if (LayoutCheck.Cover(shown, stand.Area))
                return $"on {stand.What} at {stand.Area}";
            // A pin that stood just over the own ship pointed through it, and read as a mark on that ship.
            if (outward is { } edge && crosses(face.Center, edge, stand.Area))
                return $"pointing through {stand.What} at {stand.Area}";
        }

        if (pin == InGameManager.Instance?.UIManager?.UIController?._basePin
            && InGameManager.Instance.ReplicatorManager?.SelfPlayer?.StrikeBase is { } strikeBase
            && onScreen(SquadDisc.ofBase(strikeBase), camera, SquadStand.DockedShipHeight) is { } squad && squad.Overlaps(Screen))
            return $"while the base and its ships show at {squad}";
        if (isGuide && InGameManager.Instance?.GraphicsManager?.ShownGuide is { } guide
            && onScreen(new SquadDisc(guide, InGameGraphicsMarker.RING_REACH), camera, 0f) is { } ring && ring.Overlaps(Screen))
            return $"while the guide ring shows at {ring}";
        return null;
    }

    private static Rect Screen => new(0f, 0f, Display.Width, Display.Height);

    /// <summary>Where the way from the pin's middle along its arrow leaves the screen; null for a pin with no arrow shown.</summary>
    private static Vector2? pointsOutTo(InGameUIEdgePin pin, RectTransform rect)
    {
        var arrow = pin._arrow?.SceneObject.GetComponentsInChildren<Graphic>().FirstOrDefault(part => part.SceneObject.IsActiveInTree);
        if (arrow?.Transform is not RectTransform head)
            return null;
        var from = LayoutCheck.Bounds(rect).Center;
        var way = LayoutCheck.Bounds(head).Center - from;
        if (way.LengthSquared < 1f)
            return null;
        var reach = MathF.Min(
            way.X == 0f ? float.MaxValue : (way.X > 0f ? Screen.XMax - from.X : from.X - Screen.X) / MathF.Abs(way.X),
            way.Y == 0f ? float.MaxValue : (way.Y > 0f ? Screen.YMax - from.Y : from.Y - Screen.Y) / MathF.Abs(way.Y));
        return from + (way * Math.Max(0f, reach));
    }

    /// <summary>Whether the line between two points passes through the box's inside.</summary>
    private static bool crosses(Vector2 from, Vector2 to, Rect box)
    {
        var (enter, leave) = (0f, 1f);
        foreach (var (start, length, low, high) in (ReadOnlySpan<(float, float, float, float)>)[(from.X, to.X - from.X, box.XMin, box.XMax), (from.Y, to.Y - from.Y, box.YMin, box.YMax)])
        {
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

    /// <summary>What a pin draws on the screen: its face and its arrow.</summary>
    private static Rect pinDrawn(InGameUIEdgePin pin)
    {
        var drawn = LayoutCheck.Bounds((RectTransform)pin.Transform);
        foreach (var part in pin.SceneObject.GetComponentsInChildren<Graphic>())
        {
            if (part.SceneObject.IsActiveInTree && part.Transform is RectTransform rect)
            {
                var box = LayoutCheck.Bounds(rect);
                drawn = Rect.FromMinMax(Vector2.Min(drawn.Min, box.Min), Vector2.Max(drawn.Max, box.Max));
            }
        }

        return drawn;
    }

    /// <summary>Each base with its docked ships and each ship flying apart, on the screen, read from the world.</summary>
    private static IEnumerable<(Rect Area, string What)> squadStands(Camera camera)
    {
        if (InGameManager.Instance?.ReplicatorManager is not { } replicators)
            yield break;
        foreach (var strikeBase in replicators.StrikeBases.Values)
        {
            if (strikeBase is not null && onScreen(SquadDisc.ofBase(strikeBase), camera, SquadStand.DockedShipHeight) is { } stand)
                yield return (stand, "the base with its ships");
        }

        foreach (var ships in replicators.StrikeShips.Values)
        {
            for (var slot = InGameDef.DockingPos.Front; slot < InGameDef.DockingPos.__Count__; slot++)
            {
                if (ships.get(slot) is { } ship && !ship.isDocking() && onScreen(SquadDisc.ofShip(ship), camera, SquadStand.DockedShipHeight) is { } flying)
                    yield return (flying, "a ship flying apart");
            }
        }
    }

    private static Rect? onScreen(SquadDisc disc, Camera camera, float lift) => DiscOnScreen.box(disc, camera, Screen, lift);
}
