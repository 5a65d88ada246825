/*
 * Holds the background and the result panel under one menu anchor, and runs its own In, Stay, Out
 * and End by polling theirs. initialize must come before the load step, which hands the parameter
 * on to the new panel. startIn sends both children in. The stay then ends either when the panel
 * has left by its own button or when startOut takes both children out.
 */
using Lorvane.Game.Screens;

namespace Lorvane.Game.DevTools;

/// <summary>The result screen's root: the battle background and the result panel, in and out together.</summary>
public sealed class ResultUIPosCtrl() : StatefulUIBase<ResultUIPosCtrl.State>(State.End)
{
    private CmnBGUI? _cmnBgUI;
    private ResultUICtrl? _resultUICtrl;
    private AppResultSceneDirectorInitParam? _initParam;

    public enum State
    {
        In = 0,
        Stay = 1,
        Out = 2,
        End = 3,
        __Default__ = End,
    }

    public enum PrefabType
    {
        CmnBG = 0,
        ResultUI = 1,
        __Count__ = 2,
    }

    public enum PosObjType
    {
        Menu = 0,
        __Count__ = 1,
    }

    [Stored] public SceneObject?[] _prefabs { get; set; } = new SceneObject?[(int)PrefabType.__Count__];

    [Stored] public Transform?[] _posObjects { get; set; } = new Transform?[(int)PosObjType.__Count__];

    public ResultUICtrl? resultUICtrl => _resultUICtrl;

    public void initialize(AppResultSceneDirectorInitParam? initParam) => _initParam = initParam;

    public void startIn()
    {
        setGameObjectActive(true);
        _cmnBgUI?.startIn(CmnBGUI.SpriteType.BattleBG00);
        _resultUICtrl?.startIn();
        _stateCtrl.changeState(State.In);
    }

    public void startOut()
    {
        _cmnBgUI?.startOut();
        _resultUICtrl?.startOut();
        _stateCtrl.changeState(State.Out);
    }

    public void startEnd() => _stateCtrl.changeState(State.End);

    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End);

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, () =>
        {
            if (_cmnBgUI?.isStay() != false && _resultUICtrl?.isStay() != false)
                _stateCtrl.changeState(State.Stay);
        });
        _stateCtrl.registerState(State.Stay, () =>
        {
            // The panel gets to End by itself after its button is clicked. The root then ends
            // directly, without the background's startOut or enterHidden. A missing panel ends the
            // stay at once.
            if (_resultUICtrl?.isEnd() != false)
                startEnd();
        });
        _stateCtrl.registerState(State.Out, () =>
        {
            // The slower of the two children decides when the root ends; a missing one does not
            // hold it up.
            if (_cmnBgUI?.isEnd() == false || _resultUICtrl?.isEnd() == false)
                return;
            _stateCtrl.enterHidden(this, State.End);
        });
        _stateCtrl.registerIdle(State.End);
    }

    protected override void processLoad()
    {
        base.processLoad();
        var menu = _posObjects[(int)PosObjType.Menu];
        _cmnBgUI = FwUIManager.Instance?.instantiate<CmnBGUI>(_prefabs[(int)PrefabType.CmnBG], menu);
        _cmnBgUI?.initializeScript(CmnBGUI.SpriteType.BattleBG00);
        _resultUICtrl = FwUIManager.Instance?.instantiate<ResultUICtrl>(_prefabs[(int)PrefabType.ResultUI], menu);
        // Handed over right after creation because the panel reads it in its initialize step; a
        // parameter given to the root after this point does not reach the panel.
        _resultUICtrl?.initialize(_initParam);
    }

    protected override bool processLoadWait() =>
        base.processLoadWait() && _cmnBgUI?.isScriptReady() != false && _resultUICtrl?.isScriptReady() != false;
}
