/*
 * Drives the result screen through In, Stay, Out and End. Loading creates the screen and gives it
 * the parameter, startIn reveals it, and each state then waits for the screen to report that it is
 * in or has ended. The scene leaves either when startOut is called or when the screen ends by
 * itself during Stay, and the two ways differ in the next scene. If the screen could not be
 * created, no state waits for it and the scene runs through to its end.
 */
using AppSceneDirectorType = Lorvane.Game.Framework.FwSceneDirectorDef.AppSceneDirectorType;

namespace Lorvane.Game.DevTools;

/// <summary>The developer result scene: loads the result screen, hands it the parameter and follows it in and out.</summary>
public sealed class ResultSceneController() : DeveloperSceneControllerBase<ResultSceneController.State>(State.End, RESOUCE_DATA)
{
    /// <summary>
    /// Entries stand in AssetBundleType order, since processLoad picks the asset by that index.
    /// </summary>
    public static readonly FwResourceLoadData[] RESOUCE_DATA = [new("ui/battle_abpack", "Pf_BtlResultUIPos")];

    private ResultUIPosCtrl? _resultUiPosCtrl;
    private AppResultSceneDirectorInitParam? _initParam;
    /// <summary>
    /// Stays the developer menu when startOut ends the scene; only a result that ends by itself
    /// changes it to the home.
    /// </summary>
    private AppSceneDirectorType _nextScene = AppSceneDirectorType.DeveloperMenu;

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
        ResultUIPosCtrl = 0,
        __Count__ = 1,
    }

    public ResultUIPosCtrl? resultUiPosCtrl => _resultUiPosCtrl;

    /// <summary>
    /// Must come before loading, because processLoad passes the parameter on just once.
    /// </summary>
    public void initialize(AppResultSceneDirectorInitParam? initParam) => _initParam = initParam;

    // The end counts only once the result has come in.
    public override void startIn()
    {
        _started = false;
        _resultUiPosCtrl?.startIn();
        _stateCtrl.changeState(State.In);
    }

    public void startOut()
    {
        _resultUiPosCtrl?.startOut();
        _stateCtrl.changeState(State.Out);
    }

    public bool isStay() => _started && _stateCtrl.checkCurrentState(State.Stay);

    public AppSceneDirectorType getNextScene() => _nextScene;

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, () =>
        {
            // A missing screen gives null, which is not false, so the scene goes on instead of
            // waiting forever.
            if (_resultUiPosCtrl?.isStay() == false)
                return;
            _started = true;
            _stateCtrl.changeState(State.Stay);
        });
        _stateCtrl.registerState(State.Stay, () =>
        {
            if (_resultUiPosCtrl?.isEnd() == false)
                return;
            _nextScene = AppSceneDirectorType.UISS_Home;
            // The screen has already ended here, so only the state changes and its startOut is not
            // called.
            _stateCtrl.changeState(State.Out);
        });
        _stateCtrl.registerState(State.Out, () =>
        {
            if (_resultUiPosCtrl?.isEnd() != false)
                _stateCtrl.changeState(State.End);
        });
        _stateCtrl.registerIdle(State.End);
    }

    protected override void processLoad()
    {
        base.processLoad();
        _resultUiPosCtrl = assetRequestPack?.instantiateUIByMainAsset<ResultUIPosCtrl>((int)AssetBundleType.ResultUIPosCtrl, FwUIManager.CanvasType.Main, -1);
        _resultUiPosCtrl?.initialize(_initParam);
    }

    /// <summary>
    /// Ready only when the base's loading is over and the screen, if there is one, has its script
    /// ready.
    /// </summary>
    protected override bool processLoadWait() => base.processLoadWait() && _resultUiPosCtrl?.isScriptReady() != false;
}
