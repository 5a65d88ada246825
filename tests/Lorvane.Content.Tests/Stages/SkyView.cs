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
        var slope = MathF.Tan(FieldOfView * Maths.DegToRad / 2f);
        foreach (var look in Looks)
        {
            var turn = Quaternion.FromEuler(look);
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    var across = ((x + 0.5f) / Width * 2f - 1f) * slope * Width / Height;
                    var up = (1f - (y + 0.5f) / Height * 2f) * slope;
                    var ray = (turn * new Vector3(across, up, 1f)).Normalized;
                    if (Nearest(scene, eye, ray) is not { } facesEye)
                        continue;
                    seen++;
                    if (!facesEye)
                        fromBehind++;
                }
            }
        }

        return (seen, fromBehind);
    }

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

    /// <summary>Whether the nearest triangle on the ray faces the eye, or null when the ray meets none.</summary>
    private static bool? Nearest(ModelScene scene, Vector3 eye, Vector3 ray)
    {
        var (nearest, facesEye) = (float.PositiveInfinity, (bool?)null);
        foreach (var triangle in scene.Triangles)
        {
            var (a, b, c) = (triangle.A.Position, triangle.B.Position, triangle.C.Position);
            if (Hit(eye, ray, a, b, c) is not { } distance || distance >= nearest)
                continue;
            // A front runs clockwise seen from outside, so that (b - a) x (c - a) points the way it faces.
            (nearest, facesEye) = (distance, Vector3.Dot(Vector3.Cross(b - a, c - a), eye - a) > 0);
        }

        return facesEye;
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
