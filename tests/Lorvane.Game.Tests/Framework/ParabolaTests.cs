/*
 * Checks FwParabola by flying the velocity it returns forward to the target, by throws worked out
 * by hand and by flight times it must refuse, and then checks that a launch ignores the body's
 * mass.
 */
namespace Lorvane.Game.Tests.Framework;

public sealed class ParabolaTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 10f, 0f, 0f, 2f)]
    [InlineData(1f, 2f, 3f, 1f, 7f, 3f, 0.5f)]
    [InlineData(0f, 5f, 0f, -3f, 0f, 4f, 1.5f)]
    public void A_launch_reaches_its_target_in_the_flight_time(float sx, float sy, float sz, float tx, float ty, float tz, float time)
    {
        var start = new Vector3(sx, sy, sz);
        var target = new Vector3(tx, ty, tz);

        Assert.True(FwParabola.calcFromTime(out var velocity, start, target, time));

        // Position after the flight is start + v * t + g * t * t / 2. Gravity is added, so the
        // constant itself is negative.
        var landing = start + (velocity * time) + new Vector3(0f, 0.5f * FwParabola.Gravity * time * time, 0f);
        Assert.Equal(0f, (landing - target).Length, 3);
    }

    [Fact]
    public void The_known_throw_and_the_failures()
    {
        Assert.True(FwParabola.calcFromTime(out var throwAcross, Vector3.Zero, new Vector3(10f, 0f, 0f), 2f));
        Assert.Equal(5f, throwAcross.X, 4);
        // Level throw over 2 seconds: X is 10 / 2 = 5, and Y has to make up for the fall, 9.81 * 2
        // / 2 = 9.81.
        Assert.Equal(9.81f, throwAcross.Y, 4);
        Assert.Equal(0f, throwAcross.Z);

        Assert.True(FwParabola.calcFromTime(out var straightUp, Vector3.Zero, new Vector3(0f, 4f, 0f), 1f));
        // Takes Y from the result itself, so only X and Z are pinned, to exactly 0.
        Assert.Equal(new Vector3(0f, straightUp.Y, 0f), straightUp);

        Assert.False(FwParabola.calcFromTime(out var none, Vector3.Zero, Vector3.One, 0f));
        Assert.Equal(Vector3.Zero, none);
        Assert.False(FwParabola.calcFromTime(out none, Vector3.Zero, Vector3.One, -1f));
    }

    [Fact]
    public void A_launch_changes_the_velocity_by_itself_whatever_the_mass()
    {
        var body = new SceneObject("cube").AddComponent<Body>();
        body.Mass = 7f;
        FwParabola.setRigidbody(body, new Vector3(1f, 2f, 3f));
        // An impulse would be divided by the mass of 7 and give a seventh of this.
        Assert.Equal(new Vector3(1f, 2f, 3f), body.Velocity);
    }
}
