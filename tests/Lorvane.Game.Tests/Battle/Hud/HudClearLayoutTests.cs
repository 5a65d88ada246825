using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Hud;

/// <summary>The part of the screen that the HUD's blocks leave free, and a mark kept inside it.</summary>
public sealed class HudClearLayoutTests
{
    // A HUD of a bar along the top, a column of panels on the right and a button low on the right, in viewport fractions.
    private static readonly HudBlocks.Block[] Layout =
    [
        new("top", new Rect(0.2f, 0.75f, 0.6f, 0.25f), Passing: false),
        new("column", new Rect(0.82f, 0.4f, 0.18f, 0.45f), Passing: false),
        new("button", new Rect(0.72f, 0.05f, 0.12f, 0.2f), Passing: false),
        new("notice", new Rect(0.3f, 0.4f, 0.2f, 0.1f), Passing: true),
    ];

    // The clear part is cut back past each lasting block on the side that keeps the most of the screen; a passing notice cuts
    // nothing, though it still covers what lies under it.
    [Fact]
    public void The_clear_part_lies_between_the_lasting_blocks_and_every_block_covers_its_own_rect()
    {
        var hud = HudBlocks.standing(Layout);
        Assert.Equal(new Rect(0f, 0f, 0.72f, 0.75f), hud.Clear);
        Assert.Equal("button", hud.over(new Vector2(0.78f, 0.2f)));
        Assert.Equal("notice", hud.over(new Vector2(0.4f, 0.45f)));
        Assert.Null(hud.over(new Vector2(0.9f, 0.3f)));
        Assert.Equal("column", hud.overlapping(new Rect(0.8f, 0.5f, 0.05f, 0.05f)));
        Assert.Equal(new Rect(0f, 0f, 1f, 1f), HudBlocks.None.Clear);
    }

    // A mark that reaches wider than the clear part, as a name over a ship right under the camera does, once asked for a place
    // whose near edge lay past its far one, and the clamp threw in the middle of a fight.
    [Theory]
    [InlineData(0.5f, 0.1f, 0.5f)]
    [InlineData(0.05f, 0.1f, 0.2f)]
    [InlineData(0.95f, 0.1f, 0.8f)]
    [InlineData(0.95f, 7.5f, 0.5f)]
    [InlineData(-3f, 0.45f, 0.5f)]
    public void A_mark_stays_inside_the_clear_part_or_at_its_middle_when_it_is_too_wide(float seen, float reach, float expected) =>
        Assert.Equal(expected, HudCanvas.keepInside(seen, from: 0.1f, size: 0.8f, reach), 4);
}
