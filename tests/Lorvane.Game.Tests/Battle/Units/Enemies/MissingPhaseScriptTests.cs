using Lorvane.Game.Battle;
using Lorvane.Game.Tests.Assets;

namespace Lorvane.Game.Tests.Battle.Units.Enemies;

/// <summary>
/// A boss whose phase group has no rows is run by its script: when the content has none, the boss's load ends at once with the
/// reason in the log, rather than waiting for a script that never comes.
/// </summary>
[Collection(nameof(LuaPhaseScriptTests))]
public sealed class MissingPhaseScriptTests : IDisposable
{
    private const uint Group = 77;

    /// <summary>A boss of the same kind whose script the content has, beside the one without.</summary>
    private const uint Scripted = 78;

    private readonly AssetFixture _game = new();

    public MissingPhaseScriptTests()
    {
        _game.WriteRelease(null, null, [
            ("_builtin_/_res_/" + LuaController.COMMON_SCRIPT_PATH, "Phase = {}"),
            ("_builtin_/_res_/" + LuaController.getPhaseScriptPath(Scripted), "function checkChangePhase(phase) return 1 end"),
        ]);
        _game.BootAssets();
        LuaController.ScriptSource = new LuaScriptAssets();
    }

    public void Dispose()
    {
        LuaController.ScriptSource = new LuaScriptAssets();
        LuaController.releaseSharedState();
        _game.Dispose();
    }

    [Fact]
    public void A_boss_without_its_script_ends_its_load_and_says_which_script_it_lacks_while_one_with_its_script_loads_it()
    {
        var lacking = machine(Group);
        var scripted = machine(Scripted);

        _game.RunUntil(() => lacking.isLoadEnd() && scripted.isLoadEnd());

        var stopped = Assert.Single(_game.Log, entry => entry.Message.Contains("phase script stopped", StringComparison.Ordinal));
        Assert.Contains(LuaController.getPhaseScriptPath(Group) + " could not be loaded", stopped.Message, StringComparison.Ordinal);
        Assert.Equal(InGameEnemyPhaseMachine.ResourceType.Lua, scripted.Resource);
        lacking.finalize();
        scripted.finalize();
    }

    private static InGameEnemyPhaseMachine machine(uint group)
    {
        var created = new InGameEnemyPhaseMachine();
        created.initialize(group);
        created.setOwner(new FakePhaseOwner(), null);
        return created;
    }
}
