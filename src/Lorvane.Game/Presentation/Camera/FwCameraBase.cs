/*
 * Wraps the engine's camera in plain getters and setters, and saves and restores a set-up through
 * FwCameraParameter. The pose is the local one. The effects layer is shared by the volumes that
 * need it: attachPostProcess and detachPostProcess count them, the first makes the layer and the
 * last removes it. Setters reach the camera through getCamera, which finds or adds it on demand,
 * so they also work before processAwake has run.
 */
using static Lorvane.Game.Framework.FwScriptDef;

namespace Lorvane.Game.Presentation;

/// <summary>
/// A camera script beside the engine's camera: its pose, projection, mask, viewport, target texture and full-screen effects layer,
/// snapshotted into and restored from a camera parameter.
/// </summary>
public partial class FwCameraBase : FwScriptBase
{
    [Stored] protected Camera? _camera;
    [Stored] protected FwPlayableAnimator? _playableAnimator;

    private PostLayer? _postProcessLayer;
    /// <summary>
    /// Remembered even while there is no layer, so that one made later starts with the chosen
    /// setting.
    /// </summary>
    private bool _postProcessEnable = true;
    private int _postProcessCount;

    /// <summary>
    /// Adds a camera component only when none was stored or found by the time of the first call.
    /// </summary>
    public Camera getCamera() => _camera ??= safeAddComponent<Camera>()!;

    public FwPlayableAnimator? getPlayableAnimator() => _playableAnimator;

    public Vector3 getCameraPosition() => Transform.LocalPosition;

    public virtual void setCameraPosition(Vector3 position) => Transform.LocalPosition = position;

    public virtual void setCameraPosition(float x, float y, float z) => setCameraPosition(new Vector3(x, y, z));

    public Quaternion getCameraRotation() => Transform.LocalRotation;

    public void setCameraRotation(Quaternion rotation) => Transform.LocalRotation = rotation;

    public void setCameraRotationByEuler(Vector3 euler) => Transform.LocalRotation = Quaternion.FromEuler(euler);

    public void setCameraRotationByEuler(float x, float y, float z) => setCameraRotationByEuler(new Vector3(x, y, z));

    public bool isCameraOrthographic() => getCamera().IsOrthographic;

    public void setCameraOrthographic(bool orthographic) => getCamera().IsOrthographic = orthographic;

    public float getCameraOrthographicSize() => getCamera().OrthographicSize;

    public void setCameraOrthographicSize(float size) => getCamera().OrthographicSize = size;

    public float getCameraFOV() => getCamera().FieldOfView;

    public void setCameraFOV(float fieldOfView) => getCamera().FieldOfView = fieldOfView;

    public float getCameraNear() => getCamera().Near;

    public void setCameraNear(float near) => getCamera().Near = near;

    public float getCameraFar() => getCamera().Far;

    public void setCameraFar(float far) => getCamera().Far = far;

    public Rect getCameraViewport() => getCamera().Viewport;

    public void setCameraViewport(Rect viewport) => getCamera().Viewport = viewport;

    public int getCameraCullingMask() => getCamera().CullingMask;

    /// <summary>Volumes take effect on the cameras that draw their layer, so the effects layer follows the mask.</summary>
    public void setCameraCullingMask(int mask)
    {
        getCamera().CullingMask = mask;
        if (_postProcessLayer != null)
            _postProcessLayer.VolumeMask = mask;
    }

    public void setCameraRenderTexture(RenderTexture? texture) => getCamera().Target = texture;

    public RenderTexture? getCameraRenderTexture() => getCamera().Target;

    /// <summary>
    /// Takes the local pose, projection, viewport and mask. The target texture and the effects
    /// layer are not part of the snapshot, so setupCamera leaves the texture as it is.
    /// </summary>
    public FwCameraParameter createCameraParameter()
    {
        var param = new FwCameraParameter();
        param.setup(
            getCameraPosition(), getCameraRotation(), isCameraOrthographic(), getCameraOrthographicSize(), getCameraFOV(), getCameraNear(),
            getCameraFar(), getCameraViewport());
        param.setCameraCullingMask(getCameraCullingMask());
        return param;
    }

    public void setupCamera(FwCameraParameter param)
    {
        // This call is virtual: in FwCamera it also moves the base of the shake to the restored
        // position.
        setCameraPosition(param.getCameraPosition());
        setCameraRotation(param.getCameraRotation());
        setCameraOrthographic(param.isCameraOrthographic());
        setCameraOrthographicSize(param.getCameraOrthographicSize());
        setCameraFOV(param.getCameraFOV());
        setCameraNear(param.getCameraNear());
        setCameraFar(param.getCameraFar());
        // Going through the setter, not the camera, keeps an existing effects layer's volume mask
        // equal to the restored mask.
        setCameraCullingMask(param.getCameraCullingMask());
        setCameraViewport(param.getCameraViewport());
    }

    /// <summary>Counts one more volume that needs this camera's effects layer.</summary>
    public void attachPostProcess()
    {
        // Each attach needs one matching detach. Only a call that finds no layer makes one; later
        // calls just refresh its mask.
        _postProcessCount++;
        initPostProcess();
    }

    /// <summary>The layer goes with the last volume that needed it.</summary>
    public void detachPostProcess()
    {
        // From 2 the count drops to 1 and the layer stays; from 1 it drops to 0 and the layer
        // goes. A detach too many would give -1, which is set back to 0 so that the next attach
        // counts from 1 again.
        _postProcessCount--;
        if (_postProcessCount > 0)
            return;

        releasePostProcess();
        _postProcessCount = 0;
    }

    public int getPostProcessCount() => _postProcessCount;

    public PostLayer? getPostProcessLayer() => _postProcessLayer.OrNull();

    /// <summary>
    /// Makes the layer if it is missing and copies the camera's current mask to it. The count is
    /// not touched, so a layer made by a direct call is still removed when the count next runs out.
    /// </summary>
    public void initPostProcess()
    {
        if (_postProcessLayer == null)
        {
            // The engine's effects layer needs no resources of its own: the volumes carry their profiles.
            _postProcessLayer = getCamera().SceneObject.GetOrAddComponent<PostLayer>();
            _postProcessLayer.Enabled = _postProcessEnable;
        }

        _postProcessLayer.VolumeMask = getCameraCullingMask();
    }

    /// <summary>
    /// Removes the layer whatever the count says, and can be called when there is none. Clearing
    /// the field lets initPostProcess make a new one.
    /// </summary>
    public void releasePostProcess()
    {
        _postProcessLayer?.DestroyNow();
        _postProcessLayer = null;
    }

    /// <summary>The player's option for full-screen effects.</summary>
    public void setPostProcessEnable(bool enable)
    {
        _postProcessEnable = enable;
        if (_postProcessLayer != null)
            _postProcessLayer.Enabled = enable;
    }

    protected override void processAwake()
    {
        base.processAwake();
        setScriptKind(ScriptKind.Camera);
        // A camera already stored is kept. This only looks for a component on the object and adds
        // none; getCamera does that when one is first needed.
        _camera ??= GetComponent<Camera>();
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        // Asks for per-frame updates, on which the aiming and shaking in FwCamera's processUpdate
        // depend; an override must therefore call the base method.
        setUpdateFlag(UpdateType.Update, true);
    }
}
