namespace Lorvane.Game.Battle;

public sealed partial class InGameReplicatorManager
{
    /// <summary>Where a replicator steps within a tick; the update pass walks it in this order.</summary>
    public enum UpdateOrder
    {
        Parameters = 0,
        StatusManager = 1,
        AttackManager = 2,
        PlayerInput = 3,
        StrikeBase = 4,
        ControlledShip = 5,
        StrikeShip = 6,
        AimAndGroup = 7,
        Skill = 8,
        Enemy = 9,
        Gimmick = 10,
        StageItems = 11,
        Area = 12,
    }

    private readonly InGameReplicatorStepOrder _stepOrder = new();

    /// <summary>The enemy controller, also the enemy manager, once the load has made it.</summary>
    public InGameEnemyManager? EnemyManager { get; private set; }

    /// <summary>Steps a replicator every tick from now on, after those of earlier kinds and those of its kind added before it.</summary>
    public void addUpdate(UpdateOrder order, InGameReplicatorBase replicator) => _stepOrder.add(order, replicator);

    public void removeUpdate(InGameReplicatorBase replicator) => _stepOrder.remove(replicator);

    private bool IsStepping => !_controllers.IsRemoved && (FwMultiplayManager.CurrentRoom?.IsJoined ?? false);

    /// <summary>The progress steps even while the battle is paused.</summary>
    public void updateProgress()
    {
        if (IsStepping)
            Progress?._update();
    }

    /// <summary>
    /// Every other replicator's step, nothing once the battle is past its clear: the hub, statuses and attacks, the inputs, the
    /// bases, the local ship before the others, the local player's aim and group, the enemies, then the stage's things.
    /// </summary>
    public void update()
    {
        if (!IsStepping || Progress?.CurrentState > InGameProgress.State.StageClear)
            return;
        var stepped = _stepOrder.snapshot();
        stepped.until(UpdateOrder.AimAndGroup, replicator => replicator._update());
        SelfPlayer?.updateAimCircle();
        SelfPlayer?.updateGroup();
        stepped.only(UpdateOrder.Skill, replicator => replicator._update());
        EnemyManager?.update();
        stepped.from(UpdateOrder.Enemy, replicator => replicator._update());
    }

    /// <summary>After the physics step every ship goes before the bases, and the pass runs in the result too.</summary>
    public void postPhysicsUpdate()
    {
        if (!IsStepping)
            return;
        Progress?._postPhysicsUpdate();
        var stepped = _stepOrder.snapshot();
        stepped.until(UpdateOrder.StrikeBase, replicator => replicator._postPhysicsUpdate());
        stepped.only(UpdateOrder.ControlledShip, replicator => replicator._postPhysicsUpdate());
        stepped.only(UpdateOrder.StrikeShip, replicator => replicator._postPhysicsUpdate());
        stepped.only(UpdateOrder.StrikeBase, replicator => replicator._postPhysicsUpdate());

        stepped.only(UpdateOrder.Skill, replicator => replicator._postPhysicsUpdate());
        EnemyManager?.postPhysicsUpdate();
        stepped.from(UpdateOrder.Enemy, replicator => replicator._postPhysicsUpdate());
    }
}
