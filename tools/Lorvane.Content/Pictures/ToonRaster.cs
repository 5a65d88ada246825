using V3 = System.Numerics.Vector3;

namespace Lorvane.Content;

/// <summary>
/// A model drawn into pixels as the game's toon shader lights it: the same bands, rim and highlight under the stands' key light
/// and the default ambient, so that a picture made by the builder looks like the model on its stand. Dark lines follow every
/// step in depth, as the drawn cards outline their parts.
/// </summary>
internal sealed class ToonRaster
{
    // The stands' light: a white key from the front, high and to the side, at the strength the host gives a light of 1. It
    // turns with the view, so that a model turned for its picture is lit as a turned model on a stand is.
    private static readonly Vector3 KeyAngles = new(40, 150, 0);
    private static readonly V3 KeyColor = new(0.6f);
    private static readonly V3 AmbientUp = new(0.52f, 0.56f, 0.72f);
    private static readonly V3 AmbientSide = new(0.42f, 0.42f, 0.62f);
    private static readonly V3 AmbientDown = new(0.3f, 0.26f, 0.46f);

    /// <summary>The drawn cards' ink.</summary>
    public static readonly V3 Ink = new(0x14 / 255f, 0x1A / 255f, 0x3C / 255f);

    /// <summary>A step in depth of this share of the model's size, from one part to another behind it, is inked.</summary>
    private const float CreaseDepth = 0.05f;

    private readonly PictureView _view;
    private readonly ModelScene _scene;
    private readonly V3 _key;
    private readonly int _left;
    private readonly int _top;

    /// <param name="turn">How far the model is turned from its usual view, in degrees, which turns the view and its light the other way.</param>
    /// <param name="window">The part of the picture, in its pixels, that the buffers hold: the rest is left clear.</param>
    public ToonRaster(ModelScene scene, PictureView view, float turn, SkiaSharp.SKRectI window)
    {
        (_scene, _view, _left, _top, Width, Height) = (scene, view, window.Left, window.Top, Math.Max(window.Width, 1), Math.Max(window.Height, 1));
        var (width, height) = (Width, Height);
        _key = ToNumerics(-(Quaternion.FromEuler(KeyAngles.X, KeyAngles.Y - turn, KeyAngles.Z) * Vector3.Forward));
        Depth = new float[width * height];
        Array.Fill(Depth, float.PositiveInfinity);
        Color = new V3[width * height];
        Alpha = new float[width * height];
        Glow = new V3[width * height];
    }

    /// <summary>The window's size; the buffers hold its pixels row by row.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>Each pixel's distance ahead of the eye, by rows of the window; infinite where nothing is drawn.</summary>
    public float[] Depth { get; }

    public V3[] Color { get; }

    public float[] Alpha { get; }

    /// <summary>The light of glowing parts, which blooms round them.</summary>
    public V3[] Glow { get; }

    public void Draw(float creaseWidth)
    {
        foreach (var triangle in _scene.Triangles.Where(triangle => !_scene.Surfaces[triangle.Surface].IsGlass))
            Fill(triangle, isGlass: false);

        // Glass goes on last, from far to near, over what it lets show through.
        foreach (var triangle in _scene.Triangles.Where(triangle => _scene.Surfaces[triangle.Surface].IsGlass)
                     .OrderByDescending(triangle => Vector3.Dot(triangle.A.Position + triangle.B.Position + triangle.C.Position - _view.Eye * 3, _view.Forward)))
            Fill(triangle, isGlass: true);

        InkCreases(creaseWidth);
    }

    private void Fill(ModelScene.Triangle triangle, bool isGlass)
    {
        var (a, b, c) = (_view.Project(triangle.A.Position), _view.Project(triangle.B.Position), _view.Project(triangle.C.Position));
        if (a.Z <= 0 || b.Z <= 0 || c.Z <= 0)
            return;

        // Fronts run clockwise seen from outside, which on an image whose y runs down is a positive area.
        var area = Edge(a, b, c);
        if (area <= 0)
            return;

        var surface = _scene.Surfaces[triangle.Surface];
        int left = Math.Max((int)MathF.Floor(Math.Min(a.X, Math.Min(b.X, c.X))), _left), right = Math.Min((int)MathF.Ceiling(Math.Max(a.X, Math.Max(b.X, c.X))), _left + Width - 1);
        int top = Math.Max((int)MathF.Floor(Math.Min(a.Y, Math.Min(b.Y, c.Y))), _top), bottom = Math.Min((int)MathF.Ceiling(Math.Max(a.Y, Math.Max(b.Y, c.Y))), _top + Height - 1);
        for (var y = top; y <= bottom; y++)
        {
            for (var x = left; x <= right; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0);
                float wa = Edge(b, c, p), wb = Edge(c, a, p), wc = Edge(a, b, p);
                if (wa < 0 || wb < 0 || wc < 0)
                    continue;

                // Weights by the inverse of depth keep the corners' values true across a slanted triangle.
                float pa = wa / a.Z, pb = wb / b.Z, pc = wc / c.Z, sum = pa + pb + pc;
                var depth = area / sum;
                var index = (y - _top) * Width + (x - _left);
                if (depth >= Depth[index])
                    continue;

                (pa, pb, pc) = (pa / sum, pb / sum, pc / sum);
                var corner = Blend(triangle, pa, pb, pc);
                var (color, glow) = Shade(corner, surface);
                if (isGlass)
                {
                    var alpha = Math.Clamp(corner.Alpha, 0, 1);
                    Color[index] = V3.Lerp(Color[index], color, alpha);
                    Glow[index] = V3.Lerp(Glow[index], color * glow, alpha);
                    Alpha[index] = alpha + Alpha[index] * (1 - alpha);
                    continue;
                }

                Depth[index] = depth;
                Color[index] = color;
                Glow[index] = color * glow;
                Alpha[index] = 1;
            }
        }
    }

    private static float Edge(Vector3 from, Vector3 to, Vector3 point) => (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);

    private static ModelScene.Corner Blend(ModelScene.Triangle t, float a, float b, float c) => new(
        t.A.Position * a + t.B.Position * b + t.C.Position * c,
        (t.A.Normal * a + t.B.Normal * b + t.C.Normal * c).Normalized,
        t.A.Color * a + t.B.Color * b + t.C.Color * c,
        t.A.Alpha * a + t.B.Alpha * b + t.C.Alpha * c,
        t.A.Glow * a + t.B.Glow * b + t.C.Glow * c);

    /// <summary>The mesh shader's toon terms, step for step.</summary>
    private (V3 Color, float Glow) Shade(ModelScene.Corner corner, ModelScene.Surface surface)
    {
        var albedo = ToNumerics(corner.Color);
        var glow = corner.Glow;
        if (!surface.IsLit)
            return (albedo, glow);

        var normal = ToNumerics(corner.Normal);
        var toEye = V3.Normalize(ToNumerics(_view.Eye - corner.Position));
        var facing = V3.Dot(normal, _key);
        var band = 0.55f * Step(0, 0.07f, facing) + 0.25f * Step(0.55f, 0.62f, facing) + 0.2f * Math.Max(facing, 0);
        var rim = Step(0.42f, 0.18f, V3.Dot(normal, toEye)) * (0.65f + 0.35f * normal.Y) * surface.Rim.W;
        var highlight = Step(0.972f, 0.984f, V3.Dot(normal, V3.Normalize(toEye + _key))) * surface.Gloss;
        var ambient = V3.Lerp(AmbientSide, normal.Y > 0 ? AmbientUp : AmbientDown, Math.Abs(normal.Y));
        var rimColor = new V3(surface.Rim.X, surface.Rim.Y, surface.Rim.Z);
        var lit = albedo * (ambient + KeyColor * band) + KeyColor * highlight + rimColor * (new V3(0.35f) + 0.65f * albedo) * rim;
        var emission = ToNumerics(surface.Emission);
        var color = V3.Lerp(lit, albedo * 1.1f + new V3(0.08f), glow) + emission;
        return (V3.Clamp(color, V3.Zero, V3.One), Math.Max(glow, Math.Max(emission.X, Math.Max(emission.Y, emission.Z))));
    }

    /// <summary>Inks each drawn pixel that stands in front of a part lying well behind it, within a line's width.</summary>
    private void InkCreases(float width)
    {
        var reach = Math.Max((int)MathF.Round(width), 1);
        var step = CreaseDepth * _view.Radius;
        var inked = new bool[Depth.Length];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var depth = Depth[y * Width + x];
                if (float.IsPositiveInfinity(depth))
                    continue;

                for (var r = 1; r <= reach && !inked[y * Width + x]; r++)
                    inked[y * Width + x] = Behind(x + r, y) || Behind(x - r, y) || Behind(x, y + r) || Behind(x, y - r);

                bool Behind(int u, int v) =>
                    u >= 0 && v >= 0 && u < Width && v < Height && Depth[v * Width + u] is var there && !float.IsPositiveInfinity(there) && there - depth > step;
            }
        }

        for (var i = 0; i < inked.Length; i++)
        {
            if (inked[i])
                (Color[i], Glow[i]) = (Ink, V3.Zero);
        }
    }

    /// <summary>The shader's smoothstep, whose ends may run either way.</summary>
    private static float Step(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    private static V3 ToNumerics(Vector3 v) => new(v.X, v.Y, v.Z);
}
