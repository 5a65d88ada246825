namespace Lorvane.Game.DevTools;

/// <summary>
/// Splits every triangle of a template into four, twice, with one table of edge midpoints for both passes, so that a shared edge
/// gets one new vertex. How a midpoint is placed is the template's own.
/// </summary>
internal static class FwDebugMeshSubdivision
{
    private const int Passes = 2;
    private const float NoLength = 1e-5f;

    public static (Vector3[] Vertices, int[] Triangles) subdivide(IEnumerable<Vector3> vertices, int[] triangles, Func<Vector3, Vector3, Vector3> midpoint)
    {
        var points = vertices.ToList();
        Dictionary<(int Larger, int Smaller), int> midpoints = [];
        for (var pass = 0; pass < Passes; pass++)
            triangles = split(triangles, points, midpoints, midpoint);
        return ([.. points], triangles);
    }

    /// <summary>The vector at length 1, or zero when it has next to none.</summary>
    public static Vector3 unit(Vector3 v) => v.Length is var length and > NoLength ? v / length : Vector3.Zero;

    public static Vector2 unit(Vector2 v) => v.Length is var length and > NoLength ? v / length : Vector2.Zero;

    private static int[] split(int[] triangles, List<Vector3> points, Dictionary<(int, int), int> midpoints, Func<Vector3, Vector3, Vector3> midpoint)
    {
        var result = new int[triangles.Length * 4];
        var at = 0;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            var ab = mid(a, b);
            var bc = mid(b, c);
            var ca = mid(c, a);
            foreach (var corner in (ReadOnlySpan<int>)[a, ab, ca, ab, b, bc, ca, bc, c, ab, bc, ca])
                result[at++] = corner;
        }

        return result;

        int mid(int i, int j)
        {
            var key = (Math.Max(i, j), Math.Min(i, j));
            if (midpoints.TryGetValue(key, out var found))
                return found;

            points.Add(midpoint(points[key.Item1], points[key.Item2]));
            return midpoints[key] = points.Count - 1;
        }
    }
}
