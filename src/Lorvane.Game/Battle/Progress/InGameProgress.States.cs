namespace Lorvane.Game.Battle;

/// <summary>The progress handlers, one per state, run on every member each step. Every state change acts on the master only.</summary>
public sealed partial class InGameProgress
{
    private int Step => _stateCtrl.getStateStep();

    private static FwMultiplayTime Now => FwMultiplayTime.Now;

    private bool TimerReached => Now >= _timerValue;

    private bool _firstCaribration;

    /// <summary>The result lets the held music go once, while it waits for the members.</summary>
    private bool _resultMusicStopped;

    private void registerStates()
    {
        _stateCtrl.registerState(State.Init, static p => p.stateInit());
        _stateCtrl.registerState(State.Appearance, static p => p.stateAppearance());
        _stateCtrl.registerState(State.In, static p => p.stateIn());
        _stateCtrl.registerState(State.StartWait, static p => p.stateStartWait());
        _stateCtrl.registerState(State.MissionStart, static p => p.stateMissionStart());
        _stateCtrl.registerState(State.Go, static p => p.stateGo());
        _stateCtrl.registerState(State.Stay, static p => p.stateStay());
        _stateCtrl.registerState(State.GameEndWait, static p => p.stateGameEndWait());
        _stateCtrl.registerState(State.GameOver, static p => p.stateGameOver());
        _stateCtrl.registerState(State.StageClear, static p => p.stateStageClear());
        _stateCtrl.registerState(State.Result, static p => p.stateResult());
        _stateCtrl.registerState(State.End, static p => p.stateEnd());
    }

    /// <summary>Waits until every member of the room is in the game; a member without its battle property holds it.</summary>
    private void stateInit()
    {
        if (FwMultiplayManager.CurrentRoom is not { } room)
            return;
        foreach (var member in room.Members)
        {
            if (member.getProperty<InGameLobby.MemberProperty>() is not { State: InGameLobby.MemberState.InGame })
                return;
        }

        changeState(State.Appearance, APPEARANCE_TIME);
    }

    /// <summary>After a second's wait the four ships drop in one after another, a quarter of a second apart.</summary>
    private void stateAppearance()
    {
        var elapsed = APPEARANCE_TIME - ((_timerValue - Now).TotalMicrosecondsLong * 0.000001f);
        if (elapsed >= STATE_IN_APPEARANCE_WAIT_TIME)
        {
            var count = Math.Min((int)((elapsed - STATE_IN_APPEARANCE_WAIT_TIME) * APPEARANCE_SHIPS / STATE_IN_APPEARANCE_TIME), APPEARANCE_SHIPS);
            Field?.updateAppearance(count, false);
        }

        if (TimerReached)
            changeState(State.In, STATE_IN_WAIT_TIME);
    }

    private void stateIn()
    {
        if (Step == 0)
        {
            Field?.updateAppearance(APPEARANCE_SHIPS, true);
            _stateCtrl.nextStep();
        }

        if (TimerReached)
            changeState(State.StartWait, START_WAIT_TIME);
    }

    private void stateStartWait()
    {
        if (Step == 0)
            _stateCtrl.nextStep();
        if (TimerReached)
            changeState(State.MissionStart, MissionStartTime - 0.2f);
    }

    private void stateMissionStart()
    {
        if (TimerReached)
            changeState(State.Go, GO_TIME);
    }

    private void stateGo()
    {
        if (!TimerReached || !IsMaster)
            return;
        changeState(State.Stay, QuestLimitTimeUs * 0.000001f);
        Rpc?.gameStart(InGameTime.Now);
    }

    private void stateStay()
    {
        if (Step == 0)
        {
            Field?.updateAppearance(APPEARANCE_SHIPS, true);
            if (!_firstCaribration)
            {
                _firstCaribration = true;
                FwMessage2Manager.create<InGameMessage.RequestCalibration>().send();
            }

            _stateCtrl.nextStep();
            InGameManager.Instance?.Continue?.closeRequest();
            _music?.startPlay();
            return;
        }

        if (isPause() || TutorialPause)
            return;

        countDown();
        _music?.update();
        if (IsMaster)
            decideResult();
        TalkEvents?.update();
    }

    private static InGameTalkEventManager? TalkEvents => InGameManager.Instance?.TalkEventManager;

    private void countDown()
    {
        var before = _gameRemainTimeUsValue;
        _gameRemainTimeUsValue = unchecked(_gameRemainTimeUsValue - (InGameManager.Instance?.DeltaMicroseconds ?? 0));
        if (_gameRemainTimeUsValue < 1)
            _gameRemainTimeUsValue = 0;
        GameNoiseElapsedTimeUs += before - _gameRemainTimeUsValue;
        InGameManager.Instance?.updateNoise();
        if (before > TIME_DANGER_US && _gameRemainTimeUsValue <= TIME_DANGER_US)
            FwMessage2Manager.create<InGameMessage.TimeDanger>().send();
    }

    private void decideResult()
    {
        if (isClear())
            _resultType = ResultType.StageClear;
        else if (isGameOver())
            _resultType = ResultType.GameOver;
        if (_resultType == ResultType.None)
            return;
        noteFlown();
        noteTimeLeft();
        noteEndReason();
        noteDecidedCubes();
        _music?.decided();
        changeState(State.GameEndWait, _resultType == ResultType.StageClear ? END_WAIT + END_EFFECT_WAIT : END_EFFECT_WAIT);

        // The decision goes out with what it was made on. Left to its own rate, the base's last cube went a frame after the word
        // of the clear, and the others read the fight's end with a count that the result then did not show.
        syncAll();
    }

    private void stateGameEndWait()
    {
        if (Step == 0 && _resultType == ResultType.StageClear && Now.addMicroseconds(InGameTime.toMicroseconds(END_WAIT, InGameTime.Round.Truncate)) >= _timerValue)
        {
            _stateCtrl.nextStep();
            playClearEffect();
        }

        if (TimerReached)
            changeState(_resultType == ResultType.StageClear ? State.StageClear : State.GameOver, GAME_OVER_WAIT);
    }

    /// <summary>The clear is told: its lines, the fanfare, the own pilot's cheer, and the banner once the cut-in has stood aside.</summary>
    private void playClearEffect()
    {
        TalkEvents?.update();
        _music?.clearEffect();
        SelfVoiceData?.play(BattleVoiceSituation.eVoiceSituationType.StageClear, true);
        InGameGraphicsManager.inactiveCutInCamera();
        FwMessage2Manager.create<InGameMessage.GameClearEffect>().send();
    }

    private void stateStageClear()
    {
        if (Step == 0)
        {
            // The clear's own lines wait for this state, so they get one more check here.
            _stateCtrl.nextStep();
            TalkEvents?.update();
        }

        if (battleEndSyncWait())
            changeState(State.Result);
    }

    private void stateResult()
    {
        if (Step != 0)
            return;
        if (!_resultMusicStopped)
        {
            _resultMusicStopped = true;
            _music?.result();
        }

        if (!battleEndSyncWait())
            return;
        FwMessage2Manager.create<InGameMessage.GoResult>().send();
        _stateCtrl.nextStep();
        FwMultiplayManager.CurrentRoom?.setRejoinable(true);
    }

    private void stateEnd()
    {
        if (Step != 0)
            return;
        _music?.end();
        _stateCtrl.nextStep();
    }
}
