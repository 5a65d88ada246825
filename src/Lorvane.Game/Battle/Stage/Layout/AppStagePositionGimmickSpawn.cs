using SpawnType = Lorvane.Data.DataRecordBattleGimmickSpawnType.BattleGimmickSpawnType;

namespace Lorvane.Game.Battle;

/// <summary>The spawn rule of a gimmick marker in a stage's layout, with the damage and time values some gimmicks use.</summary>
public sealed class AppStagePositionGimmickSpawn : Component
{
    [Stored] public SpawnType _spawnType;
    [Stored] public int _spawnValue = -1;
    [Stored] public float _damage;
    [Stored] public float _time;
}
