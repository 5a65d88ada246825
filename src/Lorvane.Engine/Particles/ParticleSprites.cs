namespace Lorvane.Engine;

/// <summary>The built-in pictures of particles. All are white, to be coloured by the recipe.</summary>
public enum ParticleSprite
{
    Glow,
    Disc,
    Ring,

    /// <summary>A ring with a sharp outer edge that fades inwards.</summary>
    Shockwave,

    /// <summary>A four-pointed glint.</summary>
    Sparkle,
    Star,
    Smoke,
    Diamond,
    Triangle,
    Square,
    Hexagon,
    HexRing,

    /// <summary>Bright along its middle, from end to end.</summary>
    Beam,

    /// <summary>Bright at its foot and fading upwards.</summary>
    Pillar,
    Crescent,
    Plus,
}

/// <summary>Paints the sprites on one sheet, so that effects of one blend share a material and a draw call.</summary>
internal static class ParticleSprites
{
    private const int CellsAcross = 4;
    private const int CellPixels = 128;

    // A clear margin keeps neighbours from bleeding in when the sheet is seen small.
    private const float Filled = 0.88f;
    private const float EdgeWidth = 0.04f;

    private static readonly Material s_additive;
    private static readonly Material s_blended;

    static ParticleSprites()
    {
        Sheet = Texture.Paint(CellsAcross * CellPixels, CellsAcross * CellPixels, PaintSheet);
        Sheet.Mipmaps = true;
        s_additive = new Material(Shader.Additive, Sheet);
        s_blended = new Material(Shader.Alpha, Sheet);
    }

    public static Texture Sheet { get; }

    public static Material MaterialFor(Blend blend) => blend == Blend.Additive ? s_additive : s_blended;

    public static Rect WindowOf(ParticleSprite sprite)
    {
        var corner = new Vector2((int)sprite % CellsAcross, (int)sprite / CellsAcross) + Vector2.One * ((1f - Filled) / 2f);
        return new Rect(corner / CellsAcross, Vector2.One * (Filled / CellsAcross));
    }

    private static Color PaintSheet(Vector2 uv)
    {
        var cell = uv * CellsAcross;
        var (column, row) = ((int)cell.X, (int)cell.Y);
        var point = new Vector2(cell.X - column - 0.5f, cell.Y - row - 0.5f) * (2f / Filled);
        return Color.White.WithAlpha(Maths.Clamp01(Coverage((ParticleSprite)(row * CellsAcross + column), point)));
    }

    /// <param name="p">From -1 to 1 across the picture.</param>
    private static float Coverage(ParticleSprite sprite, Vector2 p)
    {
        var (x, y, r, turn) = (MathF.Abs(p.X), MathF.Abs(p.Y), p.Length, MathF.Atan2(p.X, p.Y));
        return sprite switch
        {
            ParticleSprite.Disc => Inside(r),
            ParticleSprite.Ring => Inside(r) * (1f - Inside(r / 0.86f)),
            ParticleSprite.Shockwave => Inside(r) * MathF.Pow(MathF.Min(r, 1f), 6f),
            ParticleSprite.Sparkle => Falloff(MathF.Sqrt(x) + MathF.Sqrt(y)) * 14f + Falloff(r * 1.6f) * 0.6f,
            ParticleSprite.Star => Inside(Star(r, turn)),
            ParticleSprite.Smoke => Maths.SmoothStep(0f, 1f, (PuffRadius(turn) - r) * 3f),
            ParticleSprite.Diamond => Inside(x * 1.6f + y),
            ParticleSprite.Triangle => Inside(Polygon(3, r, turn)),
            ParticleSprite.Square => Inside(MathF.Max(x, y)),
            ParticleSprite.Hexagon => Inside(Polygon(6, r, turn)),
            ParticleSprite.HexRing => Inside(Polygon(6, r, turn)) * (1f - 0.85f * Inside(Polygon(6, r, turn) / 0.84f)),
            ParticleSprite.Beam => Falloff(x) * 1.8f * Inside(y / 1.08f),
            ParticleSprite.Pillar => Falloff(x * x) * Falloff((p.Y + 1f) / 2f) * Inside(y),
            ParticleSprite.Crescent => Inside(r) * Maths.SmoothStep(0f, 1f, (new Vector2(p.X, p.Y + 0.45f).Length - 1f) * 3f),
            ParticleSprite.Plus => Inside(MathF.Max(MathF.Min(x, y) * 3f, MathF.Max(x, y))),
            _ => Falloff(r) * 1.3f,
        };
    }

    private static float Inside(float reach) => Maths.Clamp01((1f - reach) / EdgeWidth);

    private static float Falloff(float reach) => MathF.Pow(Maths.Clamp01(1f - reach), 2f);

    private static float PuffRadius(float turn) => 0.88f + 0.07f * MathF.Sin(turn * 5f) + 0.04f * MathF.Sin(turn * 3f + 1f);

    private static float Polygon(int sides, float r, float turn)
    {
        var half = MathF.PI / sides;
        return r * MathF.Cos(Maths.Repeat(turn, 2f * half) - half) / MathF.Cos(half);
    }

    private static float Star(float r, float turn)
    {
        var (sin, cos) = MathF.SinCos(Maths.PingPong(turn, MathF.PI / 5f));
        return r * (cos + 2.1f * sin);
    }
}
