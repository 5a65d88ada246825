/*
 * Acts as a plain value store: setup or the single setters write the fields, and the getters hand
 * them back without touching a camera. The culling mask is held in two forms, one over the
 * engine's layers and one over the framework's, and each mask setter derives the other form
 * through FwLayer. Values are kept as given, with no range check.
 */
namespace Lorvane.Game.Presentation;

/// <summary>A camera's set-up, stored and applied whole: its local pose, projection, clip planes, viewport and mask.</summary>
public class FwCameraParameter : Asset
{
    [Stored] private Vector3 _cameraPosition;
    [Stored] private Quaternion _cameraRotation = Quaternion.Identity;
    /// <summary>
    /// Only selects the projection; the orthographic size and the field of view are both kept
    /// whichever way it is set, so switching back loses neither.
    /// </summary>
    [Stored] private bool _orthographic;
    [Stored] private float _orthographicSize = 5f;
    [Stored] private float _fieldOfView = 40f;
    [Stored] private float _nearClipPlane = 0.2f;
    [Stored] private float _farClipPlane = 1000f;
    [Stored] private Rect _viewportRect;
    /// <summary>
    /// Written only together with _cullingEnumMask; a write to one alone would let the two
    /// disagree.
    /// </summary>
    [Stored] private int _cullingMask;
    [Stored] private int _cullingEnumMask;

    /// <summary>
    /// Leaves both masks as they were, so a complete set-up also needs one of the mask setters.
    /// </summary>
    public void setup(
        Vector3 cameraPosition, Quaternion cameraRotation, bool orthographic, float orthographicSize, float fieldOfView,
        float nearClipPlane, float farClipPlane, Rect viewportRect)
    {
        (_cameraPosition, _cameraRotation, _orthographic, _orthographicSize) = (cameraPosition, cameraRotation, orthographic, orthographicSize);
        (_fieldOfView, _nearClipPlane, _farClipPlane, _viewportRect) = (fieldOfView, nearClipPlane, farClipPlane, viewportRect);
    }

    public void setCameraPosition(Vector3 position) => _cameraPosition = position;

    public Vector3 getCameraPosition() => _cameraPosition;

    public void setCameraRotation(Quaternion rotation) => _cameraRotation = rotation;

    public Quaternion getCameraRotation() => _cameraRotation;

    public void setCameraOrthographic(bool orthographic) => _orthographic = orthographic;

    public bool isCameraOrthographic() => _orthographic;

    public void setCameraOrthographicSize(float size) => _orthographicSize = size;

    public float getCameraOrthographicSize() => _orthographicSize;

    public void setCameraFOV(float fieldOfView) => _fieldOfView = fieldOfView;

    public float getCameraFOV() => _fieldOfView;

    public void setCameraNear(float near) => _nearClipPlane = near;

    public float getCameraNear() => _nearClipPlane;

    public void setCameraFar(float far) => _farClipPlane = far;

    public float getCameraFar() => _farClipPlane;

    public void setCameraViewport(Rect viewport) => _viewportRect = viewport;

    public Rect getCameraViewport() => _viewportRect;

    /// <summary>Also keeps the same mask over the framework's layers, so that the two always agree.</summary>
    public void setCameraCullingMask(int mask) => (_cullingMask, _cullingEnumMask) = (mask, FwLayer.convLayerMaskToEnumMask(mask));

    /// <summary>
    /// The same pairing from the other side: the framework mask is kept as given and the layer mask
    /// is derived. Whichever mask setter ran last decides both.
    /// </summary>
    public void setCameraCullingEnumMask(int enumMask) => (_cullingEnumMask, _cullingMask) = (enumMask, FwLayer.convEnumMaskToLayerMask(enumMask));

    public int getCameraCullingMask() => _cullingMask;

    public int getCameraCullingEnumMask() => _cullingEnumMask;
}
