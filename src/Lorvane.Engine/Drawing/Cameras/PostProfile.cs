namespace Lorvane.Engine;

/// <summary>The full-screen effects that a <see cref="PostVolume"/> asks for.</summary>
public sealed class PostProfile : Asset
{
    /// <summary>How strongly glowing surfaces and additive effects bleed light.</summary>
    [Stored] public float Bloom = 1f;

    /// <summary>Whatever is brighter than this blooms too, though it does not glow.</summary>
    [Stored] public float BloomThreshold = 0.92f;

    /// <summary>How far the corners darken, from 0 to 1.</summary>
    [Stored] public float Vignette = 0.25f;
}
