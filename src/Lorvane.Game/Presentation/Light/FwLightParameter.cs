/*
 * Holds the values that FwLight.setupLight copies onto a light; nothing here touches a light
 * itself. Most values come in through setup, while the drift has its own setter. The culling mask
 * is kept in two forms, over the engine's layers and over the framework's, and each mask setter
 * rewrites both.
 */
namespace Lorvane.Game.Presentation;

/// <summary>One light, applied whole: its pose, kind, colour, shadows, reach, cookie, mask and a constant drift a frame.</summary>
public class FwLightParameter : Asset
{
    [Stored] private LightKind _lightType = LightKind.Directional;
    [Stored] private float _lightIntensity = 1f;
    [Stored] private LightShadows _lightShadow = LightShadows.None;
    [Stored] private float _lightShadowStrength = 1f;
    [Stored] private int _lightShadowResolution = -1;
    [Stored] private float _lightShadowBias = 0.05f;
    [Stored] private float _lightShadowNormalBias = 0.4f;
    [Stored] private float _lightShadowNearPlane = 0.2f;
    /// <summary>
    /// A world position, since setupLight writes it to Transform.Position.
    /// </summary>
    [Stored] private Vector3 _lightPosition;
    [Stored] private Quaternion _lightRotation = Quaternion.Identity;
    [Stored] private Color _lightColor = Color.White;
    /// <summary>
    /// May be null; setupLight passes that on too, replacing any cookie the light had.
    /// </summary>
    [Stored] private Texture? _cookieTexture;
    [Stored] private float _cookieSize = 10f;
    /// <summary>
    /// Not among the arguments of setup, which leaves it unchanged.
    /// </summary>
    [Stored] private Vector3 _lightMovingSpeed;
    /// <summary>
    /// Starts at 0 in a new instance, which setupLight would copy as an empty mask, so set a mask
    /// before applying.
    /// </summary>
    [Stored] private int _cullingMask;
    [Stored] private int _cullingEnumMask;
    [Stored] private float _lightRange = 10f;

    /// <summary>
    /// Several neighbouring arguments are floats, such as the bias, normal bias and near plane, so
    /// a swapped pair still compiles; keep the order when calling or extending this.
    /// </summary>
    public void setup(
        LightKind lightType, float lightIntensity, LightShadows lightShadow, float lightShadowStrength, int lightShadowResolution,
        float lightShadowBias, float lightShadowNormalBias, float lightShadowNearPlane, Vector3 lightPos, Quaternion lightRot, Color lightColor,
        Texture? cookieTex, float cookieSize, int cullingMask, float lightRange)
    {
        (_lightType, _lightIntensity, _lightShadow, _lightShadowStrength) = (lightType, lightIntensity, lightShadow, lightShadowStrength);
        (_lightShadowResolution, _lightShadowBias, _lightShadowNormalBias) = (lightShadowResolution, lightShadowBias, lightShadowNormalBias);
        (_lightShadowNearPlane, _lightPosition, _lightRotation, _lightColor) = (lightShadowNearPlane, lightPos, lightRot, lightColor);
        (_cookieTexture, _cookieSize, _lightRange) = (cookieTex, cookieSize, lightRange);
        // Goes through the setter rather than the field, so that the framework mask is derived as
        // well.
        setCullingMask(cullingMask);
    }

    public LightKind getLightType() => _lightType;

    public float getLightIntensity() => _lightIntensity;

    public LightShadows getLightShadowType() => _lightShadow;

    public float getLightShadowStrength() => _lightShadowStrength;

    public int getLightShadowResolution() => _lightShadowResolution;

    public float getLightShadowBias() => _lightShadowBias;

    public float getLightShadowNormalBias() => _lightShadowNormalBias;

    public float getLightShadowNearPlane() => _lightShadowNearPlane;

    public Vector3 getLightPosition() => _lightPosition;

    public Quaternion getLightRotation() => _lightRotation;

    public Color getLightColor() => _lightColor;

    public float getLightRange() => _lightRange;

    public Texture? getCookieTexture() => _cookieTexture;

    public float getCookieSize() => _cookieSize;

    /// <summary>
    /// Added to the light's position once per update, so it is a distance a frame. Lights already
    /// set up keep their old drift until setupLight runs again.
    /// </summary>
    public void setLightMovingSpeed(Vector3 speed) => _lightMovingSpeed = speed;

    public Vector3 getLightMovingSpeed() => _lightMovingSpeed;

    /// <summary>
    /// The layer mask is kept as given and the framework mask is derived from it.
    /// </summary>
    public void setCullingMask(int mask) => (_cullingMask, _cullingEnumMask) = (mask, FwLayer.convLayerMaskToEnumMask(mask));

    public int getCullingMask() => _cullingMask;

    /// <summary>
    /// The reverse of setCullingMask; the later call of the two decides both masks.
    /// </summary>
    public void setCullingEnumMask(int enumMask) => (_cullingEnumMask, _cullingMask) = (enumMask, FwLayer.convEnumMaskToLayerMask(enumMask));

    public int getCullingEnumMask() => _cullingEnumMask;
}
