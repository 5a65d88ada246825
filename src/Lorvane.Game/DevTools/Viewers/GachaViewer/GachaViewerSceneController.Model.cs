using Lorvane.Game.Assets;
using Lorvane.Game.Presentation;
using Lorvane.Game.Screens.Gacha;
using Lorvane.Game.UI;

namespace Lorvane.Game.DevTools;

// The pilot on the set: its load, its entrance clips, and where it stands.
public sealed partial class GachaViewerSceneController
{
    public static readonly Vector3[] MODEL_OFFSET_POSITION = [Vector3.Zero];
    public static readonly Vector3[] MODEL_INIT_POSITION = [Vector3.Zero];
    public static readonly Vector3[] MODEL_INIT_ROTATE = [Vector3.Zero];
    public static readonly Vector3[] MODEL_INIT_SCALE = [Vector3.One];

    private const float RootRaise = 1f;

    private SceneObject? _rootObject;
    private SceneObject? _transObject;
    private FwAnimModelBase? _viewModel;
    private List<AnimationClip?> _animClips = [];
    private bool _isAnim;

    public FwAnimModelBase? viewModel => _viewModel.OrNull();

    public IReadOnlyList<AnimationClip?> animClips => _animClips;

    public void setupLoadData()
    {
        var names = _folderNameSto?.getFolderDataNames((int)_viewType) ?? [];
        _currentIndex.setIndexCount(names.Length);
        _viewerUI?.setupDropDown(ModelViewerUI.DropdownType.ModelName, names, _currentIndex.getIndex());
        if (_folderNameSto?.getFolderDataName((int)_viewType, _currentIndex.getIndex()) is not { } name)
        {
            _stateCtrl.changeState(State.End);
            return;
        }

        _assetRequestPack = new FwAssetRequestPack(ViewerLoads.model(string.Format(RESOUCE_DATA_NAME[(int)_viewType], name.ToLowerInvariant())));
    }

    public void setupModelData()
    {
        if (_viewModel.OrNull() is { } previous)
            previous.SceneObject.Destroy();
        _viewModel = null;
        _isAnim = false;
        _animClips = [];

        var name = _folderNameSto?.getFolderDataName((int)_viewType, _currentIndex.getIndex());
        var template = _assetRequestPack is { } pack && !pack.isError() ? pack.getAsset<SceneObject>(0, string.Format(RESOUCE_MAIN_DATA_NAME, name)) : null;
        if (template == null || !FwModelManager.checkInstance() || FwModelManager.Instance.safeInstantiate<FwAnimModelBase>(template, FwModelManager.ModelLayerType.MainEx) is not { } model)
        {
            FwDebugLog.PrintWarning($"GachaViewer: the pilot {name} did not load.");
            _viewerUI?.setText(ModelViewerUI.TextType.AnimName, NoAnimationName);
            return;
        }

        _viewModel = model;
        model.initializeAnimationSync(_assetRequestPack!, 0);
        model.Transform.SetParent(_transObject?.Transform, keepWorldPose: false);
        setupModelInitPosition();
        setupEntrance(model);
    }

    public void setupModelInitPosition()
    {
        var kind = (int)_viewType;
        if (_rootObject != null)
            _rootObject.Transform.LocalPosition = -MODEL_OFFSET_POSITION[kind];
        if (_viewModel.OrNull() is { } model)
            model.Transform.LocalPosition = MODEL_OFFSET_POSITION[kind];
        if (_transObject?.Transform is not { } holder)
            return;

        holder.LocalPosition = MODEL_INIT_POSITION[kind];
        holder.LocalRotation = Quaternion.FromEuler(MODEL_INIT_ROTATE[kind]);
        holder.LocalScale = MODEL_INIT_SCALE[kind];
        standOnTheSet(holder);
    }

    // The pilot stands where the draw's set stands an arrival, at its size and facing the way it faces there.
    private void standOnTheSet(Transform holder)
    {
        if (_bgModel.OrNull()?.SceneObject.GetComponentInChildren<GachaBgModelPosController>()?._posShootingCharaList.FirstOrDefault().OrNull() is not { } stand)
            return;

        holder.Position = stand.Position;
        holder.Rotation = stand.Rotation;
        holder.LocalScale = stand.WorldScale;
    }

    // The entrance plays with the camera's move from their start, uncovered out of black as a draw does it.
    private void setupEntrance(FwAnimModelBase model)
    {
        var passing = (_assetRequestPack?.getAssetRequest(0)?.getAllAssets<AnimationClip>() ?? []).Where(clip => !ignoreAnimClip(clip.Name)).ToList();
        _isAnim = passing.Count > 0;
        if (_isAnim)
        {
            var names = passing.Select(clip => clip.Name).Distinct().Order(StringComparer.Ordinal).ToList();
            _animClips = [.. names.SelectMany(name => passing.Where(clip => clip.Name == name))];
            model.setAnimClips(_animClips);
            _currentAnimIndex.setIndexCount(_animClips.Count);
            if (_isInputModelType)
                _currentAnimIndex.jumpTo(0);
            model.playAnimation(_currentAnimIndex.getIndex());
            _addCamera.OrNull()?.playAnimation(0, 0);
            _pauseWaiter.setWaitTime(PAUSE_TIME);
            FwUIManager.Instance?.startFadeIn(FwSysDef.SceneFade.Black, isImmediate: true);
            FwUIManager.Instance?.startFadeOut(CoverTime);
        }

        _viewerUI?.setText(ModelViewerUI.TextType.AnimName, currentClip()?.Name ?? NoAnimationName);
    }

    private AnimationClip? currentClip() =>
        _currentAnimIndex.getIndex() is var index && index >= 0 && index < _animClips.Count ? _animClips[index] : null;

    private void buildHolders()
    {
        _rootObject = new SceneObject("ModelViewerRoot");
        _transObject = new SceneObject("ModelViewerTrans");
        FwModelManager.Instance?.changeTree(_rootObject.Transform, FwLayer.Layer.FwMainEx);
        _rootObject.Transform.LocalPosition = new Vector3(0, RootRaise, 0);
        _transObject.Transform.SetParent(_rootObject.Transform, keepWorldPose: false);
    }

    private void showClipTime()
    {
        var text = _isAnim && _viewModel.OrNull() is { } model && currentClip() is { } clip
            ? $"{clip.Name}_{(model.getCurrentTime() * FramesPerSecond).ToString("F0", System.Globalization.CultureInfo.InvariantCulture)}F"
            : NoAnimationName;
        _viewerUI?.setText(ModelViewerUI.TextType.AnimName, text);
    }
}
