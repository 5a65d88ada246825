namespace Lorvane.Game.Framework;

/// <summary>
/// A scene's controller that steps a simple machine over the scene's own states, made in its end state, every frame once the scene
/// is initialised. Its end counts only once it has been started. Given assets, it loads them as one pack before the scene loads; a
/// load that failed is done as well, so a missing asset never holds the scene up.
/// </summary>
public abstract class StatefulSceneControllerBase<TState>(TState endState, FwResourceLoadData[]? resources = null) : FwSceneControllerBase
    where TState : struct, Enum
{
    protected readonly FwStateSimpleController<TState> _stateCtrl = new(endState);
    private FwAssetRequestPack? _assetRequestPack;

    /// <summary>Set when the scene starts or, for a scene that says so, once it has come in.</summary>
    protected bool _started;

    public TState currentState => _stateCtrl.getCurrentState();

    protected TState endState { get; } = endState;

    public FwAssetRequestPack? assetRequestPack => _assetRequestPack;

    public bool isEnd() => _started && _stateCtrl.checkCurrentState(endState);

    protected override void processPreLoad()
    {
        base.processPreLoad();
        if (resources != null)
            _assetRequestPack = new FwAssetRequestPack(resources);
    }

    protected override bool processPreLoadWait() => base.processPreLoadWait() && _assetRequestPack?.isDone() != false;

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }
}
