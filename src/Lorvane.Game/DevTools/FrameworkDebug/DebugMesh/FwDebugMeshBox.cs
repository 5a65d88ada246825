/*
 * Builds a box mesh from a collider or a shape parameter, both of which end in the same update by
 * position, full size and rotation. Only the size goes into the vertices, so a box that merely
 * moves or turns keeps them.
 */
namespace Lorvane.Game.DevTools;

/// <summary>A box: a unit cube centred on the origin, scaled by the box's full size on each axis.</summary>
public sealed class FwDebugMeshBox : FwDebugMeshShape
{
    /// <summary>
    /// Even indexes are bottom corners, and each odd one is the top corner above its predecessor.
    /// </summary>
    private static readonly Vector3[] Template =
    [
        new(-0.5f, -0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, -0.5f),
        new(0.5f, -0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, -0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f),
    ];

    private static readonly int[] TemplateTriangles =
        [0, 1, 2, 1, 3, 2, 3, 5, 2, 5, 4, 2, 4, 5, 6, 5, 7, 6, 7, 1, 6, 1, 0, 6, 3, 1, 5, 1, 7, 5, 0, 2, 6, 2, 4, 6];

    private Vector3 _size;

    public static ReadOnlySpan<Vector3> VerticesBase => Template;

    public static ReadOnlySpan<int> Triangles => TemplateTriangles;

    public override FwDebugMeshShapeType ShapeType => FwDebugMeshShapeType.Box;

    protected override int[] triangles => TemplateTriangles;

    public override bool update(Collider? collider)
    {
        if (collider is not BoxCollider box)
            return false;

        var placement = box.Transform;
        update(placement.LocalToWorld.TransformPoint(box.Center), Vector3.Scale(box.Size, placement.WorldScale), placement.Rotation);
        return true;
    }

    protected override void fit(FwDebugMeshShapeParam param) => update(param.Box.Center, param.Box.HalfExtents * 2, param.Box.Orientation);

    public void update(Vector3 position, Vector3 size, Quaternion rotation)
    {
        (_pos, _rot) = (position, rotation);
        // On the first fit the stored size is made to differ by 1 in Y, so the comparison below
        // cannot skip the build: size (2, 4, 6) stores (2, 3, 6).
        if (_vertices == null)
            _size = size with { Y = size.Y - 1 };
        var vertices = vertexArray(Template.Length);
        if (nearlyEqual(size, _size))
            return;

        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = Vector3.Scale(Template[i], size);
        applyVertices();
        _size = size;
    }
}
