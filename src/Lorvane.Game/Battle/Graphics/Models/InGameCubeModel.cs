/*
 * Builds a field cube from two assets, the cube's own model and the clip set requested as CubeAnim
 * with id 0, then plays hops on it. setup builds at once when both requests are done; otherwise it
 * turns polling on and processUpdate builds when both loads have ended. initObject fills the clip
 * table, places the model and gives the table to its animator. The subclasses supply only the
 * resource type, scale and rotation that these steps read. Before the build there is no animator,
 * so playing does nothing and a hop counts as ended.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// A cube lying in the field, with the two hops that every cube shares. Its variants differ only in their request, size and turn.
/// </summary>
public abstract class InGameCubeModel : InGameRendererModelBase
{
    public enum AnimType
    {
        Jump = 0,
        SpinJump = 1,
        __Count__ = 2,
    }

    public readonly string ANIM_OBJECT_NAME = "Anim_CubeTalunHomeAction{0}";

    private static readonly Vector3 MODEL_LOCAL_POS = new(0f, -0.6f, 0f);

    /// <summary>
    /// This array and the flags below share AnimType as their index and are filled together in
    /// initObject. A slot whose clip was not found holds an empty clip and a false flag, which is
    /// how playAnimation tells it from a real hop.
    /// </summary>
    private readonly AnimationClip?[] _animationClips = new AnimationClip?[(int)AnimType.__Count__];
    private readonly bool[] _animationEnables = new bool[(int)AnimType.__Count__];
    private uint _cubeTypeId;
    private FwModelBase? _model;
    private FwPlayableAnimator? _animator;

    public abstract ResourceType getResourceType();

    public abstract float getModelScale();

    public abstract Quaternion getModelQuaternion();

    public void setup(uint cubeTypeId)
    {
        _rendererEnable = true;
        _cubeTypeId = cubeTypeId;
        var cube = requestOf(getResourceType(), cubeTypeId);
        var anim = requestOf(ResourceType.CubeAnim, 0);
        // One missing request is enough to ask for both loads. Requests that exist but are still
        // running only need polling, and two finished ones are built here without waiting for an
        // update.
        if (cube == null || anim == null)
        {
            loadResource(getResourceType(), cubeTypeId);
            loadResource(ResourceType.CubeAnim, 0);
            setPolling(true);
        }
        else if (cube.isDone() && anim.isDone())
        {
            initObject(cube, anim);
        }
        else
        {
            setPolling(true);
        }
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (!isLoadEnd(getResourceType(), _cubeTypeId) || !isLoadEnd(ResourceType.CubeAnim, 0))
            return;
        // Polling goes off before the build, so one setup does not build the cube again on the
        // next update.
        setPolling(false);
        initObject(requestOf(getResourceType(), _cubeTypeId)!, requestOf(ResourceType.CubeAnim, 0)!);
    }

    public void initObject(IFwAssetRequest request, IFwAssetRequest animRequest)
    {
        var clips = animRequest.getAllAssets<AnimationClip>() ?? [];
        for (var i = 0; i < _animationClips.Length; i++)
        {
            // The two-digit number is the AnimType value: Jump looks for
            // Anim_CubeTalunHomeAction00 and SpinJump for Anim_CubeTalunHomeAction01, so
            // renumbering the enum changes which clip a hop plays.
            var name = string.Format(System.Globalization.CultureInfo.InvariantCulture, ANIM_OBJECT_NAME, i.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
            var clip = clips.Find(found => found.Name == name);
            _animationEnables[i] = clip != null;
            _animationClips[i] = clip ?? new AnimationClip();
        }

        if (instantiateModel<FwModelBase>(request, null, FwModelManager.ModelLayerType.Main) is not { } model)
            return;
        place(model, MODEL_LOCAL_POS, getModelQuaternion(), getModelScale());
        _model = model;
        adoptRenderers(collectRenderers<MeshRenderer>(model));
        _animator = model.SceneObject.GetOrAddComponent<FwPlayableAnimator>();
        _animator.setAnimClips(_animationClips, -1);
    }

    /// <summary>A hop the shared clips lack leaves the cube on the last frame of what it played.</summary>
    public void playAnimation(AnimType anim)
    {
        if (_animator == null || !_animator.isScriptReady())
            return;
        if (_animationEnables[(int)anim])
            _animator.play((int)anim, 0f);
        else
            _animator.stopAnimationLastFrame();
    }

    /// <summary>
    /// Also true while there is no animator, so code that waits for a hop is not held up by a cube
    /// still loading.
    /// </summary>
    public bool isAnimationEnd() => _animator == null || !_animator.isPlayingAnimation();

    public FwPlayableAnimator? getAnimator() => _animator;

    public override uint getResourceId() => _cubeTypeId;
}

/// <summary>A creature cube: full size, turned to face the camera side.</summary>
public sealed class InGameCubeModelChara : InGameCubeModel
{
    public override ResourceType getResourceType() => ResourceType.Cube;

    public override float getModelScale() => 1f;

    public override Quaternion getModelQuaternion() => Quaternion.FromEuler(0f, 180f, 0f);
}

/// <summary>An element cube dropped as a pickup.</summary>
public sealed class InGameCubeModelElement : InGameCubeModel
{
    public override ResourceType getResourceType() => ResourceType.ElementCube;

    public override float getModelScale() => 0.6f;

    public override Quaternion getModelQuaternion() => Quaternion.Identity;
}

/// <summary>A question cube, whose contents show only once taken.</summary>
public sealed class InGameCubeModelHatena : InGameCubeModel
{
    public override ResourceType getResourceType() => ResourceType.HatenaCube;

    public override float getModelScale() => 0.6f;

    public override Quaternion getModelQuaternion() => Quaternion.Identity;
}
