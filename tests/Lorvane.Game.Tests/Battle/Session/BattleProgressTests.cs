/*
 * Plays whole solo battles through an offline room and checks how the progress moves from state to
 * state, keeps time, pauses, continues and reports its end. StartSoloBattle opens the room,
 * creates the shared progress and status manager, and starts the frame loop; each test then runs
 * frames until a state or message it waits for. Field stands in for the battlefield and the end
 * report, so a test steers the battle through its properties. Settings that the battle reads at
 * its start, such as the time limit, are changed before StartSoloBattle is called.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Tests.Multiplay;
using static Lorvane.Game.Battle.InGameProgress;

namespace Lorvane.Game.Tests.Battle.Session;

/// <summary>A solo battle in a real offline room: the progress runs from the members' readiness to the result.</summary>
public sealed class BattleProgressTests : GameFixture
{
    private readonly FwMultiplayNetworkClient _client;
    private readonly Field _field = new();
    private readonly List<State> _states = [];
    private readonly Listener _listener;
    /// <summary>
    /// Set by StartSoloBattle, so neither this nor Progress can be used before that call.
    /// </summary>
    private InGameManager _root = null!;

    public BattleProgressTests()
    {
        // The crate types are added before the client starts, ready for the test that shares a
        // crate through it.
        CrateTypes.Add();
        _client = SoloBattleRoom.StartClient(this);
        _listener = new Listener(_states);
    }

    /// <summary>
    /// Plays three parts at once: the battlefield, the receiver of the end report, and the request
    /// that the report returns. That lets a test change the fight and read its outcome on one
    /// object.
    /// </summary>
    private sealed class Field : IInGameBattleField, IInGameBattleEndReporter, IInGameBattleEndRequest
    {
        public QuestClearCondition ClearCondition { get; set; } = QuestClearCondition.Defeat;

        /// <summary>
        /// Short enough for a battle to run out of time within a test. Tests that need play to last
        /// longer raise it to 60.
        /// </summary>
        public float QuestLimitSeconds { get; set; } = 4f;

        public bool IsContinueAllowed { get; set; }

        public int EnemiesLeft { get; set; } = 1;

        public int Reports { get; private set; }

        public int getRemainCountToClearStage(bool bossCount) => EnemiesLeft;

        /// <summary>
        /// The mode and the remaining count both come from EnemiesLeft, so setting it to 0 removes
        /// the last enemy from both answers at once.
        /// </summary>
        public InGameBattleMode getBattleMode() => EnemiesLeft > 0 ? InGameBattleMode.Zako : InGameBattleMode.NoEnemies;

        public int getLocalBaseCubeCount() => 0;

        public InGameStrikeBase? getLocalBase() => null;

        public bool isLocalBaseWipedOut() => false;

        public void updateAppearance(int count, bool force) { }

        public bool isLocalFirstShip() => true;

        /// <summary>Whose ship leads team 0 as this member sees it: its own, until a test says otherwise.</summary>
        public FwMultiplayMemberId FirstShipMember { get; set; } = new(1);

        public FwMultiplayMemberId getFirstShipMember() => FirstShipMember;

        public void continueShips(InGameTime time, float invincibleSeconds) { }

        /// <summary>
        /// Counts the calls as well as keeping the values, so a test can tell one report from
        /// several. It returns itself, already done and successful, so the progress has no reply to
        /// wait for.
        /// </summary>
        public IInGameBattleEndRequest sendBattleEnd(bool isClear, uint endTimeSec)
        {
            Reports++;
            (Cleared, EndTimeSec) = (isClear, endTimeSec);
            return this;
        }

        public bool Cleared { get; private set; }

        public uint EndTimeSec { get; private set; }

        public bool IsDone => true;

        public bool IsSuccess => true;

        public (string Request, string Worker) Status => ("Success", "RanToCompletion");
    }

    /// <summary>The continue dialogs as the progress sees them: the last offer's answer is the test's to give.</summary>
    private sealed class ContinueDialogs : IInGameContinue
    {
        public Action<InGameContinue.Result>? Answer { get; private set; }

        public void open(InGameContinue.Type type, Action<InGameContinue.Result> callback) => Answer = callback;

        /// <summary>
        /// Clearing the answer makes a non-null Answer mean that the offer is still open, which is
        /// how a test sees that ignored calls did not close it.
        /// </summary>
        public void closeRequest() => Answer = null;
    }

    /// <summary>
    /// Writes the states into the list it is given, in the order they arrive, and remembers that
    /// the result was reached.
    /// </summary>
    private sealed class Listener(List<State> states) : IFwMessage2Listener<InGameMessage.ProgressStateChange>, IFwMessage2Listener<InGameMessage.GoResult>
    {
        public bool Result { get; private set; }

        public void receiveMessage(InGameMessage.ProgressStateChange message) => states.Add(message.Payload);

        public void receiveMessage(InGameMessage.GoResult message) => Result = true;
    }

    private InGameProgress Progress => _root.ReplicatorManager!.Progress!;

    /// <summary>The continue's question, answered when the test says so.</summary>
    private sealed class Offer : IInGameContinue
    {
        public Action<InGameContinue.Result>? Answer { get; private set; }

        public void open(InGameContinue.Type type, Action<InGameContinue.Result> callback) => Answer = callback;

        /// <summary>
        /// Leaves the answer in place, so here a non-null Answer only tells that the question was
        /// asked at some time.
        /// </summary>
        public void closeRequest() { }
    }

    private void StartSoloBattle()
    {
        _client.setUserId("1001");
        _root = SoloBattleRoom.Open(this, _client);
        _root.ReplicatorManager = Spawn<InGameReplicatorManager>();
        // The field and the reporter are in place before the progress is created, so it finds them
        // from its first frame.
        _root.ReplicatorManager.BattleField = _field;
        _root.ReplicatorManager.BattleEndReporter = _field;
        foreach (var type in new[] { InGameReplicatorSettings.ReplicatorType.Progress, InGameReplicatorSettings.ReplicatorType.StatusManager })
        {
            var controller = InGameReplicatorSettings.createController(type)!;
            _client.ReplicatorClient.addController(controller);
            // The request does not hand back the object. The progress and the status manager turn
            // up in later frames, which is why the wait below comes before setup.
            controller.createRequestShareOne(null);
        }

        RunUntil(() => _root.ReplicatorManager.Progress != null && _root.ReplicatorManager.StatusManager != null);
        _root.setup(FwMultiplayTime.Now);
        _root.startFrameLoop();
        _root.startGame();
    }

    [Fact]
    public void A_solo_battle_that_runs_out_of_time_ends_in_a_game_over_and_reaches_the_result()
    {
        // Attached before the battle starts, so that the list also catches the first state,
        // Appearance.
        using var handle = Listening.Attach(_listener);
        StartSoloBattle();
        Assert.Equal(InGameManager.StageMode.Soloplay, _root.Mode);
        RunUntil(() => Progress.CurrentState == State.Stay, maxFrames: 20000);
        // The start time comes back with the start call, a moment after play began.
        RunUntil(() => Progress.GameStartTime != InGameTime.Min);
        Assert.True(Progress.isGamePlaying());

        RunUntil(() => _listener.Result, maxFrames: 40000);
        Assert.Equal(
            [State.Appearance, State.In, State.StartWait, State.MissionStart, State.Go, State.Stay, State.GameEndWait, State.GameOver, State.Result],
            _states);
        Assert.Equal((ResultType.GameOver, 0L), (Progress.GameResultType, Progress.RemainMicroseconds));
        // One report, not cleared, with 0 seconds left: a lost battle reports its end once, just
        // as a won one does.
        Assert.Equal((1, false, 0u), (_field.Reports, _field.Cleared, _field.EndTimeSec));
        Assert.Equal(InGameLobby.MemberState.SyncNetBattleEnd, _client.Room!.SelfMember.getProperty<InGameLobby.MemberProperty>()!.State);
    }

    [Fact]
    public void Only_the_member_who_decides_on_a_continue_can_pause_retire_or_continue_the_lost_battle()
    {
        var stranger = new FwMultiplayMemberId(7);
        _field.IsContinueAllowed = true;
        var dialogs = new ContinueDialogs();
        StartSoloBattle();
        _root.Continue = dialogs;
        // The time runs out first, since nobody defeats the enemy, and the offer then opens with
        // the battle paused.
        RunUntil(() => dialogs.Answer is not null, maxFrames: 40000);
        Assert.True(Progress.isPause());

        // Another member's calls, as the room hands them over: its game never sends them, so none of them changes the battle.
        IInGameProgressRpc calls = Progress;
        // The cast reaches RpcSender, which the test sets so that the calls made directly below
        // count as another member's.
        var work = (FwMultiplayReplicatorClient.FwMultiplayReplicatorWork)Progress.Work!;
        var left = Progress.RemainMicroseconds;
        for (var round = 0; round < 3; round++)
        {
            work.RpcSender = stranger;
            calls.setPauseTime(0, long.MinValue);
            calls.continueAction();
            calls.retireAction();
            RunFrames(10);
        }

        Assert.Equal((State.GameOver, true, left), (Progress.CurrentState, Progress.isPause(), Progress.RemainMicroseconds));
        Assert.NotNull(dialogs.Answer);
        // Three rounds of three calls are dropped, but the log names the member just once.
        Assert.Single(Log, entry => entry.Message.Contains("Dropped") && entry.Message.Contains("member ID:7"));

        // Once that member's ship leads team 0, the continue is its to make, and the battle goes on with the full time again.
        _field.FirstShipMember = stranger;
        work.RpcSender = stranger;
        calls.setPauseTime(Progress.TimeOffset, long.MinValue);
        calls.continueAction();
        RunFrames(2);
        Assert.Equal((State.Stay, false), (Progress.CurrentState, Progress.isPause()));
        // The limit is 4 seconds, and only a few frames have passed since the continue, so nearly
        // all of it must be left.
        Assert.InRange(Progress.RemainMicroseconds, 3_900_000L, 4_000_000L);
    }

    /// <summary>A crate that sends only when asked: its own rate never comes due within a battle.</summary>
    private sealed class QuietCrates : FwMultiplayReplicatorController<Crate>
    {
        /// <summary>
        /// One send in 1000 seconds, against a battle of 4. A pass counted during the fight
        /// therefore comes from somewhere other than the crate's own rate.
        /// </summary>
        public override float SendPerSecond => 0.001f;

        public override FwMultiplayReplicatorOwnType OwnType => FwMultiplayReplicatorOwnType.MultiBalance;

        public override Crate onCreate(IFwMultiplayReplicatorWork work) => new();
    }

    // The others read the decision as it comes: the base's cubes and the ships it was made on must come in the same frame, or a
    // guest's HUD counts the fight's end with a cube that the result then does not show.
    [Fact]
    public void The_decision_goes_out_in_the_same_frame_as_everything_it_was_made_on()
    {
        StartSoloBattle();
        var crates = new QuietCrates();
        _client.ReplicatorClient.addController(crates);
        crates.createRequestShareOne(null);
        Crate? crate = null;
        RunUntil(() => (crate = _client.ReplicatorClient.getReplicatorWorksAll().Select(work => work.Replicator).OfType<Crate>().FirstOrDefault()) != null);
        RunUntil(() => Progress.CurrentState == State.Stay, maxFrames: 20000);
        RunFrames(2);
        // The count is taken once play is under way, so passes made while the crate was being
        // created are left out of the comparison.
        var passes = crate!.SendPasses;

        RunUntil(() => Progress.CurrentState == State.GameEndWait, maxFrames: 40000);

        // The wait stops in the first frame that shows the decision. A crate sent one frame later
        // would still be at the old count here.
        Assert.Equal(passes + 1, crate.SendPasses);
    }

    [Fact]
    public void Defeating_the_last_enemy_clears_the_stage_with_the_time_left_rounded_up()
    {
        using var handle = Listening.Attach(_listener);
        _field.QuestLimitSeconds = 60f;
        StartSoloBattle();
        RunUntil(() => Progress.CurrentState == State.Stay, maxFrames: 20000);
        RunSeconds(1.5f);
        // About 58.5 of the 60 seconds are left at this point, which rounds up to 59. The accepted
        // range reaches down to 57 to allow for the frames it takes to decide.
        _field.EnemiesLeft = 0;
        RunUntil(() => _listener.Result, maxFrames: 40000);
        Assert.Contains(State.StageClear, _states);
        Assert.True(_field.Cleared);
        Assert.InRange(_field.EndTimeSec, 57u, 59u);
    }

    // Seconds that land on the clock after the fight was decided (a wave's extra time counted a frame late) are not the end that
    // was decided: every member reports the time left as the master decided it, or the results of one battle read apart.
    [Fact]
    public void A_clear_reports_the_time_left_as_decided_though_the_clock_moved_on_after_it()
    {
        using var handle = Listening.Attach(_listener);
        _field.QuestLimitSeconds = 60f;
        StartSoloBattle();
        RunUntil(() => Progress.CurrentState == State.Stay, maxFrames: 20000);
        RunSeconds(1.5f);
        _field.EnemiesLeft = 0;
        RunUntil(() => Progress.CurrentState == State.GameEndWait, maxFrames: 40000);
        // Rounded up in the same way as the report, and read before the 10 seconds are added. A
        // report taken from the moved clock would come out about 10 too high.
        var decided = (uint)MathF.Ceiling(Progress.RemainTime);
        Progress.AddReaminTime(10f);

        RunUntil(() => _listener.Result, maxFrames: 40000);
        Assert.Equal((true, decided), (_field.Cleared, _field.EndTimeSec));
    }

    [Fact]
    public void One_shot_events_come_back_to_every_member_in_their_short_or_long_form()
    {
        StartSoloBattle();
        var controller = InGameReplicatorSettings.createController(InGameReplicatorSettings.ReplicatorType.Parameters)!;
        _client.ReplicatorClient.addController(controller);
        controller.createRequestShareOne(null);
        RunUntil(() => _root.ReplicatorManager!.Parameters != null);

        var heard = new List<(Vector3, Quaternion, uint, float)>();
        var notices = new List<InGameNotificationType>();
        using var particles = Listening.Attach(new Heard<InGameMessage.PlayParticleOneShot>(message => heard.Add(message.Payload)));
        using var notes = Listening.Attach(new Heard<InGameMessage.Notification>(message => notices.Add(message.Payload.Type)));
        var hub = _root.ReplicatorManager!.Parameters!;
        // Spawned before the events are sent, so that it receives both particles and holds them as
        // pending.
        var graphics = Spawn<InGameGraphicsManager>();
        // This turn is so slight that it arrives as exactly the identity, while the 90 degree turn
        // after it must keep its rotation. The pair covers both forms of the event.
        hub.playParticleOneShotAll(new Vector3(1, 2, 3), new Quaternion(0f, 0f, 0.0001f, 0.99999999f), 7, 2f);
        hub.playParticleOneShotAll(Vector3.Zero, Quaternion.AngleAxis(90f, Vector3.Up), 8, 1f);
        hub.notification(default, InGameNotificationType.CubeGet, isReliable: true);
        RunUntil(() => heard.Count == 2 && notices.Count == 1);
        Assert.Equal((new Vector3(1, 2, 3), Quaternion.Identity, 7u, 2f), heard[0]);
        Assert.Equal(8u, heard[1].Item3);
        Assert.NotEqual(Quaternion.Identity, heard[1].Item2);
        Assert.Equal(2, graphics.PendingOneShotCount);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    [InlineData(20)]
    public void A_second_of_play_is_sixty_fixed_steps_at_any_frame_rate(int frameRate)
    {
        _field.QuestLimitSeconds = 60f;
        StartSoloBattle();
        RunUntil(() => Progress.CurrentState == State.Stay, maxFrames: 20000);
        Clock.TargetFrameRate = frameRate;
        // The first second at the new rate is played before anything is measured, so the change of
        // rate itself stays out of the result.
        RunFrames(frameRate);
        var (ticks, left) = (_root.DrawFrame, Progress.RemainMicroseconds);

        RunFrames(frameRate);

        // The steps per frame make up for the rate: one at 60 frames a second, two at 30 and three
        // at 20, each of 1/60 second.
        Assert.Equal(60, _root.DrawFrame - ticks);
        Assert.Equal(1f / 60f, _root.DeltaTime, 0.0001f);
        Assert.InRange(left - Progress.RemainMicroseconds, 999_000L, 1_001_000L);
    }

    [Fact]
    public void Nested_solo_pauses_freeze_battle_time_until_the_last_one_ends()
    {
        StartSoloBattle();
        RunUntil(() => Progress.CurrentState == State.Stay, maxFrames: 20000);
        _root.startPause();
        // Pauses are counted. After two starts, the first end must leave the battle paused and the
        // second must release it.
        _root.startPause();
        var frozen = Progress.getInGameTime();
        var left = Progress.RemainMicroseconds;
        RunSeconds(1f);
        Assert.Equal((frozen, left), (Progress.getInGameTime(), Progress.RemainMicroseconds));
        _root.endPause();
        Assert.True(Progress.isPause());
        _root.endPause();
        // One end more than there were starts, which must not disturb a battle that is already
        // running.
        _root.endPause();
        Assert.False(Progress.isPause());
        // Battle time picks up where it stopped, not where the room clock is.
        Assert.InRange(Progress.getInGameTime().diffTime(frozen), 0f, 0.1f);

        // An end after a forced end does not count below nothing, so a later pair still nests.
        _root.startPause();
        _root.endPauseForce();
        // If this took the count to -1, the two starts and one end below would bring it to 0 and
        // the battle would run. Held at 0, the count ends at 1 and the pause stays.
        _root.endPause();
        _root.startPause();
        _root.startPause();
        _root.endPause();
        Assert.True(Progress.isPause());
    }

    [Fact]
    public void A_continued_clear_counts_the_time_flown_on_both_clocks_and_not_the_time_spent_at_the_question()
    {
        using var handle = Listening.Attach(_listener);
        (_field.QuestLimitSeconds, _field.IsContinueAllowed) = (2f, true);
        var offer = new Offer();
        StartSoloBattle();
        _root.Continue = offer;
        RunUntil(() => offer.Answer != null, maxFrames: 40000);

        // The player reads the offer a while, as one does, before continuing.
        RunSeconds(6f);
        offer.Answer!(InGameContinue.Result.Continue);
        // Waits for the pause to end as well as for the state, so that the second played next is
        // all battle time.
        RunUntil(() => Progress.CurrentState == State.Stay && !Progress.isPause());
        RunSeconds(1f);
        _field.EnemiesLeft = 0;
        RunUntil(() => _listener.Result, maxFrames: 40000);

        Assert.Equal(ResultType.StageClear, Progress.GameResultType);
        Assert.Equal(1, InGameResult.continuesFlown());
        // The upper bound leaves room for the few frames around the continue and the clear, and is
        // still far below a total that includes the wait.
        Assert.InRange(Progress.FlownMicroseconds, 2_950_000L, 3_100_000L);
        Assert.Equal(3u, InGameResult.timeFlownSeconds());
    }
}
