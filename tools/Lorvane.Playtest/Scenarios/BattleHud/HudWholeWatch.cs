using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// Holds the battle HUD to the screen on every frame of a fight: the scene under it may shake or zoom, but the HUD is drawn at the
/// screen's own size, so nothing of it runs past an edge. Read on the screen through the HUD canvas's own camera, as a click finds
/// it: read against its own rect, a HUD drawn larger still lay whole inside itself.
/// </summary>
internal sealed class HudWholeWatch
{
    /// <summary>How much larger or smaller than the screen the HUD may be drawn: a rounding, never a zoom.</summary>
    private const float SizeTolerance = 0.005f;

    private readonly PlaytestGame _game;

    private HudWholeWatch(PlaytestGame game) => _game = game;

    public static void Start(PlaytestGame game) => game.AfterEachFrame.Add(new HudWholeWatch(game).look);

    private void look()
    {
        if (InGameManager.Instance?.UIManager?.UIController is not { } hud || hud.getRectTransform() is not { } root || !root.SceneObject.IsActiveInTree)
            return;
        var drawn = LayoutCheck.Bounds(root);
        var (wide, high) = (drawn.Width / Display.Width, drawn.Height / Display.Height);
        if (MathF.Abs(wide - 1f) <= SizeTolerance && MathF.Abs(high - 1f) <= SizeTolerance)
            return;
        _game.Shot("hud-not-whole");
        _game.Fail($"The battle HUD is drawn at {wide:P1} of the screen's width and {high:P1} of its height ({drawn}), so its edges are cut off.");
    }
}
