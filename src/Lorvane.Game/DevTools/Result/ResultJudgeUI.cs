using Lorvane.Game.UI;
using ResultType = Lorvane.Game.DevTools.AppResultSceneDirectorInitParam.ResultType;

namespace Lorvane.Game.DevTools;

/// <summary>The verdict's picture: the win, lose, clear or failed sprite with its clip; with no verdict it shows bare and stays.</summary>
public sealed class ResultJudgeUI : FwAnimUIBase
{
    public const string SpriteBundle = "ui/battle_abpack";

    public static readonly string[] SpriteName = ["Battle_BtlResult_Win_0", "Battle_BtlResult_Lose_0", "Battle_BtlResult_Clear_0", "Battle_BtlResult_Failed_0"];

    public static readonly AnimId[] AnimIdTable = [AnimId.Win, AnimId.Lose, AnimId.Win, AnimId.Lose];

    private readonly ResultSpriteLoader _spriteLoader = new();
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);
    private ResultType _resultType = ResultType.__Count__;

    public enum State
    {
        In = 0,
        Stay = 1,
        Out = 2,
        End = 3,
        __Default__ = End,
    }

    public enum AnimId
    {
        Win = 0,
        Lose = 1,
    }

    [Stored]
    public Image? _judgeSprite { get; set; }

    /// <summary>The clip of a verdict, or null for none: the table has an entry for each of the four verdicts only.</summary>
    public static AnimId? animIdOf(ResultType resultType) => resultType is >= ResultType.Win and < ResultType.__Count__ ? AnimIdTable[(int)resultType] : null;

    public static string? spriteNameOf(ResultType resultType) => resultType is >= ResultType.Win and < ResultType.__Count__ ? SpriteName[(int)resultType] : null;

    public void initialize(ResultType resultType) => _resultType = resultType;

    public void startIn()
    {
        setGameObjectActive(true);
        if (_judgeSprite.OrNull() is { } image && spriteNameOf(_resultType) is { } name)
            image.Sprite = _spriteLoader.getSprite(name);
        if (animIdOf(_resultType) is { } clip)
            playAnimation((int)clip);
        _stateCtrl.changeState(State.In);
    }

    public void startOut()
    {
        setGameObjectActive(false);
        _stateCtrl.changeState(State.Out);
    }

    public void startEnd() => _stateCtrl.changeState(State.End);

    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End);

    public State currentState => _stateCtrl.getCurrentState();

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, updateIn);
        _stateCtrl.registerState(State.Stay, () => { });
        _stateCtrl.registerState(State.Out, () => _stateCtrl.changeState(State.End));
        _stateCtrl.registerState(State.End, () => { });
    }

    protected override void processLoad()
    {
        base.processLoad();
        _spriteLoader.startSpriteLoad(SpriteBundle);
    }

    protected override bool processLoadWait() => base.processLoadWait() && _spriteLoader.isSpriteLoadEnd();

    protected override void processInitialize()
    {
        base.processInitialize();
        setGameObjectActive(false);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    protected override void processOnDestroy()
    {
        _spriteLoader.release();
        base.processOnDestroy();
    }

    // With no verdict nothing plays, so the picture is in at once.
    private void updateIn()
    {
        if (!isPlayingAnimation())
            _stateCtrl.changeState(State.Stay);
    }
}
