using System.Runtime.CompilerServices;

namespace Lorvane.Game.Battle;

public static partial class InGameReplicatorSettings
{
    /// <summary>The attack manager has no synced state: all of it travels as batches.</summary>
    public sealed class AttackManagerController() : InGameBareReplicatorController<InGameAttackManager>(0f, FwMultiplayReplicatorOwnType.MultiBalance);

    /// <summary>The areas change rarely: they send only when the master asks.</summary>
    public sealed class AreaManagerController() : InGameBareReplicatorController<InGameAreaManager>(0f, FwMultiplayReplicatorOwnType.MultiBalance);

#pragma warning disable CA2255 // Each part of the battle fills the entry of the type it owns before the first battle.
    [ModuleInitializer]
    internal static void registerCombatControllers()
    {
        CREATE_CONTROLLER[(int)ReplicatorType.AttackManager] = static () => new AttackManagerController();
        CREATE_CONTROLLER[(int)ReplicatorType.Area] = static () => new AreaManagerController();
    }
#pragma warning restore CA2255
}
