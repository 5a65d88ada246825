/*
 * Feeds ship lean and engine glow hand-made motion and checks the numbers that come out. A lean
 * receives just a position, a rotation and a step in each update, so speed and turn rate reach it
 * through the change between calls, and a test has to fly it frame by frame before reading bank,
 * pitch or thrust. The glow test instead applies two thrust values to one small ship hierarchy.
 */
using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Graphics;

public sealed class ShipLeanTests
{
    private const float Step = 1f / 60f;

    // One second of flight, a frame at a time, at a speed and a turn rate of its own.
    private static ShipLean fly(Vector3 velocity, float turnDegreesPerSecond, float seconds = 1f)
    {
        var lean = new ShipLean();
        var (position, yaw) = (Vector3.Zero, 0f);
        for (float t = 0; t < seconds; t += Step)
        {
            // The pose goes in before it is advanced, so the first update sees the origin at zero
            // yaw.
            lean.update(position, Quaternion.FromEuler(0, yaw, 0), Step);
            (position, yaw) = (position + (velocity * Step), yaw + (turnDegreesPerSecond * Step));
        }

        return lean;
    }

    [Fact]
    public void SteadyFlightStaysLevel()
    {
        var lean = fly(new Vector3(0, 0, 30), 0);
        Assert.Equal(0f, lean.bank, 2);
        Assert.Equal(0f, lean.pitch, 2);
    }

    [Theory]
    [InlineData(20f, 0f, 1)]
    [InlineData(-20f, 0f, -1)]
    [InlineData(0f, 90f, 1)]
    [InlineData(0f, -90f, -1)]
    public void ItBanksIntoASlideOrATurn(float sideSpeed, float turnRate, int side)
    {
        // A turn of 90 degrees a second comes to 1.5 degrees a frame, with the position held
        // still.
        var lean = fly(new Vector3(sideSpeed, 0, 0), turnRate);
        Assert.Equal(side, Math.Sign(lean.bank));
        Assert.InRange(MathF.Abs(lean.bank), 3f, ShipLean.MaxBank);
    }

    [Fact]
    public void ADashDipsTheNoseAndItSettlesOnceAtSpeed()
    {
        var lean = new ShipLean();
        float z = 0, speed = 0, deepest = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            // Up to 45 a second within a quarter of a second, then on at that speed.
            speed = Math.Min(45f, speed + (180f * Step));
            // Speed gains 3 each frame (180 / 60), so it reaches 45 on the 15th frame and leaves
            // 105 frames of steady flight for the nose to come back up.
            z += speed * Step;
            lean.update(new Vector3(0, 0, z), Quaternion.Identity, Step);
            deepest = MathF.Max(deepest, lean.pitch);
        }

        Assert.InRange(deepest, 3f, ShipLean.MaxPitch);
        Assert.InRange(lean.pitch, 0f, 0.5f);
    }

    [Theory]
    [InlineData(0f, 0f, 0.02f)]
    [InlineData(15f, 0.25f, 0.42f)]
    [InlineData(45f, 0.98f, 1f)]
    public void ItsThrustFollowsItsSpeed(float speed, float least, float most)
    {
        var lean = fly(new Vector3(0, 0, speed), 0, seconds: 2f);
        Assert.InRange(lean.thrust, least, most);
    }

    [Fact]
    public void TheEnginesBurnLongAndBrightAtFullThrustAndLowWhileHovering()
    {
        var ship = new SceneObject("ship");
        var engine = new SceneObject("EngineL");
        engine.Transform.SetParent(ship.Transform, false);
        var glow = new SceneObject(ShipEngineGlow.GlowNode);
        glow.Transform.SetParent(engine.Transform, false);
        var flame = glow.AddComponent<MeshRenderer>();
        var engines = new ShipEngineGlow();

        engines.apply(ship, 0f);
        // Read the idle look here, because the next apply changes the same node.
        var (hovering, dim) = (glow.Transform.LocalScale, flame.Tint);
        engines.apply(ship, 1f);

        Assert.Equal(ShipEngineGlow.IdleLength, hovering.Z, 3);
        Assert.Equal(ShipEngineGlow.FullLength, glow.Transform.LocalScale.Z, 3);
        Assert.True(glow.Transform.LocalScale.X > hovering.X);
        Assert.Equal((ShipEngineGlow.IdleBrightness, 1f), (dim.R, flame.Tint.R));
    }
}
