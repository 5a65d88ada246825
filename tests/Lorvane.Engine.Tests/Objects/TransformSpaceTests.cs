/*
 * Compares converting many world points into a transform's space in one call with converting each
 * of them alone. The space is that of an inner object under an outer one, both moved, turned and
 * scaled, so that the whole chain of parents counts.
 */
namespace Lorvane.Engine.Tests;

public sealed class TransformSpaceTests : RunningEngine
{
    /// <summary>A chain of two levels under a pose of its own: turned, scaled, moved, and one with an axis scaled to nothing.</summary>
    public static TheoryData<float, float> Poses => new()
    {
        { 1f, 1f },
        { 2.5f, 0.5f },
        { 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void ManyPointsComeIntoASpaceAsEachDoesAlone(float outerScaleX, float innerScale)
    {
        var outer = new SceneObject("outer");
        outer.Transform.LocalPosition = new Vector3(120f, -40f, 3f);
        outer.Transform.LocalRotation = Quaternion.FromEuler(10f, 35f, 20f);
        outer.Transform.LocalScale = new Vector3(outerScaleX, 0.8f, 1.2f);
        var inner = new SceneObject("inner");
        inner.Transform.SetParent(outer.Transform);
        inner.Transform.LocalPosition = new Vector3(-7f, 15f, 0f);
        inner.Transform.LocalRotation = Quaternion.FromEuler(0f, 0f, -50f);
        inner.Transform.LocalScale = Vector3.One * innerScale;
        Vector3[] world = [new(0f, 0f, 0f), new(100f, 50f, 0f), new(-30f, 8f, 12f), new(1e3f, -2e3f, 5f)];

        // The conversion overwrites the array that it is given, so it works on a copy and the
        // world points stay for the single conversions.
        var points = world.ToArray();
        inner.Transform.WorldToLocalPoints(points);

        for (var i = 0; i < world.Length; i++)
        {
            var alone = inner.Transform.WorldToLocalPoint(world[i]);
            // With an outer x scale of 0 the space cannot be inverted by plain division, which
            // would give infinity or NaN.
            Assert.True(float.IsFinite(points[i].X) && float.IsFinite(points[i].Y) && float.IsFinite(points[i].Z), $"point {i}: {points[i]}");
            // The tolerance is 0.001 up to a length of one and grows with the point beyond that:
            // at length 500 it is 0.5, as float rounding grows too.
            Assert.True((points[i] - alone).Length < 1e-3f * Math.Max(1f, alone.Length), $"point {i}: {points[i]} against {alone}");
        }
    }
}
