/*
 * Wraps the engine Light found on the same object, so that callers can set and read it without
 * checking that it exists. A FwLightParameter is copied through the single setters, and the update
 * then moves the object by the stored drift. Two smaller scripts follow: a bare marker for
 * environment lighting, and one that hands a lightmap parameter its renderers on request or at
 * initialization.
 */
using static Lorvane.Game.Framework.FwScriptDef;

namespace Lorvane.Game.Presentation;

/// <summary>A light that takes a light parameter whole and drifts by a constant step every frame.</summary>
public class FwLight : FwScriptBase
{
    /// <summary>
    /// Looked up once in processAwake, so the Light has to be on the object before then;
    /// FwLightManager.createLight adds it first for this reason. While it is null the setters do
    /// nothing and the getters return fixed fallbacks.
    /// </summary>
    private Light? _light;
    [Stored] private Vector3 _lightMovingSpeed;

    public Light? getLight() => _light;

    /// <summary>The drift is a step a frame, not a speed a second.</summary>
    public void setupLight(FwLightParameter param)
    {
        // Without a light nothing is taken over, not even the pose or the drift.
        if (_light == null)
            return;

        (Transform.Position, Transform.Rotation) = (param.getLightPosition(), param.getLightRotation());
        setLightType(param.getLightType());
        setLightColor(param.getLightColor());
        setLightIntensity(param.getLightIntensity());
        setLightShadowType(param.getLightShadowType());
        setLightShadowStrength(param.getLightShadowStrength());
        setLightShadowResolution(param.getLightShadowResolution());
        setLightShadowBias(param.getLightShadowBias());
        setLightShadowNormalBias(param.getLightShadowNormalBias());
        setLightShadowNearPlane(param.getLightShadowNearPlane());
        setLightRange(param.getLightRange());
        setLightCookieTexture(param.getCookieTexture());
        setLightCookieSize(param.getCookieSize());
        setCullingMask(param.getCullingMask());
        // Copied like the rest, so a later change to the parameter reaches this light only through
        // another setupLight.
        _lightMovingSpeed = param.getLightMovingSpeed();
    }

    public void setLightType(LightKind type) => set(light => light.Kind = type);

    public void setLightColor(Color color) => set(light => light.Color = color);

    public void setLightIntensity(float intensity) => set(light => light.Intensity = intensity);

    public void setLightShadowType(LightShadows shadows) => set(light => light.Shadows = shadows);

    public void setLightShadowStrength(float strength) => set(light => light.ShadowStrength = strength);

    public void setLightShadowResolution(int resolution) => set(light => light.ShadowResolution = resolution);

    public void setLightShadowBias(float bias) => set(light => light.ShadowBias = bias);

    public void setLightShadowNormalBias(float bias) => set(light => light.ShadowNormalBias = bias);

    public void setLightShadowNearPlane(float near) => set(light => light.ShadowNearPlane = near);

    public void setLightRange(float range) => set(light => light.Range = range);

    public void setLightCookieTexture(Texture? texture) => set(light => light.Cookie = texture);

    public void setLightCookieSize(float size) => set(light => light.CookieSize = size);

    public void setCullingMask(int mask) => set(light => light.CullingMask = mask);

    /// <summary>
    /// Without a light the getters answer with fallbacks: directional, white, no shadows and zero
    /// for most numbers.
    /// </summary>
    public LightKind getLightType() => _light?.Kind ?? LightKind.Directional;

    public Color getLightColor() => _light?.Color ?? Color.White;

    public float getLightIntensity() => _light?.Intensity ?? 0f;

    public LightShadows getLightShadowType() => _light?.Shadows ?? LightShadows.None;

    public float getLightShadowStrength() => _light?.ShadowStrength ?? 0f;

    /// <summary>
    /// The fallback is -1 here, the same value a new FwLightParameter starts with, and not 0.
    /// </summary>
    public int getLightShadowResolution() => _light?.ShadowResolution ?? -1;

    public float getLightShadowBias() => _light?.ShadowBias ?? 0f;

    public float getLightShadowNormalBias() => _light?.ShadowNormalBias ?? 0f;

    public float getLightShadowNearPlane() => _light?.ShadowNearPlane ?? 0f;

    public float getLightRange() => _light?.Range ?? 0f;

    public Texture? getCookieTexture() => _light?.Cookie;

    public float getCookieSize() => _light?.CookieSize ?? 0f;

    public int getCullingMask() => _light?.CullingMask ?? 0;

    /// <summary>
    /// The rotation belongs to the object's transform, so it is set and read even when there is no
    /// light.
    /// </summary>
    public void setLightRotation(Quaternion rotation) => Transform.Rotation = rotation;

    public void setLightRotationByEuler(float x, float y, float z) => Transform.Rotation = Quaternion.FromEuler(x, y, z);

    public Quaternion getLightRotation() => Transform.Rotation;

    /// <summary>
    /// Replaces the drift until the next call or the next setupLight; a zero vector stops the
    /// movement.
    /// </summary>
    public void setLightMovingSpeed(Vector3 speed) => _lightMovingSpeed = speed;

    public Vector3 getLightMovingSpeed() => _lightMovingSpeed;

    protected override void processAwake()
    {
        base.processAwake();
        _light = GetComponent<Light>();
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        // The drift depends on the per-frame update asked for here.
        setUpdateFlag(UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        // Added in the parent's space, though setupLight places the light in world space. A drift
        // of 0.1 on x moves it 6 units in 60 updates, however long those take.
        Transform.LocalPosition += _lightMovingSpeed;
    }

    /// <summary>
    /// The one null check shared by the light's setters; the change runs at once, before this
    /// returns.
    /// </summary>
    private void set(Action<Light> change)
    {
        if (_light != null)
            change(_light);
    }
}

/// <summary>Marks the object that carries a scene's environment lighting.</summary>
public class FwEnvLight : FwScriptBase;

/// <summary>Applies a lightmap parameter to the renderers it was made for.</summary>
public class FwLightmap : FwScriptBase
{
    /// <summary>
    /// With no parameter, apply does nothing.
    /// </summary>
    [Stored] private FwLightmapParameter? _param;
    [Stored] private Renderer[] _renderers = [];
    /// <summary>
    /// When off, the lightmap is applied only once someone calls apply.
    /// </summary>
    [Stored] private bool _applyOnInitialize;

    public void apply() => _param?.apply(_renderers);

    protected override void processInitialize()
    {
        base.processInitialize();
        // The parameter and renderers are stored fields, so they have to be in place before
        // initialization for this to have an effect.
        if (_applyOnInitialize)
            apply();
    }
}
