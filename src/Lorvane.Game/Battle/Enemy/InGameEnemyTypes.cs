/*
 * Adds the enemies' replicated types, each paired with its id, to the multiplay register as the
 * module loads, so the register needs no reference to this class.
 */
using System.Runtime.CompilerServices;

namespace Lorvane.Game.Battle;

/// <summary>The enemies' share of the multiplay register: their replicated types under their fixed ids.</summary>
public sealed class InGameEnemyTypes : FwMultiplayObjectRegister_Register.IGameTypes
{
    public IEnumerable<(uint Id, Type Type)> Types =>
    [
        (53, typeof(InGameEnemy)),
        (54, typeof(InGameEnemyBase)),
        (55, typeof(InGameEnemyBomb)),
        (57, typeof(InGameEnemyManager.InitializeParameter)),
        (58, typeof(InGameEnemyMoveController)),
        (59, typeof(InGameEnemyPhaseMachine)),
    ];

#pragma warning disable CA2255 // The register is read before the first room, from code that knows nothing of the battle.
    /// <summary>
    /// The runtime calls this once as the module initialises, so it has no caller in code and must
    /// stay static and parameterless.
    /// </summary>
    [ModuleInitializer]
    internal static void join() => FwMultiplayObjectRegister_Register.GameTypes.Add(new InGameEnemyTypes());
#pragma warning restore CA2255
}

