namespace Lorvane.Game.Battle;

/// <summary>A plain cube of an element, as the bursts of defeated enemies scatter them.</summary>
public sealed class InGameElementCubeModel : InGameRendererModelBase
{
    public const float CUBE_SIZE_HALF = 0.8f;

    private Element _element;
    private FwModelBase? _model;

    public void setup(Element element)
    {
        _rendererEnable = true;
        _element = element;
        loadOrBuild(ResourceType.ElementCube, (uint)element, initObject);
    }

    public void initObject(IFwAssetRequest request)
    {
        if (instantiateModel<FwModelBase>(request, null, FwModelManager.ModelLayerType.Main) is not { } model)
            return;

        // The body's origin is the cube's centre; the model stands on its base.
        place(model, new Vector3(0f, -CUBE_SIZE_HALF, 0f), Quaternion.Identity, 1f);
        _model = model;
        adoptRenderers(collectRenderers<MeshRenderer>(model));
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        pollBuild(ResourceType.ElementCube, (uint)_element, initObject);
    }

    public override uint getResourceId() => (uint)_element;
}
