namespace Lorvane.Engine;

public enum LightKind
{
    /// <summary>Shines along its object's +z from far away.</summary>
    Directional,
    Point,
}

public enum LightShadows
{
    None,
    Hard,
    Soft,
}

/// <summary>Lights the object layers in its mask. The strongest directional light draws the toon bands; the others add to them.</summary>
public sealed class Light : Component
{
    [Stored] public LightKind Kind;
    [Stored] public Color Color = Color.White;
    [Stored] public float Intensity = 1f;

    /// <summary>How far a point light reaches.</summary>
    [Stored] public float Range = 10f;
    [Stored] public LayerMask CullingMask = LayerMask.All;

    // Shadows are blobs, so shadow maps and cookies are only kept for whoever reads them back.
    [Stored] public LightShadows Shadows;
    [Stored] public float ShadowStrength = 1f;
    [Stored] public int ShadowResolution = -1;
    [Stored] public float ShadowBias = 0.05f;
    [Stored] public float ShadowNormalBias = 0.4f;
    [Stored] public float ShadowNearPlane = 0.2f;
    [Stored] public Texture? Cookie;
    [Stored] public float CookieSize = 10f;

    protected override void callbackEnabled() => DrawScene.RunningLights.Add(this);

    protected override void callbackDisabled() => DrawScene.RunningLights.Remove(this);
}
