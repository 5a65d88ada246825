using Lorvane.Game.Assets;
using Lorvane.Game.Presentation;
using ResourceType = Lorvane.Game.Battle.InGameResourceManager.ResourceType;

namespace Lorvane.Game.Battle;

/// <summary>The guide ring the tutorial lays on the floor, drawn five times its modelled size.</summary>
public sealed class InGameMarkerModel : InGameModelLoaderBase
{
    private const float MODEL_LOCAL_SCALE = 5f;

    private FwModelBase? _model;

    public void setup() => loadOrBuild(ResourceType.Marker, 0, initObject);

    public void initObject(IFwAssetRequest request)
    {
        _model = instantiateModel<FwModelBase>(request, null, FwModelManager.ModelLayerType.Main);
        if (_model != null)
            place(_model, new Vector3(0f, 0.01f, 0f), Quaternion.Identity, MODEL_LOCAL_SCALE);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        pollBuild(ResourceType.Marker, 0, initObject);
    }

    public override uint getResourceId() => 0;
}
