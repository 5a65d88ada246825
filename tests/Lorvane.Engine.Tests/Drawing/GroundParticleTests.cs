namespace Lorvane.Engine.Tests.Drawing;

/// <summary>A particle that lies flat is drawn just above the plane it lies on, so that it does not fight the floor for depth.</summary>
public sealed class GroundParticleTests : RunningEngine
{
    [Fact]
    public void A_flat_glow_on_the_floor_is_drawn_above_it_at_its_full_size()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.SetPose(new Vector3(0f, 20f, -20f), Quaternion.FromEuler(45f, 0f, 0f));
        var glow = new SceneObject("Glow");
        glow.SetActive(false);
        var emitter = glow.AddComponent<ParticleEmitter>();
        emitter.Recipe = new ParticleRecipe { Burst = 1, Life = 5f, Size = 2f, Facing = ParticleFacing.Ground };
        glow.AddComponent<ParticleRenderer>();
        glow.SetActive(true);
        RunFrames(2);

        var list = new DrawList();
        DrawScene.Collect(camera, list);
        var drawn = Assert.Single(list.Instances.ToArray());
        Assert.InRange(drawn.World.Translation.Y, 0.01f, 0.05f);
        Assert.Equal(2f, drawn.World.Column0.Length, 0.001f);
    }
}
