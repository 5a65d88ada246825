/*
 * Feeds short scripts straight to a LuaSandbox, without a phase machine or a battle, and checks
 * the error text that comes back. The run helper gives each script a fresh environment in the
 * sandbox it is handed, and null means that the script ran to its end. Scripts that overspend must
 * return their reason and leave the sandbox usable, while ordinary library calls must behave as in
 * plain Lua. The time limit is tested with a clock that moves on each read, so the result does not
 * depend on the speed of the machine running the test.
 */
using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Units.Enemies;

/// <summary>
/// The script host bounds what a phase script spends where the instruction budget does not look: inside the library's C functions,
/// in finalisers, in Lua code that a C function calls, and in memory. Each is stopped with its reason, and what the rewritten
/// library functions give is what Lua's own give.
/// </summary>
[Collection(nameof(LuaPhaseScriptTests))]
public sealed class LuaScriptBoundsTests : IDisposable
{
    private readonly LuaSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    private static string? run(LuaSandbox sandbox, string script) =>
        sandbox.runChunk(sandbox.createEnvironment(), script, LuaController.PHASE_CHUNK_NAME);

    /// <summary>
    /// Each row holds a label for the failure message, the script, and a fragment of the expected
    /// reason. In the pcall row the script catches each stop and loops again, so the stop has to
    /// outlast pcall. The last row adds 1 MiB a turn and so meets the 64 MiB limit after about 64
    /// of its 1536 turns.
    /// </summary>
    public static TheoryData<string, string, string> Unbounded => new()
    {
        { "a pattern that backtracks", "local s = string.rep('a', 40) return s:find('.-.-.-.-.-.-.-.-.-.-b')", "string.find is not open to phase scripts" },
        { "a pattern through the string library", "return string.gsub('aaaa', '(a*)*b', '')", "string.gsub is not open" },
        { "a finaliser that loops", "setmetatable({}, { __gc = function() while true do end end })", "a finaliser (__gc) is not open" },
        { "a loop in a sort's comparison", "table.sort({ 3, 1, 2 }, function(a, b) while true do end end)", "ran past its instruction budget" },
        { "a pcall that catches each stop", "while true do pcall(table.sort, { 3, 1, 2 }, function() while true do end end) end", "ran past its instruction budget" },
        { "a length that a metatable gives", "table.insert(setmetatable({}, { __len = function() return math.maxinteger - 1 end }), 1, 0)", "ran past its instruction budget" },
        { "a move over every whole number", "table.move({}, 1, math.maxinteger - 1, 2)", "ran past its instruction budget" },
        { "an empty text repeated for ever, with a separator", "return string.rep('', math.maxinteger, '-')", "resulting string too large" },
        { "1.5 GiB kept as it loads", "kept = {} for i = 1, 1536 do kept[i] = string.rep('x', 1 << 20) end", "held more than the 64 MiB that the scripts share" },
    };

    [Theory]
    [MemberData(nameof(Unbounded))]
    public void A_script_whose_work_the_budget_does_not_count_is_stopped_with_its_reason(string slip, string script, string reason)
    {
        var error = run(_sandbox, script);

        Assert.True(error?.Contains(reason, StringComparison.Ordinal) == true, $"{slip}: {error}");
        // The same sandbox must still serve an ordinary script after the stop. The numbers 1 to
        // 1000 joined have 9 + 180 + 2700 + 4 = 2893 digits.
        Assert.Null(run(_sandbox, "local t = {} for i = 1, 1000 do t[i] = tostring(i) end assert(#table.concat(t) == 2893)"));
    }

    [Fact]
    public void The_rewritten_library_functions_give_what_Luas_own_give()
    {
        // A false assert raises an error, which run returns, so null at the end means that each
        // line held. The two moves within one table overlap in opposite directions: shifting up
        // must copy from the end and shifting down from the start, or values are overwritten
        // before they are read. Repeating an empty text 1 << 40 times must give an empty text at
        // once, without counting through the repeats.
        var error = run(_sandbox, """
            local t = { 1, 2, 3 }
            table.insert(t, 4)
            table.insert(t, 1, 0)
            assert(table.concat(t, ",") == "0,1,2,3,4")
            assert(table.remove(t, 2) == 1 and table.remove(t) == 4 and table.concat(t, ",") == "0,2,3")
            assert(table.remove({}) == nil and table.remove(t, #t + 1) == nil and #t == 3)
            assert(table.concat(table.move({ 1, 2, 3 }, 1, 3, 2), ",") == "1,1,2,3")
            assert(table.concat(table.move({ 1, 2, 3 }, 2, 3, 1), ",") == "2,3,3")
            local into = table.move({ 1, 2 }, 1, 2, 2, { 9 })
            assert(into[1] == 9 and into[2] == 1 and into[3] == 2)
            assert(not pcall(table.insert, { 1 }, 5, 0) and not pcall(table.insert, { 1 }, 1.5, 0) and not pcall(table.insert, { 1 }))
            assert(string.rep("ab", 3, "-") == "ab-ab-ab" and string.rep("", 1 << 40) == "" and string.rep("x", 0) == "")
            local sorted = { 3, 1, 2 }
            table.sort(sorted, function(a, b) return a > b end)
            assert(table.concat(sorted, ",") == "3,2,1")
            local meta = setmetatable({}, { __index = function() return 7 end })
            assert(meta.anything == 7)
            """);

        Assert.Null(error);
    }

    /// <summary>Each read of this clock finds it a stride later, so that a call's time passes with its work and not with the test's.</summary>
    private sealed class StridingClock(TimeSpan stride) : TimeProvider
    {
        private long _ticks;

        /// <summary>
        /// Matching the frequency to TimeSpan's ticks makes one timestamp unit one tick, so the
        /// stride can be added without conversion.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => _ticks += stride.Ticks;
    }

    /// <summary>
    /// The script is the same in both rows. With a stride of 0 time stands still and it finishes,
    /// which shows that its instruction count is within bounds; with 500 ms, four further reads add
    /// up to the 2 seconds and it is stopped.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(500, "ran past its time of 2 seconds")]
    public void A_call_whose_instructions_are_slow_is_stopped_at_its_time(int millisecondsEachThousand, string? reason)
    {
        using var sandbox = new LuaSandbox(new StridingClock(TimeSpan.FromMilliseconds(millisecondsEachThousand)));

        var error = run(sandbox, "local s = string.rep('x', 1 << 16) local same = 0 for i = 1, 20000 do if s == s .. '' then same = same + 1 end end");

        if (reason == null)
            Assert.Null(error);
        else
            Assert.Contains(reason, error, StringComparison.Ordinal);
    }
}
