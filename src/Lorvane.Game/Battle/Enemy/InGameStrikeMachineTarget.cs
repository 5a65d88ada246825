using System.Runtime.CompilerServices;

namespace Lorvane.Game.Battle;

/// <summary>A strike ship or strike base as its enemies see it. One view per machine, made when an enemy first looks at it.</summary>
public sealed class InGameStrikeMachineTarget : IInGameEnemyTarget
{
    private static readonly ConditionalWeakTable<InGameStrikeMachineBase, InGameStrikeMachineTarget> _views = [];

    private readonly InGameStrikeMachineBase _machine;

    private InGameStrikeMachineTarget(InGameStrikeMachineBase machine) => _machine = machine;

    /// <summary>The view of a replicator when it is a strike machine, else none.</summary>
    public static IInGameEnemyTarget? of(IFwMultiplayReplicator? replicator) =>
        replicator is InGameStrikeMachineBase machine ? _views.GetValue(machine, m => new InGameStrikeMachineTarget(m)) : null;

    /// <summary>The strike machine that a replicator id names on this member, or none.</summary>
    public static IInGameEnemyTarget? find(FwMultiplayReplicatorId id) =>
        id.IsValid ? of(FwMultiplayManager.CurrentNetworkClient?.ReplicatorClient.getReplicatorWork(id)?.Replicator) : null;

    public FwMultiplayReplicatorId ReplicatorId => _machine.ReplicatorId;

    public bool IsStrikeBase => _machine is InGameStrikeBase;

    public int StartPos => _machine is InGameStrikeShip ship ? (int)ship.StartPos : -1;

    public InGamePushHit? PushHit => _machine.getPushHit();

    public Vector3 getPosition() => _machine.getPosition();

    public bool isObjectValid() => _machine.isObjectValid();

    public bool isDead() => _machine switch
    {
        InGameStrikeShip ship => ship.isDead(),
        InGameStrikeBase strikeBase => strikeBase.isDead(),
        _ => false,
    };

    public bool isDocking() => _machine is InGameStrikeShip { IsDocked: true };

    public IInGameEnemyTarget? getRandomAliveDockingShip() => _machine is InGameStrikeBase strikeBase ? of(strikeBase.getRandomAliveDockingShip()) : null;

    public int getDockingShipCount() => _machine is InGameStrikeBase strikeBase ? strikeBase.getDockingShipCount() : 0;
}
