/*
 * Runs the viewer from loading its screen and folder lists to the per-frame handling of input. The
 * preload requests two assets, processLoad takes them by position, and startIn fills the kind list
 * and connects the three lists before entering the first state. Picking a kind only records it and
 * raises a flag; stateStay sees the flag and reloads, and setupLoadData and setupClips read the
 * same flag to start from the first entry. Picking a clip needs no reload and plays at once.
 */
namespace Lorvane.Game.DevTools;

/// <summary>
/// The model viewer: one model of the game's content at a time, picked by kind and name from lists that the content build writes,
/// with its clips played in turn and the model turned, moved and scaled by the on-screen buttons and the wheel.
/// </summary>
public sealed partial class ModelViewerSceneController : ViewerSceneControllerBase
{
    public const string RESOUCE_VIEWER_UI = "ui/modelviewer/viewer/prefabs/{0}";
    public const string RESOUCE_VIEWER_UI_PREFAB = "Pf_ModelViewer";
    public const string RESOUCE_DATA_STO = "ui/modelviewer/viewer/scriptableobject/{0}";
    public const string RESOUCE_DATA_STO_PREFAB = "Sto_ModelViewerFolderData";

    private ViewType _viewType = ViewType.Character;
    private bool _isInputViewType;

    public ModelViewerUI? viewerUI => _viewerUI;

    public Transform? transObject => _transObject?.Transform;

    public ViewType viewType => _viewType;

    public int currentAnimIndex => _currentAnimIndex.getIndex();

    public override void startIn()
    {
        markStarted();
        buildHolders();
        DeveloperCamera.setupViewer(Transform);
        _viewType = ViewType.Character;
        _viewerUI?.setupDropDown(ModelViewerUI.DropdownType.ViewType, VIEW_TYPE_NAME, 0);
        _viewerUI?.addListenerDropDown(ModelViewerUI.DropdownType.ViewType, onChangedViewType);
        _viewerUI?.addListenerDropDown(ModelViewerUI.DropdownType.ModelName, onChangedModel);
        _viewerUI?.addListenerDropDown(ModelViewerUI.DropdownType.AnimName, onChangedAnim);
        _viewerUI?.startIn();
        _stateCtrl.changeState(State.In);
    }

    /// <summary>
    /// Exact, case-sensitive match: "Appear" is ignored for Character only, and stays playable for
    /// the other kinds.
    /// </summary>
    public override bool ignoreAnimClip(string name) => _viewType == ViewType.Character && name == "Appear";

    protected override void processPreLoad()
    {
        base.processPreLoad();
        // Order matters: processLoad reads the screen's prefab as asset 0 and the folder lists as
        // asset 1.
        _viewerRequestPack = new FwAssetRequestPack(
        [
            new FwResourceLoadData(string.Format(RESOUCE_VIEWER_UI, RESOUCE_VIEWER_UI_PREFAB.ToLowerInvariant()), RESOUCE_VIEWER_UI_PREFAB),
            new FwResourceLoadData(string.Format(RESOUCE_DATA_STO, RESOUCE_DATA_STO_PREFAB.ToLowerInvariant()), RESOUCE_DATA_STO_PREFAB),
        ]);
    }

    /// <summary>
    /// Comparing with false lets a missing pack count as done, so only an unfinished one holds the
    /// viewer back.
    /// </summary>
    protected override bool processPreLoadWait() => base.processPreLoadWait() && _viewerRequestPack?.isDone() != false;

    protected override void processLoad()
    {
        base.processLoad();
        _viewerUI = FwUIManager.Instance?.instantiate<ModelViewerUI>(_viewerRequestPack?.getMainAsset<SceneObject>(0), FwUIManager.CanvasType.Main);
        _folderNameSto = _viewerRequestPack?.getMainAsset<ModelViewerFolderDataSto>(1);
    }

    protected override bool processLoadWait() => base.processLoadWait() && _viewerUI.OrNull()?.isScriptReady() != false;

    protected override void processInitialize()
    {
        base.processInitialize();
        _viewerUI?.setLight();
    }

    protected override void onModelShown()
    {
        // setupLoadData and setupClips both read this flag, so clearing it before they have run
        // would leave the model and clip indices where the old kind had them.
        _isInputViewType = false;
        base.onModelShown();
    }

    protected override void stateStay()
    {
        // Paging comes first so that a kind or model stepped to by an arrow is already flagged
        // when the reload check below runs.
        _viewerUI?.pageByArrows();
        // A finished clip is started again here, which is what keeps the current clip looping.
        if (_isAnim && _viewModel.OrNull() is { } model && model.isOneLoopAnimationEnd())
            model.playAnimation(_currentAnimIndex.getIndex());
        showClipTime();
        if (_isInputViewType || _isInputModelType)
        {
            // The return skips the movement input, which would otherwise act on a model about to
            // be replaced.
            reloadModel(false);
            return;
        }

        // Reset runs before the movement, so input held in the same frame is applied on top of the
        // restored pose.
        if (_viewerUI?.isControlButtonInput(ModelViewerUI.ControlButtonType.Reset) == true)
            setupModelInitPosition();
        moveByInput();
        rotateByInput();
        scaleByInput();
    }

    private void onChangedViewType(Dropdown list)
    {
        // A value outside 0 to 5 keeps the current kind, though the reload is still requested.
        if (list.Value >= 0 && list.Value < (int)ViewType.__Count__)
            _viewType = (ViewType)list.Value;
        _isInputViewType = true;
        showNames();
    }

    private void onChangedAnim(Dropdown list)
    {
        if (!_isAnim || _viewModel.OrNull() is not { } model)
            return;

        // The index moves first because playAnimation and the texts read it; the model's play list
        // is cleared before the new clip starts.
        _currentAnimIndex.jumpTo(list.Value);
        model.removeAnimationSyncPlayList(false);
        model.playAnimation(_currentAnimIndex.getIndex());
        showNames();
        showClipTime();
    }
}
