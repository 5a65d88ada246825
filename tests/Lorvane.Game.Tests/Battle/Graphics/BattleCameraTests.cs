/*
 * Checks where the battle cameras stand and turn, using one real FwCamera and a target transform
 * at (5, 1, 5). The controllers are driven by hand in the order a frame needs: updateFollow takes
 * up the target, then updateCameraPos places the camera. The last test leaves the controllers out
 * and checks the jolt rotation by projecting a point through the camera.
 */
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
        // This offset is 5 long, so a distance of 10 keeps its direction and doubles its length.
        camera.setCameraParameter(Parameter(new Vector3(0f, 3f, -4f)));
        camera.setOffsetDistance(10f);
        camera.updateFollow();
        camera.updateCameraPos();
        Assert.Equal(10f, Vector3.Distance(_camera.getCameraPosition(), _target.Position), 3);

        // A zero offset has no direction to stretch to the distance, so the camera must land on
        // the target itself and not at an undefined position.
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
        // The offset is about 6.3 long and is used unchanged, although a distance of 10 was set.
        Assert.Equal(_target.Position + new Vector3(0f, 2f, -6f), _camera.getCameraPosition());
    }

    [Fact]
    public void A_smoothed_follow_point_stays_within_its_margin_and_catches_up_beyond_it()
    {
        var camera = new TPSCameraTranslationController(_camera, _target);
        // The first follow runs before smoothing is switched on, so the start point is the
        // target's position and not a point on its way there.
        camera.updateFollow();
        camera.setEnableSmooth(true);
        var start = camera.getFollowPos();
        // A move of 0.3 is inside the margin, so the follow point must not change at all.
        _target.Position += new Vector3(0.3f, 0f, 0f);
        camera.updateFollow();
        Assert.Equal(start, camera.getFollowPos());

        _target.Position += new Vector3(5f, 0f, 0f);
        RunFrames(1);
        camera.updateFollow();
        // Only the direction is checked, since how far the point gets depends on the length of the
        // frame.
        Assert.True(camera.getFollowPos().X > start.X);
    }

    [Theory]
    [InlineData(80f, 0f)]
    [InlineData(-45f, 30f)]
    [InlineData(0f, -26f)]
    public void A_jolt_turns_the_camera_so_that_the_middle_of_its_picture_slides_by_the_jolt(float right, float up)
    {
        var camera = _camera.getCamera();
        _camera.setCameraFOV(33f);
        _camera.setCameraPosition(Vector3.Zero);
        _camera.setCameraRotation(Quaternion.FromEuler(30f, 0f, 0f));
        // This point lies straight ahead, so before the jolt it is seen at the middle of the
        // picture, (0.5, 0.5).
        var ahead = _camera.getCameraRotation() * new Vector3(0f, 0f, 50f);

        // The turn is multiplied on the right so that it acts in the camera's own axes, and it is
        // given the same field of view of 33 that the camera uses, on which the size of the slide
        // depends.
        _camera.setCameraRotation(_camera.getCameraRotation() * InGameGraphicsManager.joltTurn(new Vector2(right, up), 33f));
        var seen = camera.WorldToViewport(ahead);

        // Jolts are measured on a picture 1080 high. At 16:9 it is 1920 wide, so a jolt of 80 to
        // the right moves the point to 0.5 + 80 / 1920, about 0.542.
        var reference = new Vector2(1080f * camera.Aspect, 1080f);
        Assert.Equal(0.5f + (right / reference.X), seen.X, 3);
        Assert.Equal(0.5f + (up / reference.Y), seen.Y, 3);
    }
}
