using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// Holds the battle HUD to the screen on every frame of a fight, once its entry has zoomed in: the scene under it may shake or
/// zoom, but the HUD is drawn at the screen's own size and every lasting block of it (a panel, a button, the counts) stands whole
/// on the screen, as it jolts under a hit too. Read on the screen through the HUD canvas's own camera, as a click finds it: read
/// against the HUD's own rect, as the game reads its blocks, a HUD drawn larger or jolted past the edge still lay whole inside itself.
/// </summary>
internal sealed class HudWholeWatch
{
    /// <summary>How much larger or smaller than the screen the HUD may be drawn: a rounding, never a zoom.</summary>
    private const float SizeTolerance = 0.005f;

    /// <summary>How far past the screen's edge a block may reach, in reference units: a rounding, never a cut.</summary>
    private const float EdgeTolerance = 1f;

    private readonly PlaytestGame _game;

    private HudWholeWatch(PlaytestGame game) => _game = game;

    public static void Start(PlaytestGame game) => game.AfterEachFrame.Add(new HudWholeWatch(game).look);

    private void look()
    {
        if (InGameManager.Instance?.UIManager?.UIController is not { } hud || hud.getRectTransform() is not { } root || !root.SceneObject.IsActiveInTree
            || hud._posTransform is not { } pos || pos.SizeDelta != Vector2.Zero)
            return;
        foreach (var layer in (ReadOnlySpan<RectTransform>)[root, pos])
        {
            var drawn = LayoutCheck.Bounds(layer);
            var (wide, high) = (drawn.Width / Display.Width, drawn.Height / Display.Height);
            if (MathF.Abs(wide - 1f) > SizeTolerance || MathF.Abs(high - 1f) > SizeTolerance)
                fail($"The battle HUD is drawn at {wide:P1} of the screen's width and {high:P1} of its height ({drawn}), so its edges are cut off.");
        }

        var screen = new Rect(-EdgeTolerance, -EdgeTolerance, Display.Width + (2 * EdgeTolerance), Display.Height + (2 * EdgeTolerance));
        // By place: the watch runs beside the bench's frames, and an enumerator a frame was counted as the battle's.
        var shown = hud.Blocks.Shown;
        for (var i = 0; i < shown.Count; i++)
        {
            // The battle's lines slide in from beyond the edge and out again, as a banner does.
            if (shown[i] is { Passing: false, Node: { } node, Name: var name } && name != HudBlocks.Lines && LayoutCheck.Bounds(node) is var drawn && !contains(screen, drawn))
                fail($"The HUD's {name} is drawn at {drawn}, past the screen's edge.");
        }
    }

    private static bool contains(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    private void fail(string why)
    {
        _game.Shot("hud-not-whole");
        _game.Fail(why);
    }
}
