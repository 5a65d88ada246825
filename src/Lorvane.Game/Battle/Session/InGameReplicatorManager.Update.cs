namespace Lorvane.Game.Battle;

public sealed partial class InGameReplicatorManager
{
    /// <summary>Where a replicator steps within a tick; the update pass and the post-physics pass walk it in this order.</summary>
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

    /// <summary>Steps a replicator every tick from now on, after those of earlier kinds and those of its kind added before it.</summary>
    public void addUpdate(UpdateOrder order, InGameReplicatorBase replicator)
    {
        var at = _stepped.FindLastIndex(entry => entry.Order <= order) + 1;
        _stepped.Insert(at, (order, replicator));
    }

    public void removeUpdate(InGameReplicatorBase replicator) => _stepped.RemoveAll(entry => ReferenceEquals(entry.Replicator, replicator));

    /// <summary>The progress steps even while the battle is paused.</summary>
    public void updateProgress() => Progress?._update();

    /// <summary>Every other replicator's step; nothing once the battle is past its clear.</summary>
    public void update()
    {
        if (Progress?.CurrentState > InGameProgress.State.StageClear)
            return;
        foreach (var (_, replicator) in _stepped.ToArray())
            replicator._update();
    }

    public void postPhysicsUpdate()
    {
        Progress?._postPhysicsUpdate();
        foreach (var (_, replicator) in _stepped.ToArray())
            replicator._postPhysicsUpdate();
    }
}
