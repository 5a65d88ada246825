/*
 * Plays a skill effect's animation clips by name on a model that may arrive after the first
 * request. setup starts the load, processUpdate polls for it, and initObject builds the model and
 * its name-to-index table. playAnimation, setLayer and the build share _playingAnimAssetName and
 * _layerType, which hold the latest request until the model can use it.
 */
namespace Lorvane.Game.Battle;

/// <summary>The object of a skill effect, playing its clips by name; a name asked for before the build plays once it is built.</summary>
public sealed class InGameSkillEffectModel : InGameRendererModelBase
{
    public const ResourceType RESOURCE_TYPE = ResourceType.SkillEffectModel;

    private uint _id = INVALID_ID;
    private FwModelManager.ModelLayerType _layerType;
    private FwAnimModelBase? _model;
    private string _playingAnimAssetName = "";
    private readonly Dictionary<string, int> _animationIdxDic = [];
    private FwPlayableAnimator? _playableAnimator;

    public void setup(DataRecordSkillEffectResId resId, FwModelManager.ModelLayerType layerType)
    {
        var id = (uint)resId;
        _rendererEnable = true;
        _id = id;
        _layerType = layerType;
        loadOrBuild(RESOURCE_TYPE, id, initObject);
    }

    public void setLayer(FwModelManager.ModelLayerType layerType)
    {
        if (layerType == _layerType)
            return;
        // Stored as well as applied, so a build that finishes later puts the model on the new
        // layer.
        _layerType = layerType;
        FwModelManager.Instance?.changeTree(Transform, layerType, -1);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        pollBuild(RESOURCE_TYPE, _id, initObject);
    }

    public void initObject(IFwAssetRequest request)
    {
        if (buildAnimModel(request, _layerType) is not { } model)
            return;
        _model = model;
        _playableAnimator = model.SceneObject.GetOrAddComponent<FwPlayableAnimator>();
        _playableAnimator.setAnimationEndedCallback(onCallbackAnimeFinished);
        var clips = request.getAllAssets<AnimationClip>() ?? [];
        // The index stored is the clip's position in the very list given to setAnimClips, so the
        // two must keep the same order. When two clips share a name, the first keeps it.
        for (var i = 0; i < clips.Count; i++)
            _animationIdxDic.TryAdd(clips[i].Name, i);
        _playableAnimator.setAnimClips(clips.ToArray<AnimationClip?>(), -1);
        // Runs last because it needs both the animator and the filled table; an empty name starts
        // nothing.
        playAnimation(_playingAnimAssetName);
    }

    /// <summary>A name the clips lack leaves the running clip alone, but is kept for the build and for fades.</summary>
    public void playAnimation(string animAssetName)
    {
        _playingAnimAssetName = animAssetName;
        if (_playableAnimator != null && !string.IsNullOrEmpty(animAssetName) && _animationIdxDic.TryGetValue(animAssetName, out var index))
            _model?.playAnimation(index, 0f, false);
    }

    public void crossFadeAnimation(int animIndex, float fadeTime)
    {
        if (_playableAnimator != null && _animationIdxDic.TryGetValue(_playingAnimAssetName, out var index))
            _model?.crossFadeAnimation(index, fadeTime, 0f);
    }

    public void stopAnimation() => _playableAnimator?.stopAnimation();

    /// <summary>
    /// Gives 0 while there is no animator, the same number as the first clip's index.
    /// </summary>
    public int getPlayAnimation() => _playableAnimator?.getCurrentAnimIndex() ?? 0;

    public void onCallbackAnimeFinished(int animeIdx)
    {
    }

    public override uint getResourceId() => _id;
}
