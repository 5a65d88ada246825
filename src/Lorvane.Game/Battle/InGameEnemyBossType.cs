namespace Lorvane.Game.Battle;

/// <summary>How much of a boss an enemy is; bosses shrug off slows, stuns and freezes.</summary>
public enum InGameEnemyBossType
{
    Zako = 0,
    BossMedium = 1,
    Boss = 2,
}

/// <summary>What a unit's status needs to know of the enemies: the boss type of an enemy slot.</summary>
public interface IInGameEnemyDirectory
{
    InGameEnemyBossType getBossType(int characterIndex);
}

/// <summary>A battle object that acts for another, such as a skill for the ship that fired it: attacks are traced back through it.</summary>
public interface IInGameAttackInitiated
{
    Multiplay.FwMultiplayReplicatorId InitiatorId { get; }
}
