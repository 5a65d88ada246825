namespace Lorvane.Game.Battle;

/// <summary>
/// The controllers of the vehicles, inputs and stage things: each makes its replicator, hands it to the replicator manager
/// once it is initialised and takes it out of the battle's step when it goes.
/// </summary>
public abstract class InGameShipReplicatorController<T>(float sendPerSecond, FwMultiplayReplicatorOwnType ownType, bool staysWithPlayingMaster = false)
    : InGameBareReplicatorController<T>(sendPerSecond, ownType, staysWithPlayingMaster),
    FwMultiplayReplicatorCallback.IOnCreated,
    FwMultiplayReplicatorCallback.IOnDestroy
    where T : InGameReplicatorBase, new()
{
    public void onCreated(IFwMultiplayReplicatorWork work)
    {
        if (work.Replicator is T replicator && InGameManager.Instance?.ReplicatorManager is { } manager)
            joined(manager, replicator);
    }

    public void onDestroy(IFwMultiplayReplicatorWork work)
    {
        if (work.Replicator is T replicator)
            InGameManager.Instance?.ReplicatorManager?.onDestroyed(replicator);
    }

    protected abstract void joined(InGameReplicatorManager manager, T replicator);
}

public static partial class InGameReplicatorSettings
{
    /// <summary>Each member's ship: sent often, and gone with its member.</summary>
    public sealed class StrikeShipController() : InGameShipReplicatorController<InGameStrikeShip>(60f, FwMultiplayReplicatorOwnType.One)
    {
        protected override void joined(InGameReplicatorManager manager, InGameStrikeShip replicator) => manager.onCreatedStrikeShip(replicator);
    }

    /// <summary>
    /// A team's base: sent often, and simulated by its master, which the squad rides on. It stays with a master that plays; once
    /// that master has gone, the priority groups pick the next.
    /// </summary>
    public sealed class StrikeBaseController()
        : InGameShipReplicatorController<InGameStrikeBase>(60f, FwMultiplayReplicatorOwnType.MultiBalance, staysWithPlayingMaster: true)
    {
        protected override void joined(InGameReplicatorManager manager, InGameStrikeBase replicator) => manager.onCreatedStrikeBase(replicator);
    }

    /// <summary>Each member's input: sent often, and gone with its member.</summary>
    public sealed class PlayerInputController() : InGameShipReplicatorController<InGamePlayerInput>(60f, FwMultiplayReplicatorOwnType.One)
    {
        protected override void joined(InGameReplicatorManager manager, InGamePlayerInput replicator) => manager.onCreatedPlayerInput(replicator);
    }

    /// <summary>The stage's pickups: sent only when they change.</summary>
    public sealed class StageItemsController() : InGameShipReplicatorController<InGameStageItems>(0f, FwMultiplayReplicatorOwnType.MultiBalance)
    {
        protected override void joined(InGameReplicatorManager manager, InGameStageItems replicator) => manager.onCreatedStageItems(replicator);
    }

    /// <summary>The stage's passive gimmicks: built alike everywhere, so nothing is sent.</summary>
    public sealed class GimmickManagerController() : InGameShipReplicatorController<InGameGimmickManager>(0f, FwMultiplayReplicatorOwnType.MultiBalance)
    {
        protected override void joined(InGameReplicatorManager manager, InGameGimmickManager replicator) => manager.onCreatedGimmickManager(replicator);
    }
}
