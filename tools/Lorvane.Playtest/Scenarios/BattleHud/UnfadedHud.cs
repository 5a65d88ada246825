using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// The lasting blocks of the HUD that stand drawn whole enough to hide what lies under them: a block drawn at half or less lets the
/// fight show through, as the HUD fades one over the play. A passing banner hides what it crosses for the moment it passes, and is
/// left out.
/// </summary>
internal static class UnfadedHud
{
    /// <summary>Drawn at this much or less, a block lets the fight under it show through.</summary>
    public const float SeenThroughAlpha = 0.5f;

    /// <summary>
    /// How long a block may stand whole over the fight: its fade, and a few frames for the fight to be read before the fade starts.
    /// </summary>
    public const float Patience = HudFade.FadeOutSeconds + 0.2f;

    /// <summary>The unfaded lasting block over a viewport point, if one is.</summary>
    public static string? over(HudBlocks blocks, Vector2 viewport)
    {
        foreach (var block in blocks.Shown)
        {
            if (hides(block) && block.Area.Contains(viewport))
                return block.Name;
        }

        return null;
    }

    /// <summary>The unfaded lasting block that overlaps a part of the screen, if one does.</summary>
    public static string? overlapping(HudBlocks blocks, Rect area)
    {
        foreach (var block in blocks.Shown)
        {
            if (hides(block) && block.Area.Overlaps(area))
                return block.Name;
        }

        return null;
    }

    /// <summary>
    /// Whether a block hides what lies under it. A block that is read over the fight fades its plates alone, its figures and
    /// words standing whole to be read, so it is judged by its plates' fade.
    /// </summary>
    private static bool hides(HudBlocks.Block block) => block.IsLasting && drawnAlpha(block) > SeenThroughAlpha;

    /// <summary>How opaque a block stands drawn over the fight: a block that is read over it by its plates.</summary>
    public static float drawnAlpha(HudBlocks.Block block) => block.Node is not { } node ? 1f
        : HudBlocks.shownAlpha(node) * (HudFade.Read.Contains(block.Name) && InGameManager.Instance?.UIManager?.UIController is { } hud ? hud.fadeOf(node) : 1f);
}
