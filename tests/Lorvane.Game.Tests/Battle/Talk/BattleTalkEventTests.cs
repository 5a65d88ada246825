/*
 * Tests the triggers that play talk lines during a battle. `Build` hands table rows to the
 * manager, which keeps a trigger for each usable row; a test then changes `FakeBattle` or sends a
 * battle message and calls `update`, which checks the triggers. Lines that play arrive as
 * `EventPlay` messages and are noted in order by `PlayedLines`. State reaches the triggers in two
 * ways: area, time and boss hit points are read from the battle, while the boss warning and the
 * progress state are heard as messages.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Talk;
using Kind = Lorvane.Game.Talk.TalkEventDataAccessor.ConditionType;
using ProgressState = Lorvane.Game.Battle.InGameProgress.State;

namespace Lorvane.Game.Tests.Battle.Talk;

public sealed class BattleTalkEventTests : GameFixture
{
    private const uint Stage = 0x0001A2B3;
    /// <summary>
    /// Rows name their stage as text, so this must match `Stage` as eight upper-case hex digits
    /// with the `0x` in front.
    /// </summary>
    private const string StageKey = "0x0001A2B3";

    private readonly FakeBattle _battle = new();
    private readonly PlayedLines _played = new();
    private readonly InGameTalkEventManager _manager;

    public BattleTalkEventTests()
    {
        _manager = Spawn<InGameTalkEventManager>();
        _manager.Battle = _battle;
        _played.Attach();
    }

    /// <summary>
    /// Rows 2 and 3 name the same stage number but in lower case or without padding, so they do not
    /// match. Area ids must be plain digits, which rules out a sign or a fraction, while times may
    /// have a fraction, as in row 14. The comma in row 12 is not taken as a decimal point.
    /// </summary>
    [Fact]
    public void Only_rows_of_this_stage_with_a_battle_kind_and_a_readable_parameter_make_a_trigger()
    {
        Build(
            Row(1, Kind.BattleStart),
            Row(2, Kind.BattleStart, stage: "0x0001a2b3"),
            Row(3, Kind.BattleStart, stage: "0x1A2B3"),
            Row(4, Kind.StageStory),
            Row(5, Kind.None),
            Row(6, (Kind)10),
            Row(7, Kind.BattleArea, "12"),
            Row(8, Kind.BattleArea, "abc"),
            Row(9, Kind.BattleArea, "-3"),
            Row(10, Kind.BattleArea, "1.5"),
            Row(11, Kind.BattleArea, "+3"),
            Row(12, Kind.BossHp, "50,5"),
            Row(13, Kind.BattleStartTime, ""),
            Row(14, Kind.BossStartTime, "2.5"));

        Assert.Equal([1u, 7u, 14u], _manager.Works.Select(work => work.talkEventId));
    }

    [Fact]
    public void Lines_that_hold_in_one_check_play_in_table_order_and_each_only_once()
    {
        // The ids are out of step with the row order, so playing by id would give 20 before 30 and
        // fail.
        Build(Row(30, Kind.BattleArea, "4"), Row(10, Kind.BattleStart), Row(20, Kind.BattleArea, "4"));

        _manager.update();
        Assert.Equal([10u], _played.Ids);

        _battle.Areas.Add(4);
        _manager.update();
        // The area still counts as entered at this second check, so a line that could repeat would
        // show up here.
        _manager.update();
        Assert.Equal([10u, 30u, 20u], _played.Ids);
    }

    /// <summary>
    /// The opening takes 10 seconds of `ElapsedTime`, so a line set to 20 is due at 30 and not
    /// before.
    /// </summary>
    [Fact]
    public void A_time_line_waits_for_its_seconds_past_the_opening()
    {
        Build(Row(1, Kind.BattleStartTime, "20"));

        _battle.ElapsedTime = 29.9f;
        _manager.update();
        Assert.Empty(_played.Ids);

        _battle.ElapsedTime = 30f;
        _manager.update();
        Assert.Equal([1u], _played.Ids);
    }

    [Fact]
    public void A_boss_hp_line_plays_only_below_its_share_and_never_without_a_boss()
    {
        Build(Row(1, Kind.BossHp, "50"));

        // With `BossHpPercent` still null there is no boss; this must not be read as zero hit
        // points, which would be below the limit.
        _manager.update();
        // The comparison is strict: exactly 50 does not play the line, 49.9 does.
        _battle.BossHpPercent = 50f;
        _manager.update();
        Assert.Empty(_played.Ids);

        _battle.BossHpPercent = 49.9f;
        _manager.update();
        Assert.Equal([1u], _played.Ids);
    }

    [Fact]
    public void Boss_lines_wait_for_the_warning_and_the_delayed_one_for_its_seconds_after_it()
    {
        Build(Row(1, Kind.BossStart), Row(2, Kind.BossStartTime, "3"));
        // The warning is sent while the clock stands at 50 seconds, so the line with a delay of 3
        // falls due at 53,000,000 microseconds. One microsecond earlier it must still be silent.
        _battle.Now = new InGameTime(50_000_000);
        _manager.update();
        Assert.Empty(_played.Ids);

        FwMessage2Manager.create<InGameMessage.BossAlertStart>().send();
        _manager.update();
        Assert.Equal([1u], _played.Ids);

        _battle.Now = new InGameTime(52_999_999);
        _manager.update();
        Assert.Equal([1u], _played.Ids);

        // A second warning does not push the delayed line back.
        FwMessage2Manager.create<InGameMessage.BossAlertStart>().send();
        // Had the second warning restarted the delay, the line would be due at 55,999,999 and this
        // check would fail. The `BossStart` line does not play again either.
        _battle.Now = new InGameTime(53_000_000);
        _manager.update();
        Assert.Equal([1u, 2u], _played.Ids);
    }

    [Theory]
    [InlineData(ProgressState.StageClear, 1u)]
    [InlineData(ProgressState.GameOver, 2u)]
    public void End_lines_play_after_their_own_state_only(ProgressState end, uint line)
    {
        Build(Row(1, Kind.BattleClear), Row(2, Kind.BattleGameOver));

        // `GameEndWait` is a state change too, but it names neither outcome, so both lines must
        // stay silent.
        FwMessage2Manager.create<InGameMessage.ProgressStateChange>().send(ProgressState.GameEndWait);
        _manager.update();
        Assert.Empty(_played.Ids);

        FwMessage2Manager.create<InGameMessage.ProgressStateChange>().send(end);
        _manager.update();
        Assert.Equal([line], _played.Ids);
    }

    /// <summary>
    /// Nothing is built here, so the manager must pass on the skip even when it has no triggers.
    /// </summary>
    [Fact]
    public void The_lines_go_from_the_screen_as_the_result_comes_up()
    {
        var skipped = new Heard<TalkEventCtrlMessage.EventSkip>(_ => { });
        using var listening = Listening.Attach(skipped);

        FwMessage2Manager.create<InGameMessage.VisibleResultUI>().send();

        Assert.Equal(1, skipped.Count);
    }

    [Fact]
    public void A_rebuilt_manager_stops_listening_with_its_old_triggers()
    {
        Build(Row(1, Kind.BossStart));
        // The old trigger is kept by hand, because the second `Build` replaces the manager's list.
        var old = _manager.Works[0];
        Build(Row(2, Kind.BattleGameOver));

        FwMessage2Manager.create<InGameMessage.BossAlertStart>().send();
        // The warning would have satisfied this trigger if it were still listening, so false shows
        // that the rebuild detached it.
        Assert.False(old.check());
    }

    private void Build(params DataRecordTalkeventEventType[] rows) => _manager.build(rows, Stage);

    /// <summary>
    /// The first condition value holds the stage key and the second the parameter of the kind,
    /// which may be empty.
    /// </summary>
    private static DataRecordTalkeventEventType Row(uint id, Kind kind, string value = "", string stage = StageKey) =>
        new() { event_id = id, condition_id = (uint)kind, condition_value = stage, condition_value2 = value };

    private sealed class FakeBattle : IInGameTalkEventBattle
    {
        public float ElapsedTime { get; set; }

        public InGameTime Now { get; set; }

        /// <summary>
        /// Null means that no boss is present.
        /// </summary>
        public float? BossHpPercent { get; set; }

        public HashSet<uint> Areas { get; } = [];

        public bool isAreaEntered(uint areaId) => Areas.Contains(areaId);
    }

    private sealed class PlayedLines : IFwMessage2Listener<TalkEventCtrlMessage.EventPlay>
    {
        private IDisposable? _listener;

        public List<uint> Ids { get; } = [];

        public void Attach() => _listener = FwMessage2Manager.attachListener(this);

        /// <summary>
        /// The payload is the id of the line, so the list shows both which lines played and in what
        /// order.
        /// </summary>
        public void receiveMessage(TalkEventCtrlMessage.EventPlay message) => Ids.Add(message.Payload);
    }
}
