/*
 * Feeds a mesh's triangles to the queries of Collider through a TriangleTree. The tree is built on
 * first use, then placed again when the transform or shape changes, and gathers only pieces near
 * the reach asked for.
 */
namespace Lorvane.Engine;

/// <summary>A mesh's triangles as a hollow shell. Rays meet only their front faces.</summary>
public sealed class MeshCollider : Collider
{
    [Stored] private Mesh? _mesh;
    private TriangleTree? _tree;

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            Reshape(ref _mesh, value);
            _tree = null;
        }
    }

    private TriangleTree Tree => _tree ??= new TriangleTree(ReadTriangles());

    private protected override Extent Place(in Placement placement)
    {
        Tree.Place(placement);
        return Tree.Extent;
    }

    private protected override void GatherPieces(in Extent reach, List<ConvexShape> pieces) => Tree.Gather(reach, pieces);

    private protected override Collider AddTwin(SceneObject target)
    {
        var twin = target.AddComponent<MeshCollider>();
        twin.Mesh = Mesh;
        return twin;
    }

    private Triangle[] ReadTriangles()
    {
        if (_mesh is not { } mesh)
        {
            // Without a mesh the tree is built from no triangles.
            return [];
        }

        // Each three indices make one triangle, so their count must be a multiple of three.
        var triangles = mesh.Indices.ToArray().Select(index => mesh.Vertices[index].Position).Chunk(3)
            .Select(corners => new Triangle(corners[0], corners[1], corners[2]));
        // A triangle without area has no direction for a normal.
        return [.. triangles.Where(triangle => triangle.AreaNormal.LengthSquared > 0f)];
    }
}
