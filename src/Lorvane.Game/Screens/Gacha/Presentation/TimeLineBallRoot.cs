using System.Globalization;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// The capsules of a pilots' draw: one a result, each in its rarity's look, set at the anchors of the model that a block brings on.
/// It asks the presentation for the rarities as it is made, and loads and shows the capsules once the answer is in.
/// </summary>
public sealed class TimeLineBallRoot : FwScriptBase, IFwMessage2Listener<TimeLineMessage.TLCharaBallSetup>
{
    public const string RESOUCE_DATA_NAME = "model/background/gacha_colony_abpack";
    public const string RESOUCE_MAIN_DATA_NAME = "Pf_Gacha_Ball_S{0:D2}";

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.Load);
    private List<uint>? _raritys;
    private List<FwModelBase?> _models = [];
    private List<FwPlayableAnimator?> _animator = [];
    private FwAssetRequestPack? _assetRequestPack;
    private TimeLinePlayerBase.BlockType _blockType = TimeLinePlayerBase.BlockType.TimeLineD;

    public enum State
    {
        Load = 0,
        In = 1,
        Stay = 2,
        End = 3,
    }

    [Stored] public Transform?[] _setupPositions { get; set; } = [];

    [Stored] public AnimationClip? _animClip { get; set; }

    public TimeLinePlayerBase.BlockType blockType => _blockType;

    public State currentState => _stateCtrl.getCurrentState();

    /// <summary>The capsules made, in result order; rarities beyond the anchors get none.</summary>
    public IReadOnlyList<FwModelBase?> models => _models;

    // Asked while the root is made; the answer arrives before the send returns.
    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.Load, stateLoad);
        _stateCtrl.registerState(State.In, stateIn);
        _stateCtrl.registerIdle(State.Stay, State.End);
        attachMessage2Listener();
        FwMessage2Base.create<TimeLineMessage.TLCharaBallStart>().send();
    }

    public void receiveMessage(TimeLineMessage.TLCharaBallSetup message)
    {
        var (block, rarities) = message.Payload;
        _raritys = [.. rarities];
        _blockType = block;
    }

    protected override bool processPreLoadWait() => base.processPreLoadWait() && _raritys != null;

    protected override void processLoad()
    {
        base.processLoad();
        _assetRequestPack = new FwAssetRequestPack((_raritys ?? []).Select(_ => new FwResourceLoadData(RESOUCE_DATA_NAME, false, false)));
    }

    protected override bool processLoadWait() => base.processLoadWait() && _assetRequestPack?.isDone() != false;

    protected override void processInitialize()
    {
        base.processInitialize();
        setScriptKind(FwScriptDef.ScriptKind.Model);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
        (_models, _animator) = ([], []);
        var rarities = _raritys ?? [];
        for (int i = 0; i < rarities.Count && i < _setupPositions.Length; i++)
            makeBall(i, rarities[i]);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    protected override void callbackDestroyed()
    {
        base.callbackDestroyed();
        _raritys?.Clear();
        for (int i = 0; i < _models.Count; i++)
        {
            if (_models[i].IsAlive())
                _models[i]!.SceneObject.DestroyNow();
            _models[i] = null;
        }

        _assetRequestPack?.destroyRequest();
    }

    private void makeBall(int index, uint rarity)
    {
        if (placeCapsule(_assetRequestPack, index, rarity, _setupPositions[index].OrNull()) is not { } model)
            return;

        var animator = model.SceneObject.GetOrAddComponent<FwPlayableAnimator>();
        animator.setAnimClips(new AnimationClip?[] { _animClip }, -1);
        _models.Add(model);
        _animator.Add(animator);
    }

    /// <summary>
    /// A capsule of the rarity, from the pack's request at <paramref name="index"/>, stood on the anchor in the anchor's layer; none
    /// while its model has not loaded or there is no anchor to stand it on.
    /// </summary>
    public static FwModelBase? placeCapsule(FwAssetRequestPack? pack, int index, uint rarity, Transform? anchor)
    {
        var name = string.Format(CultureInfo.InvariantCulture, RESOUCE_MAIN_DATA_NAME, rarity);
        if (anchor == null || pack?.getAsset<SceneObject>(index, name) is not { } template || !FwModelManager.checkInstance())
            return null;

        var model = FwModelManager.Instance.safeInstantiate<FwModelBase>(template, FwModelManager.ModelLayerType.Main);
        if (model == null)
            return null;
        model.Transform.SetParent(anchor, keepWorldPose: false);
        model.SceneObject.setLayer(anchor.SceneObject.getLayer());
        return model;
    }

    private void stateLoad()
    {
        if (_models.All(model => model.OrNull()?.isScriptReady() != false) && _animator.All(animator => animator.OrNull()?.isScriptReady() != false))
            _stateCtrl.changeState(State.In);
    }

    private void stateIn()
    {
        SceneObject.SetActive(true);
        foreach (var animator in _animator)
            animator.OrNull()?.play(0, 0f);
        _stateCtrl.changeState(State.Stay);
    }
}
