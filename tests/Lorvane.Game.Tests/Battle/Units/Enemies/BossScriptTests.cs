/*
 * Runs the boss script found in the content sources through an `InGameEnemyPhaseMachine`, with a
 * fake owner whose HP ratio the test sets by hand. The constructor points the static
 * `LuaController` at the common script and the boss's own, and `Dispose` undoes that, so the order
 * is source, machine, owner, updates. After each change of HP the test reads the actions reported
 * to the owner and the attacks left in the machine.
 */
using Lorvane.Game.Battle;
using AttackAction = Lorvane.Data.DataRecordBattleEnemyAttackAction.BattleEnemyAttackAction;
using PhaseAction = Lorvane.Data.DataRecordBattleEnemyPhaseAction.BattleEnemyPhaseAction;

namespace Lorvane.Game.Tests.Battle.Units.Enemies;

/// <summary>The game's own boss script, as it ships: the phases it goes through as its HP falls, and what each phase does.</summary>
[Collection(nameof(LuaPhaseScriptTests))]
public sealed class BossScriptTests : IDisposable
{
    /// <summary>
    /// Picks the script's path and is the group handed to the machine, so both must use the same
    /// value.
    /// </summary>
    private const uint CrownGroup = 201;

    private readonly EnemyArena _arena = new([]);

    public BossScriptTests()
    {
        // These texts go into static state, which is why the class shares a test collection with
        // the other script tests: xUnit doesn't run tests of one collection in parallel.
        var scripts = Path.Combine(Installation.ContentSources, "scripts");
        LuaController.ScriptSource = new LuaScriptTexts(new Dictionary<string, string>
        {
            [LuaController.COMMON_SCRIPT_PATH] = File.ReadAllText(Path.Combine(scripts, LuaController.COMMON_SCRIPT_PATH)),
            [LuaController.getPhaseScriptPath(CrownGroup)] = File.ReadAllText(Path.Combine(scripts, LuaController.getPhaseScriptPath(CrownGroup))),
        });
    }

    public void Dispose()
    {
        // Puts the asset source back and drops the shared Lua state, so that the next test doesn't
        // run on this one's scripts.
        LuaController.ScriptSource = new LuaScriptAssets();
        LuaController.releaseSharedState();
        _arena.Dispose();
    }

    [Fact]
    public void TheCrownRingsTheFieldInEveryPhaseBesideItsFansBurstsAndGuards()
    {
        var machine = new InGameEnemyPhaseMachine();
        var owner = new FakePhaseOwner();
        machine.initialize(CrownGroup);
        machine.setOwner(owner, null);
        Assert.True(machine.isLoadEnd());
        Assert.True(machine.isUseBarrier() && machine.isUseInvBarrier());
        Assert.Equal([9001u, 9002u, 9003u, 9023u], machine.getUseAttackIds());

        machine.update();
        Assert.Equal([(uint)PhaseAction.Attack, (uint)PhaseAction.Attack, (uint)PhaseAction.Attack], owner.Entries[^1].Actions);
        assertRings(machine, shotType: 9107, signs: [1020, 1021]);

        owner.HpRatio = 0.69f;
        Assert.True(machine.update());
        Assert.Equal(
            [(uint)PhaseAction.EnemySpawn, (uint)PhaseAction.BarrierUntilGroupDead, (uint)PhaseAction.Attack, (uint)PhaseAction.Attack], owner.Entries[^1].Actions);
        Assert.Equal([2], machine.PhaseActions[0]._actionValue);
        assertRings(machine, shotType: 9109, signs: [1020, 1021]);

        // One update takes the ratio from 0.69 to 0.2 and must land in phase 2.
        owner.HpRatio = 0.2f;
        Assert.True(machine.update());
        Assert.Equal(2u, machine._phase);
        Assert.Equal(3, machine.PhaseAttackActions.Count);
        Assert.Equal(1, machine.PhaseAttackActions[0]._attackAnim);
        Assert.InRange(machine.PhaseAttackActions[1]._speed, 1f, 1.75f);
        assertRings(machine, shotType: 9108, signs: [1020, 1021, 1020, 1021]);

        // Healing back to 0.8 doesn't undo a phase: `update` returns false because nothing was
        // entered.
        owner.HpRatio = 0.8f;
        Assert.False(machine.update());
        Assert.DoesNotContain(_arena.Log, entry => entry.ToString().Contains("phase script stopped", StringComparison.Ordinal));
        machine.finalize();
    }

    /// <summary>
    /// The phase's ring names its bands' signs, and every attack turns the Crown: one that stands still attacks only what strays
    /// before it, and its ring was hardly ever seen.
    /// </summary>
    private static void assertRings(InGameEnemyPhaseMachine machine, uint shotType, uint[] signs)
    {
        // The list pattern matches an attack whose only kind is the ring, so a compound attack
        // that merely includes one isn't counted.
        var ring = Assert.Single(machine.PhaseAttackActions, action => action._attackActionId is [(uint)AttackAction.RingAttack]);
        Assert.Equal([shotType], ring._shotTypeId);
        Assert.Equal(signs, ring._addParticle);
        Assert.All(machine.PhaseAttackActions, action => Assert.True(action._turnSpeed > 0));
    }
}
