using Lorvane.Game.Battle;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// Watches the marks over the fight as a player reads them: no hit's number lies on another number, on a gauge or on a member's
/// name, and no foe's gauge lies on another's or on a name, each measured by what it draws on the screen. A number may pop over
/// a mark for the moment its pop lasts, and two marks may cross while one slides past, but neither may stay. Only what lies on
/// the screen counts: a crowd's numbers stack on past its top, where nobody sees them.
/// </summary>
internal sealed class MarkOverlapWatch(PlaytestGame game)
{
    /// <summary>A critical hit's number pops at twice its size for a few frames; marks that stay together longer lie on each other.</summary>
    private const double PatienceSeconds = 0.3;

    private readonly Dictionary<(Component, Component), double> _together = [];
    private readonly HashSet<(Component, Component)> _seen = [];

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
        for (var i = 0; i < numbers.Count; i++)
        {
            for (var j = i + 1; j < numbers.Count; j++)
                expectApart(numbers[i], numbers[j], "two hits' numbers");
            foreach (var gauge in gauges)
                expectApart(numbers[i], gauge, "a hit's number and a gauge");
            foreach (var name in names)
                expectApart(numbers[i], name, "a hit's number and a member's name");
        }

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

    private void expectApart((Component Mark, Rect Drawn) one, (Component Mark, Rect Drawn) other, string what)
    {
        if (!LayoutCheck.Cover(one.Drawn, other.Drawn))
            return;
        var pair = (one.Mark, other.Mark);
        _seen.Add(pair);
        var now = Clock.Uptime.TotalSeconds;
        if (!_together.TryGetValue(pair, out var since))
            _together[pair] = since = now;
        if (now - since < PatienceSeconds)
            return;
        game.Shot("marks-overlap");
        game.Fail($"{char.ToUpperInvariant(what[0])}{what[1..]} lie on each other for over {PatienceSeconds} s: {one.Drawn} and {other.Drawn}.");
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
