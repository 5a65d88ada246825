/*
 * Tests how battle constants are loaded from the config table, edited by the debug editor and
 * shared between members by the debug replicator. The constants are static, so each test works on
 * shared state: the constructor saves them as text and Dispose loads them back. Most tests build a
 * full table with Rows, install it with Bind and call InGameConfig.setup to copy it into the
 * constants. Editor tests must also call InGameConfig.Debug.load, and replicator tests get all of
 * this from EditorWithDebug.
 */
using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.MasterData;
using BattleConfigParam = Lorvane.Data.DataRecordBattleConfigParam.BattleConfigParam;

namespace Lorvane.Game.Tests.Battle.Session;

public sealed class InGameConfigTests : GameFixture
{
    /// <summary>
    /// Value of each constant by name, in the text form the table uses, taken before the test
    /// changes anything.
    /// </summary>
    private readonly Dictionary<string, string> _before;

    public InGameConfigTests() => _before = InGameConfig.DeclaredConstants.ToDictionary(entry => entry.Name, entry => textOf(currentValue(entry.Name)));

    public override void Dispose()
    {
        // Later tests see the constants as they were.
        Bind(Rows(name => _before[name]));
        InGameConfig.setup();
        // Developer mode is static too, and some tests switch it on.
        Lorvane.Game.DevTools.DeveloperMode.set(false);
        base.Dispose();
    }

    [Theory]
    [InlineData("FIXED_DELTA_TIME", 0xEDF03A8Du)]
    [InlineData("DELAY_MS_INPUT", 0x576AA5A0u)]
    [InlineData("DELAY_MS_SHIP", 0xDD3963D8u)]
    [InlineData("BASE_COLLIDER_RADIUS_MIN", 0xA4E43F3Eu)]
    [InlineData("BASE_COLLIDER_RADIUS_MAX", 0x98E90067u)]
    public void A_constant_is_keyed_by_the_crc_of_its_name(string name, uint key)
    {
        // The count is pinned, so adding or removing a constant means changing this number.
        Assert.Equal(93, InGameConfig.DeclaredConstants.Count);
        Assert.Contains(((BattleConfigParam)key, name), InGameConfig.DeclaredConstants);
    }

    [Fact]
    public void Each_load_replaces_every_constant_with_the_tables_value()
    {
        // Only TEAM_MAX differs from the saved values, so the second assertion shows that a float
        // such as 1/60 survives the trip through text exactly.
        Bind(Rows(name => name == nameof(InGameConfig.TEAM_MAX) ? "6" : _before[name]));
        InGameConfig.setup();
        Assert.Equal(6, InGameConfig.TEAM_MAX);
        Assert.Equal(1f / 60f, InGameConfig.FIXED_DELTA_TIME);

        // Flips each flag and gives the rest a fixed number by type, so a constant that setup
        // failed to copy is likely to show.
        Bind(Rows(name => currentValue(name) switch { bool flag => (!flag).ToString(), float => "0.25", _ => "3" }));
        InGameConfig.setup();
        Assert.Equal(3, InGameConfig.TEAM_MAX);
        Assert.Equal(0.25f, InGameConfig.ITEM_HIT_RADIUS_SHIP);
        Assert.False(InGameConfig.ENEMY_IS_TOUCH_DAMAGE);
    }

    [Fact]
    public void A_missing_row_stops_the_walk_there()
    {
        // Floats become 0.5 so that loaded constants can be told from those the walk did not
        // reach.
        var rows = Rows(name => currentValue(name) is float ? "0.5" : _before[name]);
        Bind(rows.Where(row => row.LabelString != nameof(InGameConfig.CUBE_DROP_MIN)));

        Assert.Throws<KeyNotFoundException>(InGameConfig.setup);
        // Constants ahead of the gap already hold the new value, while the missing one and
        // CUBE_DROP_MAX keep the old. A failed load is not rolled back.
        Assert.Equal(0.5f, InGameConfig.SHIP_MOVE_MAX_SPEED);
        Assert.Equal(float.Parse(_before[nameof(InGameConfig.CUBE_DROP_MIN)], CultureInfo.InvariantCulture), InGameConfig.CUBE_DROP_MIN);
        Assert.Equal(float.Parse(_before[nameof(InGameConfig.CUBE_DROP_MAX)], CultureInfo.InvariantCulture), InGameConfig.CUBE_DROP_MAX);
    }

    [Fact]
    public void The_editor_clamps_a_value_and_tells_only_of_real_changes()
    {
        // Only TEAM_MAX gets a range, 0 to 5; the other rows have empty limits.
        Bind(Rows(name => name == nameof(InGameConfig.TEAM_MAX) ? "3" : _before[name], name => name == nameof(InGameConfig.TEAM_MAX) ? ("0", "5") : ("", "")));
        InGameConfig.setup();
        InGameConfig.Debug.load();
        var told = new List<BattleConfigParam>();
        using var listener = Listening.Attach(new ConfigListener(told));

        // 10 is clamped to 5 and reported. The text "5" then converts to the value already held,
        // so no second message follows.
        InGameConfig.Debug.writeValue(InGameConfig.LabelId.TEAM_MAX, 10);
        InGameConfig.Debug.writeValue(InGameConfig.LabelId.TEAM_MAX, "5");

        Assert.Equal(5, InGameConfig.TEAM_MAX);
        Assert.Equal([InGameConfig.LabelId.TEAM_MAX], told);
        Assert.True(InGameConfig.Debug.isChangeCategory("Tuning"));

        // Reset returns to the value loaded from the table, 3, which also clears the changed mark
        // of the category.
        InGameConfig.Debug.reset();
        Assert.Equal(3, InGameConfig.TEAM_MAX);
        Assert.False(InGameConfig.Debug.isChangeCategory("Tuning"));
    }

    [Fact]
    public void The_debug_replicator_sends_changes_in_one_go_after_the_spacing_and_sends_back_none_it_received()
    {
        var rpc = EditorWithDebug(isMaster: false, out var debug);
        // A member that is not the master begins by asking for the current values.
        Assert.Equal(["loadAllRequest"], rpc.Calls);

        InGameConfig.Debug.writeValue(InGameConfig.LabelId.TEAM_MAX, 4);
        // Steps at 20 and 49 ms send nothing, and the step at 50 ms sends both edits together,
        // including the one made in between.
        debug.step(InGameTime.fromMilliseconds(20));
        InGameConfig.Debug.writeValue(InGameConfig.LabelId.FIXED_DELTA_TIME, 0.02f);
        debug.step(InGameTime.fromMilliseconds(49));
        Assert.Empty(rpc.Sent);
        debug.step(InGameTime.fromMilliseconds(50));
        // Sorting puts TEAM_MAX first, because false orders before true, so the test does not
        // depend on the order of sending.
        Assert.Equal(
            [(InGameConfig.LabelId.TEAM_MAX, 4), (InGameConfig.LabelId.FIXED_DELTA_TIME, (object)0.02f)],
            rpc.Sent.OrderBy(pair => pair.Key != InGameConfig.LabelId.TEAM_MAX));

        // Values from other members are taken only in developer mode, so it must be on before the
        // call.
        Lorvane.Game.DevTools.DeveloperMode.set(true);
        ((IInGameDebugRpc)debug).setConfigValue(InGameConfig.LabelId.TEAM_MAX, 2);
        debug.step(InGameTime.fromMilliseconds(500));
        Assert.Equal(2, InGameConfig.TEAM_MAX);
        // Still the two earlier entries: a received value is applied but not sent on, which would
        // otherwise bounce between members.
        Assert.Equal(2, rpc.Sent.Count);
    }

    /// <summary>
    /// Developer mode stays off here, so a single value, a full answer and a switch are each
    /// ignored.
    /// </summary>
    [Fact]
    public void A_player_s_game_takes_no_tuning_and_no_switch_from_another_member()
    {
        var rpc = EditorWithDebug(isMaster: false, out var debug);
        ((IInGameDebugRpc)debug).setConfigValue(InGameConfig.LabelId.TEAM_MAX, 2);
        ((IInGameDebugRpc)debug).loadAllResult(default, [(InGameConfig.LabelId.TEAM_MAX, 1)]);
        ((IInGameDebugRpc)debug).setCommand(InGameDebugCommand.PlayerInvincible, true);

        Assert.Equal(3, InGameConfig.TEAM_MAX);
        Assert.False(debug.getCommandValue<bool>(InGameDebugCommand.PlayerInvincible));
        Assert.Equal(["loadAllRequest"], rpc.Calls);
    }

    [Fact]
    public void The_master_hands_its_stage_round_and_answers_a_late_member_with_every_value_in_key_order()
    {
        var rpc = EditorWithDebug(isMaster: true, out var debug);
        // The master sends its stage for comparison on creation and requests no values.
        Assert.Equal(["stageIntegrityCheck"], rpc.Calls);

        ((IInGameDebugRpc)debug).loadAllRequest();
        Assert.Equal(InGameConfig.Debug.Params.Count, rpc.Answer!.Length);
        // Comparing the keys with their sorted copy checks the order without listing them.
        Assert.Equal(rpc.Answer.Select(pair => pair.Key).Order(), rpc.Answer.Select(pair => pair.Key));
        Assert.Contains((InGameConfig.LabelId.TEAM_MAX, (object)3), rpc.Answer);
    }

    [Fact]
    public void A_switch_is_told_only_when_it_changes_and_a_switch_from_a_peer_is_kept_quietly()
    {
        var rpc = EditorWithDebug(isMaster: true, out var debug);
        // The switch is already off, so setting it to false sends nothing and only the next line
        // produces a call.
        debug.setCommandValue(InGameDebugCommand.DPSLog, false);
        debug.setCommandValue(InGameDebugCommand.DPSLog, true);
        Assert.Equal(["stageIntegrityCheck", "setCommand DPSLog True"], rpc.Calls);
        Assert.True(debug.getCommandValue<bool>(InGameDebugCommand.DPSLog));
        // Reading a switch as a type it does not hold gives that type's default, not a conversion
        // of true to 1.
        Assert.Equal(0, debug.getCommandValue<int>(InGameDebugCommand.DPSLog));

        Lorvane.Game.DevTools.DeveloperMode.set(true);
        ((IInGameDebugRpc)debug).setCommand(InGameDebugCommand.EnemyInvincible, true);
        Assert.True(debug.getCommandValue<bool>(InGameDebugCommand.EnemyInvincible));
        // The count stays at two, so the peer's switch was stored without being sent again.
        Assert.Equal(2, rpc.Calls.Count);

        // The damage log runs from the first hit while its switch is on, and forgets its start once the switch is off.
        debug.addDamage(InGameTime.fromMilliseconds(1000), 120.9f);
        // 120.9 and 80 count as 200 whole points. From the first hit at 1000 ms to 3000 ms is two
        // seconds, which gives 100 per second.
        debug.addDamage(InGameTime.fromMilliseconds(3000), 80f);
        Assert.Equal(200, debug.DpsTotalDamage);
        Assert.Equal(100f, debug.Dps(InGameTime.fromMilliseconds(3000)));
        debug.setCommandValue(InGameDebugCommand.DPSLog, false);
        // The step after switching off comes before the check, since the log's start is dropped as
        // the replicator steps.
        debug.step(InGameTime.fromMilliseconds(4000));
        Assert.Equal(0f, debug.Dps(InGameTime.fromMilliseconds(4000)));
    }

    /// <summary>
    /// Brings up the editor and a debug replicator with TEAM_MAX at 3. The constants and the editor
    /// are loaded before onCreated, because creation already makes the first remote call, which is
    /// therefore the first entry in the returned recorder.
    /// </summary>
    private RecordingDebugRpc EditorWithDebug(bool isMaster, out InGameDebug debug)
    {
        Bind(Rows(name => name == nameof(InGameConfig.TEAM_MAX) ? "3" : _before[name]));
        InGameConfig.setup();
        InGameConfig.Debug.load();
        var rpc = new RecordingDebugRpc();
        debug = new InGameDebug();
        debug.onCreated(new FakeReplicatorWork(debug, isMaster, new InGameReplicatorSettings.DebugController(), rpc));
        return rpc;
    }

    /// <summary>
    /// Reads the live constant by reflection, and fails on a name without a public property.
    /// </summary>
    private static object currentValue(string name) => typeof(InGameConfig).GetProperty(name)!.GetValue(null)!;

    /// <summary>
    /// Numbers are written in the invariant culture so the text reads the same on any machine. A
    /// bool is not IFormattable and becomes "True" or "False".
    /// </summary>
    private static string textOf(object value) => value is IFormattable number ? number.ToString(null, CultureInfo.InvariantCulture) : value.ToString()!;

    /// <summary>
    /// Makes one row per declared constant, with the field type taken from the constant's present
    /// value. The list is filled at once, so valueOf sees the constants as they are before the next
    /// setup.
    /// </summary>
    private static List<DataRecordBattleConfigParam> Rows(Func<string, string> valueOf, Func<string, (string Min, string Max)>? rangeOf = null) =>
        [.. InGameConfig.DeclaredConstants.Select((entry, index) => new DataRecordBattleConfigParam
        {
            Id = (uint)index + 1,
            Label = (uint)entry.Key,
            LabelString = entry.Name,
            Category = "Tuning",
            Name = entry.Name,
            Value = valueOf(entry.Name),
            FieldType = currentValue(entry.Name) switch { bool => "bool", float => "float", _ => "int" },
            Min = rangeOf?.Invoke(entry.Name).Min ?? "",
            Max = rangeOf?.Invoke(entry.Name).Max ?? "",
        })];

    /// <summary>
    /// Installs the rows as the current table, sorted by id. The constants do not change until
    /// InGameConfig.setup runs.
    /// </summary>
    private static void Bind(IEnumerable<DataRecordBattleConfigParam> rows) =>
        DataTableBattleConfigParam.setup(new DataTableBattleConfigParam(), new DataRecordBattleConfigParamTable([.. rows.OrderBy(row => row.Id)]));

    private sealed class ConfigListener(List<BattleConfigParam> told) : IFwMessage2Listener<InGameMessage.UpdateConfig>
    {
        public void receiveMessage(InGameMessage.UpdateConfig message) => told.Add(message.Payload);
    }
}
