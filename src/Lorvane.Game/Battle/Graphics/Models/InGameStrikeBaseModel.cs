namespace Lorvane.Game.Battle;

/// <summary>The strike base the ships dock on, with the marks its author placed on it.</summary>
public sealed class InGameStrikeBaseModel : InGameRendererModelBase
{
    public const string ASSET_NAME = "Pf_CubeBase00";

    private uint _id = INVALID_ID;
    private FwModelBase? _model;
    private CubeBaseObjects? _cubeBaseObjects;

    public void setup(uint id)
    {
        _rendererEnable = true;
        _id = id;
        loadOrBuild(ResourceType.StrikeBase, id, initObject);
    }

    public void initObject(IFwAssetRequest request)
    {
        if (instantiateModel<FwModelBase>(request, ASSET_NAME, FwModelManager.ModelLayerType.Main) is not { } model)
            return;

        // The seats are marks for the ships, not parts to be seen.
        _cubeBaseObjects = model.GetComponentInChildren<CubeBaseObjects>(true);
        foreach (var seat in getPosPlayers().ToSpan())
            seat?.SceneObject.SetActive(false);
        place(model, new Vector3(0f, 0.01f, 0f), Quaternion.Identity, 1f);
        _model = model;
        adoptRenderers(collectRenderers<MeshRenderer>(model));
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        pollBuild(ResourceType.StrikeBase, _id, initObject);
    }

    public CubeBaseObjects.Transforms getPosPlayers() => _cubeBaseObjects?.getPosPlayers() ?? CubeBaseObjects.Transforms.Invalid;

    public override uint getResourceId() => _id;
}
