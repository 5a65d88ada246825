using AnimType = Lorvane.Game.Battle.InGameGimmickEnemyResource.AnimationType;

namespace Lorvane.Game.Battle;

/// <summary>
/// An enemy or gimmick built from its loaded resource: it plays the resource's clips by animation type at a time inside the
/// clip, runs on into a follow-up, fades between clips, and leaves after-images while it charges.
/// </summary>
public abstract partial class InGameGimmickEnemyModelBase : InGameModelLoaderBase
{
    public const float CROSS_FADE_TIME = 0.2f;

    private static readonly Vector3 MODEL_LOCAL_POS = new(0f, 0.01f, 0f);

    protected FwModelBase? _model;
    protected FwAnimModelBase? _animModel;
    protected FwPlayableAnimator? _animator;
    protected IInGameGimmickEnemyModelSource? _resource;
    private float _waitFadeTime;
    private bool _startsAfresh;

    protected abstract ResourceType ResourceKind { get; }

    protected abstract IInGameGimmickEnemyModelSource? findSource();

    protected abstract bool UseAnimModel { get; }

    /// <summary>The id of the request and of the master row; the cache id may tell looks apart on top of it.</summary>
    protected virtual uint RequestId => getResourceId();

    /// <summary>The life of one request, building from the resource kept beside it rather than from the request itself.</summary>
    protected void startLoad()
    {
        if (requestOf(ResourceKind, RequestId) is { } request && request.isDone() && findSource() is { } source)
        {
            initObject(source, request, UseAnimModel);
            return;
        }

        loadResource(ResourceKind, RequestId);
        setPolling(true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (!isLoadEnd(ResourceKind, RequestId) || findSource() is not { } source)
            return;
        setPolling(false);
        initObject(source, requestOf(ResourceKind, RequestId)!, UseAnimModel);
    }

    public void initObject(IInGameGimmickEnemyModelSource resource, IFwAssetRequest req, bool useAnimModel)
    {
        _resource = resource;
        if (useAnimModel)
        {
            _animModel = resource.instantiateAnimModel(FwModelManager.ModelLayerType.Main);
            if (_animModel != null)
            {
                place(_animModel, MODEL_LOCAL_POS, Quaternion.Identity, 1f);
                _animModel.initializeAnimationSync(req);
            }
        }
        else
        {
            _model = resource.instantiate(FwModelManager.ModelLayerType.Main);
            if (_model != null)
            {
                _animator = _model.GetComponent<FwPlayableAnimator>();
                place(_model, MODEL_LOCAL_POS, Quaternion.Identity, 1f);
            }
        }

        _body.Clear();
        initAfterImages();
    }

    /// <summary>The meshes of the body itself, found once it is built: not its after-images, effects or shadow.</summary>
    private readonly List<MeshRenderer> _body = [];

    /// <summary>
    /// The box round the body as it is drawn now, pose and scale and all, or null before it is built. A boss is far wider than
    /// the height of its marks: the HUD stayed solid over its lower half, read from its foot to its top alone.
    /// </summary>
    public Bounds? drawnBounds()
    {
        if ((_model as Component ?? _animModel) is not { } built)
            return null;
        if (_body.Count == 0)
            built.SceneObject.GetComponentsInChildren(_body, includeInactive: true);
        Bounds? drawn = null;
        foreach (var mesh in _body)
        {
            if (!mesh.IsAlive() || !mesh.Enabled || !mesh.SceneObject.IsActiveInTree)
                continue;
            var bounds = mesh.Bounds;
            if (drawn is { } so)
                bounds.Include(so);
            drawn = bounds;
        }

        return drawn;
    }

    public FwPlayableAnimator? getAnimator() => _animator ?? _animModel?.getPlayableAnimator();

    public int getAnimIndex(AnimType type, int index) => _resource?.getAnimIndex(type, index) ?? -1;

    public AnimType getAnimType(int index) => _resource?.getAnimType(index) ?? AnimType.__Count__;

    public AnimationClip? getEntranceClip() => _resource?.getEntranceClip();

    public bool isAnimationFadeEnd() => Clock.UnscaledTime > _waitFadeTime;

    /// <summary>
    /// Readies a parked model for its next enemy: the next clip plays outright, with no fade from the pose that the last enemy
    /// left it in, so that a foe coming on does not rise from another's fall.
    /// </summary>
    public void startAfresh() => (_startsAfresh, _waitFadeTime) = (true, 0f);

    /// <summary>
    /// Plays a type's clip at <paramref name="time"/> seconds into the owner's behaviour: past the end of a clip that does not
    /// loop it runs into the follow-up, and a looping clip wraps.
    /// </summary>
    public void playAnimation(AnimType anim, float time, bool fade, AnimType animNext, float speed, bool restart = false, int index = 0, int nextIndex = 0)
    {
        if (_animModel != null)
        {
            playAnimationAnimModel(anim, time, fade, animNext, speed, restart, index, nextIndex);
            return;
        }

        if (_animator == null || !_animator.isScriptReady())
            return;
        if (pickClip(_animator, anim, time, animNext, restart, index, nextIndex, out var clip, out var start))
            playPicked(_animator, null, clip, start, fade, speed);
    }

    public void playAnimationAnimModel(AnimType anim, float time, bool fade, AnimType animNext, float speed, bool restart = false, int index = 0, int nextIndex = 0)
    {
        if (_animModel?.getPlayableAnimator() is not { } animator || !animator.isScriptReady())
            return;
        if (pickClip(animator, anim, time, animNext, restart, index, nextIndex, out var clip, out var start))
            playPicked(animator, _animModel, clip, start, fade, speed);
    }

    /// <summary>
    /// The clip to play and where in it to start, or false when the clip already plays or its type is off. A crowd's enemies ask
    /// again and again, so the way to play it stays with the caller rather than in a delegate made for each ask.
    /// </summary>
    private bool pickClip(
        FwPlayableAnimator animator, AnimType anim, float time, AnimType animNext, bool restart, int index, int nextIndex, out int clip, out float start)
    {
        start = 0f;
        clip = -1;
        if (_resource is not { } resource)
            return false;
        clip = resource.getAnimIndex(anim, index);
        if (animator.getCurrentAnimIndex() == clip && !restart && animator.isPlayingAnimation())
            return false;
        if (!resource.isAnimEnable(anim))
        {
            animator.stopAnimationLastFrame();
            return false;
        }

        var length = resource.getAnimClipLength(clip);
        if (time > length && animNext != AnimType.__Count__ && !resource.isAnimLooping(clip))
        {
            clip = resource.getAnimIndex(animNext, nextIndex);
            time -= length;
            length = resource.getAnimClipLength(clip);
        }

        if (resource.isAnimLooping(clip) && length > 0f)
            time = Math.Clamp(time - (length * MathF.Floor(time / length)), 0f, length);
        start = length > 0f ? time / length : 0f;
        return true;
    }

    /// <summary>Plays the picked clip through the animation model when there is one, which keeps its synced parts in step.</summary>
    private void playPicked(FwPlayableAnimator animator, FwAnimModelBase? model, int clip, float start, bool fade, float speed)
    {
        fade &= !_startsAfresh;
        _startsAfresh = false;
        if (fade)
        {
            if (model != null)
                model.crossFadeAnimation(clip, CROSS_FADE_TIME, start);
            else
                animator.crossFade(clip, CROSS_FADE_TIME, start);
        }
        else if (model != null)
        {
            model.playAnimation(clip, start);
        }
        else
        {
            animator.play(clip, start);
        }

        _waitFadeTime = fade ? Clock.UnscaledTime + CROSS_FADE_TIME : 0f;
        animator.setAnimSpeed(speed);
    }
}
