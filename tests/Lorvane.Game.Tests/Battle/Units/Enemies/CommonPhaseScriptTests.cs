/*
 * Checks the shared phase helpers by running short scripts, written in the tests, on top of the
 * common script from the content sources. `start` installs both texts, loads a machine and updates
 * it once, which runs the script's `enterPhase`; the tests then read the machine's attacks and the
 * arena's log. The script source is static, so `Dispose` has to restore it.
 */
using Lorvane.Game.Battle;
using AttackAction = Lorvane.Data.DataRecordBattleEnemyAttackAction.BattleEnemyAttackAction;
using PhaseAction = Lorvane.Data.DataRecordBattleEnemyPhaseAction.BattleEnemyPhaseAction;

namespace Lorvane.Game.Tests.Battle.Units.Enemies;

/// <summary>
/// The helpers that every phase script shares, as they ship: their kinds must be numbered as the battle numbers them, for a
/// kind that a script names but the helpers lack reads as nothing and leaves a phase an attack that never fires.
/// </summary>
[Collection(nameof(LuaPhaseScriptTests))]
public sealed class CommonPhaseScriptTests : IDisposable
{
    /// <summary>
    /// Serves only to form the script's path and to load it again, so the number needs no matching
    /// file.
    /// </summary>
    private const uint Group = 11;

    private readonly EnemyArena _arena = new([]);

    public void Dispose()
    {
        LuaController.ScriptSource = new LuaScriptAssets();
        LuaController.releaseSharedState();
        _arena.Dispose();
    }

    [Fact]
    public void EveryAttackKindOfTheBattleIsNamedAndNumberedAsTheBattleNumbersIt()
    {
        // The list comes from the enum itself, so a kind added to the battle but not to the
        // helpers fails this test. The three markers are left out because they aren't attacks.
        var kinds = Enum.GetValues<AttackAction>().Where(kind => kind is not (AttackAction.None or AttackAction.__Count__ or AttackAction.__Invalid__)).ToList();
        var calls = string.Join("\n", kinds.Select(kind => $"    Phase.attack(AttackKind.{kind}, 1, 1, 2)"));
        var machine = start($"Phase.turnSpeed = 45\nfunction enterPhase(phase)\n{calls}\nend");

        // Compares order as well as numbers, and `Assert.Single` requires one kind per attack. A
        // name missing from the helpers would stop the script and leave the list short.
        Assert.Equal(kinds.Select(kind => (uint)kind), machine.PhaseAttackActions.Select(action => Assert.Single(action._attackActionId)));
        Assert.All(machine.PhaseAttackActions, action => Assert.Equal((uint)PhaseAction.Attack, action._actionId));
        Assert.All(machine.PhaseAttackActions, action => Assert.Equal(45f, action._turnSpeed));
        Assert.DoesNotContain(_arena.Log, entry => entry.ToString().Contains("phase script stopped", StringComparison.Ordinal));
    }

    [Fact]
    public void AMisspeltAttackKindStopsTheScriptWithItsReasonInsteadOfLeavingAnAttackThatNeverFires()
    {
        // `Shot` is a valid kind and `Rings` is not, so the script stops at its second call.
        var machine = start("function enterPhase(phase) Phase.attack(AttackKind.Shot, 1, 1, 2) Phase.attack(AttackKind.Rings, 2, 2, 3) end");

        var stopped = Assert.Single(_arena.Log, entry => entry.ToString().Contains("phase script stopped", StringComparison.Ordinal));
        Assert.Contains("needs an attack kind", stopped.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain(machine.PhaseAttackActions, action => action._attackActionId.Length == 0);
    }

    private InGameEnemyPhaseMachine start(string script)
    {
        var common = File.ReadAllText(Path.Combine(Installation.ContentSources, "scripts", LuaController.COMMON_SCRIPT_PATH));
        LuaController.ScriptSource = new LuaScriptTexts(new Dictionary<string, string>
        {
            [LuaController.COMMON_SCRIPT_PATH] = common,
            [LuaController.getPhaseScriptPath(Group)] = script,
        });
        var machine = new InGameEnemyPhaseMachine();
        machine.initialize(Group);
        machine.setOwner(new FakePhaseOwner(), null);
        // Loading succeeds even for the misspelt script, since its mistake sits inside
        // `enterPhase` and comes to light only in the update below.
        Assert.True(machine.isLoadEnd());
        machine.update();
        return machine;
    }
}
