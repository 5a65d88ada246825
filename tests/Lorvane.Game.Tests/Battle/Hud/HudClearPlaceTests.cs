using Lorvane.Game.Battle;
using Block = Lorvane.Game.Battle.HudBlocks.Block;

namespace Lorvane.Game.Tests.Battle.Hud;

/// <summary>
/// A mark that follows a ship stands the least way off the HUD's lasting blocks and the members' notices, beside them if need be,
/// not in the clear part.
/// </summary>
public sealed class HudClearPlaceTests
{
    private const float Aspect = 16f / 9f;

    // The right of a room's HUD: three members' panels down the side, the skill buttons under them and a banner passing across.
    private static readonly Block[] RightOfRoomHud =
    [
        new("p0", new(0.8156f, 0.7556f, 0.1719f, 0.0963f), false),
        new("p1", new(0.8156f, 0.6519f, 0.1719f, 0.0963f), false),
        new("p2", new(0.8156f, 0.5481f, 0.1719f, 0.0963f), false),
        new("charaSkill", new(0.8646f, 0.0556f, 0.1094f, 0.1944f), false),
        new("strikeSkill", new(0.7604f, 0.0463f, 0.0833f, 0.1481f), false),
        new("shipSkill", new(0.8854f, 0.287f, 0.0677f, 0.1204f), false),
        new("dash", new(0.7813f, 0.2315f, 0.0729f, 0.1296f), false),
        new("target", new(0.2f, 0.4f, 0.75f, 0.1f), true),
        new("p2" + HudBlocks.NoticeSuffix, new(0.70f, 0.55f, 0.1125f, 0.078f), true),
    ];

    public static TheoryData<Rect, Rect> Cases => new()
    {
        // A name over a ship in the middle stays over it, a banner passing over it or not.
        { new(0.45f, 0.42f, 0.05f, 0.04f), new(0.45f, 0.42f, 0.05f, 0.04f) },
        // A ship flown off past the skill buttons, under the panels: the screen there is free, far right of the clear part, and
        // its name stays by it rather than at the clear part's edge, over the base.
        { new(0.90f, 0.45f, 0.05f, 0.04f), new(0.90f, 0.45f, 0.05f, 0.04f) },
        // Reaching into the lowest panel, it drops just under it, the least move.
        { new(0.88f, 0.53f, 0.05f, 0.04f), new(0.88f, 0.5081f, 0.05f, 0.04f) },
        // Under the lowest member's notice, which shows beside the panel for seconds, it steps just over it, clear of the panels.
        { new(0.74f, 0.57f, 0.05f, 0.04f), new(0.74f, 0.628f, 0.05f, 0.04f) },
        // Hanging past the screen's edge, it comes in just far enough.
        { new(0.98f, 0.45f, 0.05f, 0.04f), new(0.95f, 0.45f, 0.05f, 0.04f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_mark_moves_the_least_way_off_the_lasting_blocks(Rect mark, Rect expected)
    {
        var placed = HudClearPlace.nearest(RightOfRoomHud, mark, Aspect) ?? throw new Xunit.Sdk.XunitException("No place was found.");

        Assert.Equal(expected.X, placed.X, 3);
        Assert.Equal(expected.Y, placed.Y, 3);
        Assert.Equal(expected.Size, placed.Size);
        Assert.DoesNotContain(RightOfRoomHud, block => (!block.Passing || block.Name.EndsWith(HudBlocks.NoticeSuffix, StringComparison.Ordinal)) && block.Area.Overlaps(placed));
    }

    [Fact]
    public void A_mark_with_no_free_place_on_the_screen_has_none()
    {
        Block[] walled = [new("left", new(0f, 0f, 0.5f, 1f), false), new("right", new(0.5f, 0f, 0.5f, 1f), false)];

        Assert.Null(HudClearPlace.nearest(walled, new(0.4f, 0.4f, 0.05f, 0.05f), Aspect));
        Assert.Null(HudClearPlace.nearest([], new(0f, 0f, 1.2f, 0.05f), Aspect));
    }
}
