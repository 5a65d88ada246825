/*
 * Shows a ring whose size is set by scaling one named part of its model. setup requests the model,
 * processUpdate polls for it, and initObject finds the part that setScale changes.
 */
namespace Lorvane.Game.Battle;

/// <summary>The ring that shows how far the strike base's buff reaches.</summary>
public sealed class InGameStrikeBaseBuffCircleModel : InGameRendererModelBase
{
    public const string SCALE_TRANSFORM_NAME = "Mesh_BaseBuffCircle0";
    public const ResourceType RESOURCE_TYPE = ResourceType.StrikeBaseBuffCircle;

    private FwModelBase? _model;
    private Transform? _scaleTrans;

    public void setup()
    {
        _rendererEnable = true;
        loadOrBuild(RESOURCE_TYPE, 0, initObject);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        pollBuild(RESOURCE_TYPE, 0, initObject);
    }

    public void initObject(IFwAssetRequest request)
    {
        if (instantiateModel<FwModelBase>(request, null, FwModelManager.ModelLayerType.Main) is not { } model)
            return;
        place(model);
        _model = model;
        _scaleTrans = findPart(model, SCALE_TRANSFORM_NAME);
        adoptRenderers(collectRenderers<MeshRenderer>(model));
    }

    /// <summary>
    /// A scale given before the build is dropped, not remembered, so the caller must set it again
    /// once the model exists.
    /// </summary>
    public void setScale(float scale) => _scaleTrans?.LocalScale = Vector3.One * scale;

    public override uint getResourceId() => 0;
}
