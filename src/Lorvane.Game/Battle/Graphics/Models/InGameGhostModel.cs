/*
 * Loads a ghost's asset by id, builds its model once the load has ended and starts the wait clip
 * on it. setup turns polling on, and processUpdate does the build through initObject. Polling is
 * not turned off here, so _isResourceLoaded is what keeps later updates from building again.
 */
namespace Lorvane.Game.Battle;

/// <summary>The soul box a downed ship leaves; built for every ship and kept hidden.</summary>
public sealed class InGameGhostModel : InGameRendererModelBase
{
    public const string WAIT_CLIP_NAME = "Anim_Box06Wait";

    public enum Anim
    {
        Wait = 0,
    }

    private uint _id = INVALID_ID;
    private FwModelManager.ModelLayerType _layerType;
    private FwAnimModelBase? _model;
    private bool _isResourceLoaded;

    public void setup(DataRecordGhostResId resId, FwModelManager.ModelLayerType layerType)
    {
        var id = (uint)resId;
        _rendererEnable = true;
        _id = id;
        _layerType = layerType;
        // With a request already present the flag keeps its value: a new object still builds on
        // its next update, while one already built keeps its model.
        if (requestOf(ResourceType.Ghost, id) == null)
        {
            loadResource(ResourceType.Ghost, id);
            _isResourceLoaded = false;
        }

        setPolling(true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (_isResourceLoaded || !isLoadEnd(ResourceType.Ghost, _id) || requestOf(ResourceType.Ghost, _id) is not { } request)
            return;
        initObject(request);
        _isResourceLoaded = true;
    }

    public void initObject(IFwAssetRequest request)
    {
        if (buildAnimModel(request, _layerType) is not { } model)
            return;
        _model = model;
        var animator = model.SceneObject.GetOrAddComponent<FwPlayableAnimator>();
        // The array's order must follow Anim, whose value is the index passed to play.
        animator.setAnimClips(new[] { request.getAsset<AnimationClip>(WAIT_CLIP_NAME) }, -1);
        animator.play((int)Anim.Wait, 0f);
    }

    public void playAnimation(Anim anim) => _model?.playAnimation((int)anim, 0f);

    public void stopAnimation() => _model?.stopAnimation();

    public override uint getResourceId() => _id;
}
