namespace Lorvane.Game.DevTools;

/// <summary>
/// What the viewers of one model at a time share: the viewer's screen and lists, the load of the model picked, its holders, its clips
/// in name order, and the states from the load to the stay. Each viewer says what it loads, how the model enters and what a stay does.
/// </summary>
public abstract class ViewerSceneControllerBase : FwSceneControllerBase, IDeveloperSceneController
{
    protected const string NoAnimationName = "Anim_None";
    protected const float FramesPerSecond = 60f;
    private const float RootRaise = 1f;

    protected readonly FwStateSimpleController<State> _stateCtrl = new(State.End);
    protected readonly FwIndex _currentIndex = new(isLoopEnable: true);
    protected readonly FwIndex _currentAnimIndex = new(isLoopEnable: true);
    protected FwAssetRequestPack? _assetRequestPack;
    protected FwAssetRequestPack? _viewerRequestPack;
    protected ModelViewerFolderDataSto? _folderNameSto;
    protected ModelViewerUI? _viewerUI;
    protected SceneObject? _rootObject;
    protected SceneObject? _transObject;
    protected FwAnimModelBase? _viewModel;
    protected List<AnimationClip?> _animClips = [];
    protected bool _isInputModelType;
    protected bool _isAnim;
    private bool _started;

    public enum State { In, ResourceLoad, ResourceLoadWait, ModelWait, Stay, End, __Count__, __Default__ = End }

    /// <summary>By kind: the model's offset in its holder, and the holder's place, turn (Euler angles) and size.</summary>
    protected sealed record KindPlacement(Vector3[] offsetPositions, Vector3[] initPositions, Vector3[] initRotations, Vector3[] initScales);

    public State currentState => _stateCtrl.getCurrentState();

    public FwAnimModelBase? viewModel => _viewModel.OrNull();

    public IReadOnlyList<AnimationClip?> animClips => _animClips;

    /// <summary>The kind of model shown, as the index of the viewer's per-kind tables.</summary>
    protected abstract int viewKind { get; }

    protected abstract string viewKindName { get; }

    /// <summary>The layer that the model's holders draw on.</summary>
    protected abstract FwLayer.Layer holderLayer { get; }

    /// <summary>The viewer's tables, by kind, of where a model stands.</summary>
    protected abstract KindPlacement placement { get; }

    public abstract void startIn();

    public bool isEnd() => _started && _stateCtrl.checkCurrentState(State.End);

    public abstract bool ignoreAnimClip(string name);

    public void reloadModel(bool isExtraClose) => _stateCtrl.changeState(State.ResourceLoad);

    public void onChangedModel(Dropdown list)
    {
        _currentIndex.jumpTo(list.Value);
        _isInputModelType = true;
        showNames();
    }

    /// <summary>Lists the kind's models and starts the load of the one picked; a kind with none there ends the viewer.</summary>
    public virtual void setupLoadData()
    {
        var names = _folderNameSto?.getFolderDataNames(viewKind) ?? [];
        _currentIndex.setIndexCount(names.Length);
        _viewerUI?.setupDropDown(ModelViewerUI.DropdownType.ModelName, names, _currentIndex.getIndex());
        if (_folderNameSto?.getFolderDataName(viewKind, _currentIndex.getIndex()) is not { } name)
        {
            _stateCtrl.changeState(State.End);
            return;
        }

        _assetRequestPack = new FwAssetRequestPack(loadsFor(name));
    }

    public abstract void setupModelData();

    public void setupModelInitPosition()
    {
        var (kind, tables) = (viewKind, placement);
        if (_rootObject != null)
            _rootObject.Transform.LocalPosition = -tables.offsetPositions[kind];
        if (_viewModel.OrNull() is { } model)
            model.Transform.LocalPosition = tables.offsetPositions[kind];
        if (_transObject?.Transform is not { } holder)
            return;

        holder.LocalPosition = tables.initPositions[kind];
        holder.LocalRotation = Quaternion.FromEuler(tables.initRotations[kind]);
        holder.LocalScale = tables.initScales[kind];
        placeHolder(holder);
    }

    protected abstract IReadOnlyList<FwResourceLoadData> loadsFor(string name);

    /// <summary>Where the holder goes once it has the kind's own place; by default it stays there.</summary>
    protected virtual void placeHolder(Transform holder) { }

    protected abstract void stateStay();

    /// <summary>The model is in, or failed to come: the picks that asked for it are done.</summary>
    protected virtual void onModelShown() => _isInputModelType = false;

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, () => _stateCtrl.changeState(State.ResourceLoad));
        _stateCtrl.registerState(State.ResourceLoad, stateResourceLoad);
        _stateCtrl.registerState(State.ResourceLoadWait, stateResourceLoadWait);
        _stateCtrl.registerState(State.ModelWait, stateModelWait);
        _stateCtrl.registerState(State.Stay, stateStay);
        _stateCtrl.registerIdle(State.End);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    protected void markStarted() => _started = true;

    protected void buildHolders()
    {
        _rootObject = new SceneObject("ModelViewerRoot");
        _transObject = new SceneObject("ModelViewerTrans");
        FwModelManager.Instance?.changeTree(_rootObject.Transform, holderLayer);
        _rootObject.Transform.LocalPosition = new Vector3(0, RootRaise, 0);
        _transObject.Transform.SetParent(_rootObject.Transform, keepWorldPose: false);
    }

    /// <summary>Takes the model of the last load out of the scene, with its clips.</summary>
    protected void dropModel()
    {
        if (_viewModel.OrNull() is { } previous)
            previous.SceneObject.Destroy();
        _viewModel = null;
    }

    /// <summary>Keeps the clips that pass the filter, in name order and each name's clips in the pack's order; gives the names.</summary>
    protected List<string> takeClips(IFwAssetRequest? source)
    {
        var passing = (source?.getAllAssets<AnimationClip>() ?? []).Where(clip => !ignoreAnimClip(clip.Name)).ToList();
        _isAnim = passing.Count > 0;
        var names = passing.Select(clip => clip.Name).Distinct().Order(StringComparer.Ordinal).ToList();
        _animClips = [.. names.SelectMany(name => passing.Where(clip => clip.Name == name))];
        return names;
    }

    protected void showNames()
    {
        _viewerUI?.setText(ModelViewerUI.TextType.ModelName, _folderNameSto?.getFolderDataName(viewKind, _currentIndex.getIndex()) ?? string.Empty);
        _viewerUI?.setText(ModelViewerUI.TextType.ViewType, viewKindName);
    }

    protected void showClipTime()
    {
        var text = _isAnim && _viewModel.OrNull() is { } model && currentClip() is { } clip
            ? $"{clip.Name}_{(model.getCurrentTime() * FramesPerSecond).ToString("F0", System.Globalization.CultureInfo.InvariantCulture)}F"
            : NoAnimationName;
        _viewerUI?.setText(ModelViewerUI.TextType.AnimName, text);
    }

    protected AnimationClip? currentClip() =>
        _currentAnimIndex.getIndex() is var index && index >= 0 && index < _animClips.Count ? _animClips[index] : null;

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

        onModelShown();
        showNames();
        _stateCtrl.changeState(State.Stay);
    }
}
