namespace Lorvane.Content;

/// <summary>A closed flat outline, as extrusions and decals are drawn: corners in order, either way round.</summary>
internal static class Outline
{
    /// <summary>How far a sharp corner's inset may reach, in insets, so that a spike does not shoot off across the shape.</summary>
    private const float LongestMitre = 3f;

    /// <summary>The outline running anticlockwise (x right, y up), which the other steps take for granted.</summary>
    public static Vector2[] Anticlockwise(IReadOnlyList<Vector2> corners) =>
        Area(corners) < 0 ? [.. corners.Reverse()] : [.. corners];

    public static float Area(IReadOnlyList<Vector2> corners)
    {
        var twice = 0f;
        for (var i = 0; i < corners.Count; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Count]);
            twice += a.X * b.Y - b.X * a.Y;
        }

        return twice / 2;
    }

    /// <summary>The outward direction of the edge from corner i to the next, for an anticlockwise outline.</summary>
    public static Vector2 EdgeNormal(Vector2[] corners, int i)
    {
        var edge = corners[(i + 1) % corners.Length] - corners[i];
        return new Vector2(edge.Y, -edge.X).Normalized;
    }

    /// <summary>The outline moved inward by a distance, each corner along its mitre.</summary>
    public static Vector2[] Inset(Vector2[] corners, float distance)
    {
        var inset = new Vector2[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var before = EdgeNormal(corners, (i + corners.Length - 1) % corners.Length);
            var after = EdgeNormal(corners, i);
            var mitre = (before + after).Normalized;
            var reach = distance / Math.Max(Vector2.Dot(mitre, after), 1f / LongestMitre);
            inset[i] = corners[i] - mitre * reach;
        }

        return inset;
    }

    /// <summary>Cuts the outline into triangles by clipping ears, which also serves outlines that bend inward.</summary>
    public static List<(int A, int B, int C)> Triangulate(Vector2[] corners)
    {
        var left = Enumerable.Range(0, corners.Length).ToList();
        var triangles = new List<(int, int, int)>();
        while (left.Count > 3)
        {
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(corners, left, i), -1);
            if (ear < 0)
                break;

            triangles.Add((left[(ear + left.Count - 1) % left.Count], left[ear], left[(ear + 1) % left.Count]));
            left.RemoveAt(ear);
        }

        // What is left is a triangle, or an outline that crosses itself, which a fan covers as well as anything.
        for (var i = 1; i < left.Count - 1; i++)
            triangles.Add((left[0], left[i], left[i + 1]));
        return triangles;
    }

    private static bool IsEar(Vector2[] corners, List<int> left, int i)
    {
        var (a, b, c) = (corners[left[(i + left.Count - 1) % left.Count]], corners[left[i]], corners[left[(i + 1) % left.Count]]);
        if (Cross(b - a, c - b) <= 0)
            return false;

        return !left.Select(index => corners[index]).Any(p => p != a && p != b && p != c && Inside(p, a, b, c));
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
