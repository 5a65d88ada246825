/*
 * Brings the HUD up and then keeps it current. processLoadWait holds the start until the
 * controller is there, processInitialize sets it up for the stage type and clear conditions, and
 * update then runs the polls, one-shots and counters each frame. SetIngameHignScore and
 * SetTimerPlusCount only set a target or start a timer; the counting down happens in update, so
 * nothing moves while it is not called. Calls on the controller are null-conditional or follow a
 * null check, as it is missing until loading ends.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// The battle's HUD manager: it feeds the HUD from the battle every frame, turns battle messages into what the HUD shows, opens the
/// in-battle dialogs one at a time with the pause and input lock that go with them, and in solo battles asks for rescue calls.
/// </summary>
public sealed partial class InGameUIManager : FwScriptBase
{
    private const float ScoreCountSeconds = 1f;
    private const float TimerPlusSeconds = 1f;

    /// <summary>
    /// Steps run once per update until they return true, which removes them; one that returns false
    /// runs again next frame.
    /// </summary>
    private readonly List<Func<bool>> _oneTimeUpdate = [];
    private readonly StampSoundControl _stampSound = new();
    private InGameUIController? _uiController;
    /// <summary>
    /// Single conditions, split up by clearConditionsOf at initialization; updateRender reads them
    /// to decide whether to feed the defeat count.
    /// </summary>
    private QuestClearCondition[] _clearConditions = [];
    private GameDialogBase? _dialog;
    /// <summary>
    /// Seconds left of the score count; it also scales the gap between the shown score and its
    /// target.
    /// </summary>
    private float _highscoreTimer;
    private long _highscoreCurrent;
    private long _highscoreTarget;
    private float _timerPlusTimer;

    public InGameUIController? UIController => _uiController;

    public GameDialogBase? OpenDialog => _dialog;

    private static InGameManager? Battle => InGameManager.Instance;

    private static InGameProgress? Progress => Battle?.ReplicatorManager?.Progress;

    private static bool IsHighScore => Battle?.StageType == AppDef.StageType.HighScore;

    /// <summary>The HUD comes from the battle's resources once their UI bundle is in.</summary>
    protected override bool processLoadWait()
    {
        if (!base.processLoadWait())
            return false;
        if (_uiController == null)
        {
            if (Battle?.ResourceManager is not { } resources || !resources.isLoadEnd(InGameResourceManager.ResourceType.BattleUI, 0))
                return false;
            _uiController = resources.getUIControllerV2();
        }

        // A controller that is still null counts as ready here, so loading ends without a HUD
        // instead of waiting forever.
        return _uiController?.isScriptReady() != false;
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        attachMessage2Listener();
        wireControls();
        joinCutIns();
        _uiController?.setActiveRescueButton(false);
        // Without a battle field the condition is None, which gives an empty array: no defeat
        // count and a cube need of 0.
        _clearConditions = clearConditionsOf(Battle?.ReplicatorManager?.BattleField?.ClearCondition ?? QuestClearCondition.None);
        _uiController?.setCrushStatusActive(_clearConditions.Contains(QuestClearCondition.Defeat) && !IsHighScore);
        _uiController?.setCubeNeed(_clearConditions.Contains(QuestClearCondition.Collection) ? InGameProgress.CubesToCollect : 0);
        if (IsHighScore)
        {
            _uiController?.setScoreboardScoreNumActive(true);
            _uiController?.setScoreboardScoreNumAddActive(false);
            _uiController?.setScoreboardScoreNumParam(0);
        }

        // updateRender sends the time of these same two stage types through setTimerTimeNoise, so
        // both tests must name the same types.
        _uiController?.selectNoiseTimer(Battle?.StageType is AppDef.StageType.Survivor or AppDef.StageType.HighScore);
        _uiController?.setActiveNoiseScoreMultiplaying(IsHighScore);
    }

    protected override void processOnDestroy()
    {
        _stampSound.stopAll();
        leaveCutIns();
        base.processOnDestroy();
    }

    /// <summary>Once a frame after the battle's ticks, while the battle is not paused.</summary>
    public void update()
    {
        if (_uiController == null)
            return;
        updateControlUI();
        // The pattern's "or" joins the two modes before "&&" applies, so both need the Stay state.
        // Outside it the button keeps its last setting.
        if (Battle?.Mode is InGameManager.StageMode.Soloplay or InGameManager.StageMode.Training && Progress?.CurrentState == InGameProgress.State.Stay)
        {
            updateGetRescueList();
            _uiController.setActiveRescueButton(IsRescueExist);
        }

        if (IsHighScore && Battle?._noiseScore is { } noise)
            _uiController.setNoiseScoreMultiplaying(noise.baseRate, noise.nearRateMax, noise.nodamage, noise.chainCount, noise.chainRate, noise.formation);

        // The newest one-shot runs first.
        for (var i = _oneTimeUpdate.Count - 1; i >= 0; i--)
        {
            // Going from the end, a removal shifts only entries that have already run, so none is
            // skipped; one added during the loop waits for the next frame.
            if (_oneTimeUpdate[i]())
                _oneTimeUpdate.RemoveAt(i);
        }

        updateHighScore();
        updateTimerPlusCount();
    }

    /// <summary>The score counts toward its new total for a second, with the points that this hit added beside it.</summary>
    public void SetIngameHignScore(long total, long add, float rate, InGameEnemyBase? enemy)
    {
        // Only the target jumps. The shown score stays where it is, so a hit during a running
        // count carries on from the number on screen with a fresh second.
        _highscoreTarget = total;
        _uiController?.setScoreboardScoreNumAddActive(true);
        _uiController?.setScoreboardScoreNumAddParam(add, rate);
        _highscoreTimer = ScoreCountSeconds;
        if (IsHighScore)
            createNoiseScore(enemy, (uint)(add * rate), rate);
    }

    public void SetTimerPlusCount(float seconds)
    {
        _uiController?.setTimerPlusCountActive(true);
        // The small addition keeps a float just under a whole number from losing a second: 4.99995
        // shows as 5, not 4.
        _uiController?.setTimerPlusCountNum((int)(seconds + 0.0001f));
        _timerPlusTimer = TimerPlusSeconds;
    }

    public float getMissionStartSignalInOutAnimationTime() => _uiController?.getMissionStartSignalInOutAnimationTime() ?? 0f;

    public void startShake() => _uiController?.startShake();

    public void setActiveContinueButton(bool active) => _uiController?.setActiveContinueButton(active);

    public BattleCubeStatusIconUI? getBattleCubeStatusIconUI() => _uiController?.getBattleCubeStatusIconUI();

    private void updateHighScore()
    {
        // The timer runs before the early return below, since the shown score can reach its target
        // while the added points are still on screen.
        if (_highscoreTimer > 0f)
        {
            _highscoreTimer -= FwGameTime.getDeltaTime();
            if (_highscoreTimer < 0f)
            {
                _uiController?.setScoreboardScoreNumAddActive(false);
                _highscoreTimer = 0f;
            }
        }

        if (_highscoreCurrent == _highscoreTarget)
            return;
        // Keeps a share of the remaining gap equal to the seconds left, so the count speeds up and
        // lands exactly on the target at 0. From 0 to 1000 in steps of 0.1 s: 0.9 left keeps 900
        // and shows 100, then 0.8 left keeps 720 of those 900 and shows 280. The cast drops
        // fractions of the gap, so a gap of 1 closes at once.
        _highscoreCurrent = _highscoreTarget - (long)(Math.Clamp(_highscoreTimer, 0f, 1f) * (_highscoreTarget - _highscoreCurrent));
        _uiController?.setScoreboardScoreNumParam(_highscoreCurrent);
    }

    private void updateTimerPlusCount()
    {
        if (_timerPlusTimer <= 0f)
            return;
        _timerPlusTimer -= FwGameTime.getDeltaTime();
        if (_timerPlusTimer < 0f)
        {
            _uiController?.setTimerPlusCountActive(false);
            _timerPlusTimer = 0f;
        }
    }

    /// <summary>
    /// Without a battle or input controller the comparison is false and the pad is hidden.
    /// </summary>
    private void updateControlUI() =>
        _uiController?.setVPadActive(Battle?.InputController?.getControlType() == InGameInputController.ControlType.Pad);

    /// <summary>
    /// Splits the combined condition into its parts so that callers can test each with Contains;
    /// any other condition gives an empty array.
    /// </summary>
    private static QuestClearCondition[] clearConditionsOf(QuestClearCondition condition) => condition switch
    {
        QuestClearCondition.DefeatAndCollection => [QuestClearCondition.Defeat, QuestClearCondition.Collection],
        QuestClearCondition.Collection => [QuestClearCondition.Collection],
        QuestClearCondition.Defeat => [QuestClearCondition.Defeat],
        _ => [],
    };
}
