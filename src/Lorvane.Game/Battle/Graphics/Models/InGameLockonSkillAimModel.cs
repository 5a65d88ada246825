/*
 * Two assets, the aim and the guide, are requested together under the range type, and the update
 * polls until both loads have ended before building once. The build hangs the parts under this
 * object, keeps the transforms that are scaled and hands the renderers to the base class for
 * showing and hiding. After that the owner drives the size through the two scale setters.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// The reach of a lock-on skill: a full circle with a search guide, or a quarter sector, each with an inner and an outer ring.
/// </summary>
public sealed class InGameLockonSkillAimModel : InGameRendererModelBase
{
    public const string CIRCLE_AIM_ASSET_NAME = "Pf_RangeCircle0";
    public const string QUARTER_AIM_ASSET_NAME = "Pf_RangeQuarter0";
    public const string GUIDE_ASSET_NAME = "Pf_SearchGuide0";
    public const string SCALE_INSIDE_AIM_TRANSFORM_NAME = "Mesh_InSide";
    public const string SCALE_OUTSIDE_AIM_TRANSFORM_NAME = "Mesh_OutSide";
    public const string SCALE_GUIDE_TRANSFORM_NAME = "Mesh_GuideCircle0";
    public const float DIFF_SCALE_SIZE = 0.2f;

    private uint _id = INVALID_ID;
    private uint _rangeType;
    private FwModelBase? _aimModel;
    private FwModelBase? _guideModel;
    private Transform? _scaleInsideAimTrans;
    private Transform? _scaleOutsideAimTrans;
    private Transform? _scaleGuideTrans;

    /// <summary>
    /// The range type picks the assets, while the id alone is what the model is parked and found
    /// under. Polling starts even when both assets are already loaded, so the build comes from an
    /// update and not from this call.
    /// </summary>
    public void setup(uint id, uint rangeType)
    {
        _rendererEnable = true;
        _id = id;
        _rangeType = rangeType;
        loadResource(ResourceType.LockonSkillAim, rangeType);
        loadResource(ResourceType.LockonSkillGuide, rangeType);
        setPolling(true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        // The guide's load must end for a quarter too, though only a circle builds from it.
        if (!isLoadEnd(ResourceType.LockonSkillAim, _rangeType) || !isLoadEnd(ResourceType.LockonSkillGuide, _rangeType))
            return;
        setPolling(false);
        initObject(requestOf(ResourceType.LockonSkillAim, _rangeType)!, requestOf(ResourceType.LockonSkillGuide, _rangeType)!);
    }

    public void initObject(IFwAssetRequest aimRequest, IFwAssetRequest guideRequest)
    {
        var renderers = new List<Renderer>();
        // Range type 0 is the circle; any other value gets the quarter.
        var isCircle = _rangeType == 0;
        _aimModel = instantiateModel<FwModelBase>(aimRequest, isCircle ? CIRCLE_AIM_ASSET_NAME : QUARTER_AIM_ASSET_NAME, FwModelManager.ModelLayerType.Main);
        if (_aimModel != null)
        {
            place(_aimModel);
            _scaleInsideAimTrans = findPart(_aimModel, SCALE_INSIDE_AIM_TRANSFORM_NAME);
            _scaleOutsideAimTrans = findPart(_aimModel, SCALE_OUTSIDE_AIM_TRANSFORM_NAME);
            renderers.AddRange(collectRenderers<MeshRenderer>(_aimModel));
        }

        if (isCircle)
        {
            _guideModel = instantiateModel<FwModelBase>(guideRequest, GUIDE_ASSET_NAME, FwModelManager.ModelLayerType.Main);
            if (_guideModel != null)
            {
                place(_guideModel);
                _scaleGuideTrans = findPart(_guideModel, SCALE_GUIDE_TRANSFORM_NAME);
                if (_scaleGuideTrans != null)
                    renderers.AddRange(_scaleGuideTrans.SceneObject.GetComponentsInChildren<MeshRenderer>(true));
            }
        }

        // The rings grow from nothing as the skill takes aim.
        setInsideAimScale(0f);
        setOutsideAimScale(0f);
        // Adopting replaces the whole renderer array, so the aim's and guide's meshes go in
        // together, and a hide asked for during loading takes effect here.
        adoptRenderers([.. renderers]);
    }

    /// <summary>
    /// A scale of 5 gives a local scale of 5 * 0.2 = 1. Before the build there is no transform and
    /// the call does nothing; the build then starts from zero, so the scale has to be set again
    /// afterwards.
    /// </summary>
    public void setInsideAimScale(float scale) => _scaleInsideAimTrans?.LocalScale = Vector3.One * (scale * DIFF_SCALE_SIZE);

    /// <summary>
    /// The guide circle follows the outer ring; for a quarter its transform is null and is skipped.
    /// </summary>
    public void setOutsideAimScale(float scale)
    {
        _scaleOutsideAimTrans?.LocalScale = Vector3.One * (scale * DIFF_SCALE_SIZE);
        _scaleGuideTrans?.LocalScale = Vector3.One * (scale * DIFF_SCALE_SIZE);
    }

    public override uint getResourceId() => _id;
}
