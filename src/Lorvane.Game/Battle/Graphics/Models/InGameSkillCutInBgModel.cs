/*
 * Loads one fixed backdrop prefab and puts it on the layer given to setup. setup and processUpdate
 * pass the same type, id and callback, so initObject does the building whichever of them delivers
 * the asset.
 */
namespace Lorvane.Game.Battle;

/// <summary>The backdrop that fills the screen behind a pilot's skill close-up.</summary>
public sealed class InGameSkillCutInBgModel : InGameRendererModelBase
{
    public const string ASSET_NAME = "Pf_CutInBG0000";

    private uint _id = INVALID_ID;
    private FwModelManager.ModelLayerType _layerType;
    private FwModelBase? _model;

    public void setup(FwModelManager.ModelLayerType layerType)
    {
        _id = 0;
        _layerType = layerType;
        loadOrBuild(ResourceType.SkillCutIn, 0, initObject);
    }

    public void initObject(IFwAssetRequest request)
    {
        // When no model comes back, _model and the renderers stay unset.
        if (instantiateModel<FwModelBase>(request, ASSET_NAME, _layerType) is not { } model)
            return;
        place(model);
        _model = model;
        adoptRenderers(collectRenderers<Renderer>(model));
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        pollBuild(ResourceType.SkillCutIn, 0, initObject);
    }

    public override uint getResourceId() => _id;
}
