using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// Watches the marks over the fight as a player reads them: no hit's number lies on another number, on a gauge, on a member's
/// name, on the foe it was struck on or on the HUD (a banner included), no foe's gauge lies on another's or on a name, and no foe's
/// gauge, number or name lies across a base and the ships docked on it or a ship flying apart, each measured by what it draws on
/// the screen. A number may
/// pop over a mark for the moment its pop lasts, and two marks may cross while one slides past, but neither may stay. Only what lies on the screen counts: a crowd's numbers stack on past its top, where nobody sees them.
/// </summary>
internal sealed class MarkOverlapWatch(PlaytestGame game)
{
    /// <summary>
    /// A critical hit's number pops at twice its size for a few frames; marks that stay together longer lie on each other. Counted
    /// on the game's own frame clock, which the pop plays on: a busy machine's slow frames took a pop of a few frames past it.
    /// </summary>
    private const double PatienceSeconds = 0.3;

    private readonly Dictionary<(object, object), double> _together = [];
    private readonly HashSet<(object, object)> _seen = [];

    public void look()
    {
        if (!FwUIManager.checkInstance() || FwUIManager.Instance.getCanvasRoot(FwUIManager.CanvasType.Main) is not { } root)
            return;
        var screen = LayoutCheck.Bounds(root);
        List<(Component Mark, Rect Drawn)> numbers = [.. Scenes.FindAll<InGameUIDamage3D>()
            .Where(number => number.isActive() && number.SceneObject.IsActiveInTree && number._num is { } digits && digits.SceneObject.IsActiveInTree)
            .Select(number => ((Component)number, onScreen(digitsOf(number._num!), screen)))];
        List<(Component Mark, Rect Drawn)> gauges = [.. Scenes.FindAll<InGameUIGauge3D>()
            .Where(gauge => gauge.IsShown && gauge.SceneObject.IsActiveInTree && HudBlocks.shownAlpha(gauge.Transform) >= HudBlocks.MinimumShownAlpha)
            .Select(gauge => ((Component)gauge, onScreen(drawnBy(gauge), screen)))];
        List<(Component Mark, Rect Drawn)> names = [.. Scenes.FindAll<InGamePlayerNameUI>()
            .Where(plate => plate.SceneObject.IsActiveInTree && plate.Transform is RectTransform)
            .Select(plate => ((Component)plate, onScreen(LayoutCheck.Bounds((RectTransform)plate.Transform), screen)))];

        _seen.Clear();
        numbersOffTheHud(screen);
        var camera = FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main)?.getCamera();
        for (var i = 0; i < numbers.Count; i++)
        {
            if (camera != null && bodyUnder((InGameUIDamage3D)numbers[i].Mark, camera, screen) is { } body)
                expectApart(numbers[i], (camera, body), "a hit's number and the body of the foe it was struck on");
            for (var j = i + 1; j < numbers.Count; j++)
                expectApart(numbers[i], numbers[j], "two hits' numbers");
            foreach (var gauge in gauges)
                expectApart(numbers[i], gauge, "a hit's number and a gauge");
            foreach (var name in names)
                expectApart(numbers[i], name, "a hit's number and a member's name");
        }

        if (camera != null)
            offTheSquad(camera, screen, [.. gauges.Where(gauge => ((InGameUIGauge3D)gauge.Mark).Unit is InGameEnemyBase), .. numbers, .. names]);

        for (var i = 0; i < gauges.Count; i++)
        {
            for (var j = i + 1; j < gauges.Count; j++)
                expectApart(gauges[i], gauges[j], "two foes' gauges");
            foreach (var name in names)
                expectApart(gauges[i], name, "a foe's gauge and a member's name");
        }

        foreach (var pair in _together.Keys.Where(pair => !_seen.Contains(pair)).ToList())
            _together.Remove(pair);
    }

    private void expectApart((object Mark, Rect Drawn) one, (object Mark, Rect Drawn) other, string what)
    {
        if (!LayoutCheck.Cover(one.Drawn, other.Drawn))
            return;
        var pair = (one.Mark, other.Mark);
        _seen.Add(pair);
        var now = Clock.PreciseTime;
        if (!_together.TryGetValue(pair, out var since))
            _together[pair] = since = now;
        if (now - since < PatienceSeconds)
            return;
        game.Shot("marks-overlap");
        game.Fail($"{char.ToUpperInvariant(what[0])}{what[1..]} lie on each other for over {PatienceSeconds} s: {one.Drawn} and {other.Drawn}.");
    }

    /// <summary>
    /// A foe's gauge, every hit's number and every member's name keep off each base with its docked ships, read from the deck's rim
    /// up to the ships' tops, and off each ship flying apart from its base: a foe sitting on the base laid its gauge and its numbers
    /// across the ships, and once the squad undocked a foe's number lay on the flying ships. A ship's own gauge belongs over it.
    /// </summary>
    private void offTheSquad(Camera camera, Rect screen, List<(Component Mark, Rect Drawn)> marks)
    {
        _squad.Clear();
        if (InGameManager.Instance?.ReplicatorManager?.StrikeBases is { } bases)
        {
            foreach (var strikeBase in bases.Values)
            {
                if (strikeBase is not null && squadOnScreen(SquadDisc.ofBase(strikeBase), camera, screen) is { } squad)
                    _squad.Add(((object)strikeBase, squad, "the base with its ships"));
            }
        }

        if (InGameManager.Instance?.ReplicatorManager?.StrikeShips is { } teams)
        {
            foreach (var ships in teams.Values)
            {
                for (var slot = InGameDef.DockingPos.Front; slot < InGameDef.DockingPos.__Count__; slot++)
                {
                    if (ships.get(slot) is { } ship && !ship.isDocking() && squadOnScreen(SquadDisc.ofShip(ship), camera, screen) is { } flying)
                        _squad.Add((ship, flying, "a ship flying apart"));
                }
            }
        }

        foreach (var (owner, stand, what) in _squad)
        {
            foreach (var mark in marks)
                expectApart(mark, (owner, stand), $"{kindOf(mark.Mark)} and {what}");
        }
    }

    private readonly List<(object Owner, Rect Stand, string What)> _squad = [];

    private static string kindOf(Component mark) => mark switch
    {
        InGameUIDamage3D { Hit.Unit: InGameEnemyBase } => "a foe's number",
        InGameUIDamage3D => "a ship's own number",
        InGameUIGauge3D => "a foe's gauge",
        _ => "a member's name",
    };

    /// <summary>The box round a base's deck and its docked ships on the screen; null while part of it is behind the camera.</summary>
    private static Rect? squadOnScreen(SquadDisc disc, Camera camera, Rect screen) =>
        DiscOnScreen.box(disc, camera, screen, SquadStand.DockedShipHeight) is { } box ? onScreen(box, screen) : null;

    /// <summary>
    /// Where a foe that a number was struck on stands on the screen, from its foot up to where its number starts and as wide as
    /// that is tall; null for a number over a ship. A number sunk under the foe's gauge hid a small foe from the pilot.
    /// </summary>
    private static Rect? bodyUnder(InGameUIDamage3D number, Camera camera, Rect screen)
    {
        if (number.ShownType is not (InGameUIDamage3D.Type.EnemyDamage or InGameUIDamage3D.Type.EnemyDamageCritical) || number.Hit is not { Unit: { } unit } hit)
            return null;
        var foot = unit.getPosition();
        var (low, high) = (camera.WorldToViewport(foot), camera.WorldToViewport(foot + new Vector3(0f, hit.Height, 0f)));
        if (low.Z <= 0f || high.Z <= 0f)
            return null;
        var (bottom, top) = (screen.Y + (Math.Min(low.Y, high.Y) * screen.Height), screen.Y + (Math.Max(low.Y, high.Y) * screen.Height));
        var middle = screen.X + (low.X * screen.Width);
        return onScreen(new Rect(middle - ((top - bottom) / 2f), bottom, top - bottom, top - bottom), screen);
    }

    /// <summary>
    /// A hit's number never stands on a block of the HUD, read by its digits' corners against the HUD's own rect as the blocks
    /// are, so that the HUD's jolt under a hit is watched as the player sees it. A block may come up over a number for one look,
    /// the number stepping off it on the next frame; a number seen on one at two looks in a row stood there.
    /// </summary>
    private void numbersOffTheHud(Rect screen)
    {
        if (InGameManager.Instance?.UIManager?.UIController is not { } hud || hud.getRectTransform() is not { } root)
            return;
        foreach (var number in Scenes.FindAll<InGameUIDamage3D>())
        {
            if (!number.isActive() || !number.SceneObject.IsActiveInTree || number._num is not { } digits || !digits.SceneObject.IsActiveInTree
                || hudBlockUnder(digits, hud.Blocks, root) is not { } block)
            {
                _onHud.Remove(number);
                continue;
            }

            if (_onHud.Add(number))
                continue;
            game.Shot("marks-number-on-hud");
            game.Fail($"A hit's number stands on the HUD's {block} at {onScreen(digitsOf(digits), screen)}, at two looks in a row.");
        }
    }

    private readonly HashSet<InGameUIDamage3D> _onHud = [];

    /// <summary>A mark may touch a block's edge, where the spacing keeps it, by this much of the screen.</summary>
    private const float Touching = 0.001f;

    /// <summary>The HUD block that a number's digits stand on, each read against the HUD's rect; the part past the screen's edge is nobody's.</summary>
    private static string? hudBlockUnder(CmnNumberUI number, HudBlocks blocks, RectTransform hud)
    {
        foreach (var digit in number.SceneObject.GetComponentsInChildren<CmnNumberUI>())
        {
            if (!digit.SceneObject.IsActiveInTree || digit.Transform is not RectTransform rect)
                continue;
            var share = HudBlocks.shareOn(rect, hud);
            var (min, max) = (Vector2.Max(share.Min, Vector2.Zero), Vector2.Min(share.Max, Vector2.One));
            if (max.X - min.X <= 2 * Touching || max.Y - min.Y <= 2 * Touching)
                continue;
            if (blocks.overlapping(Rect.FromMinMax(min + new Vector2(Touching, Touching), max - new Vector2(Touching, Touching))) is { } block)
                return block;
        }

        return null;
    }

    /// <summary>The digits as drawn: each digit's picture, the number's chain of them together.</summary>
    private static Rect digitsOf(CmnNumberUI number)
    {
        var drawn = LayoutCheck.Bounds((RectTransform)number.Transform);
        foreach (var digit in number.SceneObject.GetComponentsInChildren<CmnNumberUI>())
        {
            if (digit.SceneObject.IsActiveInTree && digit.Transform is RectTransform rect)
                drawn = union(drawn, LayoutCheck.Bounds(rect));
        }

        return drawn;
    }

    /// <summary>What a gauge draws: its bars, its element and its level, not the rect it stands in.</summary>
    private static Rect drawnBy(InGameUIGauge3D gauge)
    {
        Rect? drawn = null;
        foreach (var graphic in gauge.SceneObject.GetComponentsInChildren<Graphic>())
        {
            if (!graphic.SceneObject.IsActiveInTree || !graphic.Enabled || graphic.Color.A <= 0f || graphic.Transform is not RectTransform rect
                || (gauge._abilityIcons is { } effects && isUnder(rect, effects.Transform)))
                continue;
            var bounds = LayoutCheck.Bounds(rect);
            drawn = drawn is { } so ? union(so, bounds) : bounds;
        }

        return drawn ?? LayoutCheck.Bounds((RectTransform)gauge.Transform);
    }

    private static bool isUnder(Transform node, Transform top)
    {
        for (Transform? at = node; at != null; at = at.Parent)
        {
            if (at == top)
                return true;
        }

        return false;
    }

    /// <summary>The part of a mark on the screen; empty, and so on nothing, for one wholly past its edge.</summary>
    private static Rect onScreen(Rect drawn, Rect screen)
    {
        var (min, max) = (Vector2.Max(drawn.Min, screen.Min), Vector2.Min(drawn.Max, screen.Max));
        return Rect.FromMinMax(min, Vector2.Max(min, max));
    }

    private static Rect union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
