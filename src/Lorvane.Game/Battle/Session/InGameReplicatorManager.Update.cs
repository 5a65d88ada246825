using Lorvane.Game.Multiplay;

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

    private readonly List<(UpdateOrder Order, InGameReplicatorBase Replicator)> _stepped = [];
    private (UpdateOrder Order, InGameReplicatorBase Replicator)[] _snapshot = [];

    /// <summary>The enemy controller, also the enemy manager, once the load has made it.</summary>
    public InGameEnemyManager? EnemyManager { get; private set; }

    /// <summary>Steps a replicator every tick from now on, after those of earlier kinds and those of its kind added before it.</summary>
    public void addUpdate(UpdateOrder order, InGameReplicatorBase replicator)
    {
        var at = _stepped.FindLastIndex(entry => entry.Order <= order) + 1;
        _stepped.Insert(at, (order, replicator));
    }

    public void removeUpdate(InGameReplicatorBase replicator) => _stepped.RemoveAll(entry => ReferenceEquals(entry.Replicator, replicator));

    private bool IsStepping => !_isRemoveControllers && (FwMultiplayManager.CurrentRoom?.IsJoined ?? false);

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
        var stepped = snapshot();
        stepUntil(stepped, UpdateOrder.AimAndGroup, replicator => replicator._update());
        SelfPlayer?.updateAimCircle();
        SelfPlayer?.updateGroup();
        stepOnly(stepped, UpdateOrder.Skill, replicator => replicator._update());
        EnemyManager?.update();
        stepFrom(stepped, UpdateOrder.Enemy, replicator => replicator._update());
    }

    /// <summary>After the physics step every ship goes before the bases, and the pass runs in the result too.</summary>
    public void postPhysicsUpdate()
    {
        if (!IsStepping)
            return;
        Progress?._postPhysicsUpdate();
        var stepped = snapshot();
        stepUntil(stepped, UpdateOrder.StrikeBase, replicator => replicator._postPhysicsUpdate());
        stepOnly(stepped, UpdateOrder.ControlledShip, replicator => replicator._postPhysicsUpdate());
        stepOnly(stepped, UpdateOrder.StrikeShip, replicator => replicator._postPhysicsUpdate());
        stepOnly(stepped, UpdateOrder.StrikeBase, replicator => replicator._postPhysicsUpdate());

        stepOnly(stepped, UpdateOrder.Skill, replicator => replicator._postPhysicsUpdate());
        EnemyManager?.postPhysicsUpdate();
        stepFrom(stepped, UpdateOrder.Enemy, replicator => replicator._postPhysicsUpdate());
    }

    /// <summary>
    /// The order as it stands, copied into a kept buffer, so that a step may add or remove replicators; the copy is made twice a
    /// tick and was an allocation each time. Slots past the end are cleared, so the copy holds no replicator that has left.
    /// </summary>
    private ReadOnlySpan<(UpdateOrder Order, InGameReplicatorBase Replicator)> snapshot()
    {
        var count = _stepped.Count;
        if (_snapshot.Length < count)
            _snapshot = new (UpdateOrder, InGameReplicatorBase)[Math.Max(count, _snapshot.Length * 2)];
        _stepped.CopyTo(_snapshot);
        Array.Clear(_snapshot, count, _snapshot.Length - count);
        return _snapshot.AsSpan(0, count);
    }

    private static void stepUntil(ReadOnlySpan<(UpdateOrder Order, InGameReplicatorBase Replicator)> stepped, UpdateOrder end, Action<InGameReplicatorBase> step)
    {
        foreach (var (order, replicator) in stepped)
        {
            if (order < end)
                step(replicator);
        }
    }

    private static void stepOnly(ReadOnlySpan<(UpdateOrder Order, InGameReplicatorBase Replicator)> stepped, UpdateOrder only, Action<InGameReplicatorBase> step)
    {
        foreach (var (order, replicator) in stepped)
        {
            if (order == only)
                step(replicator);
        }
    }

    private static void stepFrom(ReadOnlySpan<(UpdateOrder Order, InGameReplicatorBase Replicator)> stepped, UpdateOrder start, Action<InGameReplicatorBase> step)
    {
        foreach (var (order, replicator) in stepped)
        {
            if (order >= start)
                step(replicator);
        }
    }
}
