namespace Lorvane.Game.Battle;

/// <summary>A strike ship's hull, hovering where its rider sits; shown and hidden by activating the hull.</summary>
public sealed class InGameStrikeShipModel : InGameModelLoaderBase
{
    private static readonly Vector3 MODEL_LOCAL_POS = new(0f, 2.25f, -2.3f);
    private const float MODEL_LOCAL_SCALE = 1.25f;

    private uint _id = INVALID_ID;
    private FwModelBase? _model;
    private bool _rendererEnable = true;

    public void setup(DataRecordStrikeshipResId id)
    {
        _rendererEnable = true;
        _id = (uint)id;
        loadOrBuild(ResourceType.StrikeShip, (uint)id, initObject);
    }

    public void initObject(IFwAssetRequest request)
    {
        if (instantiateModel<FwModelBase>(request, null, FwModelManager.ModelLayerType.Main) is not { } model)
            return;
        place(model, MODEL_LOCAL_POS, Quaternion.Identity, MODEL_LOCAL_SCALE);
        _model = model;
        model.SceneObject.SetActive(_rendererEnable);

        // A fresh hull shows itself when its script starts, so a hide asked for before then is applied again once it has.
        setPolling(!model.isScriptReady());
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (_model == null)
        {
            pollBuild(ResourceType.StrikeShip, _id, initObject);
            return;
        }

        if (!_model.isScriptReady())
            return;
        _model.SceneObject.SetActive(_rendererEnable);
        setPolling(false);
    }

    public void setRendererEnable(bool enable)
    {
        if (enable == _rendererEnable)
            return;
        _rendererEnable = enable;
        _model?.SceneObject.SetActive(enable);
    }

    public bool isRendererEnable() => _rendererEnable;

    public FwModelBase? getModel() => _model;

    public override uint getResourceId() => _id;
}
