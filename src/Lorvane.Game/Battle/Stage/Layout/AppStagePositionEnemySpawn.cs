using SpawnType = Lorvane.Data.DataRecordBattleEnemySpawnType.BattleEnemySpawnType;

namespace Lorvane.Game.Battle;

/// <summary>The spawn rule of an enemy marker in a stage's layout, and the drops the server may give it.</summary>
public sealed class AppStagePositionEnemySpawn : Component
{
    [Stored] public SpawnType _spawnType;
    [Stored] public int _spawnValue = -1;
    [Stored] public int _spawnPriority;

    /// <summary>The kind the battle report gives it: 0 small, 1 boss, 2 experience enemy.</summary>
    [Stored] public uint _enemyType;

    [Stored] public int _itemCount;
    [Stored] public int _rareItemCount;
}
