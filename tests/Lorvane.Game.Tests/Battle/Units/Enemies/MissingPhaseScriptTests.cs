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

    private readonly AssetFixture _game = new();

    public MissingPhaseScriptTests()
    {
        _game.WriteRelease(null, null, [("_builtin_/_res_/" + LuaController.COMMON_SCRIPT_PATH, "Phase = {}")]);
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
    public void A_boss_without_its_script_ends_its_load_and_says_which_script_it_lacks()
    {
        var machine = new InGameEnemyPhaseMachine();
        machine.initialize(Group);
        machine.setOwner(new FakePhaseOwner(), null);

        _game.RunUntil(machine.isLoadEnd);

        Assert.Contains(_game.Log, entry => entry.Message.Contains(LuaController.getPhaseScriptPath(Group) + " could not be loaded", StringComparison.Ordinal));
        machine.finalize();
    }
}
