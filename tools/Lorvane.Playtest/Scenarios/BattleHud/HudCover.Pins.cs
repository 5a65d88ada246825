using Lorvane.Game.Battle;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

// The pins at the screen's edge lay their arrows on the squad list, a pin stood on a ship of the squad, and the base's pin stayed
// up while the base's ships showed at the screen's foot.
internal sealed partial class HudCover
{
    /// <summary>
    /// How far out from its middle the lesson's guide ring is drawn, in world units, as its model draws it at the marker's scale:
    /// while any of it shows, the player sees the ring and needs no pin.
    /// </summary>
    private const float GuideRingReach = 3f;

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
        foreach (var stand in squadStands(camera))
        {
            if (LayoutCheck.Cover(shown, stand.Area))
                return $"on {stand.What} at {stand.Area}";
        }

        if (pin == InGameManager.Instance?.UIManager?.UIController?._basePin
            && InGameManager.Instance.ReplicatorManager?.SelfPlayer?.StrikeBase is { } strikeBase
            && onScreen(SquadDisc.ofBase(strikeBase), camera, SquadStand.DockedShipHeight) is { } squad && squad.Overlaps(Screen))
            return $"while the base and its ships show at {squad}";
        if (isGuide && InGameManager.Instance?.GraphicsManager?.ShownGuide is { } guide
            && onScreen(new SquadDisc(guide, GuideRingReach), camera, 0f) is { } ring && ring.Overlaps(Screen))
            return $"while the guide ring shows at {ring}";
        return null;
    }

    private static Rect Screen => new(0f, 0f, Display.Width, Display.Height);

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

    /// <summary>The box round a disc's rim, at its middle's level and lifted, on the screen; null while part of it is behind the camera.</summary>
    private static Rect? onScreen(SquadDisc disc, Camera camera, float lift)
    {
        var (min, max) = (new Vector2(float.MaxValue, float.MaxValue), new Vector2(float.MinValue, float.MinValue));
        for (var i = 0; i < SquadDisc.RIM_POINTS * 2; i++)
        {
            var at = camera.WorldToViewport(disc.rim(i % SquadDisc.RIM_POINTS) + new Vector3(0f, i < SquadDisc.RIM_POINTS ? 0f : lift, 0f));
            if (at.Z <= 0f)
                return null;
            var point = new Vector2(at.X * Display.Width, at.Y * Display.Height);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return Rect.FromMinMax(min, max);
    }
}
