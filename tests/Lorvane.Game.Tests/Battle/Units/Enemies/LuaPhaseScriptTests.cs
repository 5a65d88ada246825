/*
 * Runs phase scripts, held as text in the tests, through a real phase machine and reads the
 * outcome from the machine, a fake owner and the arena's log. Each test calls start, which
 * installs the scripts, loads the machine and makes the first update, so phase 0 has been entered
 * before the test's own steps begin. Later updates let the script's checkChangePhase choose the
 * phase. The script source and the Lua state are static, so Dispose clears them, and the shared
 * collection name keeps the classes that use them from running in parallel.
 */
using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Units.Enemies;

/// <summary>Phase scripts: what they may call, and that a broken, greedy or prying script is stopped while the battle goes on.</summary>
[Collection(nameof(LuaPhaseScriptTests))]
public sealed class LuaPhaseScriptTests : IDisposable
{
    private const uint Group = 9;

    /// <summary>
    /// Stands in for the shared script that boss scripts call into. Each field of the action is a
    /// table because the machine reads lists: Phase.attack(1) comes out as one attack candidate
    /// with shot type [1] and interval [2].
    /// </summary>
    private const string Common = """
        Phase = {}
        function Phase.attack(shot) doPhaseAction(__self, { action = 2, attack_action = { 1 }, shot_type_id = { shot }, interval = { 2 } }) end
        """;

    /// <summary>
    /// Needs are declared in initialize, before any phase is entered. Returning the phase that was
    /// passed in means staying, so the script leaves phase 0 once, at half HP or less, and then
    /// remains in phase 1.
    /// </summary>
    private const string Boss = """
        function initialize() loadBarrierResource(__self) loadAttackResource(__self, { 4, 5 }) end
        function checkChangePhase(phase)
          if phase == 0 and getHpRatio(__self) <= 0.5 then return 1 end
          return phase
        end
        function enterPhase(phase)
          if phase == 0 then Phase.attack(1) else doPhaseAction(__self, { action = 1, barrier_durability = 0.5 }) Phase.attack(2) end
        end
        """;

    /// <summary>
    /// The arena gets no phase rows, so the group has nothing in the database and the machine turns
    /// to its script; start asserts that choice.
    /// </summary>
    private readonly EnemyArena _arena = new([]);

    public void Dispose()
    {
        LuaController.ScriptSource = null;
        LuaController.releaseSharedState();
        _arena.Dispose();
    }

    /// <summary>
    /// The script source has to be set before initialize, which looks the group's script up through
    /// it. The closing update enters phase 0, so owner.Entries[0] exists on return, and a failure
    /// inside enterPhase is already in the log by then.
    /// </summary>
    private (InGameEnemyPhaseMachine Machine, FakePhaseOwner Owner) start(string script, string common = Common, string enemy = "")
    {
        LuaController.ScriptSource = new LuaScriptTexts(new Dictionary<string, string>
        {
            [LuaController.COMMON_SCRIPT_PATH] = common,
            [LuaController.getPhaseScriptPath(Group)] = script,
        });
        var machine = new InGameEnemyPhaseMachine();
        var owner = new FakePhaseOwner();
        machine.initialize(Group, enemy);
        machine.setOwner(owner, null);
        Assert.True(machine.isLoadEnd());
        Assert.Equal(InGameEnemyPhaseMachine.ResourceType.Lua, machine.Resource);
        machine.update();
        return (machine, owner);
    }

    [Fact]
    public void AScriptDeclaresItsNeedsSwitchesPhaseAndListsEachPhasesActions()
    {
        var (machine, owner) = start(Boss);

        Assert.True(machine.isUseBarrier());
        Assert.Equal([4u, 5u], machine.getUseAttackIds());
        Assert.Equal([2u], owner.Entries[0].Actions);
        Assert.Equal([2f], machine.PhaseAttackActions[0]._interval);

        // With HP still high the script returns the phase it was given, and update reports no
        // change. At 0.4 the check passes its 0.5 limit, so the same call returns true.
        Assert.False(machine.update());
        owner.HpRatio = 0.4f;
        Assert.True(machine.update());
        Assert.Equal((1u, 0u, 1), (owner.Entries[1].Phase, owner.Entries[1].Order, owner.Entries[1].Candidates));
        // Entering phase 1 issues the barrier (action 1) before Phase.attack(2) adds the attack
        // (action 2), and the owner receives them in that order.
        Assert.Equal([1u, 2u], owner.Entries[1].Actions);
        Assert.Equal(0.5f, machine.PhaseActions[0]._barrierDurability);
        Assert.Equal([2u], machine.PhaseAttackActions[0]._shotTypeId);
        machine.finalize();
    }

    /// <summary>
    /// Pairs a script with a fragment that its log entry must hold: the budget that ran out, the
    /// script's own error text, or the name of the library or function it reached for.
    /// </summary>
    public static TheoryData<string, string> BrokenScripts => new()
    {
        { "function checkChangePhase(p) while true do end end", "instruction budget" },
        { "function checkChangePhase(p) error('no such phase') end", "no such phase" },
        { "function checkChangePhase(p) return io.open('/etc/passwd') end", "io" },
        { "function checkChangePhase(p) return os.execute('true') end", "os" },
        { "function checkChangePhase(p) return load('return 1')() end", "load" },
        { "function checkChangePhase(p) return require('socket') end", "require" },
        { "function checkChangePhase(p) return debug.getinfo(1) end", "debug" },
        { "function checkChangePhase(p) return string.dump(checkChangePhase) end", "dump" },
    };

    [Theory]
    [MemberData(nameof(BrokenScripts))]
    public void AScriptThatLoopsThrowsOrPriesIsStoppedAndLoggedAndThePhaseStays(string script, string reason)
    {
        var (machine, owner) = start(script);

        Assert.False(machine.update());
        // The second update shows that a stopped script stays stopped: the phase is still 0, no
        // further entry is made, and the log holds one message for the two updates, not two.
        Assert.False(machine.update());

        Assert.Equal(0u, machine._phase);
        Assert.Single(owner.Entries);
        var logged = Assert.Single(_arena.Log, entry => entry.ToString().Contains("phase script stopped", StringComparison.Ordinal));
        Assert.Contains(reason, logged.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void AScriptSeesOnlyItsOwnEnvironmentAndCannotRebindAnother()
    {
        // The first script leaves a global behind and tries to cut the lookup behind its
        // environment. It is updated before the second one, so a leak or a successful rebind would
        // show there: the second reaches phase 3 only if leak is nil and getPhase can still be
        // called.
        var (first, firstOwner) = start("leak = 41 function checkChangePhase(p) getmetatable(_ENV).__index = nil return p end");
        var (second, secondOwner) = start("function checkChangePhase(p) if leak == nil and getPhase(__self) == 0 then return 3 end return p end");

        first.update();
        Assert.True(second.update());
        Assert.Equal(3u, second._phase);
        Assert.Equal(0u, first._phase);
    }

    [Fact]
    public void AScriptLedByAByteOrderMarkRunsAsOneWithout()
    {
        var (machine, owner) = start("\uFEFF" + Boss);

        Assert.True(machine.isUseBarrier());
        Assert.Equal([2u], owner.Entries[0].Actions);
        Assert.DoesNotContain(_arena.Log, entry => entry.ToString().Contains("phase script stopped", StringComparison.Ordinal));
    }

    [Fact]
    public void AScriptThatDoesNotLoadIsLoggedWithItsBossItsFileAndItsLine()
    {
        var crown = new DataRecordBattleEnemy { id = 3020, name = "Hollow Crown", phase_group = Group };
        var (machine, owner) = start("function enterPhase(phase)\n  if phase == 0\n    return\n  end\nend\n", enemy: InGameEnemyPhaseMachine.describe(crown));

        Assert.False(machine.update());
        var logged = Assert.Single(_arena.Log, entry => entry.ToString().Contains("phase script stopped", StringComparison.Ordinal)).ToString();
        Assert.Contains("for Hollow Crown (enemy 3020, phase group 9), lua/enemyaiphase/enmaiphase00000009.lua:", logged, StringComparison.Ordinal);
        Assert.Contains(":3: 'then' expected", logged, StringComparison.Ordinal);
    }

    [Fact]
    public void AFailureInASharedHelperIsLoggedWithTheLineOfTheBossThatCalledIt()
    {
        var common = Common + "\nfunction Phase.ring(kind) assert(kind, 'no such ring') end\n";
        var (machine, owner) = start("function enterPhase(phase)\n  Phase.attack(1)\n  Phase.ring(nil)\nend\n", common);

        var logged = Assert.Single(_arena.Log, entry => entry.ToString().Contains("phase script stopped", StringComparison.Ordinal)).ToString();
        Assert.Contains("EnmAiSystemLua\"]:3: no such ring", logged, StringComparison.Ordinal);
        Assert.Contains("EnmAiPhaseLua\"]:3:", logged, StringComparison.Ordinal);
        // The attack issued before the failing call is kept, so the boss still has something to do
        // in this phase.
        Assert.Equal([2u], owner.Entries[0].Actions);
    }

    [Fact]
    public void ABinaryChunkIsRefused()
    {
        // The text opens with the escape character and "Lua", the signature by which Lua knows a
        // precompiled chunk. It must be turned away as such, not parsed as source.
        var (machine, owner) = start("\u001bLua\u0054\u0000");

        Assert.False(machine.update());
        Assert.Contains(_arena.Log, entry => entry.ToString().Contains("binary chunk", StringComparison.Ordinal));
    }
}
