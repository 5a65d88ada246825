/*
 * Writes Lua phase scripts and enemy rows into a temporary content folder, compiles it, and checks
 * which scripts are refused, at which line and in which words. Most tests pair a script at the
 * path Crown with a helper script at Common, either a bare Phase table or the shipped text. The
 * rest add an enemy row of phase group 201, which ties the row to the script through the number in
 * the script's name. The expected lines count the lines of Phases and of the short scripts in the
 * test data.
 */
using Lorvane.Game.Battle;

namespace Lorvane.Content.Tests.Scripts;

/// <summary>
/// The bosses' phase scripts are compiled as the battle compiles them, never run: one that would not load is refused at its
/// file and line, and an enemy whose phases come from a script that is not there is refused at its row, naming the script.
/// </summary>
public sealed class PhaseScriptTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    private const string Common = "scripts/lua/common/enmaiphasesystem.lua";
    /// <summary>
    /// The digits are phase group 201 padded to eight places, which is how the row in Enemy leads
    /// to this script.
    /// </summary>
    private const string Crown = "scripts/lua/enemyaiphase/enmaiphase00000201.lua";

    private const string Phases = """
        -- The Crown rings the field, then hides behind its guards.
        function checkChangePhase(phase)
          return Phase.byHp({ 0.5 }, phase)
        end

        function enterPhase(phase)
          if phase == 0 then
            Phase.attack(AttackKind.RingAttack, 9107, 9023, 3.2)
          end
        end

        """;

    /// <summary>An enemy on phase group 201, which has no rows of its own, so that its phases come from the script.</summary>
    private const string Enemy = "battle_enemy:\n  - { id: 3020, name: Hollow Crown, phase_group: 201, hp_min: 1, hp_max: 1 }\n";

    public static TheoryData<string, int, string> Broken => new()
    {
        { Phases.Replace("  if phase == 0 then", "  if phase == 0", StringComparison.Ordinal), 8, "'then' expected near 'Phase'" },
        { Phases.Replace("  end\nend\n", "  end\n", StringComparison.Ordinal), 10, "'end' expected (to close 'function' at line 6) near <eof>" },
        { "Phase.turnSpeed = 90\nlocal ring = { 1020, 1021 ]\n", 2, "'}' expected near ']'" },
        { "Phase.turnSpeed = 90\nlocal label = \"ring\n", 2, "unfinished string" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_script_that_would_not_load_is_refused_at_its_line_in_the_words_of_the_games_lua(string script, int line, string why)
    {
        // A bare Phase table will do as the helper here, because the script is refused for its
        // syntax before any helper function matters.
        var build = _content.Add(Common, "Phase = {}\n").Add(Crown, script).Compile();

        var error = Assert.Single(build.Errors);
        Assert.StartsWith($"{Path.Combine(_content.Folder, Crown)}({line}): error: This script does not load (", error.Report, StringComparison.Ordinal);
        Assert.Contains(why, error.Report, StringComparison.Ordinal);
        Assert.Contains("its boss would fly without its phases", error.Report, StringComparison.Ordinal);
    }

    /// <summary>Scripts that load but give the battle no enterPhase to call: the boss would fight on without a single phase.</summary>
    public static TheoryData<string, string> Hollow => new()
    {
        { "an emptied script", "" },
        { "notes alone", "-- The Crown's phases are still to be written.\n" },
        { "the function only in a long note", "--[[\nfunction enterPhase(phase)\nend\n]]\nPhase.turnSpeed = 90\n" },
        { "the function only in a text", "debugLog(__self, \"function enterPhase(phase)\")\n" },
        { "a local function, which the battle cannot find", "local function enterPhase(phase)\nend\n" },
    };

    [Theory]
    [MemberData(nameof(Hollow))]
    public void A_script_with_no_phases_is_refused_at_its_file(string slip, string script)
    {
        var build = _content.Add(Common, "Phase = {}\n").Add(Crown, script).Compile();

        var error = Assert.Single(build.Errors);
        Assert.True(error.Report.StartsWith($"{Path.Combine(_content.Folder, Crown)}(1): error: This phase script defines no function enterPhase(phase)", StringComparison.Ordinal), $"{slip}: {error.Report}");
    }

    [Fact]
    public void A_second_enterPhase_that_would_silently_replace_the_first_is_refused_at_its_line()
    {
        var build = _content.Add(Common, ShippedCommon).Add(Crown, Phases + "-- Left over from a draft.\nfunction enterPhase(phase)\nend\n").Compile();

        var error = Assert.Single(build.Errors);
        Assert.True(error.Report.StartsWith($"{Path.Combine(_content.Folder, Crown)}(12): error: This phase script defines enterPhase again (first at line 6)", StringComparison.Ordinal), error.Report);
    }

    /// <summary>The shipped helpers, which the scripts that build call as they are tried.</summary>
    private static readonly string ShippedCommon = File.ReadAllText(Path.Combine(Lorvane.Data.Installation.ContentSources, "scripts", LuaController.COMMON_SCRIPT_PATH));

    [Theory]
    [InlineData("Phase.turnSpeed = 90\nenterPhase = function(phase)\n  Phase.attack(AttackKind.Shot, 9102, 9002, 2.4)\nend\n")]
    [InlineData("-- [[ a note that only looks long ]]\nfunction enterPhase (phase)\nend\n")]
    public void A_script_that_gives_its_phases_in_either_form_builds(string script)
    {
        var build = _content.Add(Common, ShippedCommon).Add(Crown, script).Compile();

        Assert.Empty(build.Errors);
    }

    [Fact]
    public void A_script_led_by_a_byte_order_mark_ships_without_it_and_loads_as_the_battle_loads_it()
    {
        // The three bytes are the UTF-8 byte order mark. They go in through AddBytes because Add
        // encodes text without a mark.
        var build = _content.Add(Common, ShippedCommon).AddBytes(Crown, [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(Phases)]).Compile();

        Assert.Empty(build.Errors);
        var shipped = Assert.IsType<DataFile>(Assert.Single(build.ExportedAt(LuaController.getPhaseScriptPath(201))));
        // An equal text proves that the mark is gone, as it would otherwise be one extra character
        // at the front.
        Assert.Equal(Phases, shipped.Text);
        // Loading only compiles the chunk and runs none of it, so the state needs neither the
        // standard libraries nor a Phase table.
        using var lua = new KeraLua.Lua(openLibs: false);
        Assert.Equal(KeraLua.LuaStatus.OK, LuaChunk.load(lua, shipped.Text, "crown"));
    }

    [Theory]
    [InlineData(Crown, "content/scripts/lua/enemyaiphase/enmaiphase00000201.lua")]
    [InlineData(Common, "content/scripts/lua/common/enmaiphasesystem.lua")]
    public void An_enemy_whose_script_is_not_there_is_refused_at_its_row_naming_the_script(string deleted, string named)
    {
        _content.Add("master/enemies_world3.yaml", "# The Hollow Crown.\n" + Enemy).Add(Common, "Phase = {}\n").Add(Crown, Phases);
        File.Delete(Path.Combine(_content.Folder, deleted));

        var build = _content.Compile();

        var error = Assert.Single(build.Errors);
        Assert.StartsWith(
            $"{Path.Combine(_content.Folder, "master/enemies_world3.yaml")}(3): error: Enemy 3020 (Hollow Crown) takes its phases from {named}, since no battle_enemy_phase row has its phase_group 201; the content has no such script",
            error.Report, StringComparison.Ordinal);
    }

    [Fact]
    public void An_enemy_whose_group_has_rows_needs_no_script()
    {
        // Neither script is in the folder, and the build still has no error: the row with
        // phase_group 201 supplies the phases, so nothing is looked for in Lua.
        var build = _content.Add("master/enemies.yaml", Enemy + "battle_enemy_phase:\n  - { id: 20100, phase_group: 201, phase: 0, order: 0 }\n").Compile();

        Assert.Empty(build.Errors);
    }
}
