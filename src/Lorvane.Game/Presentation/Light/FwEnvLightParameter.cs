/*
 * Copies fog and ambient settings between the current Atmosphere and its own fields, in either
 * direction. FwLightManager captures the start-up lighting this way when it awakes and writes it
 * back on a reset. The getters read the stored copy, not the live scene.
 */
namespace Lorvane.Game.Presentation;

/// <summary>The scene's fog and ambient light, applied whole.</summary>
public class FwEnvLightParameter : Asset
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// Captured for getSkyboxMaterial only; applying does not write it back.
    /// </summary>
    [Stored] private Material? _skyboxMaterial;
    /// <summary>
    /// A new instance applied before any capture turns fog off and sets the three ambient colours
    /// to 0.5 grey.
    /// </summary>
    [Stored] private bool _isFog;
    [Stored] private FogMode _fogMode = FogMode.Linear;
    [Stored] private Color _fogColor = Grey;
    [Stored] private float _fogDensity = 0.1f;
    [Stored] private float _fogStartDistance;
    [Stored] private float _fogEndDistance;
    [Stored] private AmbientMode _ambientMode;
    [Stored] private float _ambientIntensity = 1f;
    [Stored] private Color _ambientSkyColor = Grey;
    [Stored] private Color _ambientEquatorColor = Grey;
    [Stored] private Color _ambientGroundColor = Grey;
    /// <summary>
    /// Set by initialize alone, so an earlier direct call to setupByRenderSettings does not stop
    /// initialize from capturing again.
    /// </summary>
    private bool _isInitialized;

    /// <summary>Takes the scene's lighting as it is, once.</summary>
    public void initialize()
    {
        // Later calls keep the first capture, even if the scene's lighting has changed since.
        if (_isInitialized)
            return;

        setupByRenderSettings();
        _isInitialized = true;
    }

    /// <summary>
    /// Unlike initialize, overwrites the stored values on each call.
    /// </summary>
    public void setupByRenderSettings()
    {
        var scene = Atmosphere.Current;
        (_skyboxMaterial, _isFog, _fogMode, _fogColor) = (scene.Sky, scene.HasFog, scene.FogMode, scene.FogColor);
        (_fogDensity, _fogStartDistance, _fogEndDistance) = (scene.FogDensity, scene.FogStart, scene.FogEnd);
        (_ambientMode, _ambientIntensity) = (scene.AmbientMode, scene.AmbientIntensity);
        (_ambientSkyColor, _ambientEquatorColor, _ambientGroundColor) = (scene.AmbientSky, scene.AmbientEquator, scene.AmbientGround);
    }

    /// <summary>Fog and ambient light; the sky is left as it is.</summary>
    public void applyToRenderSettings()
    {
        // Looked up at the time of the call, so the values go to whichever atmosphere is current
        // now, not the one they were read from.
        var scene = Atmosphere.Current;
        (scene.HasFog, scene.FogMode, scene.FogColor, scene.FogDensity) = (_isFog, _fogMode, _fogColor, _fogDensity);
        (scene.FogStart, scene.FogEnd) = (_fogStartDistance, _fogEndDistance);
        (scene.AmbientMode, scene.AmbientIntensity) = (_ambientMode, _ambientIntensity);
        (scene.AmbientSky, scene.AmbientEquator, scene.AmbientGround) = (_ambientSkyColor, _ambientEquatorColor, _ambientGroundColor);
    }

    public Material? getSkyboxMaterial() => _skyboxMaterial;

    public bool isFog() => _isFog;

    public FogMode getFogMode() => _fogMode;

    public Color getFogColor() => _fogColor;

    public float getFogDensity() => _fogDensity;

    public float getFogStartDistance() => _fogStartDistance;

    public float getFogEndDistance() => _fogEndDistance;

    public AmbientMode getAmbientMode() => _ambientMode;

    public float getAmbientIntensity() => _ambientIntensity;

    public Color getAmbientSkyColor() => _ambientSkyColor;

    public Color getAmbientEquatorColor() => _ambientEquatorColor;

    public Color getAmbientGroundColor() => _ambientGroundColor;
}
