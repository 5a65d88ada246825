namespace Lorvane.Game.Battle;

/// <summary>
/// Lets the fight show through the HUD: a lasting block (a panel, the clock, a skill button, the boss's bar, the lesson's line,
/// the story's bubble) fades to a third while something of the play lies under it, and comes back once it is clear. The fade is
/// a group of its own on the block, added after any that the block's clips drive, so a block that pops in or slides out still does;
/// a group only dims, and a faded button still takes its press.
/// </summary>
public sealed class HudFade
{
    /// <summary>How opaque a block stands while the play lies under it: enough to read it, little enough to see through it.</summary>
    public const float FadedAlpha = 0.33f;

    /// <summary>How long a block takes to fade from whole to faded: quick, since a foe under it should show at once.</summary>
    public const float FadeOutSeconds = 0.15f;

    /// <summary>How long it takes to come back: slower, so that a foe crossing a block's edge does not make it blink.</summary>
    public const float ComeBackSeconds = 0.3f;

    private readonly Dictionary<RectTransform, CanvasGroup> _groups = [];

    /// <summary>
    /// Eases every lasting block towards faded or whole by this frame's time on the game's clock, by whether one of the
    /// <paramref name="play"/>'s parts (shares of the screen, as the blocks are read) overlaps it.
    /// </summary>
    public void update(HudBlocks blocks, ReadOnlySpan<Rect> play, float deltaTime)
    {
        var shown = blocks.Shown;
        for (var i = 0; i < shown.Count; i++)
        {
            if (shown[i] is not { IsLasting: true, Node: { } node } block)
                continue;
            var group = groupOf(node);
            var target = liesUnder(block.Area, play) ? FadedAlpha : 1f;
            group.Alpha = ease(group.Alpha, target, deltaTime);
        }
    }

    /// <summary>How far the fade of a block has gone: 1 while it stands whole, <see cref="FadedAlpha"/> once faded.</summary>
    public float fadeOf(RectTransform node) => _groups.TryGetValue(node, out var group) && group.IsAlive() ? group.Alpha : 1f;

    private static bool liesUnder(Rect area, ReadOnlySpan<Rect> play)
    {
        foreach (var part in play)
        {
            if (part.Overlaps(area))
                return true;
        }

        return false;
    }

    /// <summary>Moves an alpha towards its target at the speed that the way it goes asks, landing on it exactly.</summary>
    public static float ease(float alpha, float target, float deltaTime)
    {
        var seconds = target < alpha ? FadeOutSeconds : ComeBackSeconds;
        var step = (1f - FadedAlpha) * deltaTime / seconds;
        return target < alpha ? Math.Max(target, alpha - step) : Math.Min(target, alpha + step);
    }

    private CanvasGroup groupOf(RectTransform node)
    {
        if (_groups.TryGetValue(node, out var group) && group.IsAlive())
            return group;
        // Added after the block's own, the fade leaves to the block's clips the group that they drive.
        group = node.SceneObject.AddComponent<CanvasGroup>();
        _groups[node] = group;
        return group;
    }
}
