using Lorvane.Game.Assets;

namespace Lorvane.Game.DevTools;

/// <summary>
/// The map creator's scene: loads the two sample assets before it starts, and waits for the pad's B to leave, which a desktop never
/// reports. It makes no map: what shows is the scene's own.
/// </summary>
public sealed class MapCreatorSceneController : FwSceneControllerBase, IDeveloperSceneController
{
    public static readonly FwResourceLoadData[] RESOUCE_DATA =
    [
        new("sample/model_abpack", "Pf_TowerSample"),
        new("sample/ui_abpack", "Pf_SampleUI"),
    ];

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);
    private FwAssetRequestPack? _assetRequestPack;
    private bool _started;

    public enum State
    {
        In = 0,
        Stay = 1,
        Out = 2,
        End = 3,
        __Count__ = 4,
        __Default__ = End,
    }

    public enum AssetBundleType
    {
        Model = 0,
        UI = 1,
        __Count__ = 2,
    }

    public State currentState => _stateCtrl.getCurrentState();

    public FwAssetRequestPack? assetRequestPack => _assetRequestPack;

    public void startIn()
    {
        _started = true;
        _stateCtrl.changeState(State.In);
    }

    public void startOut() => _stateCtrl.changeState(State.Out);

    public bool isEnd() => _started && _stateCtrl.checkCurrentState(State.End);

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, () => _stateCtrl.changeState(State.Stay));
        _stateCtrl.registerState(State.Stay, () =>
        {
            if (InputDef.isSelectB(isPress: false))
                startOut();
        });
        _stateCtrl.registerState(State.Out, () => _stateCtrl.changeState(State.End));
        _stateCtrl.registerState(State.End, () => { });
    }

    protected override void processPreLoad()
    {
        base.processPreLoad();
        _assetRequestPack = new FwAssetRequestPack(RESOUCE_DATA);
    }

    // A load that failed is done as well, so a missing sample never holds the scene up.
    protected override bool processPreLoadWait() => base.processPreLoadWait() && _assetRequestPack?.isDone() != false;

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }
}
