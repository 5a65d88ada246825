namespace Lorvane.Content.Tests.Stages;

/// <summary>
/// Views from a point inside a sky, cast pixel by pixel as the game draws them: each pixel shows the nearest surface on its ray,
/// and a surface seen from behind is culled, so that pixel shows whatever lies beyond it.
/// </summary>
internal static class SkyView
{
    private const int Width = 48;
    private const int Height = 27;
    private const float FieldOfView = 60f;

    /// <summary>Looking round the horizon a little upward, every quarter turn, and straight up.</summary>
    private static readonly Vector3[] Looks = [new(-10, 0, 0), new(-10, 90, 0), new(-10, 180, 0), new(-10, 270, 0), new(-90, 0, 0)];

    /// <returns>How many pixels show some part of the sky, and how many of those show it from behind.</returns>
    public static (int Seen, int FromBehind) Cast(ModelScene scene, Vector3 eye)
    {
        var (seen, fromBehind) = (0, 0);
        foreach (var look in Looks)
        {
            foreach (var pixel in Pixels(scene, eye, Quaternion.FromEuler(look), FieldOfView, Width, Height).OfType<ModelScene.Triangle>())
            {
                seen++;
                if (!Faces(pixel, eye))
                    fromBehind++;
            }
        }

        return (seen, fromBehind);
    }

    /// <summary>How many pixels of a camera's view show a moon, a planet or a star of the sky, rather than its dome or nothing.</summary>
    public static int Sights(ModelScene scene, Vector3 eye, Vector3 look, float fieldOfView, int width, int height)
    {
        var domes = scene.Triangles.GroupBy(triangle => triangle.Surface).Where(part => Encloses(part, eye)).Select(part => part.Key).ToHashSet();
        return Pixels(scene, eye, Quaternion.FromEuler(look), fieldOfView, width, height)
            .Count(pixel => pixel is { } triangle && Faces(triangle, eye) && !domes.Contains(triangle.Surface));
    }

    /// <summary>The nearest triangle on each pixel's ray, row by row from the top, or null where the ray meets none.</summary>
    private static IEnumerable<ModelScene.Triangle?> Pixels(ModelScene scene, Vector3 eye, Quaternion turn, float fieldOfView, int width, int height)
    {
        var slope = MathF.Tan(fieldOfView * Maths.DegToRad / 2f);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var across = ((x + 0.5f) / width * 2f - 1f) * slope * width / height;
                var up = (1f - (y + 0.5f) / height * 2f) * slope;
                yield return Nearest(scene, eye, (turn * new Vector3(across, up, 1f)).Normalized);
            }
        }
    }

    /// <summary>Whether a triangle faces the eye: a front runs clockwise seen from outside, so that (b - a) x (c - a) points the way it faces.</summary>
    private static bool Faces(ModelScene.Triangle triangle, Vector3 eye) =>
        Vector3.Dot(Vector3.Cross(triangle.B.Position - triangle.A.Position, triangle.C.Position - triangle.A.Position), eye - triangle.A.Position) > 0;

    /// <summary>
    /// The corners of the sky's moons, planets and stars that stand beyond a dome round the eye, which hides them: a corner is
    /// hidden where its ray from the eye meets the dome first.
    /// </summary>
    public static List<Vector3> BeyondTheDome(ModelScene scene, Vector3 eye)
    {
        var byPart = scene.Triangles.GroupBy(triangle => triangle.Surface).ToList();
        var domes = byPart.Where(part => Encloses(part, eye)).SelectMany(part => part).ToList();
        var hidden = new List<Vector3>();
        foreach (var corner in byPart.Where(part => !Encloses(part, eye)).SelectMany(part => part).SelectMany(t => new[] { t.A.Position, t.B.Position, t.C.Position }).Distinct())
        {
            var (ray, distance) = ((corner - eye).Normalized, (corner - eye).Length);
            if (domes.Any(dome => Hit(eye, ray, dome.A.Position, dome.B.Position, dome.C.Position) < distance))
                hidden.Add(corner);
        }

        return hidden;
    }

    /// <summary>Whether a part's bounds hold the eye: a dome round the field, rather than something seen in its sky.</summary>
    private static bool Encloses(IEnumerable<ModelScene.Triangle> part, Vector3 eye)
    {
        var corners = part.SelectMany(t => new[] { t.A.Position, t.B.Position, t.C.Position }).ToList();
        return corners.Min(c => c.X) < eye.X && corners.Max(c => c.X) > eye.X && corners.Min(c => c.Y) < eye.Y && corners.Max(c => c.Y) > eye.Y
            && corners.Min(c => c.Z) < eye.Z && corners.Max(c => c.Z) > eye.Z;
    }

    private static ModelScene.Triangle? Nearest(ModelScene scene, Vector3 eye, Vector3 ray)
    {
        var (nearest, found) = (float.PositiveInfinity, (ModelScene.Triangle?)null);
        foreach (var triangle in scene.Triangles)
        {
            if (Hit(eye, ray, triangle.A.Position, triangle.B.Position, triangle.C.Position) is { } distance && distance < nearest)
                (nearest, found) = (distance, triangle);
        }

        return found;
    }

    private static float? Hit(Vector3 eye, Vector3 ray, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac) = (b - a, c - a);
        var p = Vector3.Cross(ray, ac);
        var determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-9f)
            return null;
        var t = eye - a;
        var u = Vector3.Dot(t, p) / determinant;
        var q = Vector3.Cross(t, ab);
        var v = Vector3.Dot(ray, q) / determinant;
        var distance = Vector3.Dot(ac, q) / determinant;
        return u < 0 || v < 0 || u + v > 1 || distance <= 0 ? null : distance;
    }
}
