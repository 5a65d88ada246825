namespace Lorvane.Game.Battle;

/// <summary>What an enemy record describes.</summary>
public enum InGameEnemyDataType
{
    Gimmick = 0,
    Enemy = 1,
    Controller = 2,
}

/// <summary>The kind of enemy that the battle-end report counts; gimmicks and clones are -1.</summary>
public enum InGameEnemyType
{
    None = -1,
    Zako = 0,
    Boss = 1,
    ExpEnemy = 2,
}

/// <summary>Which kind of fight the shown clear-relevant enemies make.</summary>
public enum InGameBattleMode
{
    NoEnemies = 0,
    Zako = 1,
    ExpRunner = 2,
    Boss = 3,
}

/// <summary>How much of a boss an enemy is; bosses shrug off slows, stuns and freezes.</summary>
public enum InGameEnemyBossType
{
    Zako = 0,
    BossMedium = 1,
    Boss = 2,
}
