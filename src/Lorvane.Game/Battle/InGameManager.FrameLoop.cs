using Lorvane.Game.Screens;

namespace Lorvane.Game.Battle;

/// <summary>
/// The battle's frame loop: up to thirty ticks a frame. Before the fight a tick covers the local time since the last one; during
/// play every tick is one fixed step on a grid of local time (20 s after a long stall), and a frame takes the steps that have
/// come due, carrying the rest. Much of the battle works a tick at a time (a bullet touching an enemy hits it each tick until
/// its notice ends it, a docked ship covers a share of its way each tick), so ticks that covered whatever a frame took would
/// make a slower machine fight a harder battle, and members at different rates disagree.
/// </summary>
public sealed partial class InGameManager : IFwMessage2Listener<OptionDialogMessage.Update>
{
    public const int MAX_DELTATIME_LOOP = 30;

    /// <summary>The longest fixed step of play, and the one long tick that a stall beyond the last is caught up with.</summary>
    public static readonly FwMultiplayTimeSpan[] MAX_DELTATIME = [new(50000), new(20000000)];

    /// <summary>
    /// How far behind local time the step grid starts, in steps: half a step, so that a frame drawn a little early or late by the
    /// wall's clock still takes its one step.
    /// </summary>
    private const double StepGridLag = 0.5;

    private FwMultiplayTime _stepOrigin;
    private long _stepCount;
    private bool _isInPlay;

    private FwMultiplayTime _prevTime;
    private FwMultiplayTimeSpan _deltaTime;
    private InGameTime _prevPhysicsTime;
    private FwMultiplayTime _initializeTime;
    private bool _setSystemPause;
    private bool _loopStarted;

    /// <summary>The physics scene as the frame loop steps it.</summary>
    public IInGameFrameSteps? FrameSteps { get; set; }

    /// <summary>Offset of the current tick from local time, 0 or negative.</summary>
    public long TimeOffsetUs { get; private set; }

    /// <summary>Time since the start token: the same on every member, since all use the same token time.</summary>
    public FwMultiplayTime LocalTime => FwMultiplayTime.fromMicroseconds(FwMultiplayTime.FrameNow.diffMicroseconds(_initializeTime));

    public long NowTimeIncludeOffsetUs => LocalTime.Microseconds + TimeOffsetUs;

    public float DeltaTime => _deltaTime.TotalMicrosecondsLong * 0.000001f;

    public long DeltaMicroseconds => _deltaTime.TotalMicrosecondsLong;

    /// <summary>The fixed steps of play since the grid of steps was laid out: at the start of play, or after a long stall.</summary>
    public long PlayStep => _stepCount;

    public int DrawFrame { get; private set; }

    public int PhysicsFrame { get; private set; }

    public float LastPhysicsDelta { get; private set; }

    public bool IsPause => ReplicatorManager?.Progress?.isPause() ?? false;

    /// <summary>The room time of the start token, which becomes battle time zero.</summary>
    public void setup(FwMultiplayTime initializeTime)
    {
        _initializeTime = initializeTime;
        _prevTime = LocalTime;
    }

    /// <summary>Starts stepping: battle time begins at the start token in multiplay, at zero in the other modes.</summary>
    public void startFrameLoop()
    {
        _prevTime = LocalTime.addMicroseconds(-1);
        InGameTime = new InGameTime(Mode == StageMode.Multiplay ? LocalTime.Microseconds : 0);
        _prevPhysicsTime = InGameTime;
        _loopStarted = true;
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        if (!_loopStarted)
            return;
        updatePause();
        runTicks();

        // The views follow the battle once a drawn frame, after all of its ticks.
        if (IsPause)
        {
            GraphicsManager?.updateRenderPause();
            return;
        }

        GraphicsManager?.updateRender();
        UIManager?.update();
        UIManager?.updateRender();
        SoundManager?.update();
    }

    /// <summary>The frame's ticks, each seeing the room's clock at its own time.</summary>
    private void runTicks()
    {
        try
        {
            for (var i = 0; i < MAX_DELTATIME_LOOP; i++)
            {
                var done = updateDeltaTime();
                FwMultiplayTime.TickOffsetMicroseconds = TimeOffsetUs;
                var isStep = DeltaMicroseconds > 0;
                if (isStep)
                    RoomClient?.beginOfflineStep(DeltaMicroseconds / 1000.0);
                updateFrame();
                if (isStep)
                    RoomClient?.endOfflineStep();
                if (done)
                    break;
            }
        }
        finally
        {
            FwMultiplayTime.TickOffsetMicroseconds = 0;
        }
    }

    /// <summary>
    /// Flown alone, the room's events come back before each tick and go out after it, on the ticks' clock: with several ticks to
    /// a frame, a call would otherwise come back after fewer ticks than with one, and the battle fly otherwise at another frame rate.
    /// </summary>
    private static FwMultiplayNetworkClient? RoomClient => FwMultiplayManager.CurrentNetworkClient;

    /// <summary>
    /// Sets the next tick's step; true when it catches up with local time. A tick of no time, when no step has come due in this
    /// frame, does nothing.
    /// </summary>
    public bool updateDeltaTime()
    {
        var now = LocalTime;
        var gap = now - _prevTime;
        TimeOffsetUs = 0;
        if (ReplicatorManager?.Progress?.CurrentState >= InGameProgress.State.Stay)
        {
            if (!_isInPlay)
            {
                _isInPlay = true;
                FrameSteps?.settleForPlay();
            }

            return updatePlayStep(now, gap);
        }

        _isInPlay = false;
        _prevTime = now;
        _deltaTime = gap;
        startStepGrid(now);
        return true;
    }

    /// <summary>A fixed step of play when one has come due, or the one long step after a stall beyond the longest.</summary>
    private bool updatePlayStep(FwMultiplayTime now, FwMultiplayTimeSpan gap)
    {
        var longest = MAX_DELTATIME[^1];
        if (gap.TotalMicrosecondsLong > longest.TotalMicrosecondsLong)
        {
            TimeOffsetUs = longest.TotalMicrosecondsLong - gap.TotalMicrosecondsLong;
            _prevTime += longest;
            _deltaTime = longest;
            startStepGrid(_prevTime);
            return false;
        }

        // A grid that the ticks have left behind (play joined in the middle) starts again from the last tick.
        if (stepTime(_stepCount + 1) <= _prevTime)
            startStepGrid(_prevTime);
        var next = stepTime(_stepCount + 1);
        if (next > now)
        {
            _deltaTime = default;
            return true;
        }

        _stepCount++;
        _deltaTime = next - _prevTime;
        _prevTime = next;
        TimeOffsetUs = next.diffMicroseconds(now);
        return stepTime(_stepCount + 1) > now;
    }

    /// <summary>Lays the grid of fixed steps out from a tick's time, half a step back.</summary>
    private void startStepGrid(FwMultiplayTime from)
    {
        _stepOrigin = from.addMicroseconds(-(long)(StepMicroseconds * StepGridLag));
        _stepCount = 0;
    }

    private FwMultiplayTime stepTime(long step) => _stepOrigin.addMicroseconds((long)(step * StepMicroseconds));

    /// <summary>One fixed battle step, in microseconds, kept fractional so that the grid keeps the tuned rate exactly.</summary>
    private static double StepMicroseconds => Math.Clamp(InGameConfig.FIXED_DELTA_TIME * 1e6, 1.0, MAX_DELTATIME[0].TotalMicrosecondsLong);

    /// <summary>One tick: progress always, then, unless paused, input, replicators, push-back, physics and the post-physics pass.</summary>
    public void updateFrame()
    {
        var dt = DeltaTime;
        if (dt <= 0f)
            return;
        if (ReplicatorManager?.Progress is { } progress)
            InGameTime = progress.getInGameTime();
        DrawFrame++;
        ReplicatorManager?.updateProgress();
        if (IsPause)
            return;

        FrameSteps?.updatePushHitReplicatorPos(dt);
        InputController?.update();
        ReplicatorManager?.update();
        FrameSteps?.updatePushHit(dt);
        stepPhysics();
        ReplicatorManager?.postPhysicsUpdate();
        GraphicsManager?.update(dt);
    }

    /// <summary>The physics scene advances by the battle time since its last step, sped up by the battle's physics rate.</summary>
    private void stepPhysics()
    {
        var seconds = InGameTime.diffTime(_prevPhysicsTime);
        if (seconds <= 0f)
            return;
        PhysicsFrame++;
        FrameSteps?.updatePhysics(seconds * InGameDef.PHYSICS_RATE);
        _prevPhysicsTime = InGameTime;
        LastPhysicsDelta = seconds;
    }

    /// <summary>Applies the progress's pause to the game's pausable kinds when it changes.</summary>
    public void updatePause()
    {
        var pause = IsPause;
        if (pause == _setSystemPause)
            return;
        _setSystemPause = pause;
        if (pause)
            FwGameTime.pauseGame(PauseKinds, 1f);
        else
            FwGameTime.resumeGame();
    }

    /// <summary>The script kinds that stop while the battle is paused.</summary>
    public static readonly FwScriptDef.ScriptKind[] PauseKinds =
        [FwScriptDef.ScriptKind.Animation, FwScriptDef.ScriptKind.Particle, FwScriptDef.ScriptKind.TalkEvent];

    // At the lowest graphics quality the battle is drawn on every second frame only; its ticks still run on every one.
    private const int SkippedFrameInterval = 2;

    public void receiveMessage(OptionDialogMessage.Update message)
    {
        if (message.Payload.type == Option.Type.SystemGraphicsQuality)
            setupFrameSkip();
    }

    private static void setupFrameSkip() =>
        Graphics.FrameInterval = Option.getValue(Option.Type.SystemGraphicsQuality) < 1 ? SkippedFrameInterval : 1;

    /// <summary>The menus after the battle are drawn on every frame again, whatever the quality.</summary>
    private static void endFrameSkip() => Graphics.FrameInterval = 1;
}

/// <summary>The physics scene's share of a tick.</summary>
public interface IInGameFrameSteps
{
    void updatePushHitReplicatorPos(float deltaTime);

    void updatePushHit(float deltaTime);

    void updatePhysics(float seconds);

    /// <summary>
    /// Stops every sphere's own motion as play begins. Before play the ticks last as long as the frames, and what the floor and
    /// gravity leave in a sphere's velocity after them hangs on how long they were; play starts from rest at any frame rate.
    /// </summary>
    void settleForPlay();
}
