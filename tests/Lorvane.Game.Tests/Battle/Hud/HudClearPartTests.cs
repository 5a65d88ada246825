using Lorvane.Game.Battle;
using Block = Lorvane.Game.Battle.HudBlocks.Block;

namespace Lorvane.Game.Tests.Battle.Hud;

/// <summary>The clear part that the HUD keeps its marks in: the largest rect that the HUD's lasting blocks leave free.</summary>
public sealed class HudClearPartTests
{
    // The battle's HUD as it stands in a room with the pad's layout: the top bar, three members' panels down the right, the skill
    // buttons at the lower right and the battle's lines at the lower left.
    private static readonly Block[] RoomHud =
    [
        new("player", new(0.0125f, 0.8426f, 0.3125f, 0.1389f), false),
        new("timer", new(0.4219f, 0.8963f, 0.1563f, 0.0889f), false),
        new("crush", new(0.3281f, 0.7722f, 0.1563f, 0.0593f), false),
        new("cubes", new(0.526f, 0.7722f, 0.1458f, 0.0593f), false),
        new("p0", new(0.8156f, 0.7556f, 0.1719f, 0.0963f), false),
        new("p1", new(0.8156f, 0.6519f, 0.1719f, 0.0963f), false),
        new("p2", new(0.8156f, 0.5481f, 0.1719f, 0.0963f), false),
        new("charaSkill", new(0.8646f, 0.0556f, 0.1094f, 0.1944f), false),
        new("strikeSkill", new(0.7604f, 0.0463f, 0.0833f, 0.1481f), false),
        new("shipSkill", new(0.8854f, 0.287f, 0.0677f, 0.1204f), false),
        new("friendSkill", new(0.6719f, 0.0463f, 0.0677f, 0.1204f), false),
        new("dash", new(0.7813f, 0.2315f, 0.0729f, 0.1296f), false),
        new("lines", new(0.0104f, 0.0074f, 0.4042f, 0.1509f), false),
    ];

    public static TheoryData<Block[], Rect> Cases => new()
    {
        // Nothing on the screen leaves all of it.
        { [], new(0f, 0f, 1f, 1f) },
        // A panel along one edge narrows it from that edge alone; a banner passing over narrows nothing.
        { [new("player", new(0f, 0.8f, 0.4f, 0.2f), false), new("target", new(0.2f, 0.4f, 0.6f, 0.1f), true)], new(0f, 0f, 1f, 0.8f) },
        // The members' panels down the right once cut away the whole top half; the part below the counts, above the lowest
        // buttons and left of the rest is larger.
        { RoomHud, new(0f, 0.1667f, 0.7604f, 0.6055f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_clear_part_is_the_largest_rect_that_no_lasting_block_reaches_into(Block[] blocks, Rect expected)
    {
        var clear = HudBlocks.clearOf(blocks);

        Assert.Equal(expected.X, clear.X, 3);
        Assert.Equal(expected.Y, clear.Y, 3);
        Assert.Equal(expected.Width, clear.Width, 3);
        Assert.Equal(expected.Height, clear.Height, 3);
        Assert.DoesNotContain(blocks, block => !block.Passing && block.Area.Overlaps(clear));
    }

    public static TheoryData<Block[], Rect> BannerCases => new()
    {
        // With no banner up, the marker is framed in the clear part itself.
        { [new("player", new(0f, 0.8f, 0.4f, 0.2f), false)], new(0f, 0f, 1f, 0.8f) },
        // The lesson's line just under the top row cuts the part back to its foot, where a ring framed by the top row alone sat.
        { [new("player", new(0f, 0.8f, 0.4f, 0.2f), false), new("target", new(0.27f, 0.69f, 0.46f, 0.07f), true)], new(0f, 0f, 1f, 0.69f) },
        // A member's notice beside the members' panels, outside the part's sides, cuts nothing of it.
        { [new("p0", new(0.8f, 0f, 0.2f, 1f), false), new("p0.log", new(0.85f, 0.5f, 0.1f, 0.05f), true)], new(0f, 0f, 0.8f, 1f) },
    };

    [Theory]
    [MemberData(nameof(BannerCases))]
    public void The_marker_is_framed_clear_of_the_banners_that_cross_the_clear_part(Block[] blocks, Rect expected)
    {
        var hud = HudBlocks.standing(blocks);
        var clear = hud.ClearOfBanners;

        Assert.Equal(expected.X, clear.X, 3);
        Assert.Equal(expected.Y, clear.Y, 3);
        Assert.Equal(expected.Width, clear.Width, 3);
        Assert.Equal(expected.Height, clear.Height, 3);
        Assert.DoesNotContain(blocks, block => block.Area.Overlaps(clear));
    }
}
