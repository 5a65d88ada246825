/*
 * Makes the battle's vehicles, inputs and stage things known to the multiplay layer before a room
 * needs them. On module load, join adds the id table to the shared register and fills five slots
 * of the controller table; the controllers made from those slots later hand their replicators to
 * the replicator manager.
 */
using System.Runtime.CompilerServices;

namespace Lorvane.Game.Battle;

/// <summary>
/// The vehicles', inputs' and stage things' share of the multiplay register: their synced types under their fixed ids,
/// with their controllers.
/// </summary>
public sealed class InGameShipReplicators : FwMultiplayObjectRegister_Register.IGameTypes
{
    /// <summary>
    /// The ids have gaps, such as 52 to 61, so they do not follow from the position in the list; a
    /// new type needs its own unused number.
    /// </summary>
    public IEnumerable<(uint Id, Type Type)> Types =>
    [
        (52, typeof(InGameDropId)),
        (61, typeof(InGameEnemyWall)),
        (62, typeof(InGameGimmickManager)),
        (67, typeof(InGamePlayerInput)),

        // A vehicle's push sphere travels inside it.
        (69, typeof(InGamePushHit)),
        (70, typeof(InGamePushHit.FwMultiplayInterVector3Pos_Position)),
        (71, typeof(InGameReplicatorBase)),
        (82, typeof(InGameStageItems)),
        (83, typeof(InGameStageItems.BattleCubeData)),
        (84, typeof(InGameStageItems.DropCube)),
        (87, typeof(InGameStrikeBase)),
        (88, typeof(InGameStrikeBase.InitializeParameter)),
        (89, typeof(InGameStrikeMachineBase)),
        (90, typeof(InGameStrikeShip)),
        (91, typeof(InGameStrikeShip.InitializeParameter)),
    ];

#pragma warning disable CA2255 // The register is read before the first room, from code that knows nothing of the battle.
    /// <summary>
    /// The runtime calls this by itself, before other code of the module runs, so it must stay
    /// static, without parameters and without a result.
    /// </summary>
    [ModuleInitializer]
    internal static void join()
    {
        FwMultiplayObjectRegister_Register.GameTypes.Add(new InGameShipReplicators());
        var controllers = InGameReplicatorSettings.CREATE_CONTROLLER;
        // Each slot holds a factory, so no controller is built here and each call gives a new one.
        controllers[(int)InGameReplicatorSettings.ReplicatorType.PlayerInput] = static () => new InGameReplicatorSettings.PlayerInputController();
        controllers[(int)InGameReplicatorSettings.ReplicatorType.StrikeShip] = static () => new InGameReplicatorSettings.StrikeShipController();
        controllers[(int)InGameReplicatorSettings.ReplicatorType.StrikeBase] = static () => new InGameReplicatorSettings.StrikeBaseController();
        controllers[(int)InGameReplicatorSettings.ReplicatorType.StageItems] = static () => new InGameReplicatorSettings.StageItemsController();
        controllers[(int)InGameReplicatorSettings.ReplicatorType.GimmickManager] = static () => new InGameReplicatorSettings.GimmickManagerController();
    }
#pragma warning restore CA2255
}

