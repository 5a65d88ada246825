namespace Lorvane.Game.Battle;

/// <summary>The developers' switches over a battle, kept equal on every member by the debug replicator.</summary>
public enum InGameDebugCommand
{
    DisableGameOver = 0,
    DisablePlayerAttack = 1,
    DisablePlayerAutoSkill = 2,
    DisableEnemyAttack = 3,
    PlayerInvincible = 4,
    EnemyInvincible = 5,
    ForceGameClear = 6,
    ForceGameOverTimeOver = 7,
    ForceGameOverDead = 8,
    DamageDebugLog = 9,
    DPSLog = 10,
    NoiseScoreLog = 11,
    StatusLogFile = 12,
    StopRescueListRequest = 13,
    __Count__ = 14,
}
