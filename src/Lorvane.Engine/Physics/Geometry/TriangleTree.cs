/*
 * Finds the triangles of a mesh near a query by skipping whole runs whose extent lies outside it.
 * The constructor sorts the triangles once in local space, so that neighbours share a run. Place
 * then writes world-space copies in that same order and refits the extents from the leaves up, and
 * Gather descends only where an extent meets the query. Place must run before Extent or Gather is
 * used, and again after each move.
 */
namespace Lorvane.Engine;

/// <summary>A mesh's triangles in world space, under a tree of extents that is sorted once and refitted when the mesh moves.</summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 4;

    private readonly Triangle[] _local;
    private readonly Triangle[] _placed;

    // Node n halves its run of triangles between nodes 2n + 1 and 2n + 2, so the tree needs no links.
    private readonly Extent[] _extents;

    public TriangleTree(Triangle[] triangles)
    {
        // The caller's array is kept and reordered in place.
        _local = triangles;
        _placed = new Triangle[triangles.Length];
        // An empty mesh still needs slot 0. Otherwise node numbers stay below the triangle count:
        // nine split into 4 and 5, then 2 and 3, reaching node 6.
        _extents = new Extent[triangles.Length + 1];
        Sort(_local);
    }

    public Extent Extent => _extents[0];

    public void Place(in Placement placement)
    {
        // A negative product means the scale mirrors the mesh and reverses its winding; swapping
        // two corners restores the front face, the only one rays hit.
        var isMirrored = placement.Scale.X * placement.Scale.Y * placement.Scale.Z < 0f;
        for (var i = 0; i < _local.Length; i++)
        {
            var (a, b, c) = (placement.ToWorld(_local[i].A), placement.ToWorld(_local[i].B), placement.ToWorld(_local[i].C));
            _placed[i] = isMirrored ? new Triangle(a, c, b) : new Triangle(a, b, c);
        }

        // ExtentOf reads the first triangle, so an empty mesh must not reach it.
        _extents[0] = _placed.Length == 0 ? Extent.Around(placement.Position) : Refit(0, _placed);
    }

    /// <summary>Appends the triangles that reach into an extent.</summary>
    public void Gather(in Extent within, List<ConvexShape> found) => Gather(0, _placed, within, found);

    private static Extent ExtentOf(ReadOnlySpan<Triangle> run)
    {
        var extent = run[0].Extent;
        foreach (var triangle in run)
        {
            extent = extent.Including(triangle.Extent);
        }

        return extent;
    }

    private static void Sort(Span<Triangle> run)
    {
        if (run.Length <= LeafSize)
        {
            return;
        }

        var size = ExtentOf(run).Size;
        var axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Z >= size.Y ? 2 : 1;
        run.Sort((a, b) => a.Extent.Center[axis].CompareTo(b.Extent.Center[axis]));
        // Refit and Gather must halve runs at this same point, or a node's extent would belong to
        // other triangles.
        Sort(run[..(run.Length / 2)]);
        Sort(run[(run.Length / 2)..]);
    }

    private Extent Refit(int node, ReadOnlySpan<Triangle> run) => _extents[node] = run.Length <= LeafSize
        ? ExtentOf(run)
        : Refit(2 * node + 1, run[..(run.Length / 2)]).Including(Refit(2 * node + 2, run[(run.Length / 2)..]));

    private void Gather(int node, ReadOnlySpan<Triangle> run, in Extent within, List<ConvexShape> found)
    {
        if (!_extents[node].Meets(within))
        {
            return;
        }

        if (run.Length > LeafSize)
        {
            Gather(2 * node + 1, run[..(run.Length / 2)], within, found);
            Gather(2 * node + 2, run[(run.Length / 2)..], within, found);
            return;
        }

        foreach (var triangle in run)
        {
            if (triangle.Extent.Meets(within))
            {
                found.Add(ConvexShape.Of(triangle));
            }
        }
    }
}
