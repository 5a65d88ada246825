namespace Lorvane.Engine;

public enum FogMode
{
    Linear,
    Exponential,
    ExponentialSquared,
}

public enum AmbientMode
{
    /// <summary>The three colours, scaled by the intensity.</summary>
    Sky,

    /// <summary>The three colours as they are.</summary>
    Gradient,

    /// <summary>The sky colour from every side.</summary>
    Flat,
}

/// <summary>The sky, fog and ambient light that all cameras share.</summary>
public sealed class Atmosphere
{
    /// <summary>A material of <see cref="Shader.Sky"/>. A running <see cref="Backdrop"/> takes its place.</summary>
    public Material? Sky;
    public bool HasFog;
    public FogMode FogMode;
    public Color FogColor = Color.FromHex("#0E1330");
    public float FogDensity = 0.01f;
    public float FogStart;
    public float FogEnd = 300f;
    public AmbientMode AmbientMode;
    public float AmbientIntensity = 1f;
    public Color AmbientSky = new(0.52f, 0.56f, 0.72f);
    public Color AmbientEquator = new(0.42f, 0.42f, 0.62f);
    public Color AmbientGround = new(0.3f, 0.26f, 0.46f);

    // Nothing is baked in this game, so lightmaps are only kept.
    public Lightmap[] Lightmaps = [];
    public int LightmapMode;

    static Atmosphere() => FrameLoop.Stopped += () => Current = new();

    public static Atmosphere Current { get; private set; } = new();

    public Material? VisibleSky => DrawScene.Backdrops is [.., var latest] ? latest.Sky : Sky.OrNull();

    /// <summary>The light that falls on surfaces facing up, sideways and down.</summary>
    public (Color Up, Color Side, Color Down) Ambient => AmbientMode switch
    {
        AmbientMode.Flat => (AmbientSky, AmbientSky, AmbientSky),
        AmbientMode.Gradient => (AmbientSky, AmbientEquator, AmbientGround),
        _ => (AmbientSky * AmbientIntensity, AmbientEquator * AmbientIntensity, AmbientGround * AmbientIntensity),
    };
}

public readonly record struct Lightmap(Texture? Color, Texture? Direction, Texture? ShadowMask);
