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

    /// <summary>
    /// How opaque a member's row stands while the play lies under it: at a third its face and bar washed out to the grey of a
    /// member who has left, so a row fades only as far as still lets the fight show through.
    /// </summary>
    public const float FadedRowAlpha = 0.5f;

    /// <summary>How long a block takes to fade from whole to faded: quick, since a foe under it should show at once.</summary>
    public const float FadeOutSeconds = 0.15f;

    /// <summary>How long it takes to come back: slower, so that it reads as the fight leaving rather than the HUD blinking.</summary>
    public const float ComeBackSeconds = 0.3f;

    /// <summary>
    /// How long nothing must lie under a faded block before it comes back: a crowd passing under it keeps it faded, and so does a
    /// boss whose crown the view, leading the base as it turns, carries in and out under a block's edge. At a quarter second the
    /// block came back half way and faded again, over and over, and stood more whole than faded over the boss.
    /// </summary>
    public const float StayFadedSeconds = 0.6f;

    /// <summary>
    /// How many steps the drawn alpha takes between whole and faded. Each change repaints the canvas that the block lies on, so
    /// the fade moves by steps a few frames apart rather than on every frame.
    /// </summary>
    public const int Steps = 6;

    /// <summary>
    /// The blocks that must be read over the fight: the clock, the stage's tallies and the lasting banner (the lesson's line, the
    /// notice that the player's own ship is down and how it comes back). Only their plates fade, and their figures and words stand
    /// whole: faded to a third with the rest, the time and the tallies could not be read while the fight lay under them, and a
    /// downed pilot read how to fly back in grey on the deck's seams.
    /// </summary>
    public static readonly string[] Read = ["timer", "crush", "cubes", HudBlocks.LastingBanner];

    /// <summary>
    /// A block's fade: its own groups (on the block, or on each plate of a block that is read over the fight), how far the fade has eased, and for
    /// how long nothing has lain under it.
    /// </summary>
    private sealed class Fade(CanvasGroup[] groups)
    {
        public CanvasGroup[] Groups { get; } = groups;

        public float Alpha
        {
            get => Groups[0].Alpha;
            set
            {
                foreach (var group in Groups)
                    group.Alpha = value;
            }
        }

        public bool IsAlive => Array.TrueForAll(Groups, group => group.IsAlive());

        public float Eased { get; set; } = 1f;

        public float ClearFor { get; set; }
    }

    private readonly Dictionary<RectTransform, Fade> _fades = [];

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
            var fade = fadeOf(node, create: true)!;
            fade.ClearFor = liesUnder(block.Area, play) ? 0f : fade.ClearFor + deltaTime;
            var faded = fadedAlphaOf(block);
            var target = fade.ClearFor < StayFadedSeconds && (fade.ClearFor == 0f || fade.Eased < 1f) ? faded : 1f;
            fade.Eased = ease(fade.Eased, target, deltaTime, faded);
            fade.Alpha = stepped(fade.Eased, faded);
        }
    }

    /// <summary>How far the fade of a block has gone, as drawn: 1 while it stands whole, <see cref="FadedAlpha"/> once faded.</summary>
    public float fadeOf(RectTransform node) => fadeOf(node, create: false)?.Alpha ?? 1f;

    /// <summary>How far a block fades: a member's row less far than the rest.</summary>
    public static float fadedAlphaOf(HudBlocks.Block block) =>
        HudBlocks.IsMemberPanel(block.Name) ? FadedRowAlpha : FadedAlpha;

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
    public static float ease(float alpha, float target, float deltaTime, float faded = FadedAlpha)
    {
        var seconds = target < alpha ? FadeOutSeconds : ComeBackSeconds;
        var step = (1f - faded) * deltaTime / seconds;
        return target < alpha ? Math.Max(target, alpha - step) : Math.Min(target, alpha + step);
    }

    /// <summary>The eased alpha as drawn: the nearest of the steps between faded and whole, both ends among them.</summary>
    public static float stepped(float eased, float faded = FadedAlpha)
    {
        var share = MathF.Round((eased - faded) / (1f - faded) * Steps) / Steps;
        return faded + (share * (1f - faded));
    }

    private Fade? fadeOf(RectTransform node, bool create)
    {
        if (_fades.TryGetValue(node, out var fade) && fade.IsAlive)
            return fade;
        if (!create)
            return null;
        // Added after the block's own, the fade leaves to the block's clips the group that they drive.
        fade = new Fade(Read.Contains(node.Name) && platesOf(node) is { Length: > 0 } plates ? plates : [node.SceneObject.AddComponent<CanvasGroup>()]);
        _fades[node] = fade;
        return fade;
    }

    /// <summary>A group on each part of a block read over the fight that holds no text: its plates, which fade while its words stand whole.</summary>
    private static CanvasGroup[] platesOf(RectTransform node)
    {
        List<CanvasGroup> plates = [];
        foreach (var child in node.Children)
        {
            if (child.SceneObject.GetComponentsInChildren<TextGraphic>(includeInactive: true).Count == 0)
                plates.Add(child.SceneObject.AddComponent<CanvasGroup>());
        }

        return [.. plates];
    }
}
