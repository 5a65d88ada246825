/*
 * Runs the result panel as a state machine. The load step creates the child widgets, the load wait
 * holds until they are ready, and the initialize step fills them from the parameter, so initialize
 * must be called before that. startIn leads to In, updateIn moves on to Stay, and updateStay walks
 * numbered steps that bring in the rows, the total and the button in turn. A button click or
 * startOut leads to Out, and updateOut brings the panel back to End. A missing child counts as
 * ready or finished, so it holds up no step.
 */
using Lorvane.Game.Screens;

namespace Lorvane.Game.DevTools;

/// <summary>
/// The result panel: builds the verdict, the four scored rows, the total and the button, fills them from the result parameter and
/// reveals them a row every thirtieth of a second; the button's click leaves the panel.
/// </summary>
public sealed class ResultUICtrl() : StatefulAnimUIBase<ResultUICtrl.State>(State.End)
{
    private const int IconCount = 4;
    private const float RowInterval = 1f / 30f;
    private const string ButtonLabel = "Next";

    private readonly FwTimeWaiter _waiter = new();
    private readonly CmnCubeIconUI?[] _cmnCubeIconUI = new CmnCubeIconUI?[IconCount];
    private readonly CmnBaseIconUI?[] _cmnBaseIconUI = new CmnBaseIconUI?[IconCount];
    private readonly ResultPointUI?[] _resultPointUI = new ResultPointUI?[ResultScore.RowCount];
    private ResultJudgeUI? _resultJudgeUI;
    private ResultPointUI? _resultPointTotalUI;
    private CmnButtonUI? _cmnButtonUI;
    private AppResultSceneDirectorInitParam? _initParam;
    private int _pointUiIndex;

    public enum State
    {
        In = 0,
        Stay = 1,
        Out = 2,
        End = 3,
        __Default__ = End,
    }

    /// <summary>
    /// The values index _prefabs, so the stored templates must stand in this order and __Count__
    /// must stay one past the last.
    /// </summary>
    public enum PrefabType
    {
        CmnCubeIcon = 0,
        CmnBaseIcon = 1,
        ResultJudgeUI = 2,
        ResultPointUI = 3,
        ResultPointTotalUI = 4,
        CmnButton0 = 5,
        __Count__ = 6,
    }

    public enum PosObjType
    {
        CubeBaseIcon = 0,
        CubeIcon = 1,
        Judge = 2,
        Point = 3,
        TotalPoint = 4,
        Button = 5,
        __Count__ = 6,
    }

    public enum AnimId
    {
        In = 0,
        ButtonIn = 1,
        Out = 2,
    }

    [Stored] public SceneObject?[] _prefabs { get; set; } = new SceneObject?[(int)PrefabType.__Count__];

    [Stored] public Transform?[] _posObjects { get; set; } = new Transform?[(int)PosObjType.__Count__];

    [Stored] public FwTextUIBase? _teamNameText { get; set; }

    /// <summary>Raised when the button's click leaves the panel.</summary>
    public Action? endCallback { get; set; }

    public ResultPointUI? getPointUI(int index) => _resultPointUI[index];

    public ResultPointUI? getTotalUI() => _resultPointTotalUI;

    public CmnButtonUI? getButton() => _cmnButtonUI;

    public void initialize(AppResultSceneDirectorInitParam? initParam) => _initParam = initParam;

    public void startIn()
    {
        setGameObjectActive(true);
        playAnimation((int)AnimId.In);
        _resultJudgeUI?.startIn();
        _stateCtrl.changeState(State.In);
    }

    public void startOut()
    {
        playAnimation((int)AnimId.Out);
        _stateCtrl.changeState(State.Out);
    }

    /// <summary>
    /// True from the moment Stay begins, while rows, total and button may still be coming in, so it
    /// does not mean that the reveal is done.
    /// </summary>
    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End);

    /// <summary>Taken only while the panel stays; a click while it leaves or has left is ignored.</summary>
    public void nextButtonClickCallbackFunc()
    {
        if (!isStay())
            return;

        SoundAcc.play(SoundData.SE_system_decide);
        // Called before startOut, so the panel has not yet begun to leave when the handler runs.
        endCallback?.Invoke();
        startOut();
    }

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, updateIn);
        _stateCtrl.registerState(State.Stay, updateStay);
        _stateCtrl.registerState(State.Out, updateOut);
        _stateCtrl.registerIdle(State.End);
    }

    protected override void processLoad()
    {
        base.processLoad();
        for (var i = 0; i < IconCount; i++)
            _cmnCubeIconUI[i] = instantiate<CmnCubeIconUI>(PrefabType.CmnCubeIcon, PosObjType.CubeIcon);
        for (var i = 0; i < IconCount; i++)
            _cmnBaseIconUI[i] = instantiate<CmnBaseIconUI>(PrefabType.CmnBaseIcon, PosObjType.CubeBaseIcon);
        _resultJudgeUI = instantiate<ResultJudgeUI>(PrefabType.ResultJudgeUI, PosObjType.Judge);
        for (var i = 0; i < ResultScore.RowCount; i++)
            _resultPointUI[i] = instantiate<ResultPointUI>(PrefabType.ResultPointUI, PosObjType.Point);
        _resultPointTotalUI = instantiate<ResultPointUI>(PrefabType.ResultPointTotalUI, PosObjType.TotalPoint);
        _cmnButtonUI = instantiate<CmnButtonUI>(PrefabType.CmnButton0, PosObjType.Button);
    }

    /// <summary>
    /// fill sets texts on these widgets in the initialize step, so their own loading has to be over
    /// first.
    /// </summary>
    protected override bool processLoadWait() => base.processLoadWait() && parts().All(part => part?.isScriptReady() != false);

    protected override void processInitialize()
    {
        base.processInitialize();
        fill();
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        // Advances the row interval that step 1 of updateStay waits out.
        _waiter.update();
    }

    private T? instantiate<T>(PrefabType prefab, PosObjType anchor) where T : Component =>
        FwUIManager.Instance?.instantiate<T>(_prefabs[(int)prefab], _posObjects[(int)anchor]);

    private IEnumerable<FwScriptBase?> parts() =>
        [.. _cmnCubeIconUI, .. _cmnBaseIconUI, _resultJudgeUI, .. _resultPointUI, _resultPointTotalUI, _cmnButtonUI];

    private void fill()
    {
        // Without a parameter the widgets keep their own contents and the button gets no click
        // handler, which leaves startOut as the way out.
        if (_initParam is not { } param)
            return;

        _resultJudgeUI?.initialize(param.getResultType());
        _teamNameText.OrNull()?.setText(ResultScore.teamText(param.getTeamName()));
        var scores = ResultScore.scoreTexts(param);
        var points = ResultScore.points(param);
        for (var i = 0; i < ResultScore.RowCount; i++)
        {
            _resultPointUI[i]?.setTitle(ResultScore.RowTitles[i]);
            _resultPointUI[i]?.setScore(scores[i]);
            _resultPointUI[i]?.setPoint(points[i]);
        }

        _resultPointTotalUI?.setTitle(ResultScore.TotalTitle);
        // Summed from the same array the rows show. With 15 seconds left, 3 lives, 12 enemies and
        // 2 cubes that is 1500 + 300 + 12000 + 200 = 14000.
        _resultPointTotalUI?.setPoint(ResultScore.total(points));
        if (_cmnButtonUI.OrNull() is { } button)
        {
            // Clearing first keeps a repeated fill from attaching the handler twice.
            button.removeAllClickListeners();
            button.onClick += nextButtonClickCallbackFunc;
        }
    }

    private void updateIn()
    {
        if (isPlayingAnimation() || _resultJudgeUI?.isStay() == false)
            return;

        // Starts the reveal at the first row again each time the panel comes in; the last reveal
        // left the index at RowCount.
        _pointUiIndex = 0;
        _stateCtrl.changeState(State.Stay);
    }

    /// <summary>
    /// Steps 0 and 1 alternate once per row, step 2 waits for the rows and step 3 for the total.
    /// Step 3 then moves on to a step with no case, where the panel rests until it is told to
    /// leave.
    /// </summary>
    private void updateStay()
    {
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                _resultPointUI[_pointUiIndex]?.startIn();
                _waiter.setWaitTime(RowInterval);
                _stateCtrl.nextStep();
                break;
            case 1:
                if (!_waiter.isEnd())
                    break;
                _pointUiIndex++;
                // With four rows, indices 1 to 3 go back to step 0 for the next row, and 4 goes on
                // to step 2 before it could index past the array.
                _stateCtrl.setStep(_pointUiIndex < ResultScore.RowCount ? 0 : 2);
                break;
            case 2:
                // The rows start a thirtieth of a second apart without waiting for one another, so
                // several can still be moving here; the total waits for them all.
                if (_resultPointUI.All(row => row?.isStay() != false))
                {
                    _resultPointTotalUI?.startIn();
                    _stateCtrl.nextStep();
                }

                break;
            case 3:
                if (_resultPointTotalUI?.isStay() != false)
                {
                    _cmnButtonUI?.startIn(ButtonLabel, isBan: false);
                    playAnimation((int)AnimId.ButtonIn);
                    _stateCtrl.nextStep();
                }

                break;
        }
    }

    /// <summary>
    /// The children are sent out only after the panel's own Out animation has ended, and the move
    /// to End does not wait for them.
    /// </summary>
    private void updateOut()
    {
        if (isPlayingAnimation())
            return;

        playAnimation((int)AnimId.In);
        foreach (var icon in _cmnCubeIconUI)
            icon?.startOut();
        foreach (var icon in _cmnBaseIconUI)
            icon?.startOut();
        _resultJudgeUI?.startOut();
        foreach (var row in _resultPointUI)
            row?.startOut();
        _resultPointTotalUI?.startOut();
        _cmnButtonUI?.startOut();
        _stateCtrl.enterHidden(this, State.End);
    }
}
