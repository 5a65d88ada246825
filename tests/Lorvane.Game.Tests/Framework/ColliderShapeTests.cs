/*
 * Checks the shapes that FwCollision.conv derives from a collider's own sizes and its transform,
 * for a sphere and a capsule.
 */
namespace Lorvane.Game.Tests.Framework;

public sealed class ColliderShapeTests : GameFixture
{
    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    [InlineData(180)]
    public void Turning_a_collider_keeps_its_size(float yaw)
    {
        var ball = new SceneObject("Ball").AddComponent<SphereCollider>();
        ball.Radius = 2;
        ball.Transform.LocalRotation = Quaternion.FromEuler(new(0, yaw, 0));
        ball.Transform.LocalScale = new(3, 3, 3);

        // Radius 2 times the uniform scale 3 gives 6, whatever the yaw.
        Assert.Equal(6, FwCollision.conv(ball).radius, 0.001f);
    }

    [Theory]
    [InlineData(2, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.5f, -0.25f)]
    public void A_capsule_s_end_points_lie_along_its_axis_and_swap_when_it_is_lower_than_wide(float height, float radius, float firstEndY)
    {
        var capsule = new SceneObject("Capsule").AddComponent<CapsuleCollider>();
        capsule.Height = height;
        capsule.Radius = radius;
        capsule.Transform.Position = new(0, 10, 0);

        // The offset from the centre is height / 2 - radius: 1 - 0.5 = 0.5 for the tall capsule,
        // and 0.25 - 0.5 = -0.25 for the low one, which puts pos0 below pos1.
        var shape = FwCollision.conv(capsule);
        Assert.Equal(10 + firstEndY, shape.pos0.Y, 0.001f);
        Assert.Equal(10 - firstEndY, shape.pos1.Y, 0.001f);
    }
}
