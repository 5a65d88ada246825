namespace Lorvane.Content;

/// <summary>A profile of [radius, y] points turned round the y axis; a sphere is the half circle from pole to pole.</summary>
internal static class LatheShape
{
    public const int Sides = 20;
    private const int SphereRings = 10;

    // The poles lie on the axis exactly, which a sine of pi does not give.
    public static Vector2[] SphereProfile(float radius) =>
        [.. Enumerable.Range(0, SphereRings + 1).Select(i => (Pole: i % SphereRings == 0, Angle: MathF.PI * i / SphereRings))
            .Select(ring => new Vector2(ring.Pole ? 0f : MathF.Sin(ring.Angle) * radius, -MathF.Cos(ring.Angle) * radius))];

    public static MeshDraft Make(IReadOnlyList<Vector2> profile, int sides = Sides)
    {
        var draft = new MeshDraft();
        for (var p = 0; p < profile.Count; p++)
        {
            var before = profile[Math.Max(p - 1, 0)];
            var after = profile[Math.Min(p + 1, profile.Count - 1)];
            var slope = after - before;
            for (var s = 0; s <= sides; s++)
            {
                var (sin, cos) = MathF.SinCos(2f * MathF.PI * s / sides);
                var outward = new Vector3(cos, 0f, sin);
                var normal = (outward * slope.Y - Vector3.Up * slope.X).Normalized;
                draft.Add(new Vector3(cos * profile[p].X, profile[p].Y, sin * profile[p].X), normal, new((float)s / sides, (float)p / (profile.Count - 1)));
            }
        }

        // Where the profile meets the axis a ring's corners all lie on one point, and half of each quad there is a line.
        for (var p = 0; p < profile.Count - 1; p++)
        {
            for (var s = 0; s < sides; s++)
            {
                var a = p * (sides + 1) + s;
                var b = a + sides + 1;
                if (profile[p].X != 0f)
                    draft.Triangle(a, b, a + 1);
                if (profile[p + 1].X != 0f)
                    draft.Triangle(a + 1, b, b + 1);
            }
        }

        return draft;
    }
}
