namespace Lorvane.Game.Battle;

/// <summary>The progress's calls, numbered by method name.</summary>
public interface IInGameProgressRpc : IFwMultiplayReplicatorRpc
{
    [FwRpcMethod(FwRpcMethodType.Master)]
    void continueAction();

    [FwRpcMethod(FwRpcMethodType.All)]
    void gameStart(InGameTime time);

    [FwRpcMethod(FwRpcMethodType.All)]
    void retireAction();

    [FwRpcMethod(FwRpcMethodType.Others)]
    void setPauseTime(long timeOffset, long pauseTime);
}

public sealed partial class InGameProgress : IInGameProgressRpc
{
    private IInGameProgressRpc? Rpc => Work?.getRpc<IInGameProgressRpc>();

    private static long BattleClock => InGameManager.Instance?.NowTimeIncludeOffsetUs ?? 0;

    public void gameStart(InGameTime time)
    {
        if (!isCallFromMaster(nameof(gameStart)))
            return;
        GameStartTime = time;
        FwMessage2Manager.create<InGameMessage.GameStart>().send(time);
    }

    public void retireAction()
    {
        if (isFromContinuer(nameof(retireAction)) && CurrentState == State.GameOver)
            _stateCtrl.setStep(GAMEOVER_STEP_RETIRE);
    }

    public void setPauseTime(long timeOffset, long pauseTime)
    {
        if (!isFromContinuer(nameof(setPauseTime)))
            return;
        TimeOffset = timeOffset;
        PauseTime = pauseTime;
        InGameManager.Instance?.updatePause();
    }

    /// <summary>Battle time of the current tick: frozen while paused.</summary>
    public InGameTime getInGameTime() => new(isPause() ? PauseTime : unchecked(BattleClock + TimeOffset));

    public bool isPause() => PauseTime != long.MinValue;

    /// <summary>Any member may pause; the pause does not nest here, and it reaches the others by call.</summary>
    public void startPause()
    {
        if (isPause())
            return;
        PauseTime = unchecked(BattleClock + TimeOffset);
        InGameManager.Instance?.updatePause();
        Rpc?.setPauseTime(TimeOffset, PauseTime);
    }

    /// <summary>Battle time resumes where it stopped.</summary>
    public void endPause()
    {
        if (!isPause())
            return;
        TimeOffset = unchecked(PauseTime - BattleClock);
        PauseTime = long.MinValue;
        InGameManager.Instance?.updatePause();
        Rpc?.setPauseTime(TimeOffset, PauseTime);
    }

    /// <summary>
    /// On the progress master: every ship of team 0 continues with full time again. Only the continue that the game-over flow
    /// offers counts: the one member who decides, while the battle is lost.
    /// </summary>
    public void continueAction()
    {
        if (!isFromContinuer(nameof(continueAction)) || !(Work?.acceptRpc(CurrentState == State.GameOver, nameof(continueAction)) ?? false))
            return;
        Field?.continueShips(InGameTime.Now.addMicroseconds(-1), InGameConfig.CONTINUE_INVINSIBLE_TIME);
        _resultType = ResultType.None;
        forgetDecidedCubes();
        _gameRemainTimeUsValue = QuestLimitTimeUs;
        changeState(State.Stay, QuestLimitTimeUs * 0.000001f);
    }

    /// <summary>
    /// Whether the call being handled comes from the member who decides on a continue, the one member whose game-over flow pauses,
    /// retires and continues: a call of these from anyone else is dropped, as another's word would end or restart everyone's battle.
    /// </summary>
    private bool isFromContinuer(string call)
    {
        if (Work is not { } work)
            return false;
        var sender = work.RpcSender;
        return work.acceptRpc(sender == work.SelfMemberId ? isContinuePlayer() : sender == Field?.getFirstShipMember(), call);
    }

    /// <summary>True in every solo mode; in multiplay, on the member whose ship leads team 0.</summary>
    public bool isContinuePlayer() => InGameManager.Instance?.IsSolo != false || (Field?.isLocalFirstShip() ?? false);
}

