using Lorvane.Game.Battle;

namespace Lorvane.Content.Tests.Trials;

/// <summary>
/// A phase script whose work the instruction budget does not see, in a library call, a finaliser or the memory it keeps, is
/// stopped in the build as in a battle, and refused at its line, instead of hanging the build or shipping.
/// </summary>
public sealed class PhaseScriptBoundsTrialTests : IDisposable
{
    private const string Script = "scripts/lua/enemyaiphase/enmaiphase00000201.lua";

    private static readonly string ShippedCommon = File.ReadAllText(Path.Combine(Lorvane.Data.Installation.ContentSources, "scripts", LuaController.COMMON_SCRIPT_PATH));

    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    public static TheoryData<string, string, string> Slips => new()
    {
        { "a pattern that backtracks", "local name = string.rep('a', 40)\nlocal found = name:find('.-.-.-.-.-.-.-.-.-.-b')", "string.find is not open to phase scripts" },
        { "a finaliser that loops", "Phase.turnSpeed = 90\nsetmetatable({}, { __gc = function() while true do end end })", "a finaliser (__gc) is not open to phase scripts" },
        { "1.5 GiB kept", "kept = {}\nfor i = 1, 1536 do kept[i] = string.rep('x', 1 << 20) end", "held more than the 64 MiB that the scripts share" },
        { "a sort whose comparison loops", "Phase.turnSpeed = 90\ntable.sort({ 3, 1, 2 }, function() while true do end end)", "ran past its instruction budget" },
    };

    [Theory]
    [MemberData(nameof(Slips))]
    public void A_script_whose_work_no_budget_counts_is_refused_at_its_line(string slip, string script, string why)
    {
        var build = _content.Add("scripts/" + LuaController.COMMON_SCRIPT_PATH, ShippedCommon)
            .Add(Script, script + "\nfunction checkChangePhase(phase) return phase end\nfunction enterPhase(phase) end\n").Compile();

        var error = Assert.Single(build.Errors);
        Assert.True(error.Report.StartsWith($"{Path.Combine(_content.Folder, Script)}(2): error: This phase script fails as it loads (", StringComparison.Ordinal), $"{slip}: {error.Report}");
        Assert.Contains(why, error.Report, StringComparison.Ordinal);
    }
}
