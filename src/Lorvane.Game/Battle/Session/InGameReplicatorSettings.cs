namespace Lorvane.Game.Battle;

/// <summary>The battle's replicator types, and for each the controller that makes it, how often it sends and who may own it.</summary>
public static partial class InGameReplicatorSettings
{
    public enum ReplicatorType
    {
        Progress = 0,
        Parameters = 1,
        PlayerInput = 2,
        StrikeShip = 3,
        StrikeBase = 4,
        StageItems = 5,
        GimmickManager = 6,
        Area = 7,
        Enemy = 8,
        Skill = 9,
        AttackManager = 10,
        StatusManager = 11,
        Debug = 12,
        __Count__ = 13,
        __Unknown__ = 14,
    }

    /// <summary>A fresh controller of each type, by type; the parts of the battle that own a type fill its entry.</summary>
    public static readonly Func<IFwMultiplayReplicatorController>?[] CREATE_CONTROLLER = new Func<IFwMultiplayReplicatorController>?[(int)ReplicatorType.__Count__];

    static InGameReplicatorSettings()
    {
        CREATE_CONTROLLER[(int)ReplicatorType.Progress] = static () => new ProgressController();
        CREATE_CONTROLLER[(int)ReplicatorType.Parameters] = static () => new ParametersController();
        CREATE_CONTROLLER[(int)ReplicatorType.StatusManager] = static () => new StatusManagerController();
        CREATE_CONTROLLER[(int)ReplicatorType.PlayerInput] = static () => new PlayerInputController();
        CREATE_CONTROLLER[(int)ReplicatorType.StrikeShip] = static () => new StrikeShipController();
        CREATE_CONTROLLER[(int)ReplicatorType.StrikeBase] = static () => new StrikeBaseController();
        CREATE_CONTROLLER[(int)ReplicatorType.StageItems] = static () => new StageItemsController();
        CREATE_CONTROLLER[(int)ReplicatorType.GimmickManager] = static () => new GimmickManagerController();
        CREATE_CONTROLLER[(int)ReplicatorType.Enemy] = static () => new InGameEnemyManager();
        CREATE_CONTROLLER[(int)ReplicatorType.Debug] = static () => new DebugController();
    }

    /// <summary>A new controller for a type, or none for a type whose part of the battle is not in the game.</summary>
    public static IFwMultiplayReplicatorController? createController(ReplicatorType type) => CREATE_CONTROLLER[(int)type]?.Invoke();

    /// <summary>
    /// Sends only when a change asks for it, and every ten seconds besides. Its master decides the fight's end for everyone, so a
    /// member's report of a better score never takes it from a master that still plays.
    /// </summary>
    public sealed class ProgressController()
        : InGameBareReplicatorController<InGameProgress>(0.1f, FwMultiplayReplicatorOwnType.MultiBalance, staysWithPlayingMaster: true);

    /// <summary>The developers' replicator sends no state at all: everything it shares goes by call.</summary>
    public sealed class DebugController() : InGameBareReplicatorController<InGameDebug>(0f, FwMultiplayReplicatorOwnType.MultiBalance);

    /// <summary>The hub holds no state; its calls go as they are made.</summary>
    public sealed class ParametersController() : InGameBareReplicatorController<InGameParameters>(60f, FwMultiplayReplicatorOwnType.MultiBalance);

    /// <summary>The status manager carries no state of its own: everything travels as command batches.</summary>
    public sealed class StatusManagerController() : InGameBareReplicatorController<InGameStatusManager>(0f, FwMultiplayReplicatorOwnType.MultiBalance);
}
