namespace Lorvane.Game.Battle;

/// <summary>
/// The battle's shared progress, from the ships' appearance to the result. Every member runs the handler of the synced state each
/// step; only the master changes state, sets the timer and decides the result.
/// </summary>
public sealed partial class InGameProgress : InGameReplicatorBase
{
    public const int BGM_FADE_TIME_MS = 1000;
    public const float STATE_IN_APPEARANCE_WAIT_TIME = 1.0f;
    public const float STATE_IN_APPEARANCE_TIME = 1.0f;
    public const float STATE_IN_WAIT_TIME = 0.2f;
    public const int GAMEOVER_STEP_RETIRE = 100;
    public const float END_WAIT = 5.0f;
    public const float END_EFFECT_WAIT = 1.0f;
    public const float BATTLE_END_TIMEOUT = 15.0f;
    private const float APPEARANCE_TIME = 2.5f;
    private const float START_WAIT_TIME = 0.5f;
    private const float GO_TIME = 0.5f;
    private const float GAME_OVER_WAIT = 3f;
    private const long TIME_DANGER_US = 60000000;
    private const int APPEARANCE_SHIPS = 4;
    private const int COLLECTION_CUBES = 7;

    /// <summary>The cubes that the player's base must hold for a collection stage's clear: one more than the bar it must pass.</summary>
    public const int CubesToCollect = COLLECTION_CUBES + 1;

    /// <summary>The mission-start signal's in and out, less the overlap with the next state.</summary>
    public static float MissionStartTime { get; set; } = 2.0f;

    public enum State
    {
        Init = 0,
        Appearance = 1,
        In = 2,
        StartWait = 3,
        MissionStart = 4,
        Go = 5,
        Stay = 6,
        GameEndWait = 7,
        GameOver = 8,
        StageClear = 9,
        Result = 10,
        End = 11,
        __Count__ = 12,
    }

    public enum ResultType : uint
    {
        None = 0,
        StageClear = 1,
        GameOver = 2,
    }

    private long _gameRemainTimeUsValue;
    private FwMultiplayTime _timerValue;

    public InGameProgress() => _stateCtrl = new FwMultiplayStateSimpleController<InGameProgress, State>(this, State.Init);

    [SerializeSyncField]
    public long _gameRemainTimeUs
    {
        get => _gameRemainTimeUsValue;
        set => _gameRemainTimeUsValue = value;
    }

    [SerializeSyncField]
    public ResultType _resultType { get; set; }

    [SerializeSyncField]
    public FwMultiplayStateSimpleController<InGameProgress, State> _stateCtrl { get; set; }

    [SerializeSyncField]
    public FwMultiplayTime _timer
    {
        get => _timerValue;
        set => _timerValue = value;
    }

    /// <summary>Added to the battle root's clock to give battle time; moves when a pause ends.</summary>
    public long TimeOffset { get; private set; }

    /// <summary>The battle time at which the pause began, or the minimum when not paused.</summary>
    public long PauseTime { get; private set; } = long.MinValue;

    /// <summary>Quest time used up in play, for the noise spawns.</summary>
    public long GameNoiseElapsedTimeUs { get; private set; }

    /// <summary>The battle time at which play began; the minimum until then.</summary>
    public InGameTime GameStartTime { get; private set; } = InGameTime.Min;

    public State CurrentState => _stateCtrl.getCurrentState();

    public ResultType GameResultType => _resultType;

    public long RemainMicroseconds => _gameRemainTimeUsValue;

    public float RemainTime => _gameRemainTimeUsValue * 0.000001f;

    private static IInGameBattleField? Field => InGameManager.Instance?.ReplicatorManager?.BattleField;

    /// <summary>Unlimited in the tutorial and in training, else the stage's limit.</summary>
    public long QuestLimitTimeUs => InGameManager.Instance?.Mode is InGameManager.StageMode.Tutorial or InGameManager.StageMode.Training
        ? long.MaxValue
        : InGameConvert.ToInt64((Field?.QuestLimitSeconds ?? 0f) * 1000000f);

    public float QuestLimitTime => QuestLimitTimeUs * 0.000001f;

    public long ElapsedMicroseconds => unchecked(QuestLimitTimeUs - _gameRemainTimeUsValue);

    public float ElapsedTime => ElapsedMicroseconds * 0.000001f;

    private bool TutorialPause => InGameManager.Instance?.TutorialPause ?? false;

    public bool isGamePlaying() => CurrentState == State.Stay;

    public bool isGameStop() => CurrentState is not (State.Stay or State.GameEndWait or State.GameOver or State.StageClear);

    public bool isPlayerPause() =>
        TutorialPause || !(CurrentState == State.Stay || (CurrentState == State.GameEndWait && _resultType == ResultType.StageClear));

    public bool isMenuAndAttackPause() => TutorialPause || CurrentState != State.Stay;

    public bool isEnemyStop() => TutorialPause
        || !(CurrentState == State.Stay || (CurrentState == State.GameEndWait && _resultType == ResultType.GameOver) || CurrentState == State.GameOver);

    /// <summary>The music that follows the fight; every member plays its own.</summary>
    private InGameBattleMusic? _music;

    public override void initialize()
    {
        _music = new InGameBattleMusic(static () => InGameManager.Instance?.SoundManager, static () => Enemies?.getBattleMode(), bossHpRate);
        if (InGameManager.Instance?.ReplicatorManager is { } manager)
            manager.Progress = this;
        _stateCtrl.setObject(this);
        registerStates();
        _stateCtrl.registerChangedStateCallback(static (progress, state) => progress.stateChanged(state));
        _gameRemainTimeUsValue = QuestLimitTimeUs;
        GameNoiseElapsedTimeUs = 0;
    }

    public override void onDestroy() => _music?.Dispose();

    /// <summary>How often the squad continued: the fight went on from a game over with the whole clock again.</summary>
    public int ContinueCount { get; private set; }

    // Every member sees the state change, the master's own or as it arrives, so each counts the continues for its result.
    private void stateChanged(State state)
    {
        if (state == State.Stay && _stateCtrl.checkPreState(State.GameOver))
            ContinueCount++;
        FwMessage2Manager.create<InGameMessage.ProgressStateChange>().send(state);
    }

    private static InGameEnemyManager? Enemies => InGameManager.Instance?.ReplicatorManager?.EnemyManager;

    /// <summary>The voice of the pilot whose ship this player controls.</summary>
    public static BattleVoiceSituation.CharaVoice? SelfVoiceData => InGameManager.Instance?.ReplicatorManager?.SelfPlayer?.ControlStrikeShip?.getCharaVoice();

    /// <summary>The share of HP that the boss on the field has left, or none while no boss is out.</summary>
    private static float? bossHpRate() =>
        Enemies is { } enemies && enemies.getBossIndex() is var index and >= 0 && enemies.getEnemy(index) is { } boss && boss.isExisting()
            ? (float)boss.getHp() / boss.getMaxHp()
            : null;

    /// <summary>Runs the current state's handler on every member, every step, paused or not.</summary>
    public override void update() => _stateCtrl.update();

    public void changeState(State state)
    {
        if (!IsMaster)
            return;
        _stateCtrl.changeState(state);
        Work.syncRequest();
    }

    public void changeState(State state, float setTimerTime)
    {
        if (!IsMaster)
            return;
        _stateCtrl.changeState(state);
        _timerValue = FwMultiplayTime.Now.addMicroseconds(InGameTime.toMicroseconds(setTimerTime, InGameTime.Round.Truncate));
        Work.syncRequest();
    }

    public void setTimer(float time)
    {
        if (!IsMaster)
            return;
        _timerValue = FwMultiplayTime.Now.addMicroseconds(InGameTime.toMicroseconds(time, InGameTime.Round.Truncate));
        Work.syncRequest();
    }

    /// <summary>Lengthens the count-down at once on this member, and shows the added seconds beside the clock.</summary>
    public void AddReaminTime(float seconds)
    {
        _gameRemainTimeUsValue += (long)(seconds * 1000000f);
        InGameManager.Instance?.UIManager?.SetTimerPlusCount(seconds);
    }

    public bool isClearDefeat() => (Field?.getRemainCountToClearStage(false) ?? 1) < 1;

    public bool isClearDefeatTheBoss() => (Field?.getRemainCountToClearStage(true) ?? 1) < 1;

    public bool isClearCollection() => (Field?.getLocalBaseCubeCount() ?? 0) > COLLECTION_CUBES;
}
