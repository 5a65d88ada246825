namespace Lorvane.Game.Battle;

/// <summary>A strike ship as its abilities read it: docking, its base's cubes and its place in the team.</summary>
public interface IInGameAbilityShip
{
    FwMultiplayReplicatorId ReplicatorId { get; }

    InGameStatus? Status { get; }

    InGameDef.DockingPos StartPos { get; }

    bool IsDocked { get; }

    /// <summary>When the ship last docked or undocked.</summary>
    InGameTime DockingChangeTime { get; }

    /// <summary>Cubes on the ship's strike base.</summary>
    int getBaseCubeCount();

    /// <summary>The team of the ship's equipped character.</summary>
    int CharacterTeam { get; }
}

/// <summary>The units that abilities may reach: the strike ships of team 0 by start position, and the enemies.</summary>
public interface IInGameAbilityTargets
{
    /// <summary>The ship of team 0 at a start position, or none.</summary>
    IInGameAbilityShip? getTeamShip(InGameDef.DockingPos startPos);

    IEnumerable<InGameStatus> getEnemyStatuses();
}
