/*
 * Scales one static template, shared between spheres, into the shape's own vertices. The collider
 * and record routes both end in the update that takes a radius, which rebuilds only when the
 * radius has changed. The mesh must be there first: applyVertices does nothing without one, yet
 * the radius is still remembered.
 */
namespace Lorvane.Game.DevTools;

/// <summary>A sphere: a unit icosahedron split twice, its new points pushed out to the unit sphere. It is never turned.</summary>
public sealed class FwDebugMeshSphere : FwDebugMeshShape
{
    private const float A = 0.5257311f;
    private const float B = 0.8506508f;

    /// <summary>
    /// A and B squared sum to 1, so the corners start at unit length. Two splits turn 20 triangles
    /// into 320, on 162 shared points.
    /// </summary>
    private static readonly (Vector3[] Vertices, int[] Triangles) Template = FwDebugMeshSubdivision.subdivide(
        [
            new(-A, B, 0), new(A, B, 0), new(-A, -B, 0), new(A, -B, 0), new(0, -A, B), new(0, A, B),
            new(0, -A, -B), new(0, A, -B), new(B, 0, -A), new(B, 0, A), new(-B, 0, -A), new(-B, 0, A),
        ],
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ],
        (p, q) => FwDebugMeshSubdivision.unit(p + q));

    private float _scale;

    public static ReadOnlySpan<Vector3> VerticesBase => Template.Vertices;

    public static ReadOnlySpan<int> Triangles => Template.Triangles;

    public override FwDebugMeshShapeType ShapeType => FwDebugMeshShapeType.Sphere;

    protected override int[] triangles => Template.Triangles;

    public override bool update(Collider? collider)
    {
        if (collider is not SphereCollider sphere)
            return false;

        var placement = sphere.Transform;
        // The radius follows the Y scale alone: 0.5 at scale 2 gives 1.
        update(placement.LocalToWorld.TransformPoint(sphere.Center), sphere.Radius * placement.WorldScale.Y);
        return true;
    }

    protected override void fit(FwDebugMeshShapeParam param) => update(param.Sphere.Position, param.Sphere.Radius);

    public void update(Vector3 position, float radius)
    {
        _pos = position;
        // Sets the remembered radius one off, so that a first radius of 0 still builds.
        if (_vertices == null)
            _scale = radius - 1;
        var vertices = vertexArray(Template.Vertices.Length);
        if (nearlyEqual(radius, _scale))
            return;

        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = Template.Vertices[i] * radius;
        applyVertices();
        _scale = radius;
    }
}
