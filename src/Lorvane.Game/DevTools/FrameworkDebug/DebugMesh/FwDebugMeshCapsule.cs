namespace Lorvane.Game.DevTools;

/// <summary>
/// A capsule: a template of radius 1 whose hemisphere centres stand at z = -1 and +1, split twice. Each half is scaled by the radius
/// and pushed out along z until its centre lies on its end point.
/// </summary>
public sealed class FwDebugMeshCapsule : FwDebugMeshShape
{
    private const float RingTurn = 1.2566371f;
    private const float MinHalfLength = 0.01f;

    private static readonly (Vector3[] Vertices, int[] Triangles) Template = FwDebugMeshSubdivision.subdivide(baseVertices(), baseTriangles(), midpoint);

    private float _scale;
    private float _dist;

    public static ReadOnlySpan<Vector3> VerticesBase => Template.Vertices;

    public static ReadOnlySpan<int> Triangles => Template.Triangles;

    public override FwDebugMeshShapeType ShapeType => FwDebugMeshShapeType.Capsule;

    protected override int[] triangles => Template.Triangles;

    public override bool update(Collider? collider)
    {
        if (collider is not CapsuleCollider capsule)
            return false;

        var half = MathF.Max((capsule.Height / 2) - capsule.Radius, MinHalfLength);
        var axis = capsule.Axis switch
        {
            CapsuleAxis.X => Vector3.Right,
            CapsuleAxis.Y => Vector3.Up,
            _ => Vector3.Forward,
        };
        var placement = capsule.Transform;
        update(
            placement.LocalToWorld.TransformPoint(capsule.Center - (axis * half)),
            placement.LocalToWorld.TransformPoint(capsule.Center + (axis * half)),
            capsule.Radius * placement.WorldScale.Y);
        return true;
    }

    protected override void fit(FwDebugMeshShapeParam param) => update(param.Capsule.Point0, param.Capsule.Point1, param.Capsule.Radius);

    /// <summary>Two end points that coincide keep the capsule's last rotation and vertices.</summary>
    public void update(Vector3 point0, Vector3 point1, float radius)
    {
        _pos = (point0 + point1) * 0.5f;
        var along = point1 - point0;
        var length = along.Length;
        if (length <= 0)
            return;

        _rot = Quaternion.LookRotation(along / length);
        if (_vertices == null)
            _scale = radius - 1;
        var vertices = vertexArray(Template.Vertices.Length);
        if (nearlyEqual(radius, _scale) && nearlyEqual(length, _dist))
            return;

        var end = length / 2;
        for (var i = 0; i < vertices.Length; i++)
        {
            var v = Template.Vertices[i];
            vertices[i] = v.Z < 0 ? new(v.X * radius, v.Y * radius, ((v.Z + 1) * radius) - end) : new(v.X * radius, v.Y * radius, ((v.Z - 1) * radius) + end);
        }

        applyVertices();
        (_scale, _dist) = (radius, length);
    }

    // On a cap the new point goes out to the hemisphere round its centre; on the band, out to the cylinder.
    private static Vector3 midpoint(Vector3 p, Vector3 q)
    {
        var s = p + q;
        if (p.Z >= 1 && q.Z >= 1)
            return FwDebugMeshSubdivision.unit(s with { Z = s.Z - 2 }) + new Vector3(0, 0, 1);
        if (p.Z <= -1 && q.Z <= -1)
            return FwDebugMeshSubdivision.unit(s with { Z = s.Z + 2 }) - new Vector3(0, 0, 1);

        var round = FwDebugMeshSubdivision.unit(new Vector2(s.X / 2, s.Y / 2));
        return new Vector3(round.X, round.Y, s.Z / 2);
    }

    private static Vector3[] baseVertices()
    {
        var up = new Vector3(0, 0, 1);
        return
        [
            new(0, 0, 2), .. ring(new(0.8944272f, 0, 0.4472136f), up), .. ring(new(-1, 0, 0), up),
            new(0, 0, -2), .. ring(new(-0.8944272f, 0, -0.4472136f), -up), .. ring(new(1, 0, 0), -up),
        ];
    }

    // Five points a fifth of a turn apart about z, moved along z by the offset.
    private static IEnumerable<Vector3> ring(Vector3 first, Vector3 offset) => Enumerable.Range(0, 5).Select(k =>
    {
        var (sin, cos) = MathF.SinCos(RingTurn * k);
        return new Vector3((first.X * cos) - (first.Y * sin), (first.X * sin) + (first.Y * cos), first.Z) + offset;
    });

    // The lower part mirrors the upper through the origin, its first two corners swapped to keep the winding.
    private static int[] baseTriangles()
    {
        int[] upper = [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5, 0, 5, 1, 2, 1, 9, 3, 2, 10, 4, 3, 6, 5, 4, 7, 1, 5, 8, 8, 9, 1, 9, 10, 2, 10, 6, 3, 6, 7, 4, 7, 8, 5];
        const int Mirror = 11;
        var lower = new int[upper.Length];
        for (var i = 0; i < upper.Length; i += 3)
            (lower[i], lower[i + 1], lower[i + 2]) = (upper[i + 1] + Mirror, upper[i] + Mirror, upper[i + 2] + Mirror);
        int[] band = [7, 6, 20, 8, 7, 21, 9, 8, 17, 10, 9, 18, 6, 10, 19, 6, 19, 20, 7, 20, 21, 8, 21, 17, 9, 17, 18, 10, 18, 19];
        return [.. upper, .. lower, .. band];
    }
}
