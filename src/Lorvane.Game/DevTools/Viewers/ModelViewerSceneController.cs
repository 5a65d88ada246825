using Lorvane.Game.Assets;
using Lorvane.Game.Presentation;
using Lorvane.Game.UI;

namespace Lorvane.Game.DevTools;

/// <summary>
/// The model viewer: one model of the game's content at a time, picked by kind and name from lists that the content build writes,
/// with its clips played in turn and the model turned, moved and scaled by the on-screen buttons and the wheel.
/// </summary>
public sealed partial class ModelViewerSceneController : FwSceneControllerBase, IDeveloperSceneController
{
    public const string RESOUCE_VIEWER_UI = "ui/modelviewer/viewer/prefabs/{0}";
    public const string RESOUCE_VIEWER_UI_PREFAB = "Pf_ModelViewer";
    public const string RESOUCE_DATA_STO = "ui/modelviewer/viewer/scriptableobject/{0}";
    public const string RESOUCE_DATA_STO_PREFAB = "Sto_ModelViewerFolderData";

    private const string NoAnimationName = "Anim_None";
    private const float FramesPerSecond = 60f;

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);
    private readonly FwIndex _currentIndex = new(isLoopEnable: true);
    private readonly FwIndex _currentAnimIndex = new(isLoopEnable: true);
    private FwAssetRequestPack? _assetRequestPack;
    private FwAssetRequestPack? _viewerRequestPack;
    private ModelViewerFolderDataSto? _folderNameSto;
    private ViewType _viewType = ViewType.Character;
    private ModelViewerUI? _viewerUI;
    private List<AnimationClip?> _animClips = [];
    private bool _isInputViewType;
    private bool _isInputModelType;
    private bool _isAnim;
    private bool _started;

    public enum State { In, ResourceLoad, ResourceLoadWait, ModelWait, Stay, End, __Count__, __Default__ = End }

    public State currentState => _stateCtrl.getCurrentState();

    public ModelViewerUI? viewerUI => _viewerUI;

    public FwAnimModelBase? viewModel => _viewModel.OrNull();

    public Transform? transObject => _transObject?.Transform;

    public ViewType viewType => _viewType;

    public int currentAnimIndex => _currentAnimIndex.getIndex();

    public IReadOnlyList<AnimationClip?> animClips => _animClips;

    public void startIn()
    {
        _started = true;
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

    public bool isEnd() => _started && _stateCtrl.checkCurrentState(State.End);

    public bool ignoreAnimClip(string name) => _viewType == ViewType.Character && name == "Appear";

    public void reloadModel(bool isExtraClose) => _stateCtrl.changeState(State.ResourceLoad);

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, () => _stateCtrl.changeState(State.ResourceLoad));
        _stateCtrl.registerState(State.ResourceLoad, stateResourceLoad);
        _stateCtrl.registerState(State.ResourceLoadWait, stateResourceLoadWait);
        _stateCtrl.registerState(State.ModelWait, stateModelWait);
        _stateCtrl.registerState(State.Stay, stateStay);
        _stateCtrl.registerState(State.End, () => { });
    }

    protected override void processPreLoad()
    {
        base.processPreLoad();
        _viewerRequestPack = new FwAssetRequestPack(
        [
            new FwResourceLoadData(string.Format(RESOUCE_VIEWER_UI, RESOUCE_VIEWER_UI_PREFAB.ToLowerInvariant()), RESOUCE_VIEWER_UI_PREFAB),
            new FwResourceLoadData(string.Format(RESOUCE_DATA_STO, RESOUCE_DATA_STO_PREFAB.ToLowerInvariant()), RESOUCE_DATA_STO_PREFAB),
        ]);
    }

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

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    private void stateResourceLoad()
    {
        setupLoadData();
        if (!_stateCtrl.checkCurrentState(State.End))
            _stateCtrl.changeState(State.ResourceLoadWait);
    }

    private void stateResourceLoadWait()
    {
        if (_assetRequestPack?.isDone() != true)
            return;

        setupModelData();
        _stateCtrl.changeState(State.ModelWait);
    }

    // A model that failed to load leaves nothing to wait for: the viewer stays, with the lists to pick another.
    private void stateModelWait()
    {
        if (_viewModel.OrNull() is { } model && !model.isScriptReady())
            return;

        _isInputViewType = false;
        _isInputModelType = false;
        showNames();
        _stateCtrl.changeState(State.Stay);
    }

    private void stateStay()
    {
        if (_isAnim && _viewModel.OrNull() is { } model && model.isOneLoopAnimationEnd())
            model.playAnimation(_currentAnimIndex.getIndex());
        showClipTime();
        if (_isInputViewType || _isInputModelType)
        {
            reloadModel(false);
            return;
        }

        if (_viewerUI?.isControlButtonInput(ModelViewerUI.ControlButtonType.Reset) == true)
            setupModelInitPosition();
        moveByInput();
        rotateByInput();
        scaleByInput();
    }

    private void showNames()
    {
        _viewerUI?.setText(ModelViewerUI.TextType.ModelName, _folderNameSto?.getFolderDataName((int)_viewType, _currentIndex.getIndex()) ?? string.Empty);
        _viewerUI?.setText(ModelViewerUI.TextType.ViewType, VIEW_TYPE_NAME[(int)_viewType]);
    }

    private void showClipTime()
    {
        var text = _isAnim && _viewModel.OrNull() is { } model && currentClip() is { } clip
            ? $"{clip.Name}_{(model.getCurrentTime() * FramesPerSecond).ToString("F0", System.Globalization.CultureInfo.InvariantCulture)}F"
            : NoAnimationName;
        _viewerUI?.setText(ModelViewerUI.TextType.AnimName, text);
    }

    private AnimationClip? currentClip() =>
        _currentAnimIndex.getIndex() is var index && index >= 0 && index < _animClips.Count ? _animClips[index] : null;

    private void onChangedViewType(Dropdown list)
    {
        if (list.Value >= 0 && list.Value < (int)ViewType.__Count__)
            _viewType = (ViewType)list.Value;
        _isInputViewType = true;
        showNames();
    }

    private void onChangedModel(Dropdown list)
    {
        _currentIndex.jumpTo(list.Value);
        _isInputModelType = true;
        showNames();
    }

    private void onChangedAnim(Dropdown list)
    {
        if (!_isAnim || _viewModel.OrNull() is not { } model)
            return;

        _currentAnimIndex.jumpTo(list.Value);
        model.removeAnimationSyncPlayList(false);
        model.playAnimation(_currentAnimIndex.getIndex());
        showNames();
        showClipTime();
    }
}
