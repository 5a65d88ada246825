namespace Lorvane.Game.Foundation;

/// <summary>
/// The starting scene's flow: it comes in when the scene before it fades, then waits for the pad's B button. No pad reports it
/// here, so the scene stays until its director is told otherwise.
/// </summary>
public sealed class StartingSceneController : FwSceneControllerBase
{
    public static readonly FwResourceLoadData[] RESOUCE_DATA = [];

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);
    private FwAssetRequestPack? _assetRequestPack;
    private bool _started;

    public enum AssetBundleType
    {
        __Count__ = 0,
    }

    public enum State
    {
        In = 0,
        Stay = 1,
        End = 2,
        __Count__ = 3,
        __Default__ = End,
    }

    public State state => _stateCtrl.getCurrentState();

    public void startIn()
    {
        _started = true;
        _stateCtrl.changeState(State.In);
    }

    /// <summary>The end after a start: the state the controller is made in does not count.</summary>
    public bool isEnd() => _started && _stateCtrl.getCurrentState() == State.End;

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, () => _stateCtrl.changeState(State.Stay));
        _stateCtrl.registerIdle(State.Stay, State.End);
    }

    protected override void processPreLoad()
    {
        base.processPreLoad();
        _assetRequestPack = new FwAssetRequestPack(RESOUCE_DATA);
    }

    protected override bool processPreLoadWait() => base.processPreLoadWait() && _assetRequestPack?.isDone() != false;

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
        if (InputDef.isSelectB())
            _stateCtrl.changeState(State.End);
    }
}
