/*
 * Puts the chosen pilot on the gacha set and starts its entrance. loadsFor names the resource, and
 * setupModelData takes the loaded template from the request pack, instantiates it, parents it to
 * the holder and calls setupEntrance. That method starts the clip, the camera and the pause timer
 * together. The stay state relies on what is left here: _isAnim, the current clip index and the
 * running _pauseWaiter.
 */
using Lorvane.Game.Screens.Gacha;

namespace Lorvane.Game.DevTools;

// The pilot on the set: its load, its entrance clips, and where it stands.
public sealed partial class GachaViewerSceneController
{
    public static readonly Vector3[] MODEL_OFFSET_POSITION = [Vector3.Zero];
    public static readonly Vector3[] MODEL_INIT_POSITION = [Vector3.Zero];
    public static readonly Vector3[] MODEL_INIT_ROTATE = [Vector3.Zero];
    public static readonly Vector3[] MODEL_INIT_SCALE = [Vector3.One];

    protected override int viewKind => (int)_viewType;

    protected override string viewKindName => VIEW_TYPE_NAME[(int)_viewType];

    protected override FwLayer.Layer holderLayer => FwLayer.Layer.FwMainEx;

    /// <summary>
    /// Built on the first read and kept, so later reads share one instance.
    /// </summary>
    protected override KindPlacement placement => field ??= new(MODEL_OFFSET_POSITION, MODEL_INIT_POSITION, MODEL_INIT_ROTATE, MODEL_INIT_SCALE);

    public override void setupModelData()
    {
        dropModel();
        // Cleared before anything can fail: if the load does, the early return leaves no clips and
        // _isAnim false, and the stay state then never starts a hold.
        _isAnim = false;
        _animClips = [];

        var name = _folderNameSto?.getFolderDataName((int)_viewType, _currentIndex.getIndex());
        // Index 0 is the single load that loadsFor lists. The asset name keeps the name's own
        // case, while the load path there uses it in lower case.
        var template = _assetRequestPack is { } pack && !pack.isError() ? pack.getAsset<SceneObject>(0, string.Format(RESOUCE_MAIN_DATA_NAME, name)) : null;
        if (template == null || !FwModelManager.checkInstance() || FwModelManager.Instance.safeInstantiate<FwAnimModelBase>(template, FwModelManager.ModelLayerType.MainEx) is not { } model)
        {
            FwDebugLog.PrintWarning($"GachaViewer: the pilot {name} did not load.");
            _viewerUI?.setText(ModelViewerUI.TextType.AnimName, NoAnimationName);
            return;
        }

        _viewModel = model;
        // The pack cannot be null here, because the template came out of it.
        model.initializeAnimationSync(_assetRequestPack!, 0);
        model.Transform.SetParent(_transObject?.Transform, keepWorldPose: false);
        setupModelInitPosition();
        setupEntrance(model);
    }

    protected override IReadOnlyList<FwResourceLoadData> loadsFor(string name) =>
        [ViewerLoads.model(string.Format(RESOUCE_DATA_NAME[(int)_viewType], name.ToLowerInvariant()))];

    // The pilot stands where the draw's set stands an arrival, at its size and facing the way it faces there.
    protected override void placeHolder(Transform holder)
    {
        // Without a set, its position controller or a first stand, the holder stays where it is.
        if (_bgModel.OrNull()?.SceneObject.GetComponentInChildren<GachaBgModelPosController>()?._posShootingCharaList.FirstOrDefault().OrNull() is not { } stand)
            return;

        holder.Position = stand.Position;
        holder.Rotation = stand.Rotation;
        // The stand's world scale is used, so scaling on the set's parent nodes is included.
        holder.LocalScale = stand.WorldScale;
    }

    // The entrance plays with the camera's move from their start, uncovered out of black as a draw does it.
    private void setupEntrance(FwAnimModelBase model)
    {
        takeClips(_assetRequestPack?.getAssetRequest(0));
        if (_isAnim)
        {
            model.setAnimClips(_animClips);
            _currentAnimIndex.setIndexCount(_animClips.Count);
            // With _isInputModelType set, the new pilot begins at its first clip rather than at
            // the index left from the one before.
            if (_isInputModelType)
                _currentAnimIndex.jumpTo(0);
            // Model, camera and timer must start together: the hold comes PAUSE_TIME after this
            // point, and a later start of any one would put them out of step.
            model.playAnimation(_currentAnimIndex.getIndex());
            _addCamera.OrNull()?.playAnimation(0, 0);
            _pauseWaiter.setWaitTime(PAUSE_TIME);
            // Here startFadeIn covers the screen and startFadeOut uncovers it. The cover is
            // immediate, so the pilot's first pose is hidden, and it then lifts over 0.2 seconds.
            FwUIManager.Instance?.startFadeIn(FwSysDef.SceneFade.Black, isImmediate: true);
            FwUIManager.Instance?.startFadeOut(CoverTime);
        }

        _viewerUI?.setText(ModelViewerUI.TextType.AnimName, currentClip()?.Name ?? NoAnimationName);
    }
}
