namespace Lorvane.Game.Battle;

/// <summary>A battle item lying on the field, turning in its waiting clip.</summary>
public sealed class InGameItemModel : InGameModelLoaderBase
{
    private uint _itemId = INVALID_ID;
    private FwModelBase? _model;

    public void setup(uint itemId)
    {
        _itemId = itemId;
        loadOrBuild(ResourceType.Item, itemId, initObject);
    }

    public void initObject(IFwAssetRequest request)
    {
        var clips = request.getAllAssets<AnimationClip>() ?? [];
        if (instantiateModel<FwModelBase>(request, null, FwModelManager.ModelLayerType.Main) is not { } model)
            return;
        var animator = model.SceneObject.GetOrAddComponent<FwPlayableAnimator>();

        // An item without a waiting clip plays an empty one and stands still.
        var wait = clips.Find(clip => clip.Name.Contains("Wait", StringComparison.Ordinal)) ?? new AnimationClip();
        animator.setAnimClips(new AnimationClip?[] { wait }, -1);
        animator.play(0, 0f);
        place(model, new Vector3(0f, 0.01f, 0f), Quaternion.Identity, 1f);
        _model = model;
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        pollBuild(ResourceType.Item, _itemId, initObject);
    }

    public override uint getResourceId() => _itemId;
}
