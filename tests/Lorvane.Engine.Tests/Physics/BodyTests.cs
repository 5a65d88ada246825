namespace Lorvane.Engine.Tests;

public sealed class BodyTests : RunningEngine
{
    private const float Step = 1f / 60f;

    [Fact]
    public void AFallingCubeMeetsAnObstacleWhereItStandsHoweverItMovedOutOfReach()
    {
        var root = new SceneObject("world");
        using var world = new PhysicsWorld(root);
        var cube = Box(root, "cube", new Vector3(0f, 1.5f, 0f), Vector3.One).AddComponent<Body>();
        var ledge = Box(root, "ledge", Vector3.Zero, new Vector3(4f, 1f, 4f));

        // It lands on the ledge just below it, whose top is at half a unit.
        StepFor(world, 0.4f);
        Assert.InRange(cube.Position.Y, 0.95f, 1.05f);

        // The ledge goes away before the cube has settled, so the cube falls on rather than resting on where the ledge was.
        ledge.Transform.Position = new Vector3(50f, 0f, 0f);
        StepFor(world, 1f);
        Assert.True(cube.Position.Y < -1f, $"The cube rests at {cube.Position.Y} on a ledge that has gone.");

        // Far from the cube the ledge wanders, then comes back just under the falling cube and catches it.
        for (var x = 60f; x <= 90f; x += 10f)
        {
            ledge.Transform.Position = new Vector3(x, cube.Position.Y, 0f);
            StepFor(world, Step);
        }

        var catchAt = cube.Position.Y - 2f;
        ledge.Transform.Position = new Vector3(0f, catchAt, 0f);
        StepFor(world, 1f);
        Assert.InRange(cube.Position.Y, catchAt + 0.95f, catchAt + 1.05f);
    }

    [Fact]
    public void CubesDroppedOnACrowdStandingShoulderToShoulderComeToRestOnIt()
    {
        var root = new SceneObject("world");
        using var world = new PhysicsWorld(root);
        for (var x = -2; x <= 2; x++)
        {
            for (var z = -2; z <= 2; z++)
                Box(root, $"stand {x} {z}", new Vector3(x, 0f, z), new Vector3(0.99f, 1f, 0.99f));
        }

        Body[] cubes = [.. Enumerable.Range(0, 3).Select(i => Box(root, $"cube {i}", new Vector3(i - 1f, 1.5f + i, 0.2f), Vector3.One * 0.5f).AddComponent<Body>())];
        StepFor(world, 3f);

        // The crowd's top is at half a unit, so a cube resting on it has its centre a quarter above.
        Assert.All(cubes, cube => Assert.InRange(cube.Position.Y, 0.7f, 0.8f));
    }

    private static void StepFor(PhysicsWorld world, float seconds)
    {
        for (var time = 0f; time < seconds - (Step / 2f); time += Step)
            world.Step(Step);
    }

    private static SceneObject Box(SceneObject root, string name, Vector3 position, Vector3 size)
    {
        var box = new SceneObject(name);
        box.Transform.SetParent(root.Transform, keepWorldPose: false);
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    }
}
