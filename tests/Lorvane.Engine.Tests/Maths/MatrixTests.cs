/*
 * Composes matrices from position, rotation and scale and checks them by what they do to points,
 * within a tolerance. Each pose is tested against its own inverse, a product's order is pinned by
 * results worked out by hand, and a matrix with no inverse has its return value fixed.
 */
namespace Lorvane.Engine.Tests;

/// <summary>The transforms that every world position goes through, and the inverse behind a world position set under a parent.</summary>
public sealed class MatrixTests
{
    private const float Tolerance = 1e-4f;

    public static TheoryData<string, Vector3, Vector3, Vector3> Poses => new()
    {
        { "a plain move", new(3f, -2f, 7f), Vector3.Zero, Vector3.One },
        { "a turn and a stretch", new(-4f, 1f, 12f), new(30f, 75f, -10f), new(2f, 0.5f, 3f) },
        { "a mirror", new(1f, 2f, 3f), new(0f, 180f, 45f), new(-1f, 1f, 1f) },
        { "a small part off to one side", new(25f, -4f, 60f), new(-60f, 10f, 200f), new(0.2f, 0.2f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_pose_undone_by_its_inverse_gives_each_point_back_and_its_determinant_is_its_volume(string pose, Vector3 position, Vector3 angles, Vector3 scale)
    {
        var matrix = Matrix4x4.Compose(position, Quaternion.FromEuler(angles), scale);
        var inverse = matrix.Inverse;
        Vector3[] points = [Vector3.Zero, new(1f, 2f, 3f), new(-5f, 0.5f, 8f)];
        foreach (var point in points)
        {
            AssertNear(point, inverse.TransformPoint(matrix.TransformPoint(point)), pose);
            AssertNear(point, (inverse * matrix).TransformPoint(point), pose);
        }

        // Multiplied in the other order from the check above, so the inverse is tested from both
        // sides.
        var identity = matrix * inverse;
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
                Assert.True(MathF.Abs(identity[row, column] - (row == column ? 1f : 0f)) < Tolerance, $"{pose}: [{row}, {column}] is {identity[row, column]}");
        }

        // The volume is signed: the mirror's scale of (-1, 1, 1) gives -1, and the stretch gives 2
        // * 0.5 * 3 = 3.
        var volume = scale.X * scale.Y * scale.Z;
        Assert.True(MathF.Abs(matrix.Determinant - volume) < Tolerance * MathF.Max(1f, MathF.Abs(volume)), $"{pose}: {matrix.Determinant} for {volume}");
    }

    [Fact]
    public void A_product_applies_its_right_hand_transform_first_and_a_vector_is_not_moved()
    {
        var turn = Matrix4x4.Compose(Vector3.Zero, Quaternion.AngleAxis(90f, Vector3.Up), Vector3.One);
        var move = Matrix4x4.Compose(new(10f, 0f, 0f), Quaternion.Identity, Vector3.One);

        // The turn takes +x to -z, so (1, 0, 0) becomes (0, 0, -1) and then moves to (10, 0, -1).
        // The other way round it moves to (11, 0, 0) first and turns to (0, 0, -11).
        AssertNear(new(10f, 0f, -1f), (move * turn).TransformPoint(new(1f, 0f, 0f)), "turned, then moved");
        AssertNear(new(0f, 0f, -11f), (turn * move).TransformPoint(new(1f, 0f, 0f)), "moved, then turned");
        AssertNear(new(0f, 0f, -1f), (move * turn).TransformVector(new(1f, 0f, 0f)), "a vector");
    }

    [Fact]
    public void A_flattened_matrix_has_no_inverse()
    {
        var flat = Matrix4x4.Compose(new(1f, 2f, 3f), Quaternion.FromEuler(20f, 30f, 40f), new(1f, 0f, 1f));
        // A zero scale on one axis yields the default matrix rather than an exception, so callers
        // have to check for it.
        Assert.Equal(default, flat.Inverse);
        Assert.Equal(0f, flat.Determinant, 1e-6f);
    }

    /// <summary>
    /// The tolerance grows with the expected length once that passes 1, as float error does.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, string what) =>
        Assert.True((expected - actual).Length < Tolerance * MathF.Max(1f, expected.Length), $"{what}: {actual} for {expected}");
}
