using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;

namespace Lorvane.Game.Tests.Battle.Graphics;

public sealed class BattleCameraTests : GameFixture
{
    private readonly FwCamera _camera;
    private readonly Transform _target = new SceneObject("Target").Transform;

    public BattleCameraTests()
    {
        _camera = Spawn<FwCamera>();
        RunFrames(2);
        _target.Position = new Vector3(5f, 1f, 5f);
    }

    private static FwCameraParameter Parameter(Vector3 offset)
    {
        var parameter = new FwCameraParameter();
        parameter.setup(offset, Quaternion.Identity, false, 5f, 40f, 0.3f, 500f, new Rect(0f, 0f, 1f, 1f));
        return parameter;
    }

    [Fact]
    public void The_orbiting_camera_stands_at_its_distance_along_the_offset_and_at_the_point_without_one()
    {
        var camera = new TPSCameraHardLookAtTargetController(_camera, _target, _target, Vector3.Zero);
        camera.setCameraParameter(Parameter(new Vector3(0f, 3f, -4f)));
        camera.setOffsetDistance(10f);
        camera.updateFollow();
        camera.updateCameraPos();
        Assert.Equal(10f, Vector3.Distance(_camera.getCameraPosition(), _target.Position), 3);

        camera.setCameraParameter(Parameter(Vector3.Zero));
        camera.adjustCameraPos();
        Assert.Equal(_target.Position, _camera.getCameraPosition());
    }

    [Fact]
    public void The_smoothed_orbit_takes_the_offset_as_it_is_rather_than_at_the_distance()
    {
        var camera = new TPSCameraHardLookAtTargetSmoothController(_camera, _target, _target, Vector3.Zero, AppDef.PlayerType.Player1);
        camera.setCameraParameter(Parameter(new Vector3(0f, 2f, -6f)));
        camera.setOffsetDistance(10f);
        camera.updateFollow();
        camera.updateCameraPos();
        Assert.Equal(_target.Position + new Vector3(0f, 2f, -6f), _camera.getCameraPosition());
    }

    [Fact]
    public void A_smoothed_follow_point_stays_within_its_margin_and_catches_up_beyond_it()
    {
        var camera = new TPSCameraTranslationController(_camera, _target);
        camera.updateFollow();
        camera.setEnableSmooth(true);
        var start = camera.getFollowPos();
        _target.Position += new Vector3(0.3f, 0f, 0f);
        camera.updateFollow();
        Assert.Equal(start, camera.getFollowPos());

        _target.Position += new Vector3(5f, 0f, 0f);
        RunFrames(1);
        camera.updateFollow();
        Assert.True(camera.getFollowPos().X > start.X);
    }

    // A foe that reaches wider than the clear part, as one right under the camera does, once asked for a place whose near edge
    // lay past its far one, and the clamp threw in the middle of a fight.
    [Theory]
    [InlineData(0.5f, 0.1f, 0.5f)]
    [InlineData(0.05f, 0.1f, 0.2f)]
    [InlineData(0.95f, 0.1f, 0.8f)]
    [InlineData(0.95f, 7.5f, 0.5f)]
    [InlineData(-3f, 0.45f, 0.5f)]
    public void A_framed_point_stays_inside_the_clear_part_or_at_its_middle_when_it_is_too_wide(float seen, float reach, float expected) =>
        Assert.Equal(expected, InGameGraphicsManager.keepInside(seen, from: 0.1f, size: 0.8f, reach), 4);

    /// <summary>
    /// A foe under a skill's cut-in at the clear part's left (x 0 to 0.3, y 0.5 to 0.75) is framed on the side it reaches with
    /// the least shift, a little off the cut-in's edge: to its right from near its right edge, below it from near its foot; a
    /// cut-in as wide as the clear part leaves only above and below.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.28f, 0.6f, 0.32f, 0.1f, 0.68f, 0.8f)]
    [InlineData(0.3f, 0.1f, 0.52f, 0f, 0.1f, 1f, 0.38f)]
    [InlineData(1f, 0.5f, 0.72f, 0f, 0.77f, 1f, 0.13f)]
    public void A_foe_under_a_passing_block_is_framed_beside_it_on_its_nearest_side(float blockWidth, float x, float y, float left, float bottom, float width, float height)
    {
        var clear = new Rect(0f, 0.1f, 1f, 0.8f);
        var beside = InGameGraphicsManager.besideBlock(clear, new Rect(0f, 0.5f, blockWidth, 0.25f), new Vector2(x, y));

        Assert.Equal([left, bottom, width, height], [beside.X, beside.Y, beside.Width, beside.Height], (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    // A HUD of a bar along the top, a column of panels on the right and a button low on the right, in viewport fractions.
    private static readonly HudBlocks.Block[] Layout =
    [
        new("top", new Rect(0.2f, 0.75f, 0.6f, 0.25f), Passing: false),
        new("column", new Rect(0.82f, 0.4f, 0.18f, 0.45f), Passing: false),
        new("button", new Rect(0.72f, 0.05f, 0.12f, 0.2f), Passing: false),
        new("notice", new Rect(0.3f, 0.4f, 0.2f, 0.1f), Passing: true),
    ];

    private static readonly Vector3 Aim = new(-30f, 10f, -30f);

    private static readonly Vector3 Back = new Vector3(0f, 20f, -24f).Normalized;

    private const float Chosen = 80f;

    /// <summary>Poses the camera drawn back to a pull-back along its line from the aim, as the battle's camera stands.</summary>
    private Camera PosedAt(float pullBack)
    {
        var camera = _camera.getCamera();
        (camera.FieldOfView, camera.Near, camera.Far) = (33f, 0.3f, 400f);
        _camera.setCameraPosition(Aim + (Back * (Chosen * pullBack)));
        _camera.lookAtCamera(Aim);
        return camera;
    }

    private bool ClearFrom(float pullBack, List<Vector3> points, HudBlocks hud)
    {
        var camera = PosedAt(pullBack);
        return points.TrueForAll(point => camera.WorldToViewport(point) is { Z: > 0f, X: >= 0f and <= 1f, Y: >= 0f and <= 1f } seen
            && hud.over(new Vector2(seen.X, seen.Y)) == null);
    }

    private float Asked(float from, List<Vector3> points, HudBlocks hud, int kept = int.MaxValue) =>
        InGameGraphicsManager.pullBackFor(PosedAt(from), Aim, Aim, Back, Chosen, from, points, most: 4f, hud, out _, kept);

    /// <summary>Every point shows clear from the pull-back asked for, and from a little less, but not from much less.</summary>
    private void JustFarEnough(float asked, List<Vector3> points, HudBlocks hud)
    {
        Assert.True(ClearFrom(asked, points, hud));
        Assert.True(ClearFrom(asked - 0.04f, points, hud));
        Assert.False(ClearFrom(asked - 0.07f, points, hud));
    }

    // The pull-back is found from the pose the camera has, by sliding each point along the camera's line rather than moving the
    // camera: from the pull-back asked for, every point shows clear of the HUD, from a good deal less one does not, and a point
    // that no pull-back brings clear asks for the most. A point beside the clear part that no block covers needs no pull-back.
    [Fact]
    public void The_camera_asks_to_draw_back_just_far_enough_to_show_every_point_clear_of_the_HUD()
    {
        var hud = HudBlocks.standing(Layout);
        List<Vector3> farSide = [new(0f, 0f, 20f), new(-30f, 8f, 10f), new(-30f, 0f, -28f)];
        var asked = Asked(1.3f, farSide, hud);
        Assert.InRange(asked, 1.5f, 3.9f);
        JustFarEnough(asked, farSide, hud);

        Assert.Equal(1f, Asked(1f, [new(-30f, 0f, -24f)], hud));
        Assert.Equal(4f, Asked(1f, [new(-30f, 0f, -200f)], hud));
    }

    // A foe at the deck's far end that stands under the top bar from every pull-back in reach: the camera stood at its farthest
    // for it, the squad drawn small and the foe hidden still. Now, while the squad's own points show clear, it stands where that foe
    // lies off the screen's top, nearest the present pull-back; a point of the squad's own that no pull-back clears still asks for
    // the most.
    [Fact]
    public void A_foe_that_no_pull_back_shows_clear_is_left_off_the_screen_rather_than_under_the_HUD()
    {
        var hud = HudBlocks.standing(Layout);
        var far = Aim + new Vector3(0f, 0f, 190f);
        Vector3 seenFrom(float pullBack) => PosedAt(pullBack).WorldToViewport(far);
        Assert.True(seenFrom(4f) is { Y: > 0.75f and < 1f } && seenFrom(1f).Y > 1f);
        List<Vector3> squadAndFar = [Aim, far];

        var asked = Asked(4f, squadAndFar, hud, kept: 1);
        Assert.InRange(asked, 1f, 3.9f);
        Assert.True(seenFrom(asked).Y > 1f);
        Assert.True(ClearFrom(asked, [Aim], hud));
        Assert.Equal(1.5f, Asked(1.5f, squadAndFar, hud, kept: 1));
        Assert.Equal(4f, Asked(1.5f, squadAndFar, hud));
    }

    // As the camera draws back, a foe low on the screen slides in towards the middle and may pass under a button on its way; the
    // HUD leaves gaps between its buttons, so it is clear again past it. The camera once came in past the button, since the foe
    // showed clear from there too, and carried the foe under the button and held it there. It stops a little short of the button
    // now, and from under the button it draws back out rather than coming in through it.
    [Fact]
    public void The_camera_comes_in_no_further_than_a_button_that_a_foe_would_pass_under()
    {
        List<Vector3> foe = [Aim + new Vector3(20f, -10f, -6f)];
        Vector2 seenFrom(float pullBack) => PosedAt(pullBack).WorldToViewport(foe[0]) is var seen ? new(seen.X, seen.Y) : default;
        var under = seenFrom(1.5f);
        var hud = HudBlocks.standing(new HudBlocks.Block("button", new Rect(under.X - 0.03f, under.Y - 0.03f, 0.06f, 0.06f), Passing: false));
        Assert.True(ClearFrom(1f, foe, hud) && !ClearFrom(1.5f, foe, hud) && ClearFrom(2.5f, foe, hud));

        foreach (var from in new[] { 2.5f, 1.5f })
        {
            var asked = Asked(from, foe, hud);
            Assert.InRange(asked, 1.5f, 2.5f);
            JustFarEnough(asked, foe, hud);
        }
    }

    // The camera's part narrows under the lasting banner as the banner drops in and widens again as it rises out, a little each
    // frame at any frame rate, rather than on the one frame that the banner comes or goes, which swung the view at once.
    [Theory]
    [InlineData(60)]
    [InlineData(15)]
    public void The_camera_part_eases_under_the_lasting_banner_as_it_comes_and_back_as_it_goes(int framesASecond)
    {
        HudBlocks.Block[] lasting = [new("top", new Rect(0.2f, 0.85f, 0.6f, 0.15f), Passing: false)];
        var quiet = HudBlocks.standing(lasting);
        var notice = HudBlocks.standing([.. lasting, new(HudBlocks.LastingBanner, new Rect(0.25f, 0.7f, 0.5f, 0.08f), Passing: true)]);
        var cut = new BannerCut();
        var step = 1f / framesASecond;

        float easeTo(HudBlocks hud, float top)
        {
            var (frames, shown) = (0, cut.of(hud.Clear));
            while (MathF.Abs(shown.YMax - top) > 1e-5f)
            {
                cut.ease(hud, step);
                var next = cut.of(hud.Clear);
                Assert.InRange(MathF.Abs(next.YMax - shown.YMax), 0f, (BannerCut.EASE_SPEED * step) + 1e-5f);
                Assert.Equal(hud.Clear.Y, next.Y, 5);
                (shown, frames) = (next, frames + 1);
                Assert.True(frames < 10 * framesASecond, "The cut never came to the banner's edge.");
            }

            return frames * step;
        }

        Assert.Equal(0.85f, cut.of(quiet.Clear).YMax, 5);
        Assert.InRange(easeTo(notice, 0.7f), 0.3f, 0.45f);
        Assert.InRange(easeTo(quiet, 0.85f), 0.3f, 0.45f);
    }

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
}
